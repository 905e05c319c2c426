namespace Aldimor.Platform;

/// <summary>
/// The plugin's classic-Bluetooth side: a byte stream to each paired and connected device. Callable from any thread. Outcomes come back
/// on the main thread, as the callbacks of the scene object "VornLib".
/// </summary>
public interface ISerialPlugin
{
    /// <summary>Reports each device in range to <c>BTDiscoveryCB</c>.</summary>
    void BTDiscovery();

    /// <summary>Success is reported to <c>BTPairCB</c>.</summary>
    void BTPair(string address);

    /// <summary>Success is reported to <c>BTConnectCB</c>.</summary>
    void BTConnect(string address);

    void BTDisconnect(string address);

    /// <summary>Waits a while for <paramref name="numBytes"/> bytes; gives fewer, or null, when they do not come.</summary>
    byte[]? BTRead(string address, int numBytes);

    /// <summary>With <paramref name="skip"/>, unread input is dropped first. True when written.</summary>
    bool BTWrite(string address, byte[] buffer, bool skip);

    /// <summary>Drops input until the next read begins on a packet's <paramref name="startByte"/>. True when aligned.</summary>
    bool BTAllign(string address, byte startByte, int maxAttempts, int packetSize);
}
