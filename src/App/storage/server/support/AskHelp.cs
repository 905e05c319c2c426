namespace Aldimor.Storage;

/// <summary>Asks the clinic to get in touch. Offline its button cannot be tapped, and the page says why.</summary>
public sealed class AskHelp : HelpRequest
{
    private bool sending, online;

    protected override string Request => "RICHIESTA ASSISTENZA";

    protected override void OnEnable()
    {
        base.OnEnable();
        button = Object.Require<Button>();
        sending = false;
        online = Helper.IsOnline();
        button.Interactable = online;
    }

    protected override void OnUpdate()
    {
        if (sending || Helper.IsOnline() == online)
            return;

        online = !online;
        button.Interactable = online;
        FeedbackOK.SetActive(false);
        ShowError(!online);
    }

    protected override void OnSending() => button.Interactable = !(sending = true);

    protected override void OnAnswered(bool done)
    {
        sending = false;
        button.Interactable = online = Helper.IsOnline();
    }
}
