namespace Aldimor.Storage;

/// <summary>
/// What a session has left on the tablet that a full disk keeps waiting: its row of the statistics, the exercises' scores and the experience points, which the
/// statistics, the home and the results list show meanwhile as they will show them once they are stored.
/// </summary>
/// <param name="StatisticsRow">The stored row of <c>patient_stats</c> that <paramref name="Statistics"/> rewrites, if any.</param>
/// <param name="Experience">The patient's experience points after the session, where the programme keeps them.</param>
public sealed record KeptSession(
    string Uid, long? StatisticsRow, DbValues? Statistics, IReadOnlyList<KeptScore> Scores, int? Experience = null)
{
    /// <summary>The codes of the badges that the session awarded, which wait to be stored with its records.</summary>
    public IReadOnlyCollection<string> Badges { get; init; } = [];

    /// <summary>Rows of other tables that the session left, which the note for a full disk carries to the next run too.</summary>
    public IReadOnlyList<KeptRow> Rows { get; init; } = [];

    /// <summary>The patient's experience points that the newest of the sessions waiting for space has left; null where none has.</summary>
    public static int? ExperienceOf(string uid) =>
        SpaceWait.Kept<KeptSession>().LastOrDefault(kept => kept.Uid == uid && kept.Experience is not null)?.Experience;
}

/// <summary>An exercise's score for the results list, which keeps the best scores of each exercise and side.</summary>
/// <param name="Side">The side that the exercise was done on.</param>
/// <param name="ListedSide">The side under which the list keeps it: "BOTH" where the plan does not show the side.</param>
public sealed record KeptScore(string Code, string Side, string ListedSide, float Score)
{
    /// <summary>Whether a listed score of the same exercise is one that this score replaces when it is lower.</summary>
    public bool SameSide(string listed) => listed == Side || ListedSide == "BOTH" && listed == "BOTH";
}

/// <summary>
/// A row that a session leaves in a table of its own, which says that something was so: a row alike that is stored already stands for it,
/// so storing it again adds nothing.
/// </summary>
/// <param name="Columns">The columns with the texts that they are stored as.</param>
public sealed record KeptRow(string Table, IReadOnlyList<KeyValuePair<string, string>> Columns)
{
    public static KeptRow Of(string table, DbValues values) => new(table, [.. values.Texts]);

    /// <summary>What tells the row apart from any other, table and columns alike.</summary>
    public string Key => string.Join('\n', [Table, .. Columns.Select(column => $"{column.Key}={column.Value}")]);

    public bool IsStored => DB.Current.First(Table, [DB.RowId], Values()) is not null;

    /// <summary>Adds the row unless a row alike is stored already, so that it gives the same rows however often it is made.</summary>
    public void Store()
    {
        if (!IsStored)
            DB.Current.Insert(Table, Values());
    }

    private DbValues Values()
    {
        var values = new DbValues();
        foreach (var (column, text) in Columns)
            values[column] = text;
        return values;
    }
}
