namespace Tarvo.Engine;

/// <summary>
/// Tells a host on the real clock when frames are due. After a slow frame it catches up by running several without drawing; a longer
/// stall is written off, so that the application never races to make up for it.
/// </summary>
public sealed class FramePacer
{
    public const int MostFramesAtOnce = 6;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    private TimeSpan next = Clock.Elapsed;

    /// <summary>How long the host may sleep.</summary>
    public TimeSpan UntilNextFrame => TimeSpan.FromTicks(Math.Max(0, (next - Clock.Elapsed).Ticks));

    /// <summary>How many frames to run now.</summary>
    public int TakeDueFrames()
    {
        var late = Clock.Elapsed - next;
        if (late < TimeSpan.Zero)
            return 0;

        var due = late.Ticks / FrameLength.Ticks + 1;
        next += FrameLength * due;
        return (int)Math.Min(due, MostFramesAtOnce);
    }
}
