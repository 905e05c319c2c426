namespace Aldimor.Connection;

/// <summary>
/// Hides a note of what the page measures while the patient is told that the sensor does not answer, so that the two never show together.
/// It sits on the note's parent, which goes on updating while the note is hidden.
/// </summary>
public sealed class HiddenWhileSilent : Behaviour
{
    public required SceneObject note;

    protected override void OnUpdate() => note.SetActive(!Disconnect.IsSilent);
}
