using Aldimor.Vorn.Devices.XSens;

namespace Aldimor.Devices;

/// <summary>Polls the Xsens sensor. It sits on the kept object "XSensSensor".</summary>
public sealed class XSensSensorComponent : BleSensorComponent
{
    private readonly XSensSensor sensor = new();

    /// <summary>The least squared length of an orientation that is a rotation; a sound one has length 1.</summary>
    private const float LeastSquaredNorm = 1e-6f;

    /// <summary>
    /// The time stamp of the last packet with a sound orientation. A packet without one is dropped as if it had not come, so a sensor
    /// that sends only such packets stands still like a silent one, and the watchers treat it as one.
    /// </summary>
    public int timestamp { get; private set; }

    /// <summary>The packets in a row whose orientation was NaN, infinite or zero.</summary>
    public int unsoundPackets { get; private set; }

    /// <summary>In percent, as of the last <see cref="DecodeBattery"/>.</summary>
    public float battery { get; private set; }

    public bool isCharging { get; private set; }

    /// <summary>Whether polling goes on, and its last poll took a sound packet: the time stamp then moves on with each sample.</summary>
    public bool IsSampling => IsWatching && sampling;

    private bool sampling;

    protected override float StartDelay => 0.5f;

    public override void StartWatching(string identifier, AbsMeasure measure)
    {
        Log.Info("StartWatching");
        base.StartWatching(identifier, measure);
    }

    public override void Restart()
    {
        Log.Info("Restarting sensor");
        base.Restart();
    }

    public void DecodeBattery()
    {
        if (VornLib.instance.BLEGetBatteryPacket() is [var level, var charging, ..])
            (battery, isCharging) = ((sbyte)level, charging != 0);
    }

    /// <summary>
    /// A sound packet leaves only itself behind, so that one poll after frames that were passed over leaves all as polling in each would;
    /// an unsound one is counted, and a cut one logged, in every frame.
    /// </summary>
    protected override Wait Poll()
    {
        sampling = false;
        if (VornLib.instance.BLEGetPacket() is not { } packet)
            return Wait.Polling(2);

        // The sensor's shorter packets are of other kinds.
        if (packet.Length >= XSensSensor.TimestampBytes + XSensSensor.DataBytes)
            return ConvertToQuaternion(packet[XSensSensor.TimestampBytes..], packet[..XSensSensor.TimestampBytes]);
        if (packet.Length > XSensSensor.DataBytes)
            Log.Error($"Watch: Exception occurred - a packet was cut off after {packet.Length} bytes");
        return Wait.Polling(1);
    }

    private Wait ConvertToQuaternion(byte[] bytes, byte[] packetCounter)
    {
        var packet = sensor.decodeO(bytes, packetCounter);
        if (!IsRotation(packet.quat))
        {
            if (unsoundPackets++ == 0)
                Log.Warning("The sensor sends orientations that are no rotation; until it sends a sound one, it counts as silent.");
            return Wait.Polling(1);
        }

        unsoundPackets = 0;
        timestamp = packet.cnt;
        Deliver(packet);
        sampling = true;
        return Wait.Sampling();
    }

    private static bool IsRotation(float[] quaternion) =>
        quaternion.Sum(component => component * component) is var squared && float.IsFinite(squared) && squared > LeastSquaredNorm;
}
