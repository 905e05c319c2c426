namespace Aldimor.Patient;

/// <summary>The compact list of results: a name and a bar.</summary>
public sealed class FillPatientResultsMain : ResultList
{
    protected override void Describe(SceneObject entry, ExerciseResult result) =>
        entry.Child("Text").Require<Translation>().code = result.name;
}
