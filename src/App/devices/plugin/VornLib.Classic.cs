namespace Aldimor.Vorn;

// The radio, and classic Bluetooth. The calls that reach ISerialPlugin may come from any thread.
public sealed partial class VornLib
{
    public void activateBT() => Plugin.activateBT();

    public bool isBTAvailable() => Plugin.isBTAvailable();

    public bool isBLEAvailable() => Plugin.isBLEAvailable();

    public bool isBTEnabled() => Plugin.isBTEnabled();

    public void BTRestart(string address)
    {
        Log.Info("Restarting bluetooth");
        Plugin.BLERestartBT(address);
    }

    public void BTDiscovery() => Plugin.Serial.BTDiscovery();

    public void BTPair(string address) => Plugin.Serial.BTPair(address);

    /// <summary>The plugin has one call for both ends of a pairing.</summary>
    public void BTUnPair(string address) => Plugin.Serial.BTPair(address);

    public void BTConnect(string address) => Plugin.Serial.BTConnect(address);

    public void BTDisconnect(string address) => Plugin.Serial.BTDisconnect(address);

    public byte[]? BTRead(string address, int numBytes) => Plugin.Serial.BTRead(address, numBytes);

    public bool BTWrite(string address, byte[] buffer, bool skip) => Plugin.Serial.BTWrite(address, buffer, skip);

    public bool BTAllign(string address, byte startByte, int maxAttempts, int packetSize) =>
        Plugin.Serial.BTAllign(address, startByte, maxAttempts, packetSize);
}
