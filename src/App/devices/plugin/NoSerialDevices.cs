namespace Aldimor.Vorn;

/// <summary>Classic Bluetooth with no device in range: nothing pairs, and every transfer fails.</summary>
public sealed class NoSerialDevices : ISerialPlugin
{
    public void BTDiscovery() { }

    public void BTPair(string address) { }

    public void BTConnect(string address) { }

    public void BTDisconnect(string address) { }

    public byte[]? BTRead(string address, int numBytes) => null;

    public bool BTWrite(string address, byte[] buffer, bool skip) => false;

    public bool BTAllign(string address, byte startByte, int maxAttempts, int packetSize) => false;
}
