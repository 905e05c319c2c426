namespace Aldimor.Accounts;

/// <summary>
/// Tells a patient who put the consent off, back at the sign-in, what they can do. It sits on a form's messages, and gives way to any
/// of them that shows.
/// </summary>
public sealed class ConsentPutOff : Behaviour
{
    public required SceneObject note;

    /// <summary>Whether the consent was put off, so that the next form to open says so.</summary>
    public static bool IsPending { get; set; }

    private static readonly ProcessState Statics = new(() => IsPending = false);

    protected override void OnStart()
    {
        note.SetActive(IsPending);
        IsPending = false;
    }

    // After every update, so that no frame shows the note over a message that an answer has just shown.
    protected override void OnLateUpdate()
    {
        if (note.IsActiveSelf && Object.Children.Any(message => message != note && message.IsActiveSelf))
            note.SetActive(false);
    }
}
