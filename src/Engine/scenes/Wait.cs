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

    /// <summary>Game time, which follows <see cref="Time.Scale"/>.</summary>
    public static Wait Seconds(float seconds) => new ForTime(static () => Time.Now, seconds);

    /// <summary>The clock's time, which passes at any time scale.</summary>
    public static Wait RealSeconds(float seconds) => new ForTime(static () => Clock.Elapsed.TotalSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    public static Wait While(Func<bool> condition) => new ForCondition(() => !condition());

    /// <summary>Called each time a routine yields this wait.</summary>
    protected internal virtual void Begin()
    {
    }

    private sealed class ForPhase(WaitPhase phase) : Wait
    {
        protected internal override bool IsOver => true;

        internal override WaitPhase Phase => phase;
    }

    private sealed class ForTime(Func<double> now, float seconds) : Wait
    {
        private double end;

        protected internal override bool IsOver => now() + Time.Tolerance >= end;

        protected internal override void Begin() => end = now() + seconds;
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        protected internal override bool IsOver => condition();
    }
}
