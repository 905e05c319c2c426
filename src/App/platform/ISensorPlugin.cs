namespace Aldimor.Platform;

/// <summary>
/// The plugin that owns the Bluetooth links. It holds one BLE link at a time, to a device of the family switched on last (Quib when
/// neither the Xsens nor the ring family is on), and keeps that device's latest packets. Main thread only, but for
/// <see cref="Serial"/> and <see cref="UseFilt"/>.
/// </summary>
public interface ISensorPlugin
{
    /// <summary>The classic-Bluetooth links.</summary>
    ISerialPlugin Serial { get; }

    /// <summary>
    /// Starts the plugin, which logs to <paramref name="logPath"/>. With <paramref name="activate"/>, turns Bluetooth on.
    /// </summary>
    bool initialize(bool activate, string logPath);

    /// <summary>Drops every link and packet. The family stays.</summary>
    bool reset();

    void BLESetLogLevel(int level);

    void activateBT();

    bool isBTAvailable();

    bool isBLEAvailable();

    bool isBTEnabled();

    void BLERestartBT(string address);

    void XSensOn();

    void XSensOff();

    void O2RingOn();

    void O2RingOff();

    /// <summary>Scans without connecting.</summary>
    void BLEDiscovery();

    /// <summary>Connects a device that is known to be in range.</summary>
    void BLEConnect(string address);

    /// <summary>Scans until the device is found, then connects it. <see cref="BLEGetState"/> tells the progress.</summary>
    void BLEDiscoveryAndConnect(string address, int freq, bool reset);

    void BLEDisconnect(string address);

    /// <summary>One of the texts of <see cref="BleState"/>.</summary>
    string BLEGetState();

    /// <summary>The connected device's name; empty when there is none.</summary>
    string GetDeviceName();

    /// <summary>Scans of the connection under way.</summary>
    int BLEGetScanAttempt();

    /// <summary>Scans that the last connection took.</summary>
    int BLEGetStoredScanAttempt();

    /// <summary>Connection attempts that the last connection took.</summary>
    int BLEGetConnectionAttempt();

    /// <summary>When the last sample came, in milliseconds since 1970 (UTC); 0 before the first.</summary>
    long BLEGetLastSample();

    void BLEStart();

    void BLEStop();

    void BLEIdle(string address);

    void BLESetFreq(int freq);

    /// <summary>The latest Quib data packet.</summary>
    byte[]? BLEGetConnectionPacket(string address);

    /// <summary>The latest Quib info packet.</summary>
    byte[]? BLEGetInfoPacket(string address);

    /// <summary>Listens to what a Quib sensor advertises, without a link.</summary>
    void BLEStartObserving(string address);

    void BLEStopObserving();

    int BLEObservedFrequency();

    byte[]? BLEGetObservedPacket();

    void BLEStartAdvertising(int manufacturerId, byte[] data);

    void BLEStopAdvertising();

    bool BLEIsXSensConnected();

    void BLEXSensStart();

    void BLEXSensStop();

    void XSensPowerOff();

    /// <summary>The latest Xsens packet.</summary>
    byte[]? BLEGetPacket();

    /// <summary>The latest Xsens battery packet.</summary>
    byte[]? BLEGetBatteryPacket();

    /// <summary>Filters <paramref name="x"/> forwards and backwards, so without a phase shift. The result has the same length.</summary>
    double[] UseFilt(double[] b, double[] a, double[] x);
}

/// <summary>The states of the BLE link.</summary>
public static class BleState
{
    public const string NotConnected = "not_connected";
    public const string Scanning = "scanning";
    public const string Connecting = "connecting";
    public const string Connected = "connected";

    /// <summary>Never the plugin's own answer: the bridge gives it while a video call holds the link.</summary>
    public const string InCall = "in_call";
}

public static partial class Tablet
{
    /// <summary>Null on a device that lacks the plugin.</summary>
    public static ISensorPlugin? SensorPlugin { get; set; }
}
