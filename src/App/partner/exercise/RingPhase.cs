namespace Aldimor.Partner;

/// <summary>A timed part of a ring exercise, with the heart rate (in beats a minute) and the effort that it aims at.</summary>
public sealed record RingPhase(int Seconds, int Intensity, int MinHeartRate, int MaxHeartRate, int MinEffort, int MaxEffort)
{
    public static RingPhase Of(DbRow row) => new(row.Int("duration"), Math.Max(0, row.Int("intensity")),
        row.Int("heart_rate_min"), row.Int("heart_rate_max"), row.Int("effort_min"), row.Int("effort_max"));

    /// <summary>Whether the rate lies strictly inside the band.</summary>
    public bool Holds(int heartRate) => MinHeartRate < heartRate && heartRate < MaxHeartRate;
}
