namespace Aldimor.Storage;

/// <summary>
/// A button that posts a request to the patient's clinic and shows how it went. Nothing is queued or retried; a session that the server
/// no longer takes is renewed, and the request sent once more.
/// </summary>
public abstract class HelpRequest : Behaviour
{
    /// <summary>What the page says when a request could not be sent, or met another failure.</summary>
    internal const string NotSent = "REQUEST_NOT_SENT";

    /// <summary>What the page says when the clinic refuses the remembered sign-in, which no connection would mend.</summary>
    internal const string SignInRefused = "REQUEST_SIGN_IN_REFUSED";

    public SceneObject FeedbackOK = null!;
    public SceneObject FeedbackError = null!;
    public Button button = null!;

    /// <summary>What the clinic will read.</summary>
    protected abstract string Request { get; }

    public void OnClick()
    {
        FeedbackOK.SetActive(false);
        ShowError(!Helper.IsOnline());
        if (!Helper.IsOnline())
            return;

        OnSending();
        var body = new JsonBody { ["request"] = Request };
        StartRoutine(SessionRenewal.Sending(
            answered => new Post(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.CreateRequest), body, answered, this), OnResponseLogin));
    }

    public void OnResponseLogin(Response response)
    {
        var done = response.code is >= 200 and < 300 && response.text != "null";
        FeedbackOK.SetActive(done);
        ShowError(!done, SessionRenewal.SignInRefused(response) ? SignInRefused : NotSent);
        OnAnswered(done);
    }

    protected abstract void OnSending();

    protected abstract void OnAnswered(bool done);

    protected override void OnEnable()
    {
        FeedbackOK.SetActive(false);
        ShowError(!Helper.IsOnline());
    }

    /// <summary>The words of the failure follow its cause; offline, they are the connection's.</summary>
    protected void ShowError(bool shown, string key = NotSent)
    {
        if (shown)
            FeedbackError.Require<Translation>().Rekey(key);
        FeedbackError.SetActive(shown);
    }
}
