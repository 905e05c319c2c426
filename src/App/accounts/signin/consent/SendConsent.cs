namespace Aldimor.Accounts;

/// <summary>The consent of the sign-ins that have no view for it. They wait for as long as this panel is shown.</summary>
public sealed class SendConsent : Behaviour
{
    private const float WarningDelaySeconds = 2;

    public Text consentText = null!;
    public SceneObject WarningText = null!;

    private LoginJson ld = new();

    public bool accepted { get; private set; }

    /// <summary>Shows the answer's consent, if it has one.</summary>
    public void SetData(LoginJson answer)
    {
        if (!answer.consent.IsAsked)
            return;

        (ld, accepted, consentText.Value) = (answer, false, answer.consent.text);
        Object.SetActive(true);
        After(WarningDelaySeconds, () => WarningText.SetActive(true));
    }

    public void OnConsentAccepted()
    {
        ld.consent.Accept(Api.AcceptConsent, SignedIn.IsClinician ? "" : ld.data.uid);
        accepted = true;
        Object.SetActive(false);
    }
}
