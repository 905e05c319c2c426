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
    public static Wait Polling(int frames) => new ForFrames(frames);

    public static Wait While(Func<bool> condition) => new ForCondition(() => !condition());

    /// <summary>Called each time a routine yields this wait.</summary>
    protected internal virtual void Begin()
    {
    }

    /// <summary>Told that the simulated clock passed over so many still frames.</summary>
    internal virtual void PassedOver(long frames)
    {
    }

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

    private sealed class ForFrames(int frames) : Wait
    {
        private long left;

        protected internal override bool IsOver => --left <= 0;

        internal override Deadline? EndsAt => new(GameTime: false, double.MaxValue);

        protected internal override void Begin() => left = Math.Max(1, frames);

        // While all is still each poll waits as long as this one, so the count goes round as it would have.
        internal override void PassedOver(long passed)
        {
            var period = Math.Max(1, frames);
            left = ((left - 1 - passed) % period + period) % period + 1;
        }
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        protected internal override bool IsOver => condition();
    }
}

/// <summary>The moment at which a wait ends: in game time (<see cref="Time.Now"/>) or in the clock's seconds.</summary>
internal readonly record struct Deadline(bool GameTime, double End);
