namespace Aldimor.Patient;

/// <summary>Lists the patient's results under its object, each time it is shown. An entry shows its exercise's first score.</summary>
public abstract class ResultList : Behaviour
{
    /// <summary>An entry, with the text "Text" and the bar "Panel".</summary>
    public required Template entryTemplate;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject empty = null!;

    /// <summary>Says what a full disk keeps of finished exercises in memory, where the list has room for it.</summary>
    public SceneObject? unstored;

    protected abstract void Describe(SceneObject entry, ExerciseResult result);

    /// <summary>The exercise's name, and its side where it was done on one: "Knee lift · Left side".</summary>
    protected static string Label(ExerciseResult result) => result.side is "LEFT" or "RIGHT"
        ? $"{I18nMgr.instance._(result.name)} · {I18nMgr.instance._(result.side + "_SIDE")}"
        : I18nMgr.instance._(result.name);

    protected override void OnEnable()
    {
        var results = ExerciseResult.Stored();
        empty.SetActive(results.Count == 0);
        if (StorageNotice.UnstoredKey is { } unstoredKey)
            unstored?.Require<Translation>().Rekey(unstoredKey);
        unstored?.SetActive(StorageNotice.UnstoredKey is not null);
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
