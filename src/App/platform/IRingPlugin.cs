namespace Aldimor.Platform;

/// <summary>What the plugin exchanges with the pulse-oximeter ring, once <see cref="ISensorPlugin"/> has connected it.</summary>
public interface IRingPlugin
{
    /// <summary>Sets the ring's clock.</summary>
    void O2SyncTime();

    /// <summary>Asks for one real-time sample.</summary>
    void SendO2RTDataRequest();

    /// <summary>The last real-time sample, as hexadecimal digits. An unchanged text means no new sample.</summary>
    string? BLEGetO2Packet();

    /// <summary>Asks for the ring's battery level and the names of its recordings.</summary>
    void WriteO2InfoCmd();

    string? BLEGetO2InfoPaccket();

    /// <summary>A number followed by "%".</summary>
    string? GetO2Battery();

    /// <summary>Starts reading one stored recording.</summary>
    void WriteO2ReadCmd(string fileName);

    /// <summary>"end" once the recording has been read.</summary>
    string? GetReadState();

    /// <summary>The recording that was read, as JSON.</summary>
    string? GetO2FileContent();
}

public static partial class Tablet
{
    public static IRingPlugin RingPlugin { get; set; } = null!;
}
