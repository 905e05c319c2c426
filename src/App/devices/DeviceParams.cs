namespace Aldimor.Vorn.Devices;

/// <summary>
/// What a stream packet carries: (A)cceleration, (G)yroscope, (M)agnetometer, (O)rientation, the (B)oard's force sensors. FRS is the force
/// sensors alone, CALIB the raw vectors that the measure fuses by itself.
/// </summary>
public enum PacketType { FRS, CALIB, A, G, O, AO, AB, AG, AGM, AGMO, AGMB, AGMOB, QUIB }

/// <summary>The settings a device is opened with. Two sets with equal values are equal.</summary>
public class DeviceParams(
    KeltDeviceMgr.DeviceVendors vendor,
    InputDevice.DeviceType type,
    SensorCode code,
    int freq,
    int accFs,
    int gyroFs,
    int offTime,
    PacketType packetType,
    bool upsideDown,
    bool stream)
{
    private const int HashFactor = -1521134295;

    public KeltDeviceMgr.DeviceVendors vendor { get; set; } = vendor;

    public InputDevice.DeviceType type { get; set; } = type;

    /// <summary>Samples a second.</summary>
    public int freq { get; set; } = freq;

    /// <summary>The accelerometer's full scale, in g.</summary>
    public int accFs { get; set; } = accFs;

    /// <summary>The gyroscope's full scale, in degrees a second.</summary>
    public int gyroFs { get; set; } = gyroFs;

    /// <summary>How long the sensor waits before it switches itself off.</summary>
    public int offTime { get; set; } = offTime;

    public PacketType packetType { get; set; } = packetType;

    public bool upsideDown { get; set; } = upsideDown;

    /// <summary>Whether the measure also queues every packet.</summary>
    public bool stream { get; set; } = stream;

    public SensorCode code { get; set; } = code;

    private int[] Values =>
        [(int)vendor, (int)type, freq, accFs, gyroFs, offTime, (int)packetType, upsideDown ? 1 : 0, stream ? 1 : 0, (int)code];

    public override bool Equals(object? obj) => obj is DeviceParams other && Values.SequenceEqual(other.Values);

    public override int GetHashCode() => Values.Aggregate((hash, value) => unchecked(hash * HashFactor + value));

    public override string ToString() =>
        $"[DeviceParams: vendor={vendor}, type={type}, freq={freq}, accFs={accFs}, gyroFs={gyroFs}, offTime={offTime}, " +
        $"packetType={packetType}, upsideDown={upsideDown}, stream={stream}, code={code}]";
}
