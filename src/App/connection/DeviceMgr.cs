namespace Aldimor.MobileApplication.Managers;

/// <summary>
/// The application's front to the sensor library. It connects the motion sensor or the ring, one at a time, and never hears of a failure:
/// callers watch <see cref="readyToStart"/>. On a device without the sensor plugin it connects nothing, and callers ask
/// <see cref="VornLib.HasPlugin"/> before they wait.
/// </summary>
public sealed class DeviceMgr : Behaviour
{
    /// <summary>The time the radio is given between being switched on and its first scan.</summary>
    private const float SettlingSeconds = 1;

    /// <summary>Raised by the session's pages when an exercise starts, and when the final results open.</summary>
    public bool startRequested, stopRequested;

    /// <summary>True from the ring's connection until that of the motion sensor begins.</summary>
    public bool isO2Ring;

    private bool startingRing;

    /// <summary>The connection under way, and the letting go of a link that was given up.</summary>
    private Routine? connecting, releasing;

    /// <summary>A connection has been asked for and is not handed to the radio yet: the link is about to be searched for.</summary>
    public bool IsStarting { get; private set; }

    /// <summary>Whether the link that is searched for, or held, is the ring's rather than the motion sensor's.</summary>
    public bool RingIsTheDevice => isO2Ring || startingRing;

    public KeltDeviceMgr devMgr { get; } = new();

    /// <summary>Whether the sensor, or the ring, is connected. It is not during a video call.</summary>
    public bool readyToStart => isO2Ring || devMgr.device(SensorCode.QUIB) is not null || devMgr.device(SensorCode.XSens) is not null
        ? VornLib.instance.BLEGetState() == BleState.Connected
        : devMgr.device(SensorCode.S1)?.status is DevStatus.Idle or DevStatus.Active;

    private static bool UsesXSens => Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS;

    /// <summary>A link that was given up is still being let go: a start waits for that before it connects anything.</summary>
    public bool IsReleasing => releasing is { IsDone: false };

    /// <summary>Connects the configured motion sensor once Bluetooth is on, however long that takes.</summary>
    public void connectSensorInBackground() => connecting = StartRoutine(ConnectMotionSensor());

    /// <summary>Connects the ring once Bluetooth is on, however long that takes.</summary>
    public void connectO2SensorInBackground() => connecting = StartRoutine(ConnectRing());

    /// <summary>
    /// Gives up the connection under way, so that no device is opened after the patient stopped waiting for it, and lets go of the link by
    /// the steps given, in the background: <see cref="IsReleasing"/> tells when they are over.
    /// </summary>
    public void GiveUp(IEnumerator release)
    {
        connecting?.Stop();
        (IsStarting, startingRing) = (false, false);
        releasing = StartRoutine(release);
    }

    public void resetAllCalibrations()
    {
        foreach (var key in (string[])["sit", "supine", "stand"])
            devMgr.resetCalibration(key);
    }

    /// <summary>Opens the motion sensor, unless something is connected already.</summary>
    public void connect()
    {
        var ready = readyToStart;
        Log.Info($"sei nel connect {ready}");
        if (UsesXSens)
            Log.Info($"Scanning for device readyToStart {ready}");
        if (ready)
            return;

        Log.Info("Scanning for device");
        var parameters = new Activity.SensorParams(50, 16, 500, 240, PacketType.AO, true, Helper.ConfigData().quibStream);
        devMgr.openDevice(gatherSensorAdr(), UsesXSens ? SensorCode.XSens : SensorCode.QUIB, parameters);
    }

    public string gatherSensorAdr()
    {
        Log.Info("Looking for the address...");
        var address = Helper.ConfigData().address;
        Log.Info($"The address is: {address}");
        return address;
    }

    public void connectTheO2()
    {
        VornLib.instance.SetO2RingOn();
        isO2Ring = true;

        // An earlier ring object would be found in place of the new one.
        O2Ring.Current?.Object.Destroy();
        Stage.Keep(new SceneObject(O2Ring.ObjectName).With(new O2Ring()));

        var config = Helper.ConfigData();
        Log.Info($"o2 adddress {config.O2RingAddress}");
        VornLib.instance.BLEDiscoveryAndConnect(config.O2RingAddress.ToUpperInvariant(), config.quibFreq, true);
    }

    protected override void OnCreate() => Object.AddChild(new SceneObject(nameof(KeltDeviceMgr)).With(devMgr));

    private IEnumerator ConnectMotionSensor()
    {
        Log.Info($"Result is {Stage.SceneName != SceneCatalog.Dashboard}");
        isO2Ring = startingRing = false;
        if (!VornLib.HasPlugin)
            yield break;

        IsStarting = true;
        while (!VornLib.instance.isBTEnabled())
            yield return null;

        if (!isO2Ring && UsesXSens)
            devMgr.SetXSens();
        yield return Wait.Seconds(SettlingSeconds);
        IsStarting = false;
        connect();
    }

    private IEnumerator ConnectRing()
    {
        if (!VornLib.HasPlugin)
            yield break;

        (IsStarting, startingRing) = (true, true);
        while (!VornLib.instance.isBTEnabled())
            yield return null;

        yield return Wait.Seconds(SettlingSeconds);
        (IsStarting, startingRing) = (false, false);
        connectTheO2();
    }
}
