namespace Aldimor.Utilities;

public static class MathExtensions
{
    /// <summary>Keeps a value within its bounds. Bounds in the wrong order are not an error: the lower one is tested first.</summary>
    public static T Clamp<T>(this T val, T min, T max) where T : IComparable<T> =>
        val.CompareTo(min) < 0 ? min : val.CompareTo(max) <= 0 ? val : max;

    /// <summary>Maps the left range onto the right one, back to front when <paramref name="inverse"/>, and stops at its ends.</summary>
    public static float LinearMap(this float value, float leftMin, float leftMax, float rightMin, float rightMax, bool inverse = false)
    {
        var (from, to) = inverse ? (rightMax, rightMin) : (rightMin, rightMax);
        if (value <= leftMin)
            return from;
        if (value >= leftMax)
            return to;
        return from + (value - leftMin) / (leftMax - leftMin) * (to - from);
    }
}
