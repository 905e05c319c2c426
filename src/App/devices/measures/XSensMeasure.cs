namespace Aldimor.Vorn.Devices.Measure;

/// <summary>The measure of the Xsens sensor, which also sends acceleration and angular velocity.</summary>
public sealed class XSensMeasure(int freq, bool upsideDown, bool stream, PacketType pktType) : BleMeasure(freq, upsideDown, stream, pktType)
{
    /// <summary>In m/s², gravity included, under the keys "x", "y" and "z".</summary>
    public Dictionary<string, float> getAccelerometer() => ByAxis(mAcc);

    /// <summary>As the sensor sends it, under the keys "x", "y" and "z".</summary>
    public Dictionary<string, float> getAngularVelocity() => ByAxis(mAngVel);

    public int getPacketCounter() => mPktCnt;

    protected override void updateSpecificO(Packet newVal) => updateSpecificAO(newVal);

    // The vectors stay in the sensor's own axes, however it is worn: a jump exercise names the axis and the sign that it wants.
    protected override void updateSpecificAO(Packet newVal)
    {
        lastPacket = newVal;
        quatIG = newVal.quat;
        mAcc = newVal.acc;
        mAngVel = newVal.angVel ?? new float[3];
    }

    private static Dictionary<string, float> ByAxis(float[] vector) => new() { ["x"] = vector[0], ["y"] = vector[1], ["z"] = vector[2] };
}
