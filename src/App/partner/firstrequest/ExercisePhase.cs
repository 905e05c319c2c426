namespace Aldimor.Partner;

/// <summary>A heart-rate band, in percent of the patient's maximal rate.</summary>
public readonly record struct ExercisePhase(int heartRateMaxPerc, int heartRateMinPerc)
{
    /// <summary>The intensities that a full disk kept out of the table, by patient and session key, and in them by phase code.</summary>
    private static readonly WrittenThisRun<(string Patient, string Session), Dictionary<string, int>> Unstored = new();

    /// <summary>
    /// Ranks the bands of the session's phases, all exercises together, and writes each phase's "intensity". What a full disk keeps out
    /// of the table stays in memory, where <see cref="WithIntensities"/> finds it, so that a run still rises and falls with its phases.
    /// </summary>
    public static void RankBandsOf(string sessionKey)
    {
        var ofSession = new DbValues { ["patient_id"] = User.id, ["sessionID"] = sessionKey };
        var phases = DB.Current.Get("O2ring_phases", ["code", "heart_rate_min_perc", "heart_rate_max_perc"], ofSession, "phase_order");
        var bands = phases.Select(Of).Distinct().ToList();
        var ranks = new Dictionary<string, int>();
        foreach (var phase in phases)
            ranks[phase["code"]] = Of(phase).IntensityAmong(bands);

        Unstored.Store((User.id, sessionKey), ranks, () =>
        {
            foreach (var (code, intensity) in ranks)
            {
                var sameCode = new DbValues { ["patient_id"] = User.id, ["sessionID"] = sessionKey, ["code"] = code };
                DB.Current.UpdateSet("O2ring_phases", new() { ["intensity"] = intensity }, sameCode);
            }
        });
    }

    /// <summary>The session's phase rows, with the intensities that a full disk kept out of the table in place of those stored.</summary>
    /// <param name="phases">Rows that hold the phase's "code" and its "intensity".</param>
    public static List<DbRow> WithIntensities(string sessionKey, List<DbRow> phases)
    {
        if (!Unstored.TryGet((User.id, sessionKey), out var ranks))
            return phases;

        return phases.ConvertAll(phase => ranks.TryGetValue(phase["code"], out var intensity)
            ? new DbRow(new Dictionary<string, string>(phase) { ["intensity"] = DbText.Of(intensity) })
            : phase);
    }

    private static ExercisePhase Of(DbRow phase) => new(phase.Int("heart_rate_max_perc"), phase.Int("heart_rate_min_perc"));

    /// <summary>How many bands end lower than this one. Pages index by it, so a lone band is 0 too.</summary>
    private int IntensityAmong(List<ExercisePhase> bands)
    {
        var top = heartRateMaxPerc;
        return bands.Count(band => band.heartRateMaxPerc < top);
    }
}
