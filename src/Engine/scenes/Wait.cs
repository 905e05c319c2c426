namespace Tarvo.Engine;

internal enum WaitPhase
{
    Update,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine yields in order to pause. Yield null to wait for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes when this frame's updates and layout are done.</summary>
    public static Wait EndOfFrame { get; } = new ForPhase(WaitPhase.EndOfFrame);

    /// <summary>Resumes after the next physics step.</summary>
    public static Wait FixedStep { get; } = new ForPhase(WaitPhase.FixedStep);

    /// <summary>Asked once a frame, from the frame after the yield.</summary>
    protected internal abstract bool IsOver { get; }

    internal virtual WaitPhase Phase => WaitPhase.Update;

    /// <summary>When a wait that only time ends is over, in game time or in the clock's seconds; null for any other wait.</summary>
    internal virtual Deadline? EndsAt => null;

    /// <summary>Game time, which follows <see cref="Time.Scale"/>.</summary>
    public static Wait Seconds(float seconds) => new ForTime(static () => Time.Now, seconds, gameTime: true);

    /// <summary>The clock's time, which passes at any time scale.</summary>
    public static Wait RealSeconds(float seconds) => new ForTime(static () => Clock.Elapsed.TotalSeconds, seconds, gameTime: false);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    /// <summary>
    /// Resumes after so many frames, for a routine that then only looks at what other code changes, as a poll does: the simulated clock
    /// may pass over frames while what it looks at stays the same, and the polls go on at the frames at which they would have come.
    /// </summary>
    public static Wait Polling(int frames) => new ForFrames(frames, catchesUp: false);

    /// <summary>
    /// Resumes in the next frame, for a routine that reads the latest value of what changes by itself over time, such as a device's
    /// latest packet, and keeps only what it read last. The simulated clock may pass over frames meanwhile: the routine then goes on once
    /// at their end, which leaves it as polling in each of them would, and its reads of the time are no sign that it acts on the time.
    /// </summary>
    public static Wait Sampling() => new ForFrames(1, catchesUp: true);

    public static Wait While(Func<bool> condition) => new ForCondition(() => !condition());

    /// <summary>Called each time a routine yields this wait.</summary>
    protected internal virtual void Begin()
    {
    }

    /// <summary>Whether a routine that waits on it reads what changes over time, and catches up with it at the end of a pass.</summary>
    internal virtual bool CatchesUp => false;

    /// <summary>
    /// Told that the simulated clock passed over so many still frames. True when the routine is to go on now, as it would have in the
    /// last of them.
    /// </summary>
    internal virtual bool PassedOver(long frames) => false;

    private sealed class ForPhase(WaitPhase phase) : Wait
    {
        protected internal override bool IsOver => true;

        internal override WaitPhase Phase => phase;
    }

    private sealed class ForTime(Func<double> now, float seconds, bool gameTime) : Wait
    {
        private double end;

        protected internal override bool IsOver => now() + Time.Tolerance >= end;

        internal override Deadline? EndsAt => new(gameTime, end - Time.Tolerance);

        protected internal override void Begin() => end = now() + seconds;
    }

    private sealed class ForFrames(int frames, bool catchesUp) : Wait
    {
        private long left;

        protected internal override bool IsOver => --left <= 0;

        internal override Deadline? EndsAt => new(GameTime: false, double.MaxValue);

        internal override bool CatchesUp => catchesUp;

        protected internal override void Begin() => left = Math.Max(1, frames);

        // While all is still each poll waits as long as this one, so the count goes round as it would have.
        internal override bool PassedOver(long passed)
        {
            var period = Math.Max(1, frames);
            left = ((left - 1 - passed) % period + period) % period + 1;
            return catchesUp;
        }
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        protected internal override bool IsOver => condition();
    }
}

/// <summary>The moment at which a wait ends: in game time (<see cref="Time.Now"/>) or in the clock's seconds.</summary>
internal readonly record struct Deadline(bool GameTime, double End);
