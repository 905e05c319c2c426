namespace Aldimor.Storage;

/// <summary>Sends the clinic what the patient has written. A report that fails stays in its field for another try.</summary>
public sealed class NotifyProblem : HelpRequest
{
    public InputField InputF = null!;

    /// <summary>The form's states, driven by the triggers "Reset", "Disable" and "Send".</summary>
    public readonly Animator Anim;

    public NotifyProblem() => Anim = new Animator()
        .State("Writing", _ => Allow(writing: true))
        .State("Locked", _ => Allow(writing: false))
        .OnTrigger("Disable", "Locked")
        .OnTrigger("Send", "Locked")
        .OnTrigger("Reset", "Writing");

    protected override string Request => InputF.Value;

    protected override void OnEnable()
    {
        base.OnEnable();
        Anim.SetTrigger(Helper.IsOnline() ? "Reset" : "Disable");
    }

    protected override void OnSending() => Anim.SetTrigger("Send");

    protected override void OnAnswered(bool done)
    {
        if (done)
            InputF.Value = "";
        Anim.SetTrigger("Reset");
    }

    private void Allow(bool writing)
    {
        InputF.Interactable = writing;
        button.Interactable = writing && !string.IsNullOrWhiteSpace(InputF.Value);
    }
}
