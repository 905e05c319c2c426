/*
 * Subscribes to the tablet's push client and turns its token and message events into stored state
 * and calls on the user interface. OnCreate starts a dependency check, and Register subscribes
 * only when that reports Available. Both events pass through the main loop's scheduler to
 * OnTokenReceived and OnMessageReceived, and Handle then picks the action by the message's "type".
 * An announced call starts a routine that waits for a fitting scene, while later messages reach
 * that routine through the shared field callInterrupted.
 */
namespace Aldimor.Storage;

/// <summary>
/// Keeps the device's push token and acts on the messages by which the server announces a clinician's video call. The first one made
/// lives until the application ends.
/// </summary>
public sealed class PushHandler : Behaviour
{
    /// <summary>The panel of an incoming call, which registers itself here.</summary>
    public SceneObject? JoinCallButton;

    /// <summary>
    /// Null until Register has subscribed, so it also tells OnDestroy whether there is anything to
    /// unsubscribe.
    /// </summary>
    private IPush? app;
    /// <summary>
    /// Cleared by each announcement, set when a call is closed or answered, and read by the waiting
    /// routine only after its wait.
    /// </summary>
    private bool callInterrupted;
    private string imageUrl = BuildSettings.Current.DefaultCallerImage;

    public static PushHandler? instance { get => field.Alive(); private set; }

    private static readonly ProcessState Statics = new(() => instance = null);

    /// <summary>The registration token that the sign-in sends to the server; null until the client has reported one.</summary>
    public string? pushToken { get; private set; }

    /// <summary>The video-call token of the last call announced.</summary>
    public string? token { get; private set; }

    /// <summary>The channel of the last call announced.</summary>
    public string? channel { get; private set; }

    public void OnTokenReceived(string registration)
    {
        LogMask.Hide(registration);
        pushToken = registration;
        // With no user signed in, the token is only kept in pushToken, as there is no patient row
        // to write it to.
        if (User.id != "")
            DB.Current.UpdateSet("patients", new() { ["firebase_token"] = registration }, new() { ["id"] = User.id });
        Log.Info("Received a registration token");
    }

    public void OnMessageReceived(PushMessage? message)
    {
        // A null message is thrown into the same catch as a failure in Handle, so either ends as a
        // log entry and does not reach the scheduler.
        try
        {
            Handle(message ?? throw new InvalidDataException("notification has no message"));
        }
        catch (Exception failure)
        {
            Log.Error("[EXCEPTION] message notification: " + failure.Message);
        }
    }

    /// <summary>A routine that shows the incoming call once the patient is at home or exercising, unless it has ended by then.</summary>
    public IEnumerator waitForPatinentScene()
    {
        // The "or" belongs to the pattern and binds before &&, so the panel must have registered
        // itself in both scenes.
        yield return Wait.Until(() =>
            Stage.SceneName is SceneCatalog.Patient or SceneCatalog.Session && JoinCallButton.Alive() is not null);
        if (Stage.SceneName == SceneCatalog.Session)
            PauseExercise();

        // If a call is announced during another scene and "call_closed" arrives before the patient
        // gets home, the flag is true here: the panel is hidden and no image is loaded.
        JoinCallButton!.SetActive(!callInterrupted);
        if (!callInterrupted)
            JoinCallButton.Require<JoinCallButton>().SetImageFromUrl(imageUrl);
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            // A second instance leaves before subscribing, so its app stays null and its OnDestroy
            // unsubscribes nothing.
            Object.Destroy();
            return;
        }

        instance = this;
        Stage.Keep(Object);
        Tablet.Push.CheckAndFixDependencies(status => MainLoop.Scheduler.Add(() => Register(status)));
    }

    protected override void OnDestroy()
    {
        app?.TokenReceived -= PostToken;
        app?.MessageReceived -= PostMessage;
    }

    private static void PauseExercise()
    {
        // ToList fixes the set of active pages before the first is paused, so a pause that changes
        // them cannot disturb the loop.
        foreach (var page in Stage.Find(ActivityKinds.BiofeedbackMenu)?.Children.Where(child => child.IsActive).ToList() ?? [])
            page.Get<BiofeedbackPage>()?.pause();
    }

    private static void ShowRecording(bool on, string sender)
    {
        if (Stage.Find("VideoCallPanel") is { } panel)
            panel.Require<VideoCallHandler>().Recording(on);
        else
            Log.Info("Received call_registering_started without call being open: " + sender);
    }

    private void Register(PushDependencies status)
    {
        if (status != PushDependencies.Available)
        {
            Log.Error($"The push client's dependencies could not be resolved: {status}");
            return;
        }

        app = Tablet.Push;
        app.TokenReceived += PostToken;
        app.MessageReceived += PostMessage;
    }

    private void PostToken(string registration) => MainLoop.Scheduler.Add(() => OnTokenReceived(registration));

    private void PostMessage(PushMessage? message) => MainLoop.Scheduler.Add(() => OnMessageReceived(message));

    private void Handle(PushMessage message)
    {
        if (message.Data is not { } data || !data.TryGetValue("type", out var type))
        {
            Log.Info("Received a new message without data from: " + message.From);
            return;
        }

        switch (type)
        {
            case "call_live":
                Announce(data);
                break;
            case "call_closed" or "call_answered":
                callInterrupted = true;
                // The panel may not exist yet; the flag set above then keeps the waiting routine
                // from showing it.
                JoinCallButton.Alive()?.SetActive(false);
                break;
            case "call_registering_started" or "call_registering_stopped":
                ShowRecording(type == "call_registering_started", message.From);
                break;

            // The two blanks are the server's.
            case "call_created  ":
                Log.Info("created call from: " + message.From);
                break;
            // Types are matched exactly, so "call_created" without its blanks ends here.
            default:
                Log.Info($"Received message with unckown type: {type} from: {message.From}");
                break;
        }
    }

    private void Announce(IReadOnlyDictionary<string, string> data)
    {
        // A missing key makes Read warn and return null, which keeps the previous value; a missing
        // image_url keeps the last image without a warning.
        token = Read("token_agora", "token") ?? token;
        channel = Read("channel_agora", "channel") ?? channel;
        imageUrl = data.GetValueOrDefault("image_url", imageUrl);
        LogMask.Hide(token);
        // Cleared before the routine starts, so that the end of an earlier call does not hide this
        // one.
        callInterrupted = false;
        StartRoutine(waitForPatinentScene());

        string? Read(string key, string what)
        {
            if (!data.TryGetValue(key, out var value))
                Log.Warning($"The call {what} is missing from the data");
            return value;
        }
    }
}
