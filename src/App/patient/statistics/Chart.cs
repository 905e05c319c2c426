namespace Aldimor.Patient;

/// <summary>A graph that fills its object's rectangle, whose pivot is its bottom left corner, and follows that rectangle's size.</summary>
public abstract class Chart : Behaviour
{
    private Vector2? drawnSize;

    /// <summary>Has the graph laid out again before the next picture.</summary>
    public void UpdateGraph() => drawnSize = null;

    protected abstract void LayOut(Vector2 size);

    protected override void OnLateUpdate()
    {
        if (drawnSize == Transform.Size)
            return;

        drawnSize = Transform.Size;
        LayOut(Transform.Size);
    }
}
