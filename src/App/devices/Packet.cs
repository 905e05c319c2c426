using System.Globalization;

namespace Aldimor.Vorn.Devices;

/// <summary>One decoded sample. It is shared between threads and never changed. Vectors are x, y, z.</summary>
public class Packet
{
    /// <summary>The <see cref="batt"/> of a packet that carries no battery level.</summary>
    public const float NoBattery = -1;

    public Packet() { }

    protected Packet(int cnt, float[] acc, float[] gyro, float[] mag, float[] quat, int[] fsr, float batt) =>
        (this.cnt, this.acc, this.gyro, this.mag, this.quat, this.fsr, this.batt) = (cnt, acc, gyro, mag, quat, fsr, batt);

    /// <summary>The sensor's counter or time stamp: when it has not changed, there is no new sample.</summary>
    public int cnt { get; init; }

    public float[] acc { get; init; } = new float[3];

    public float[] gyro { get; init; } = new float[3];

    /// <summary>Only the Xsens sensor sends it.</summary>
    public float[]? angVel { get; init; }

    public float[] mag { get; init; } = new float[3];

    /// <summary>The orientation: w, x, y, z.</summary>
    public float[] quat { get; init; } = new float[4];

    /// <summary>The balance board's force sensors; empty for a motion sensor.</summary>
    public int[] fsr { get; init; } = [];

    public float batt { get; init; } = NoBattery;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Packet: cnt={0}, acc=[{1},{2},{3}], gyro=[{4},{5},{6}], mag=[{7},{8},{9}], quat=[{10},{11},{12}, {13}], fsr={14}, batt={15}",
        [cnt, .. acc[..3], .. gyro[..3], .. mag[..3], .. quat[..4], string.Join(' ', fsr), batt]);
}

public sealed class XSensPacket : Packet
{
    public XSensPacket(int cnt, float[] acc, float[] gyro, float[] mag, float[] angVel, float[] quat, int[] fsr, float batt)
        : base(cnt, acc, gyro, mag, quat, fsr, batt) => this.angVel = angVel;
}

public sealed class QuibPacket(int cnt, float[] acc, float[] gyro, float[] mag, float[] quat, int[] fsr, float batt)
    : Packet(cnt, acc, gyro, mag, quat, fsr, batt);

public sealed class ExelPacket(int cnt, float[] acc, float[] gyro, float[] mag, float[] quat, int[] fsr, float batt)
    : Packet(cnt, acc, gyro, mag, quat, fsr, batt);
