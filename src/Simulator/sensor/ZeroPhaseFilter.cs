namespace Tarvo.Simulator;

/// <summary>Runs a recursive filter over a series forwards and then backwards, so that the two delays cancel out.</summary>
public static class ZeroPhaseFilter
{
    /// <param name="b">The numerator's coefficients.</param>
    /// <param name="a">The denominator's coefficients.</param>
    public static double[] Apply(double[] b, double[] a, double[] series)
    {
        if (series.Length == 0)
            return [];

        // Each end is continued by its own mirror image, turned about the end point, and the filter settles on that.
        var margin = Math.Min(3 * Math.Max(a.Length, b.Length), series.Length - 1);
        double[] padded =
        [
            .. Enumerable.Range(0, margin).Select(i => 2 * series[0] - series[margin - i]),
            .. series,
            .. Enumerable.Range(0, margin).Select(i => 2 * series[^1] - series[^(i + 2)]),
        ];
        return FilterAndReverse(b, a, FilterAndReverse(b, a, padded))[margin..^margin];
    }

    /// <summary>The filter starts as if it had been given the first value for ever.</summary>
    private static double[] FilterAndReverse(double[] b, double[] a, double[] input)
    {
        var settled = input[0] * b.Sum() / a.Sum();
        var output = new double[input.Length];
        for (var n = 0; n < input.Length; n++)
        {
            var sum = 0.0;
            for (var k = 0; k < b.Length; k++)
                sum += b[k] * input[Math.Max(n - k, 0)];
            for (var k = 1; k < a.Length; k++)
                sum -= a[k] * (n >= k ? output[n - k] : settled);
            output[n] = sum / a[0];
        }
        Array.Reverse(output);
        return output;
    }
}
