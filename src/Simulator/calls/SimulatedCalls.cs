/*
 * Acts as both the call service and its engine, so one object holds the whole state of a call.
 * CreateEngine stores the listener, and JoinChannel starts the Connect routine, which sets Channel
 * and reports first the patient's arrival and then the clinician's. The panel's buttons raise the
 * clinician's events by hand through the same methods. Without a listener the events are dropped,
 * so CreateEngine comes before JoinChannel.
 */
namespace Tarvo.Simulator;

/// <summary>A video-call service in which the clinician joins a moment after the patient, unless told to stay away.</summary>
public sealed class SimulatedCalls : ICalls, ICallEngine
{
    private const uint ClinicianUid = 7;
    private const float ConnectSeconds = 0.5f, ClinicianSeconds = 1.5f;

    private ICallEvents? listener;
    private Routine? joining;
    private TimeSpan askedAt;
    private bool isVideoOn, isMuted;

    public bool ClinicianComes { get; set; } = true;

    /// <summary>Null outside a call.</summary>
    public string? Channel { get; private set; }

    /// <summary>
    /// The request is stored apart from the two other conditions, so the camera comes back by
    /// itself when video is enabled again or the mute ends.
    /// </summary>
    public bool IsCameraOn { get => field && isVideoOn && !isMuted; private set; }

    public bool IsMicrophoneOn { get; private set; }

    public PanelSection Section => new("Video call", () =>
    [
        PanelKit.Switch("callComes", "Clinician joins by themselves", () => ClinicianComes, on => ClinicianComes = on),
        PanelKit.Buttons(("callJoin", "Joins", ClinicianJoins), ("callLeave", "Leaves", ClinicianLeaves)),
    ]);

    /// <summary>
    /// Milliseconds since JoinChannel: about 500 when the channel opens, and about 2000 when the
    /// clinician follows unprompted.
    /// </summary>
    private int Elapsed => (int)(Clock.Elapsed - askedAt).TotalMilliseconds;

    public ICallEngine CreateEngine(string appId, ICallEvents events)
    {
        listener = events;
        return this;
    }

    public void ClinicianJoins()
    {
        if (Channel is not null)
            listener?.OnUserJoined(ClinicianUid, Elapsed);
    }

    public void ClinicianLeaves()
    {
        if (Channel is not null)
            listener?.OnUserOffline(ClinicianUid, "quit");
    }

    public int EnableVideo()
    {
        isVideoOn = true;
        return 0;
    }

    public void DisableVideo() => isVideoOn = false;

    public void EnableLocalVideo(bool on) => IsCameraOn = on;

    public void MuteLocalVideoStream(bool muted) => isMuted = muted;

    public void EnableLocalAudio(bool on) => IsMicrophoneOn = on;

    public void JoinChannel(string token, string channel)
    {
        askedAt = Clock.Elapsed;
        joining = Config.Current.StartRoutine(Connect(channel));
    }

    public void LeaveChannel()
    {
        // Stopping comes first, as a routine still waiting to connect would otherwise set Channel
        // after the patient had left.
        joining?.Stop();
        Channel = null;
    }

    public Sprite? Picture(uint uid, string channel)
    {
        // Uid 0 is the patient's own picture, which depends on the camera alone and so shows
        // before a channel is joined.
        if (uid == 0)
            return IsCameraOn ? CallPictures.Patient : null;
        return isVideoOn && channel == Channel ? CallPictures.Clinician : null;
    }

    private IEnumerator Connect(string channel)
    {
        yield return Wait.RealSeconds(ConnectSeconds);
        // With no network the attempt ends silently: Channel stays null and the listener hears
        // nothing.
        if (!Network.IsReachable)
            yield break;

        // Set before the listener is told, so that Picture already knows the channel if it is
        // asked during that call.
        Channel = channel;
        listener?.OnJoinChannelSuccess(channel, Elapsed);
        yield return Wait.RealSeconds(ClinicianSeconds);
        if (ClinicianComes)
            ClinicianJoins();
    }
}
