namespace Aldimor.Connection;

/// <summary>
/// Notices a lost motion sensor. A Quib sensor is lost when its link drops, and is dropped and looked for again when its samples stop;
/// an Xsens sensor is lost when its packet counter stands still.
/// </summary>
public sealed class Disconnect : Behaviour
{
    private const long QuibSilenceMilliseconds = 1000;
    private const float XSensStallSeconds = 10;

    /// <summary>
    /// How long the counter may stand still before the patient is told that the sensor is silent: a dozen packets, longer than the radio's
    /// usual gap between two deliveries, and short enough that the cue comes as the figures stop.
    /// </summary>
    private const float SilenceCueSeconds = 0.25f;

    public required SceneObject sensorDisconnectImage;
    public required SceneObject SensorProblemPanel;

    /// <summary>Says that the sensor does not answer, from the moment its packets stop until they flow again or the panel opens.</summary>
    public SceneObject? silenceCue;
    public SceneObject? graph;

    private bool hasShown;
    private bool hasConnected;
    private bool doOnce;
    private int timestamp;
    private int prevTimestamp = -1;

    /// <summary>The seconds for which the counter has stood still.</summary>
    private float time;
    private bool countsSilence;

    /// <summary>Whether the last frame found the sensor released: it logs that in every frame.</summary>
    private bool readFailed;

    /// <summary>Whether the patient is being told that the sensor does not answer: a page then says nothing of what it measures.</summary>
    public static bool IsSilent { get; private set; }

    private static readonly ProcessState Statics = new(() => IsSilent = false);

    /// <summary>A link that drops during an activity counts as a stall, or the activity would be scored on its last angle.</summary>
    private static bool ExpectsPackets => VornLib.instance.BLEGetState() switch
    {
        BleState.Connected => true,
        BleState.InCall => false,
        _ => ConnectSensor.sessionOftype == "tarvo" && SensorLostPanel.IsOverActivity,
    };

    public static long CurrentTimeMillis() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private static XSensInputDevice? Sensor => ConnectSensor.sessionOftype == "tarvo"
        ? ConnectSensor.appDevMgr.Alive()?.devMgr.device(Helper.ConfigData().address) as XSensInputDevice
        : null;

    /// <summary>
    /// It follows the link, and the packet counter while a poller moves it on. While the counter stands still, or nothing moves it on,
    /// it counts the frames, and acts when the silence reaches the cue or the panel, or in the next frame when the counter has moved.
    /// </summary>
    protected override TimeSpan? StillUntil =>
        !countsSilence ? Stillness.Forever
        : readFailed ? null
        : time == 0 && Sensor is { IsSampling: true } ? Stillness.Forever
        : Clock.Elapsed + (Sensor?.Timestamp is { } moved && moved != prevTimestamp ? TimeSpan.Zero : UntilSilenceActs());

    /// <summary>A counter that stands where it stood has stood still in each frame that was passed over: the silence counts on.</summary>
    protected override void PassedOver(long frames)
    {
        if (!countsSilence || (Sensor?.Timestamp ?? timestamp) != prevTimestamp)
            return;
        for (var frame = 0L; frame < frames; frame++)
            Count(prevTimestamp);
    }

    protected override void OnUpdate()
    {
        if (!VornLib.Exists || VornLib.instance.GetDeviceName().Contains("o2ring", StringComparison.OrdinalIgnoreCase))
            return;

        if (Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS)
            checkSensorTimestamp();
        else
            CheckQuibLink();
    }

    private void CheckQuibLink()
    {
        // The ring's recordings take the link away from the sensor, and give it back.
        if (ConnectSensor.hasPressedSendFile)
            return;

        var (plugin, config) = (VornLib.instance, Helper.ConfigData());
        var dropped = false;
        if (plugin.BLEGetState() == BleState.Connected)
        {
            hasConnected = true;
            dropped = plugin.BLEGetLastSample() is not 0 and var last && CurrentTimeMillis() - last > QuibSilenceMilliseconds;
            if (dropped)
                plugin.BLEDisconnect(config.address, false);
            else
                hasShown = false;
        }

        if (!hasShown && hasConnected && plugin.BLEGetState() == BleState.NotConnected)
        {
            hasShown = true;
            OfferRingTransfer();
            SensorLostPanel.PauseActivity();
            sensorDisconnectImage.SetActive(true);
            graph?.SetActive(false);
            SensorStats.Add(disconnection: 1);
        }

        // The plugin looks for a sensor that went out of reach, but not for one that was let go. A link that comes back silent is let
        // go again, and counts as the same loss until the samples flow.
        if (dropped)
            plugin.BLEDiscoveryAndConnect(config.address.ToUpperInvariant(), config.quibFreq, false);
    }

    private void checkSensorTimestamp()
    {
        WatchTimestamp();
        IsSilent = time > SilenceCueSeconds && !SensorProblemPanel.IsActiveSelf;
        silenceCue?.SetActive(IsSilent);
    }

    protected override void OnDisable() => IsSilent = false;

    private void WatchTimestamp()
    {
        countsSilence = false;
        if (!ExpectsPackets || ConnectSensor.hasPressedSendFile)
        {
            time = 0;
            return;
        }

        OfferRingTransfer();
        if (SensorProblemPanel.IsActiveSelf)
            return;

        ReadTimestamp();
        countsSilence = true;
        Count(timestamp);
        if (time <= XSensStallSeconds)
            return;

        // From now on the panel tells of the silence, and no frame counts it.
        Log.Info("Time is greater then 10");
        (time, countsSilence) = (0, false);
        SensorProblemPanel.SetActive(true);
    }

    /// <summary>A frame's step of the silence: it grows while the counter stands still, and starts afresh when it moves.</summary>
    private void Count(int read)
    {
        time = read == prevTimestamp ? time + Time.UnscaledDelta : 0;
        (timestamp, prevTimestamp) = (read, read);
    }

    /// <summary>The time from now to the frame in which the silence, as it goes on, brings the cue or the panel.</summary>
    private TimeSpan UntilSilenceActs()
    {
        var (silence, frames) = (time, 0);
        var next = silence > SilenceCueSeconds ? XSensStallSeconds : SilenceCueSeconds;
        for (; silence <= next; frames++)
            silence += Time.UnscaledDelta;

        // Half a frame short of that frame's end, so that it runs.
        return TimeSpan.FromSeconds((frames - 0.5) / Time.FramesPerSecond);
    }

    private void ReadTimestamp()
    {
        readFailed = false;
        if (Sensor is not { } sensor)
            return;

        try
        {
            timestamp = sensor.GetTimestamp();
        }
        catch (InvalidOperationException released)
        {
            readFailed = true;
            Log.Info("this happens when time stapm " + released.StackTrace);
        }
    }

    private void OfferRingTransfer()
    {
        if (!doOnce)
            Helper.Find("SendO2FileButton")?.Get<Button>()?.Interactable = true;
        doOnce = true;
    }
}
