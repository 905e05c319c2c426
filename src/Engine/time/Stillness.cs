using System.Reflection;
using Tarvo.Engine.UI;
using Tarvo.Engine.World;

namespace Tarvo.Engine;

/// <summary>
/// What lets the simulated clock pass over frames in which nothing would happen: each part that acts every frame says until when it is
/// still, and reads of the time in a frame hook are counted, so that one which says it only follows others but watches the time is
/// caught. The application then behaves as it does frame by frame, only sooner.
/// </summary>
public static class Stillness
{
    /// <summary>Said by a frame hook that only follows what other code changes.</summary>
    public static readonly TimeSpan Forever = TimeSpan.MaxValue;

    /// <summary>Frames that must have begun still, one after the other, before any is passed over: what one hook changes in a frame
    /// may reach another hook only in the next.</summary>
    public const int SettlingFrames = 10;

    /// <summary>
    /// How many frames run before whatever falls due, and at the end of a stretch. In them what caught up at the end of a pass reaches
    /// the hooks that follow it, and a hook that compares a frame with the one before finds that one as it would have been; so what falls
    /// due, and a change from outside after the stretch, meets the stage as running every frame would have left it.
    /// </summary>
    public const int GuardFrames = 1;

    /// <summary>Seconds by which a deadline is taken as earlier than it is, so that the frame that meets it always runs.</summary>
    internal const double Margin = 2 * Time.Tolerance;

    /// <summary>The engine's own listeners of the main loop's events, and when each is still. Any other keeps every frame running.</summary>
    private static readonly IReadOnlyDictionary<MethodInfo, Func<bool>> Listeners = new Dictionary<MethodInfo, Func<bool>>
    {
        // Once a frame has seen what was reported, the next only says the same again.
        [((Action)InputFeed.Deliver).Method] = static () => InputFeed.IsIdle,
        [((Action)LayoutQueue.Settle).Method] = static () => LayoutQueue.IsSettled,
        [((Action)Physics.Step).Method] = static () => Physics.Bodies.Count == 0,
    };

    private static readonly ProcessState Statics = new(() => TimeReads = 0);

    /// <summary>How often the clock or the game time has been read. Only the simulated clock relies on it.</summary>
    internal static long TimeReads { get; set; }

    /// <summary>The number of this frame, read without counting as a read of the time.</summary>
    internal static long Frame => Time.FrameCount;

    /// <summary>Whether every listener of the event is known to be still.</summary>
    internal static bool AreStill(Delegate? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            if (!Listeners.TryGetValue(listener.Method, out var isStill) || !isStill())
                return false;
        }

        return true;
    }
}
