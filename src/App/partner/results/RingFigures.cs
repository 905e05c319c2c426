namespace Aldimor.Partner;

/// <summary>What an end panel says of a run. A figure for which there is no sample is 0.</summary>
public readonly record struct RingFigures(int MinHeartRate, int MaxHeartRate, int UsualSaturation, int MinSaturation, int Seconds)
{
    /// <summary>The patient's saturation limit, under which a reading is an alarm; 0 when the patient has none.</summary>
    public int SaturationLimit { get; init; }

    /// <summary>The highest pulse that the run allows, a little above its highest band; 0 when the plan gives no band.</summary>
    public int PulseLimit { get; init; }

    /// <summary>A reading of the run, at work or not, fell below <see cref="SaturationLimit"/>, or the run was stopped for it.</summary>
    public bool SaturationFell { get; init; }

    /// <summary>A reading of the run, whether at work or not, rose above <see cref="PulseLimit"/>.</summary>
    public bool PulseRose { get; init; }

    /// <summary>A figure that the end panel shows in the alarm colour, as the run's reading showed it. No figure is 0.</summary>
    public bool IsLow(int saturation) => saturation > 0 && saturation < SaturationLimit;

    public bool IsHigh(int pulse) => PulseLimit > 0 && pulse > PulseLimit;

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
