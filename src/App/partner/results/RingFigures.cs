namespace Aldimor.Partner;

/// <summary>The parts of a run in which a reading went past one of the patient's limits.</summary>
[Flags]
public enum AlarmParts
{
    None = 0,

    /// <summary>A phase above the lowest intensity, whose readings the end's figures are made of.</summary>
    Effort = 1,

    /// <summary>A phase at the lowest intensity, such as a warm-up, which the end's figures leave out.</summary>
    Lighter = 2,
}

/// <summary>What an end panel says of a run. A figure for which there is no sample is 0.</summary>
public readonly record struct RingFigures(int MinHeartRate, int MaxHeartRate, int TypicalSaturation, int MinSaturation, int Seconds)
{
    /// <summary>The patient's saturation limit, under which a reading is an alarm; 0 when the patient has none.</summary>
    public int SaturationLimit { get; init; }

    /// <summary>The highest pulse that the run allows, a little above its highest band; 0 when the plan gives no band.</summary>
    public int PulseLimit { get; init; }

    /// <summary>Where a reading of the run fell below <see cref="SaturationLimit"/>, or where the run was stopped for it.</summary>
    public AlarmParts SaturationFell { get; init; }

    /// <summary>Where a reading of the run rose above <see cref="PulseLimit"/>.</summary>
    public AlarmParts PulseRose { get; init; }

    /// <summary>
    /// A figure that the end panel shows in the alarm colour, by the same test as the run's readings had. No figure is 0.
    /// </summary>
    public bool IsLow(int saturation) => saturation > 0 && saturation < SaturationLimit;

    public bool IsHigh(int pulse) => PulseLimit > 0 && pulse > PulseLimit;

    /// <summary>
    /// The readings of <paramref name="parts"/> went past a limit only where the figures do not look: the end must say where, or it
    /// would contradict them. Without any figure there is nothing to contradict.
    /// </summary>
    public bool OnlyOutsideFigures(AlarmParts parts) => parts == AlarmParts.Lighter && MinSaturation > 0;

    /// <summary>The figures of the work samples, from which it first removes the zeros of a ring that was off.</summary>
    public static RingFigures Of(Samples heartRate, Samples saturation, int seconds)
    {
        var (pulses, oxygen) = (heartRate.work_samples, saturation.work_samples);
        pulses.RemoveAll(value => value == 0);
        oxygen.RemoveAll(value => value == 0);
        if (oxygen.Count == 0)
            return new RingFigures(0, 0, 0, 0, seconds);

        // A value that was really measured, and the one that the readings held for most of the effort: their median (of an even
        // count, the upper of the middle two). The reading nearest their mean would, of readings at three levels, name a level held
        // only briefly.
        var typical = oxygen.Order().ElementAt(oxygen.Count / 2);
        return new RingFigures(pulses.DefaultIfEmpty().Min(), pulses.DefaultIfEmpty().Max(), typical, oxygen.Min(), seconds);
    }
}
