namespace Aldimor.Storage;

/// <summary>
/// A session's figures that only memory held when a run on a full disk ended, as the note for a full disk carries them to the next run:
/// its row of <c>patient_stats</c>, the exercises' scores that the results list lacks, and the patient's experience points as the session
/// left them.
/// </summary>
/// <param name="Row">The stored row that the figures rewrite, which the note read back before naming it; null without one.</param>
/// <param name="After">
/// The highest row of <c>patient_stats</c> when the note was written: a row that the figures were stored as since is above it, so that a
/// run that ended between storing them and renewing the note does not store them twice.
/// </param>
/// <param name="Statistics">The row's columns with the texts that they are stored as.</param>
/// <param name="Experience">The patient's experience points after the session, where the programme keeps them.</param>
internal sealed record NotedSession(
    string Uid, long? Row, long After, IReadOnlyList<KeyValuePair<string, string>> Statistics, int? Experience)
{
    /// <summary>The scores of the session's exercises that the results list did not store, in the order of the exercises.</summary>
    public IReadOnlyList<KeptScore> Scores { get; init; } = [];

    /// <summary>The row's columns, as a write or a page takes them.</summary>
    public DbValues Values()
    {
        var values = new DbValues();
        foreach (var (column, text) in Statistics)
            values[column] = text;
        return values;
    }

    /// <summary>What the pages show meanwhile, as they show the figures of a session of this run that wait for space.</summary>
    public KeptSession Kept() => new(Uid, Row, Values(), Scores, Experience);

    /// <summary>The highest row of <c>patient_stats</c>, 0 when it has none.</summary>
    public static long LastRow() => DB.Current.First("patient_stats", [DB.RowId], null, DB.RowId, ascending: false)?.Long(DB.RowId) ?? 0;

    /// <summary>
    /// The rows of <c>patient_stats</c> that hold these figures already, since an earlier run stored them after it wrote the note: those
    /// above <see cref="After"/> with the same columns, or the stored row that the figures rewrite once it holds them. The scores were
    /// stored with them.
    /// </summary>
    public IEnumerable<long> StoredAs()
    {
        var values = Values();
        if (Row is { } id)
            values[DB.RowId] = id;
        return DB.Current.Get("patient_stats", [DB.RowId], values, DB.RowId).Select(row => row.Long(DB.RowId))
            .Where(stored => Row is not null || stored > After);
    }

    /// <summary>
    /// A write that stores the figures: the stored row that they rewrite while it is the patient's, or else a row of their own; the scores
    /// among the patient's best; and the patient's experience, unless the programme holds more already.
    /// </summary>
    /// <remarks>A write undone by a full disk leaves nothing, so the next one adds the row and the scores again.</remarks>
    public void Store() => DB.Current.InTransaction(() =>
    {
        var values = Values();
        if (Row is { } id && DB.Current.First("patient_stats", [DB.RowId], new() { [DB.RowId] = id, ["uid"] = Uid }) is not null)
            DB.Current.UpdateSet("patient_stats", values, new() { [DB.RowId] = id });
        else
            DB.Current.Insert("patient_stats", values);
        foreach (var score in Scores)
            score.Store(Uid);
        var ofPatient = new DbValues { ["patient_id"] = Uid };
        if (Experience is { } xp && DB.Current.First("sequences", ["patient_xp"], ofPatient) is { } period && period.Int("patient_xp") < xp)
            DB.Current.UpdateSet("sequences", new() { ["patient_xp"] = xp }, ofPatient);
    });
}
