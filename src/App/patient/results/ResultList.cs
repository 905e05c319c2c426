namespace Aldimor.Patient;

/// <summary>Lists the patient's results under its object, each time it is shown. An entry shows its exercise's first score.</summary>
public abstract class ResultList : Behaviour
{
    /// <summary>An entry, with the text "Text" and the bar "Panel".</summary>
    public required Template entryTemplate;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject empty = null!;

    protected abstract void Describe(SceneObject entry, ExerciseResult result);

    protected override void OnEnable()
    {
        var results = ExerciseResult.Stored();
        empty.SetActive(results.Count == 0);
        Object.DestroyChildren();
        foreach (var result in results)
        {
            entryTemplate.Instantiate(Object, entry =>
            {
                entry.Child("Panel").Require<Image>().FillAmount = result.scores[0] / History.FullScore;
                Describe(entry, result);
            });
        }
    }
}
