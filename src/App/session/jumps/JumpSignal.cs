namespace Aldimor.Session;

/// <summary>
/// Finds jumps in a window of the sensor's signal. A jump is a dip between two upward crossings of the window's first value.
/// </summary>
public static class JumpSignal
{
    /// <summary>About 2.4 s at 50 Hz.</summary>
    public const int WindowLength = 120;

    /// <summary>The sensor's rate, one value a packet.</summary>
    public const float ValuesPerSecond = 50;

    private const int FirstCrossingIndex = 2;

    // A fourth-order Butterworth low-pass that cuts off at two thirds of the Nyquist frequency.
    private static readonly double[] b1 = [0.234699495309831, 0.938797981239323, 1.40819697185898, 0.938797981239323, 0.234699495309831];
    private static readonly double[] a1 = [1.0, 1.30660514410105, 1.03045383541958, 0.362369044768858, 0.0557639006678089];

    public static double[] Filter(double[] window) => VornLib.instance.FiltFilt(b1, a1, window);

    /// <summary>
    /// The depth of the <paramref name="minToFind"/>th dip below <paramref name="thresholdMax"/>; null if there are fewer.
    /// </summary>
    public static double? LearnThreshold(double[] filtered, int sign, double thresholdMax, int minToFind)
    {
        var valid = LocalMinima(filtered, sign).Where(minimum => minimum < thresholdMax).ToList();
        valid.ForEach(minimum => Log.Info("JUMP LOGIC DEBUG - Valid local min ->" + minimum));
        return minToFind > 0 && valid.Count >= minToFind ? valid[minToFind - 1] : null;
    }

    /// <summary>How many dips go below the limit.</summary>
    public static int EvaluateJumps(double[] filtered, int sign, double limit)
    {
        Log.Info("Evaluating exercise");
        var jumps = Jumps(filtered, sign, limit);
        jumps.ForEach(jump => Log.Info("JUMP LOGIC - Counting a rep where localMin is " + jump.Value));
        return jumps.Count;
    }

    /// <summary>The dips that count as jumps: those that go below the limit.</summary>
    public static List<(int Index, double Value)> Jumps(double[] filtered, int sign, double limit) =>
        [.. Dips(filtered, sign).Where(dip => dip.Value < limit)];

    /// <summary>The sample variance.</summary>
    public static double Variance(double[] values)
    {
        var mean = values.Average();
        return values.Sum(value => (value - mean) * (value - mean)) / (values.Length - 1);
    }

    /// <summary>The lowest point between each two upward crossings of the window's first value: where it lies, and how low.</summary>
    public static IEnumerable<(int Index, double Value)> Dips(double[] filtered, int sign)
    {
        var crossings = Crossings(filtered, sign);
        return crossings.Zip(crossings.Skip(1), (start, end) => LowestBetween(filtered, start, end));
    }

    /// <summary>Where the signal rises through the window's first value. Only what lies between two of them can be a jump.</summary>
    public static List<int> Crossings(double[] filtered, int sign)
    {
        var baseline = filtered[0] * sign;
        return [.. Enumerable.Range(FirstCrossingIndex, filtered.Length - 1 - FirstCrossingIndex)
            .Where(index => filtered[index] >= baseline && filtered[index - 1] < baseline)];
    }

    private static IEnumerable<double> LocalMinima(double[] filtered, int sign) => Dips(filtered, sign).Select(dip => dip.Value);

    private static (int Index, double Value) LowestBetween(double[] filtered, int start, int end)
    {
        Log.Info($"JUMP LOGIC DEBUG - start  {start}| end {end}");
        var lowest = start;
        for (var index = start + 1; index <= end; index++)
            if (filtered[index] < filtered[lowest])
                lowest = index;
        return (lowest, filtered[lowest]);
    }
}
