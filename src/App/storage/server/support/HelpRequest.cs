namespace Aldimor.Storage;

/// <summary>A button that posts a request to the patient's clinic and shows how it went. Nothing is queued or retried.</summary>
public abstract class HelpRequest : Behaviour
{
    public SceneObject FeedbackOK = null!;
    public SceneObject FeedbackError = null!;
    public Button button = null!;

    /// <summary>What the clinic will read.</summary>
    protected abstract string Request { get; }

    public void OnClick()
    {
        FeedbackOK.SetActive(false);
        FeedbackError.SetActive(!Helper.IsOnline());
        if (!Helper.IsOnline())
            return;

        OnSending();
        var body = new JsonBody { ["request"] = Request };
        StartRoutine(new Post(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.CreateRequest), body, OnResponseLogin, this));
    }

    public void OnResponseLogin(Response response)
    {
        var done = response.code is >= 200 and < 300 && response.text != "null";
        FeedbackOK.SetActive(done);
        FeedbackError.SetActive(!done);
        OnAnswered(done);
    }

    protected abstract void OnSending();

    protected abstract void OnAnswered(bool done);

    protected override void OnEnable()
    {
        FeedbackOK.SetActive(false);
        FeedbackError.SetActive(!Helper.IsOnline());
    }
}
