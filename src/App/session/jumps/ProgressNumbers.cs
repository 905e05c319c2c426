namespace Aldimor.Session;

/// <summary>How much of a ring is filled, in hundredths, counted up a step at a time.</summary>
public sealed class ProgressNumbers : Behaviour
{
    public const int Complete = 100;

    private const float StepsPerSecond = 20;

    /// <summary>
    /// The longest a roll takes: the time that one jump's share of six jumps (16 steps) takes at the pace above. A window of the signal
    /// often brings two or three jumps at once, and the ring then rolls faster, so that it stands where the count says as soon as a
    /// single jump's roll would.
    /// </summary>
    private const float LongestRoll = 16 / StepsPerSecond;

    /// <summary>The longest stretch of real time that one frame counts for, so that a stall does not make it leap.</summary>
    private const float LongestFrame = 0.25f;

    public Image ring = null!;

    private int target;

    /// <summary>The pace of the roll under way, in steps a second.</summary>
    private float pace = StepsPerSecond;

    /// <summary>How far it has counted, between two whole steps while it counts.</summary>
    private float shown;

    /// <summary>When the last frame was counted, on the real clock.</summary>
    private TimeSpan lastFrame;

    public int overallProgress => (int)shown;

    public bool finished => overallProgress == Complete;

    /// <summary>Rolls on by so many steps, or up to 100.</summary>
    public void IncrementToLimit(int steps)
    {
        target = Math.Min(Complete, target + steps);
        pace = Math.Max(StepsPerSecond, (target - shown) / LongestRoll);
    }

    protected override void OnEnable()
    {
        (target, shown, pace, lastFrame) = (0, 0, StepsPerSecond, Clock.Elapsed);
        Fill();
    }

    // It counts on the real clock, as the jumps are counted from the sensor's samples: frames that come late on a busy tablet would
    // otherwise leave the ring behind the count for longer with every jump.
    protected override void OnUpdate()
    {
        var (now, since) = (Clock.Elapsed, lastFrame);
        lastFrame = now;
        if (shown >= target)
            return;

        var seconds = Math.Clamp((float)(now - since).TotalSeconds, 0, LongestFrame);
        shown = Math.Min(target, shown + pace * seconds);
        Fill();
    }

    private void Fill() => ring.FillAmount = (float)overallProgress / Complete;
}
