namespace Aldimor.Accounts;

/// <summary>The consent of the code screen. Its sign-in waits for as long as this view is shown.</summary>
public sealed class ConsentView : View
{
    public Text ConsentText = null!;

    /// <param name="data">The consent's text.</param>
    public override void Enable(params object[] data)
    {
        base.Enable(data);
        ConsentText.Value = data.FirstOrDefault()?.ToString() ?? "";
    }

    public void OnConsentAccepted()
    {
        app.Notify(LoginNotification.ConsentAccepted, this);
        Disable();
    }
}
