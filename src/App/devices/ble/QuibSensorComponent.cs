using Aldimor.Vorn.Devices.Quib;

namespace Aldimor.Devices;

/// <summary>Polls the Quib sensor, and counts the packets that it misses. It sits on the kept object "QuibSensor".</summary>
public sealed class QuibSensorComponent : BleSensorComponent
{
    private const int BatteryByte = 6;

    private readonly QuibSensor sensor = new();

    /// <summary>The orientation of the last packet.</summary>
    public Quaternion q => currPacket?.quat is [var w, var x, var y, var z] ? new(x, y, z, w) : default;

    /// <summary>In percent; 0 before the first info packet.</summary>
    public int battery { get; private set; }

    /// <summary>The counter of the last packet; -1 before the first.</summary>
    public int last_pck => currPacket?.cnt ?? -1;

    /// <summary>The steps of the counter since the first packet.</summary>
    public int rec_packets { get; private set; }

    /// <summary>The steps of the counter for which no packet came.</summary>
    public int miss_packets { get; private set; }

    protected override float StartDelay => 0.75f;

    public void DecodePkt(byte[] raw)
    {
        if (!IsWhole(raw, QuibSensor.PacketBytes, nameof(DecodePkt)))
            return;

        var packet = sensor.decodeO(raw);
        if (last_pck >= 0 && packet.cnt != last_pck)
        {
            var steps = (byte)(packet.cnt - last_pck);
            rec_packets += steps;
            miss_packets += steps - 1;
        }
        Deliver(packet);
    }

    public void DecodePktInfo(byte[] raw)
    {
        if (IsWhole(raw, BatteryByte + 1, nameof(DecodePktInfo)))
            battery = raw[BatteryByte];
    }

    // The count of missed packets needs every packet that a frame sees.
    protected override Wait Poll()
    {
        var address = identifier.ToUpperInvariant();
        if (VornLib.instance.BLEGetConnectionPacket(address) is { } data)
            DecodePkt(data);
        if (VornLib.instance.BLEGetInfoPacket(address) is { } info)
            DecodePktInfo(info);
        return Wait.Polling(1);
    }

    private static bool IsWhole(byte[] raw, int length, string reader)
    {
        if (raw.Length < length)
            Log.Error($"{reader}: a packet was cut off after {raw.Length} bytes");
        return raw.Length >= length;
    }
}
