namespace Aldimor.Patient;

/// <summary>The compact list of results: a name, the side where it has one, and a bar.</summary>
public sealed class FillPatientResultsMain : ResultList
{
    protected override void Describe(SceneObject entry, ExerciseResult result)
    {
        entry.Child("Text").Require<Translation>().code = result.name;
        var side = entry.Child("Side");
        side.Require<Translation>().code = result.side;
        side.SetActive(result.side != "BOTH");
    }
}
