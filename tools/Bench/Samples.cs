/*
 * Picks measured values by rank, without interpolating.
 */
namespace Tarvo.Bench;

internal static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>By nearest rank.</summary>
    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        // Four samples at 50 percent give index 2 - 1 = 1, the lower middle one; no samples, or
        // zero percent, throw.
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
