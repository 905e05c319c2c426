using System.Buffers.Binary;

namespace Tarvo.Simulator;

/// <summary>The bytes that each family of sensor sends.</summary>
public static class SensorPackets
{
    private const int MicrosecondsPerSample = 1_000_000 / SimulatedSensor.SamplesPerSecond;

    /// <summary>The Quib word that stands for 1.</summary>
    private const int QuibUnit = 16384;

    /// <summary>A time stamp that wraps, then ten floats, little-endian. The orientation is in the sensor's own frame.</summary>
    public static byte[] XSens(SensorSample sample)
    {
        var (q, a, v) = (sample.Orientation, sample.Acceleration, sample.AngularVelocity);
        float[] values = [q.Y, -q.Z, q.W, -q.X, a.X, a.Y, a.Z, v.X, v.Y, v.Z];

        var packet = new byte[sizeof(int) + values.Length * sizeof(float)];
        BinaryPrimitives.WriteInt32LittleEndian(packet, unchecked((int)(sample.Number * MicrosecondsPerSample)));
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(packet.AsSpan(sizeof(int) + i * sizeof(float)), values[i]);
        return packet;
    }

    /// <summary>The level, and a flag that the sensor is not charging.</summary>
    public static byte[] XSensBattery(int percent) => [(byte)percent, 0];

    /// <summary>Four big-endian words, a spare byte, and a counter that wraps.</summary>
    public static byte[] Quib(SensorSample sample)
    {
        var q = sample.Orientation;
        return [.. Word(q.W), .. Word(q.X), .. Word(q.Y), .. Word(q.Z), 0, unchecked((byte)sample.Number)];

        static byte[] Word(float value)
        {
            var word = new byte[sizeof(short)];
            BinaryPrimitives.WriteInt16BigEndian(word, (short)MathF.Round(value * QuibUnit));
            return word;
        }
    }

    public static byte[] QuibInfo(int batteryPercent) => [0, 0, 0, 0, 0, 0, (byte)batteryPercent];
}
