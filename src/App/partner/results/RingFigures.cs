namespace Aldimor.Partner;

/// <summary>What an end panel says of a run. A figure for which there is no sample is 0.</summary>
public readonly record struct RingFigures(int MinHeartRate, int MaxHeartRate, int UsualSaturation, int MinSaturation, int Seconds)
{
    /// <summary>The figures of the work samples, from which it first removes the zeros of a ring that was off.</summary>
    public static RingFigures Of(Samples heartRate, Samples saturation, int seconds)
    {
        var (pulses, oxygen) = (heartRate.work_samples, saturation.work_samples);
        pulses.RemoveAll(value => value == 0);
        oxygen.RemoveAll(value => value == 0);
        if (oxygen.Count == 0)
            return new RingFigures(0, 0, 0, 0, seconds);

        // A value that was really measured: the one nearest to the mean, and of two such the later.
        var mean = (int)oxygen.Average();
        var usual = Enumerable.Reverse(oxygen).MinBy(value => Math.Abs(value - mean));
        return new RingFigures(pulses.DefaultIfEmpty().Min(), pulses.DefaultIfEmpty().Max(), usual, oxygen.Min(), seconds);
    }
}
