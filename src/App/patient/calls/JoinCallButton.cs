namespace Aldimor.Patient;

/// <summary>
/// The panel of an incoming call. It starts active, registers with the <see cref="PushHandler"/>, and hides until a call.
/// </summary>
public sealed class JoinCallButton : Behaviour
{
    public required SceneObject videoPanel;
    public SceneObject? pushHandler;

    /// <summary>The caller's portrait.</summary>
    public Image image = null!;

    /// <summary>Covers the panel while the server is told of a refusal.</summary>
    public SceneObject refusing = null!;

    public void Join()
    {
        CallRequests.Send(Api.AnswerCall, "answer", PushHandler.instance?.channel);
        videoPanel.SetActive(true);
        videoPanel.Require<VideoCallHandler>().StartCall();
        Object.SetActive(false);
    }

    public void Refuse()
    {
        refusing.SetActive(true);
        CallRequests.Send(Api.HangUpCall, "hangup", PushHandler.instance?.channel, () =>
        {
            // Not a later invitation, shown since.
            if (refusing.Alive() is { IsActive: true })
                Object.SetActive(false);
        });
    }

    /// <summary>Shows the stored portrait of whoever wrote the newest message. The address that comes with a call is not used.</summary>
    public void SetImageFromUrl(string? url)
    {
        if (Inbox.Stored() is not [{ PictureFile: { } file }, ..] || !File.Exists(file))
            return;
        Log.Info("loading " + file);
        image.Sprite = Helper.LoadSprite(file);
    }

    protected override void OnStart()
    {
        if (pushHandler is null && PushHandler.instance is { } handler)
        {
            pushHandler = handler.Object;
            handler.JoinCallButton = Object;
        }

        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        refusing.SetActive(false);
        if (videoPanel.IsActive)
            Object.SetActive(false);
    }
}
