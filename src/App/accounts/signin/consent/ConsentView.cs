namespace Aldimor.Accounts;

/// <summary>The consent of the code screen. Its sign-in waits for as long as this view is shown.</summary>
public sealed class ConsentView : View
{
    private const float WarningDelaySeconds = 2;

    public Text ConsentText = null!;

    /// <summary>Says why the consent is needed, a little after the view opens, as on the other ways of signing in.</summary>
    public SceneObject Warning = null!;

    /// <param name="data">The consent's text.</param>
    public override void Enable(params object[] data)
    {
        base.Enable(data);
        ConsentText.Value = data.FirstOrDefault()?.ToString() ?? "";
        Warning.SetActive(false);
        After(WarningDelaySeconds, () => Warning.SetActive(true));
    }

    public void OnConsentAccepted()
    {
        app.Notify(LoginNotification.ConsentAccepted, this);
        Disable();
    }
}
