namespace Aldimor.Patient;

/// <summary>The full list of results: each with its side, its score and a button that runs the exercise again.</summary>
public sealed class FillPatientResults : ResultList
{
    protected override void Describe(SceneObject entry, ExerciseResult result)
    {
        var side = result.side == "BOTH" ? "" : "- " + I18nMgr.instance._(result.side).ToUpperInvariant();
        entry.Child("Text").Require<Text>().Value = $"{I18nMgr.instance._(result.name)} {side}";
        entry.Child("ScoreText").Require<Text>().Value = $"{Maths.RoundToInt(result.scores[0])}%";
        entry.Child("Button").Require<StartResultPlan>().code = $"{result.name}-{result.side}";
    }
}
