using System.Buffers.Binary;

namespace Aldimor.Vorn.Devices.Quib;

/// <summary>Decodes Quib data packets: the orientation as four big-endian 16-bit words, a spare byte, and a counter that wraps.</summary>
public sealed class QuibSensor
{
    public const int PacketBytes = 10;

    private const int CounterByte = 9;

    /// <summary>The word that stands for 1.</summary>
    private const float Unit = 16384;

    public QuibSensor() => LogMgr.Log("QuibSensor");

    public QuibPacket decodeO(byte[] raw)
    {
        float[] quat = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16BigEndian(raw.AsSpan(i * sizeof(short))) / Unit)];
        return new QuibPacket(raw[CounterByte], new float[3], new float[3], new float[3], quat, [], Packet.NoBattery);
    }
}
