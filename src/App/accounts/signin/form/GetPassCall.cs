namespace Aldimor.Accounts;

/// <summary>Asks the server to send the e-mail with which a forgotten password is reset.</summary>
public sealed class GetPassCall : Behaviour
{
    private const float ConfirmationSeconds = 2;

    public InputField email = null!;
    public Button send = null!;
    public SceneObject worngEmail = null!, serverMessage = null!, sentMessage = null!;

    /// <summary>A spinner and the words that say what is awaited, shown while the server has not answered.</summary>
    public SceneObject sendingMessage = null!;

    public void RequestPass()
    {
        Show(sendingMessage);
        var body = new JsonBody { ["email_to_recover"] = email.Value.Trim() };
        StartRoutine(new Post("").do_call(Helper.ActualUrl(Api.RecoverPassword), body, OnResponse, this));
    }

    public void Close() => Object.SetActive(false);

    protected override void OnEnable() => Show(null);

    private void OnResponse(Response response)
    {
        if (response.code != 200)
        {
            var serverFault = SignInStage.IsServerFault(response);
            Show(serverFault ? serverMessage : worngEmail);
            if (serverFault)
                SignInStage.ShowServerFault(serverMessage, response);
            return;
        }

        Show(sentMessage);
        After(ConfirmationSeconds, Close);
    }

    private void Show(SceneObject? message)
    {
        send.Interactable = message != sentMessage && message != sendingMessage;
        foreach (var each in (SceneObject[])[worngEmail, serverMessage, sentMessage, sendingMessage])
            each.SetActive(each == message);
    }
}
