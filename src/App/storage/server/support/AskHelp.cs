namespace Aldimor.Storage;

/// <summary>Asks the clinic to get in touch.</summary>
public sealed class AskHelp : HelpRequest
{
    protected override string Request => "RICHIESTA ASSISTENZA";

    protected override void OnEnable()
    {
        base.OnEnable();
        button = Object.Require<Button>();
        button.Interactable = true;
    }

    protected override void OnSending() => button.Interactable = false;

    protected override void OnAnswered(bool done) => button.Interactable = true;
}
