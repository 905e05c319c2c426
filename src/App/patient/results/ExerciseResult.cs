namespace Aldimor.Patient;

/// <summary>The stored scores of one exercise on one side.</summary>
/// <param name="name">The exercise's code.</param>
/// <param name="scores">In the order in which they were stored.</param>
/// <param name="side">"LEFT", "RIGHT", "NONE" or "BOTH".</param>
public sealed record ExerciseResult(string name, string desc, List<float> scores, string side)
{
    /// <summary>
    /// The signed-in patient's results in the exercises of the stored programme, the best mean first, with the scores that a full disk
    /// keeps waiting among them as they will be stored.
    /// </summary>
    public static List<ExerciseResult> Stored()
    {
        var prescribed = DB.Current.Get("exercises", ["code"]).Select(row => row["code"]).ToHashSet();
        var listed = DB.Current.Get("bonus_exercises", ["exercise_name", "score", "side"], new() { ["uid"] = User.id }, DB.RowId)
            .Select(row => (Code: row["exercise_name"], Side: row["side"], Score: row.Float("score"))).ToList();
        foreach (var kept in SpaceWait.Kept<KeptSession>().Where(kept => kept.Uid == User.id).SelectMany(kept => kept.Scores))
        {
            // It takes the place of the first lower score of its exercise and side, or joins them.
            var lower = listed.FindIndex(entry => entry.Code == kept.Code && kept.SameSide(entry.Side) && entry.Score < kept.Score);
            if (lower >= 0)
                listed[lower] = (kept.Code, kept.ListedSide, kept.Score);
            else
                listed.Add((kept.Code, kept.ListedSide, kept.Score));
        }

        return
        [
            .. listed.GroupBy(entry => (entry.Code, entry.Side), entry => entry.Score)
                .Where(scores => prescribed.Contains(scores.Key.Code))
                .OrderByDescending(scores => scores.Average())
                .Select(scores => new ExerciseResult(scores.Key.Code, "", [.. scores], scores.Key.Side)),
        ];
    }
}
