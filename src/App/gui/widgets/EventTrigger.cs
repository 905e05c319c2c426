/*
 * Maps each pointer callback to an event type and runs the actions registered for that type.
 * Owners register by adding pairs to the list, directly or through GUIUtility.
 */
namespace Aldimor.GUI.Core;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
}

/// <summary>Runs actions on the pointer's events, for an object that needs no behaviour of its own.</summary>
public sealed class EventTrigger : Behaviour, IPressHandler, IClickHandler, IHoverHandler
{
    public List<(EventTriggerType Type, Action Action)> Triggers { get; } = [];

    public void OnPointerEnter(PointerEvent pointer) => Raise(EventTriggerType.PointerEnter);

    public void OnPointerExit(PointerEvent pointer) => Raise(EventTriggerType.PointerExit);

    public void OnPointerDown(PointerEvent pointer) => Raise(EventTriggerType.PointerDown);

    public void OnPointerUp(PointerEvent pointer) => Raise(EventTriggerType.PointerUp);

    public void OnClick(PointerEvent pointer) => Raise(EventTriggerType.PointerClick);

    /// <summary>
    /// FindAll builds a new list first, so an action may add or remove triggers while the others
    /// run. Actions of one type run in the order they were added.
    /// </summary>
    private void Raise(EventTriggerType type) => Triggers.FindAll(trigger => trigger.Type == type).ForEach(trigger => trigger.Action());
}
