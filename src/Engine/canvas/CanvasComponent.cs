namespace Tarvo.Engine.UI;

/// <summary>A component whose properties show on screen: a new value asks for a new picture, an equal one does not.</summary>
public abstract class CanvasComponent : Behaviour
{
    /// <summary>Stores the value and tells whether it differed: <c>set => Change(ref field, value);</c></summary>
    protected bool Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return false;
        target = value;
        Repaint();
        return true;
    }

    /// <summary>Like <see cref="Change"/>, for a property that bears on sizes and positions too.</summary>
    protected bool ChangeLayout<T>(ref T target, T value)
    {
        if (!Change(ref target, value))
            return false;
        if (IsRunning)
            LayoutQueue.Add(Object);
        return true;
    }

    /// <summary>Asks for a new picture, if the component is showing.</summary>
    public void Repaint()
    {
        if (IsRunning)
            Display.Invalidate(Object);
    }

    private protected override void RunningChanged()
    {
        base.RunningChanged();
        Display.Invalidate(Object);
        LayoutQueue.Add(Object);
    }
}
