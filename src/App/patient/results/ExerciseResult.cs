namespace Aldimor.Patient;

/// <summary>The stored scores of one exercise on one side.</summary>
/// <param name="name">The exercise's code.</param>
/// <param name="scores">In the order in which they were stored.</param>
/// <param name="side">"LEFT", "RIGHT", "NONE" or "BOTH".</param>
public sealed record ExerciseResult(string name, string desc, List<float> scores, string side)
{
    /// <summary>The signed-in patient's results in the exercises of the stored programme, the best mean first.</summary>
    public static List<ExerciseResult> Stored()
    {
        var prescribed = DB.Current.Get("exercises", ["code"]).Select(row => row["code"]).ToHashSet();
        return
        [
            .. DB.Current.Get("bonus_exercises", ["exercise_name", "score", "side"], new() { ["uid"] = User.id }, DB.RowId)
                .GroupBy(row => (Code: row["exercise_name"], Side: row["side"]), row => row.Float("score"))
                .Where(scores => prescribed.Contains(scores.Key.Code))
                .OrderByDescending(scores => scores.Average())
                .Select(scores => new ExerciseResult(scores.Key.Code, "", [.. scores], scores.Key.Side)),
        ];
    }
}
