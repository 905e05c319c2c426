/*
 * Exercises the notification centre that delivers events to registered listeners. Listen registers
 * a fresh listener that writes its name into a shared list, so the list's content and order show
 * who heard which event. The centre is static and is reset before each test.
 */
namespace Tarvo.Tests;

public sealed class EventNotificationTests : StageTest
{
    private readonly List<string> heard = [];

    public EventNotificationTests() => EventNotification.Reset();

    private static EventNotification Bus => EventNotification.center;

    [Fact]
    public void Listeners_hear_in_the_order_of_registration_and_through_their_first_callback()
    {
        var (first, second) = (Listen("first"), Listen("second"));
        Bus.removeListnerOn(typeof(Ping), first);
        Listen("third");
        // A second registration by the same listener is ignored: it keeps its place and its first
        // callback.
        Bus.addListnerOn(typeof(Ping), second, _ => heard.Add("second again"));

        Bus.send(new Ping());

        Assert.Equal(["second", "third"], heard);
    }

    [Fact]
    public void Events_are_told_apart_by_their_simple_name_alone()
    {
        Listen("ping");

        // This type shares only the simple name and is still delivered. LoudPing derives from Ping
        // but has another name, so it reaches nobody and is logged.
        Bus.send(new Elsewhere.Ping());
        Bus.send(new LoudPing());

        Assert.Equal(["ping"], heard);
        Assert.Contains("Notify list not found on Event: LoudPing", LogLines);
    }

    [Fact]
    public void A_callback_may_change_the_listeners_of_the_event_it_hears()
    {
        var leaver = Spawn(new RoutineHost());
        Bus.addListnerOn(typeof(Ping), leaver, _ =>
        {
            Bus.removeListnerOn(typeof(Ping), leaver);
            Listen("late");
        });
        Listen("early");

        Bus.send(new Ping());
        // The first send reaches leaver and early; late, added during that send, has to wait for
        // the second. That gives early, then early and late.
        Bus.send(new Ping());

        Assert.Equal(["early", "early", "late"], heard);
    }

    [Fact]
    public void A_listener_of_an_earlier_scene_hears_nothing()
    {
        // The listener's object is destroyed without being unregistered, so the centre itself has
        // to pass over it.
        Listen("gone").Object.DestroyNow();

        Bus.send(new Ping());

        Assert.Empty(heard);
    }

    private RoutineHost Listen(string name)
    {
        var listener = Spawn(new RoutineHost());
        Bus.addListnerOn(typeof(Ping), listener, _ => heard.Add(name));
        return listener;
    }

    private class Ping() : EventNotification.Notification(null);

    private sealed class LoudPing : Ping;

    private static class Elsewhere
    {
        public sealed class Ping() : EventNotification.Notification(null);
    }
}
