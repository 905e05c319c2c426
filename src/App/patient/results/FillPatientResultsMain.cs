namespace Aldimor.Patient;

/// <summary>The compact list of results: a name with the side where it has one, as the full list writes it, and a bar.</summary>
public sealed class FillPatientResultsMain : ResultList
{
    protected override void Describe(SceneObject entry, ExerciseResult result)
    {
        entry.Child("Text").Require<Text>().Value = Label(result);
    }
}
