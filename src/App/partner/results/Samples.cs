namespace Aldimor.Partner;

/// <summary>The readings of one kind over a run, as they go into its result.</summary>
public sealed class Samples(int intensities = 0)
{
    private const int DefaultThreshold = 90;

    public readonly List<int> samples = [];

    /// <summary>Those taken at an intensity above 0.</summary>
    public readonly List<int> work_samples = [];

    public readonly float[] seconds_in_range_for_intensity = new float[intensities];
    public float seconds_out_of_range;
    public int threshold = DefaultThreshold;

    public void Add(int value, bool atWork)
    {
        samples.Add(value);
        if (atWork)
            work_samples.Add(value);
    }

    /// <summary>The times go in whole seconds.</summary>
    public JsonBody ToBody() => new()
    {
        ["samples"] = samples,
        ["work_samples"] = work_samples,
        ["seconds_in_range_for_intensity"] = seconds_in_range_for_intensity.Select(seconds => MathF.Round(seconds)),
        ["seconds_out_of_range"] = MathF.Round(seconds_out_of_range),
        ["threshold"] = threshold,
    };
}
