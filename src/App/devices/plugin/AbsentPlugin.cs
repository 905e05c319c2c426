namespace Aldimor.Vorn;

/// <summary>
/// What the bridge speaks to on a device that has no sensor plugin: a radio that is not there. It never links, holds no packets, and
/// every command does nothing, so that the screens that show the sensor's state show it as not connected.
/// </summary>
internal sealed class AbsentPlugin : ISensorPlugin
{
    public static readonly AbsentPlugin Instance = new();

    private AbsentPlugin() { }

    public ISerialPlugin Serial { get; } = new NoSerialDevices();

    public bool initialize(bool activate, string logPath) => false;

    public bool reset() => false;

    public void BLESetLogLevel(int level) { }

    public void activateBT() { }

    public bool isBTAvailable() => false;

    public bool isBLEAvailable() => false;

    public bool isBTEnabled() => false;

    public void BLERestartBT(string address) { }

    public void XSensOn() { }

    public void XSensOff() { }

    public void O2RingOn() { }

    public void O2RingOff() { }

    public void BLEDiscovery() { }

    public void BLEConnect(string address) { }

    public void BLEDiscoveryAndConnect(string address, int freq, bool reset) { }

    public void BLEDisconnect(string address) { }

    public string BLEGetState() => BleState.NotConnected;

    public string GetDeviceName() => "";

    public int BLEGetScanAttempt() => 0;

    public int BLEGetStoredScanAttempt() => 0;

    public int BLEGetConnectionAttempt() => 0;

    public long BLEGetLastSample() => 0;

    public void BLEStart() { }

    public void BLEStop() { }

    public void BLEIdle(string address) { }

    public void BLESetFreq(int freq) { }

    public byte[]? BLEGetConnectionPacket(string address) => null;

    public byte[]? BLEGetInfoPacket(string address) => null;

    public void BLEStartObserving(string address) { }

    public void BLEStopObserving() { }

    public int BLEObservedFrequency() => 0;

    public byte[]? BLEGetObservedPacket() => null;

    public void BLEStartAdvertising(int manufacturerId, byte[] data) { }

    public void BLEStopAdvertising() { }

    public bool BLEIsXSensConnected() => false;

    public void BLEXSensStart() { }

    public void BLEXSensStop() { }

    public void XSensPowerOff() { }

    public byte[]? BLEGetPacket() => null;

    public byte[]? BLEGetBatteryPacket() => null;

    /// <summary>Only samples of a sensor are filtered, and without the plugin none can arrive.</summary>
    public double[] UseFilt(double[] b, double[] a, double[] x) =>
        throw new InvalidOperationException("This device has no sensor plugin, so it has no samples to filter.");
}
