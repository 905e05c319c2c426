namespace Aldimor.Connection;

/// <summary>
/// Hides a note of what the page measures while the patient is told that the sensor does not answer, so that the two never show together.
/// It sits on the note's parent, which goes on updating while the note is hidden.
/// </summary>
public sealed class HiddenWhileSilent : Behaviour
{
    public required SceneObject note;

    /// <summary>Whether the note keeps its room while it is hidden, so that nothing beside it moves. It then needs a canvas group.</summary>
    public bool keepsPlace;

    /// <summary>What shows in the note's place while it is hidden, if anything.</summary>
    public SceneObject? instead;

    protected override void OnUpdate()
    {
        instead?.SetActive(Disconnect.IsSilent);
        if (keepsPlace)
            note.Require<CanvasGroup>().Alpha = Disconnect.IsSilent ? 0 : 1;
        else
            note.SetActive(!Disconnect.IsSilent);
    }
}
