namespace Tarvo.Engine.UI;

/// <summary>The pointer at one moment, in screen pixels from the lower left corner.</summary>
/// <param name="Delta">How far it moved since the previous event.</param>
/// <param name="Hit">The topmost object under it.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject? Hit);

/// <summary>
/// A component that hears of the pointer on its object's rectangle. An event goes to the nearest object, from the one that was hit
/// upwards, that has a handler for it.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Follows every press, wherever the pointer is by then, and before the click.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Unlike the other events, these go to every object above the one that was hit.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A drag ends the press of any other object, without a click.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves a drag that is about to begin to the objects above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Returns false to leave the turn to the objects above.</summary>
    bool OnWheel(Vector2 notches);
}
