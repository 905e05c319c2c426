using System.Collections;

namespace Tarvo.Engine;

/// <summary>
/// Steps that wait and resume across frames. They may yield a <see cref="Wait"/> (another routine is one), nested steps, which run to
/// their end first, or any other value, null included, which waits one frame. Every wait lasts until the next frame at least, but for
/// the end of this one. An exception ends the routine and is logged.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Behaviour owner;
    private readonly Stack<IEnumerator> nesting = new();
    private Wait? awaited;
    private long yieldedInFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        this.owner = owner;
        nesting.Push(steps);
    }

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The last value yielded by the outermost steps.</summary>
    public object? LastValue { get; private set; }

    protected internal override bool IsOver => IsDone;

    /// <summary>A routine ends only in a frame in which it runs, which its own deadline limits.</summary>
    internal override Deadline? EndsAt => new(GameTime: false, double.MaxValue);

    /// <summary>When what it waits for ends by time alone; null when it may go on in any frame.</summary>
    internal Deadline? AwaitedDeadline => awaited?.EndsAt;

    /// <summary>The frame in which it last read the clock or the game time.</summary>
    internal long ReadTimeInFrame { get; set; } = -1;

    /// <summary>Whether what it waits on catches up with what changes over time at the end of a pass.</summary>
    internal bool AwaitedCatchesUp => awaited?.CatchesUp == true;

    /// <summary>Told that so many still frames were passed over: it goes on now when it would have in the last of them.</summary>
    internal void PassOver(long frames)
    {
        if (!IsDone && awaited?.PassedOver(frames) == true)
            Advance(due: true);
    }

    /// <summary>Ends the routine where it waits. Its finally blocks do not run.</summary>
    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
    }

    internal void ResumeIfDue(WaitPhase phase)
    {
        if (IsDone || phase != (awaited?.Phase ?? WaitPhase.Update) || (phase == WaitPhase.Update && yieldedInFrame == Time.FrameCount))
            return;
        Advance();
    }

    /// <param name="due">The wait is known to be over, and is not asked.</param>
    internal void Advance(bool due = false)
    {
        try
        {
            if (!due && awaited is { IsOver: false })
                return;
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Uncaught(exception, $"A routine of {owner}");
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nesting.Pop();
                continue;
            }

            var value = steps.Current;
            if (nesting.Count == 1)
                LastValue = value;
            if (value is IEnumerator nested)
            {
                nesting.Push(nested);
                continue;
            }

            awaited = value as Wait;
            awaited?.Begin();
            yieldedInFrame = Time.FrameCount;
            return;
        }

        Stop();
    }
}
