namespace Aldimor.Utilities;

/// <summary>
/// The event bus. Delivery is synchronous and in the order of registration; events are told apart by their simple class name.
/// Main thread only.
/// </summary>
public sealed class EventNotification
{
    private static EventNotification? instance;

    private readonly Dictionary<string, OrderedDictionary<Component, EventCB>> eventTable = [];

    private EventNotification()
    {
    }

    public delegate void EventCB(Notification evt);

    /// <summary>The bus in use; a new one after a reset.</summary>
    public static EventNotification center => instance ??= new EventNotification();

    public static void Reset() => instance = null;

    private static readonly ProcessState Statics = new(Reset);

    public static string getEventName(Type onEvent) => onEvent.Name;

    /// <summary>Registers a listener. One that is already registered for the event keeps its first callback.</summary>
    public void addListnerOn(Type onEvent, Component listener, EventCB cb)
    {
        MainLoop.Scheduler.EnsureOwner();
        // For an event that is seldom sent, each destroyed listener would keep its whole scene in memory.
        DropDestroyedListeners(onEvent);
        var name = getEventName(onEvent);
        if (!eventTable.TryGetValue(name, out var listeners))
            eventTable[name] = listeners = [];
        listeners.TryAdd(listener, cb);
    }

    public void removeListnerOn(Type onEvent, Component listener)
    {
        MainLoop.Scheduler.EnsureOwner();
        var name = getEventName(onEvent);
        if (eventTable.TryGetValue(name, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            eventTable.Remove(name);
    }

    /// <summary>Calls those who listen at this moment. An exception in a callback ends the delivery and reaches the sender.</summary>
    public void send(Notification eventToSend)
    {
        MainLoop.Scheduler.EnsureOwner();
        var type = eventToSend.GetType();
        DropDestroyedListeners(type);
        if (!eventTable.TryGetValue(getEventName(type), out var listeners))
        {
            Log.Info("Notify list not found on Event: " + getEventName(type));
            return;
        }

        foreach (var callback in listeners.Values.ToArray())
            callback(eventToSend);
    }

    /// <summary>Forgets the bus and all of its listeners.</summary>
    public void deepReset()
    {
        Reset();
        eventTable.Clear();
    }

    // The bus outlives the scenes: without this, a page of an earlier session would hear the next one's events.
    private void DropDestroyedListeners(Type onEvent)
    {
        if (!eventTable.TryGetValue(getEventName(onEvent), out var listeners))
            return;

        foreach (var destroyed in listeners.Keys.Where(listener => listener.Alive() is null).ToArray())
            removeListnerOn(onEvent, destroyed);
    }

    /// <summary>The base of every event.</summary>
    public class Notification(Component? aSender, bool toOtherPopup = false)
    {
        public Component? sender { get; } = aSender;

        /// <summary>For a dismissed modal: it closed because another one follows.</summary>
        public bool toOtherPopup { get; } = toOtherPopup;
    }
}
