namespace Aldimor.Patient;

/// <summary>
/// Runs a video call on "VideoCallPanel": the tablet's camera, and a view for each remote participant. The call closes when the patient
/// hangs up, when the last participant leaves, or when nobody comes.
/// </summary>
public sealed class VideoCallHandler : Behaviour
{
    private const float WaitSeconds = 30;
    private const int ClosingSeconds = 3;

    /// <summary>The name of whatever a scene wants out of the way during a call.</summary>
    private const string HiddenDuringCall = "ZirazeruPanel";

    public readonly List<string> permissionList = ["android.permission.RECORD_AUDIO", "android.permission.CAMERA"];
    public readonly Dictionary<uint, SceneObject> remoteCameras = [];

    /// <summary>The view of one remote participant.</summary>
    public required Template fisioCameraTemplate;
    public SceneObject patientCamera = null!;

    /// <summary>The panel that counts down after the call has ended.</summary>
    public SceneObject fisioDisconnected = null!;

    /// <summary>Shown while the clinician records the call, and until somebody has joined it.</summary>
    public SceneObject recording = null!, waiting = null!;
    public Image cameraIcon = null!, microphoneIcon = null!;

    public bool videoEnabled = true, audioEnabled = true;
    public string channel = "", token = "";

    private double startWait;

    public static string AppID => BuildSettings.Current.CallsAppId;

    /// <summary>Made for the first call of a scene, and dropped with it.</summary>
    public static ICallEngine? callEngine { get; private set; }

    private static readonly ProcessState Statics = new(() => callEngine = null);

    /// <summary>From the start of a call until it begins to close.</summary>
    public bool IsOpen { get; private set; }

    private static AndroidBridge? Voice => AndroidBridge.Current is { isEnabled: true } bridge ? bridge : null;

    public void StartCall()
    {
        IsOpen = true;
        Helper.Find(HiddenDuringCall)?.SetActive(false);
        StartRoutine(SensorLoan.Release());
        Join(initializeEngine());
    }

    /// <summary>Ends the call on the server, and leaves it after a countdown.</summary>
    public void LeaveWithwaithPanel()
    {
        if (!IsOpen)
            return;

        // The waits must not close the call again, nor release the sensor that is about to return.
        IsOpen = false;
        StopAllRoutines();
        CallRequests.Send(Api.CloseCall, "close", channel);
        waiting.SetActive(false);
        StartRoutine(fisioDisconnected.Require<SkipCountdown>().CoutdownAndSkip(leave, ClosingSeconds));
        SensorLoan.Reconnect();
    }

    public void leave()
    {
        IsOpen = false;
        SensorLoan.End();
        if (callEngine is null)
            Log.Info("RtcEngin is null, check for errors");
        LeaveChannel();
        Helper.Find(HiddenDuringCall)?.SetActive(true);
        Voice?.StartListeningAndMute();
        Log.Info("calling leave");

        foreach (var view in remoteCameras.Values)
            view.Destroy();
        remoteCameras.Clear();
        fisioDisconnected.SetActive(false);
        Object.SetActive(false);
    }

    /// <summary>Switches the camera over.</summary>
    public void EnableVideo() => SetCamera(!videoEnabled);

    /// <summary>Switches the microphone over.</summary>
    public void EnableAudio() => SetMicrophone(!audioEnabled);

    public void Recording(bool on) => recording.SetActive(on);

    public void onJoinChannelSuccess()
    {
        startWait = Time.Now;
        if (patientCamera.Get<VideoSurface>() is null)
            patientCamera.Add<VideoSurface>();
    }

    public void onUserJoined(uint uid)
    {
        if (remoteCameras.ContainsKey(uid))
            return;

        var view = fisioCameraTemplate.Instantiate(Object).Fill().With(new VideoSurface { uid = uid, channel = channel });
        view.SiblingIndex = 0;
        remoteCameras[uid] = view;
        waiting.SetActive(false);
    }

    public void onUserOffline(uint uid)
    {
        if (remoteCameras.Remove(uid, out var view))
            view.Destroy();
        if (remoteCameras.Count == 0)
            LeaveWithwaithPanel();
    }

    protected override void OnUpdate()
    {
        foreach (var permission in permissionList.Where(permission => !Tablet.Permissions.IsGranted(permission)))
            Tablet.Permissions.Request(permission);
    }

    protected override void OnDestroy()
    {
        Log.Info("calling unloadEngine");

        // The scene may end in the middle of a call, and the sensor outlives it.
        if (IsOpen)
            SensorLoan.Reconnect();
        SensorLoan.End();
        LeaveChannel();
        callEngine = null;
    }

    private static void LeaveChannel()
    {
        callEngine?.LeaveChannel();
        callEngine?.DisableVideo();
    }

    private ICallEngine initializeEngine()
    {
        Log.Info("initializeEngine");
        if (callEngine is not null)
            Log.Info("Engine exists. Please unload it first!");
        return callEngine ??= Tablet.Calls.CreateEngine(AppID, new UserEventHandler(this));
    }

    private void Join(ICallEngine engine)
    {
        Voice?.StopListeningAndUnMute();
        channel = PushHandler.instance?.channel ?? "";
        token = PushHandler.instance?.token ?? "";
        Log.Info($"calling join (channel = {channel})");

        fisioDisconnected.SetActive(false);
        recording.SetActive(false);
        waiting.SetActive(true);
        Log.Info($"resultenable{engine.EnableVideo()}");
        SetCamera(true);
        SetMicrophone(true);
        StartRoutine(WaitForClinician());
        engine.JoinChannel(token, channel);
    }

    /// <summary>The time counts from the request too, so that a channel which never opens does not keep the patient waiting.</summary>
    private IEnumerator WaitForClinician()
    {
        startWait = Time.Now;
        yield return Wait.Until(() => remoteCameras.Count > 0 || Time.Now - startWait > WaitSeconds);
        if (remoteCameras.Count == 0)
            LeaveWithwaithPanel();
    }

    private void SetCamera(bool on)
    {
        if (callEngine is null)
            return;
        videoEnabled = on;
        callEngine.EnableLocalVideo(on);
        callEngine.MuteLocalVideoStream(!on);
        patientCamera.Tinted(on ? Color.White : Color.Black);
        cameraIcon.Sprite = Sprites.Of(on ? Icons.Video : Icons.VideoOff);
    }

    private void SetMicrophone(bool on)
    {
        if (callEngine is null)
            return;
        audioEnabled = on;
        callEngine.EnableLocalAudio(on);
        microphoneIcon.Sprite = Sprites.Of(on ? Icons.Microphone : Icons.MicrophoneOff);
    }
}
