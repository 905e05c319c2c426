/*
 * Appends an action to a trigger's list, so repeated calls add up instead of replacing.
 */
namespace Aldimor.GUI.Core;

public static class GUIUtility
{
    public static void addEventTrigger(Action action, EventTriggerType triggerType, EventTrigger eventTrigger) =>
        eventTrigger.Triggers.Add((triggerType, action));
}
