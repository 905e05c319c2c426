namespace Aldimor.Vorn;

// The BLE link and the motion sensors. ISensorPlugin describes each call.
public sealed partial class VornLib
{
    /// <summary>One of the texts of <see cref="BleState"/>. The sensor is ready when it is "connected".</summary>
    public string BLEGetState() => notInCall ? Plugin.BLEGetState() : BleState.InCall;

    /// <param name="address">In upper case.</param>
    public void BLEDiscoveryAndConnect(string address, int freq, bool reset)
    {
        Log.Info("BLEDiscoveryAndConnect");
        Plugin.BLEDiscoveryAndConnect(address, freq, reset);
    }

    /// <param name="reset">Not passed on: the plugin has one way to disconnect.</param>
    public void BLEDisconnect(string address, bool reset) => Plugin.BLEDisconnect(address);

    /// <summary>Releases the motion sensor for a video call.</summary>
    public void BLEDisconnectChars() => BLEDisconnect(Helper.ConfigData().address, false);

    /// <summary>Takes the motion sensor back after a video call.</summary>
    public void BLEReconnectChars() => BLEDiscoveryAndConnect(Helper.ConfigData().address, Helper.ConfigData().quibFreq, false);

    public void BLEDiscovery() => Plugin.BLEDiscovery();

    public void BLEConnect(string address) => Plugin.BLEConnect(address);

    public string GetDeviceName() => Plugin.GetDeviceName();

    public int BLEGetScanAttempt() => Plugin.BLEGetScanAttempt();

    public int BLEGetStoredScanAttempt() => Plugin.BLEGetStoredScanAttempt();

    public int BLEGetConnectionAttempt() => Plugin.BLEGetConnectionAttempt();

    public long BLEGetLastSample() => Plugin.BLEGetLastSample();

    public void BLESetLogLevel(int level) => Plugin.BLESetLogLevel(level);

    public void BLEStart() => Plugin.BLEStart();

    public void BLEStop() => Plugin.BLEStop();

    public void BLEIdle(string address) => Plugin.BLEIdle(address);

    public void BLESetFreq(int freq) => Plugin.BLESetFreq(freq);

    public byte[]? BLEGetConnectionPacket(string address) => Plugin.BLEGetConnectionPacket(address);

    public byte[]? BLEGetInfoPacket(string address) => Plugin.BLEGetInfoPacket(address);

    public void BLEStartObserving(string address) => Plugin.BLEStartObserving(address);

    public void BLEStopObserving() => Plugin.BLEStopObserving();

    public int BLEGetObservedFrequency() => Plugin.BLEObservedFrequency();

    public byte[]? BLEGetObservedPacket() => Plugin.BLEGetObservedPacket();

    public void BLEStartAdvertising(int manID, byte[] data) => Plugin.BLEStartAdvertising(manID, data);

    public void BLEStopAdvertising() => Plugin.BLEStopAdvertising();

    public void SetXSensOn() => Plugin.XSensOn();

    public void SetXSensOff() => Plugin.XSensOff();

    public bool BLEIsXSensConnected() => Plugin.BLEIsXSensConnected();

    public void BTXSensStart() => Plugin.BLEXSensStart();

    public void BTXSensStop() => Plugin.BLEXSensStop();

    public void XsensPowerOff() => Plugin.XSensPowerOff();

    public byte[]? BLEGetPacket() => Plugin.BLEGetPacket();

    public byte[]? BLEGetBatteryPacket() => Plugin.BLEGetBatteryPacket();
}
