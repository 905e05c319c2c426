namespace Tarvo.Engine;

/// <summary>
/// Game time: counted in frames, in seconds, and slowed or stopped by <see cref="Scale"/>. The scale is this class's alone: a pause and a
/// slow motion are asked for by name, and the scale follows from the two.
/// </summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame at any time scale.</summary>
    public const float UnscaledDelta = 1f / FramesPerSecond;

    /// <summary>The length of a physics step.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>Seconds by which a sum of frames may fall short of a deadline and still meet it.</summary>
    internal const double Tolerance = 1e-4;

    private static float frameDelta = UnscaledDelta;
    private static double now;
    private static double unsteppedSeconds;
    private static bool inFixedStep;
    private static bool paused;
    private static float pace = 1;

    private static readonly ProcessState Statics = new(Reset);

    /// <summary>How fast game time passes, from the next frame on. At 0 updates go on, with no time, and physics stops.</summary>
    public static float Scale => paused ? 0 : pace;

    /// <summary>Game time stands still, until <see cref="Resume"/>.</summary>
    public static bool IsPaused => paused;

    /// <summary>The game time of this frame, or of this physics step while one runs.</summary>
    public static float Delta
    {
        get
        {
            Stillness.TimeReads++;
            return inFixedStep ? FixedDelta : frameDelta;
        }
    }

    /// <summary>Game time since the start.</summary>
    public static double Now
    {
        get
        {
            Stillness.TimeReads++;
            return now;
        }
    }

    /// <summary>The number of this frame, from 1.</summary>
    public static long Frame
    {
        get
        {
            Stillness.TimeReads++;
            return FrameCount;
        }
    }

    internal static long FrameCount { get; private set; }

    /// <summary>How far game time has come from the last physics step towards the next, from 0 to 1.</summary>
    internal static float ShareOfNextStep => (float)(unsteppedSeconds / FixedDelta);

    /// <summary>Stops game time. A slow motion under way goes on after the pause, unless the resume ends it.</summary>
    public static void Pause() => paused = true;

    /// <summary>Lets game time run at its usual pace again: ends a pause and any slow motion.</summary>
    public static void Resume() => (paused, pace) = (false, 1);

    /// <summary>Slows game time down, or brings it back to its usual pace at 1, without ending a pause.</summary>
    /// <param name="share">The share of the usual pace, above 0 and at most 1.</param>
    /// <exception cref="ArgumentOutOfRangeException">The share is outside that range.</exception>
    public static void SlowDown(float share)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(share);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(share, 1);
        pace = share;
    }

    /// <summary>Brings game time back to its usual pace, but leaves a pause as it is.</summary>
    public static void EndSlowMotion() => pace = 1;

    internal static void BeginFrame()
    {
        FrameCount++;
        frameDelta = UnscaledDelta * Scale;
        var seconds = (double)Scale / FramesPerSecond;
        now += seconds;
        unsteppedSeconds += seconds;
    }

    /// <summary>
    /// Lets a frame's game time pass, with its physics steps, as a frame in which nothing happens would; false, with nothing changed, when
    /// the game time of this frame, or of so many frames after it, would reach the limit.
    /// </summary>
    internal static bool PassFrame(double limit, int ahead)
    {
        if (now + (1 + ahead) * (double)Scale / FramesPerSecond >= limit)
            return false;
        BeginFrame();
        while (TakeFixedStep())
        {
        }

        EndFixedSteps();
        return true;
    }

    internal static bool TakeFixedStep()
    {
        if (unsteppedSeconds + Tolerance < FixedDelta)
            return false;
        unsteppedSeconds -= FixedDelta;
        return inFixedStep = true;
    }

    internal static void EndFixedSteps() => inFixedStep = false;

    private static void Reset()
    {
        Resume();
        frameDelta = UnscaledDelta;
        now = unsteppedSeconds = FrameCount = 0;
        inFixedStep = false;
    }
}
