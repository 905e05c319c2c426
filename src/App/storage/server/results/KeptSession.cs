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

    /// <summary>
    /// Keeps the score among the patient's best, which the results list shows: it replaces the first lower one of this exercise and side,
    /// or joins them.
    /// </summary>
    public void Store(string uid)
    {
        var db = DB.Current;
        foreach (var row in db.Get("bonus_exercises", [DB.RowId, "side", "score"], new() { ["uid"] = uid, ["exercise_name"] = Code }))
        {
            if (!SameSide(row["side"]))
                continue;

            Log.Info("Exercise already in the database");
            if (row.Float("score") < Score)
            {
                db.UpdateSetNumericFilter("bonus_exercises", Record(), new() { [DB.RowId] = row[DB.RowId] });
                return;
            }
        }

        db.Insert("bonus_exercises", Record());

        DbValues Record() => new() { ["uid"] = uid, ["exercise_name"] = Code, ["score"] = Score, ["side"] = ListedSide };
    }
}
