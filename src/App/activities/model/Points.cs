namespace Aldimor.Activities;

/// <summary>
/// The whole points that a score is shown as, stored as and sent as, wherever it appears: the nearest whole number, a half going to the
/// even one. A score that is not a number is worth nothing.
/// </summary>
public static class Points
{
    /// <summary>Far beyond any score, and still a whole number.</summary>
    private const float Most = 1e9f;

    public static int Whole(float score) => float.IsFinite(score) ? Maths.RoundToInt(Math.Clamp(score, -Most, Most)) : 0;
}
