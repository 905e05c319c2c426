namespace Tarvo.Engine.UI;

/// <summary>A control that is worked by a tap, or by Enter or Space while it has the focus.</summary>
public abstract class Clickable : Control, IClickHandler
{
    /// <summary>Does what a tap does, if the control is usable.</summary>
    public void Click()
    {
        if (IsUsable)
            Activate();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    internal override void OnKey(Key key)
    {
        if (key is not (Key.Enter or Key.Space))
            return;
        // The other handlers on the object hear of it too, as they would of a tap.
        var center = Object.ScreenRect.Center;
        foreach (var handler in Object.GetAll<IClickHandler>().FindAll(handler => handler is Component { IsRunning: true }))
            handler.OnClick(new PointerEvent(center, default, center, Object));
    }

    private protected abstract void Activate();
}
