namespace Aldimor.Vorn;

/// <summary>
/// The one gateway to the sensor plugin; callers use <see cref="instance"/>. It adds no checks: the plugin's errors, and a call before
/// <see cref="initialize"/>, reach the caller. On a device without the plugin (<see cref="HasPlugin"/>) it answers as a radio that is not
/// there: never linked, no packets, and commands that do nothing. The plugin answers by calling the <c>...CB</c> methods on the scene
/// object "VornLib".
/// </summary>
public sealed partial class VornLib : MonoSubject
{
    /// <summary>Marks the plugin's report that a link has broken.</summary>
    private const string LinkLostMarker = "#$_e_c_3";

    private static ISensorPlugin? mAndroidConnLib;

    /// <summary>False while a video call holds the sensor's link.</summary>
    public bool notInCall = true;

    /// <summary>The registered bridge. There is none before the first sign-in: code that can run then asks <see cref="Exists"/>.</summary>
    public static VornLib instance { get => field.Alive()!; private set; } = null!;

    public static bool Exists => instance is not null;

    /// <summary>Whether there is a bridge and its link is up, to the motion sensor or to the ring.</summary>
    public static bool IsLinked => Exists && instance.BLEGetState() == BleState.Connected;

    /// <summary>Where the plugin writes its own log.</summary>
    public static string LogPath => LogFile(0);

    /// <summary>Whether the device has the sensor plugin. Without it no sensor or ring can be connected, and the screens say so.</summary>
    public static bool HasPlugin => Tablet.SensorPlugin is not null;

    private static ISensorPlugin Plugin =>
        mAndroidConnLib ?? (HasPlugin ? throw new InvalidOperationException("The sensor plugin is not initialised.") : AbsentPlugin.Instance);

    /// <summary>Adds a bridge to the object, registers it unless another one lives, and starts the plugin.</summary>
    public static void AddTo(SceneObject owner)
    {
        owner.Add<VornLib>().init();
        instance.initialize(true, LogPath);
        instance.BLESetLogLevel(Helper.ConfigData().logLevel);
    }

    /// <summary>Forgets the registered bridge and the plugin.</summary>
    public static void Reset() => (instance, mAndroidConnLib) = (null!, null);

    private static readonly ProcessState Statics = new(Reset);

    /// <summary>Registers this bridge, unless a live one is registered.</summary>
    public void init()
    {
        if (Exists)
            LogMgr.LogError("Trying to create multiple Vorn.");
        else
            instance = this;
    }

    /// <summary>False when the device has no plugin, or the plugin cannot start.</summary>
    public bool initialize(bool activate, string logpath)
    {
        mAndroidConnLib = Tablet.SensorPlugin;
        if (mAndroidConnLib is null)
            Log.Info("This device has no sensor plugin: no sensor can be connected.");
        return mAndroidConnLib?.initialize(activate, logpath) ?? false;
    }

    public void reset() => Plugin.reset();

    /// <summary>
    /// The series filtered forwards and backwards by numerator B and denominator A, so without a phase shift. Any thread.
    /// </summary>
    public double[] FiltFilt(double[] B, double[] A, double[] X) => Plugin.UseFilt(B, A, X);

    public void activationBTCB(string message) => LogMgr.Log("Received: " + message);

    public void BTDiscoveryCB(string message) => LogMgr.Log("Found: " + message);

    public void BTPairCB(string message)
    {
        ReportState(message, DevStatus.Initialized);
        LogMgr.Log("Paired: " + message);
    }

    public void BTUnPairCB(string message) => LogMgr.Log("Un-Paired: " + message);

    public void BTConnectCB(string message)
    {
        ReportState(message, DevStatus.Open);
        LogMgr.Log("Connected: " + message);
    }

    public void BTDisconnectCB(string message) => LogMgr.Log("Disconnected: " + message);

    /// <summary>A broken link halts the device whose address follows the last "-". Other errors are only logged.</summary>
    public void errorCB(string message)
    {
        LogMgr.LogError("Error from native module: " + message);
        var identifier = message.Split('-')[^1].Trim();
        if (identifier.Length >= 2 && message.Contains(LinkLostMarker, StringComparison.Ordinal))
            ReportState(identifier, DevStatus.Halted);
    }

    public void logCB(string message)
    {
        Log.Info(message);
        LogMgr.Log("Log from native module: " + message);
    }

    internal static string LogFile(int age) => $"{Runtime.DataPath}/logs/sensors{age}.txt";

    private void ReportState(string identifier, DevStatus state) => notify(ChangeState, new ChangeStateArgs(this, identifier, state));
}
