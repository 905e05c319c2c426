namespace Aldimor.Patient;

/// <summary>
/// The full list of results: each with its side, its best score as a share of the 100 points that an exercise counts at most in a
/// session's score, and a button that runs the exercise again, when it is of a kind that runs on its own.
/// </summary>
public sealed class FillPatientResults : ResultList
{
    protected override void Describe(SceneObject entry, ExerciseResult result)
    {
        entry.Child("Text").Require<Text>().Value = Label(result);
        entry.Child("Score/ScoreText").Require<Text>().Value = $"{Points.Whole(result.scores[0])}%";
        entry.Child("Button").Require<StartResultPlan>().code = $"{result.name}-{result.side}";
        var alone = RunsAlone(result.name);
        entry.Child("Button").SetActive(alone);
        entry.Child("InSessionOnly").SetActive(!alone);
    }

    /// <summary>Only a biofeedback exercise is built on its own; a jump exercise needs its session's page.</summary>
    private static bool RunsAlone(string code) =>
        DB.Current.First("used_exercises", ["exercise_typology"], new() { ["code"] = code }) is not { } entry
        || ActivityKinds.Find(entry["exercise_typology"]) is not { NewExercise: null };
}
