namespace Aldimor.Partner;

/// <summary>A heart-rate band, in percent of the patient's maximal rate.</summary>
public readonly record struct ExercisePhase(int heartRateMaxPerc, int heartRateMinPerc)
{
    /// <summary>Ranks the bands of the session's phases, all exercises together, and writes each phase's "intensity".</summary>
    public static void RankBandsOf(string sessionKey)
    {
        var ofSession = new DbValues { ["patient_id"] = User.id, ["sessionID"] = sessionKey };
        var phases = DB.Current.Get("O2ring_phases", ["code", "heart_rate_min_perc", "heart_rate_max_perc"], ofSession, "phase_order");
        var bands = phases.Select(Of).Distinct().ToList();
        foreach (var phase in phases)
        {
            var sameCode = new DbValues { ["patient_id"] = User.id, ["sessionID"] = sessionKey, ["code"] = phase["code"] };
            DB.Current.UpdateSet("O2ring_phases", new() { ["intensity"] = Of(phase).IntensityAmong(bands) }, sameCode);
        }
    }

    private static ExercisePhase Of(DbRow phase) => new(phase.Int("heart_rate_max_perc"), phase.Int("heart_rate_min_perc"));

    /// <summary>How many bands end lower than this one. Pages index by it, so a lone band is 0 too.</summary>
    private int IntensityAmong(List<ExercisePhase> bands)
    {
        var top = heartRateMaxPerc;
        return bands.Count(band => band.heartRateMaxPerc < top);
    }
}
