using System.Buffers.Binary;

namespace Aldimor.Vorn.Devices.XSens;

/// <summary>
/// Decodes Xsens packets: a 32-bit time stamp, then orientation, acceleration and angular velocity as floats, little-endian.
/// </summary>
public sealed class XSensSensor
{
    public const int TimestampBytes = 4;
    public const int DataBytes = 40;

    /// <summary>Data that is too short is logged, and gives a packet whose orientation is four zeros.</summary>
    public XSensPacket decodeO(byte[] raw, byte[] packetCounter)
    {
        var timestamp = BinaryPrimitives.ReadInt32LittleEndian(packetCounter);
        float[] quat = new float[4], acc = new float[3], angVel = new float[3];
        try
        {
            var sent = Floats(raw, 0, 4);
            acc = Floats(raw, 4, 3);
            angVel = Floats(raw, 7, 3);

            // Into the application's frame: k q i, half turns about z and about x.
            quat = [sent[2], -sent[3], sent[0], -sent[1]];
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error($"decodeO: Exception occurred - {e.Message}\n{e.StackTrace}");
        }
        return new XSensPacket(timestamp, acc, new float[3], new float[3], angVel, quat, [], Packet.NoBattery);
    }

    private static float[] Floats(byte[] raw, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(i => BinaryPrimitives.ReadSingleLittleEndian(raw.AsSpan(i * sizeof(float))))];
}
