namespace Tarvo.Engine;

/// <summary>Game time: counted in frames, in seconds, and slowed or stopped by <see cref="Scale"/>.</summary>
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

    private static readonly ProcessState Statics = new(Reset);

    /// <summary>How fast game time passes, from the next frame on. At 0 updates go on, with no time, and physics stops.</summary>
    public static float Scale { get; set => field = Math.Max(0, value); } = 1;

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
    /// the frame's game time would reach the limit.
    /// </summary>
    internal static bool PassFrame(double limit)
    {
        if (now + (double)Scale / FramesPerSecond >= limit)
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
        Scale = 1;
        frameDelta = UnscaledDelta;
        now = unsteppedSeconds = FrameCount = 0;
        inFixedStep = false;
    }
}
