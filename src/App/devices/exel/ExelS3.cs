/*
 * Turns requested settings into the S3's register codes, and its stream packets into scaled
 * readings. The constructor picks the byte layout for the requested packet type, computeParams
 * maps the wishes stored by the base class onto values the sensor offers, and applyParams writes
 * the registers that differ. Packets later reach Decode through Stream, and Decode uses the scale
 * factors current at that moment. An update can therefore change the ranges of a live object,
 * while its packet layout stays the one chosen at construction.
 */
namespace Aldimor.Vorn.Devices.Exel;

/// <summary>The Exel S3 inertial sensor. Making one configures the device.</summary>
public sealed class ExelS3 : ExelSensor
{
    private const int AccRegister = 52, GyroRegister = 53, PacketRegister = 56, AlgorithmRegister = 78, FreqRegister = 80,
        OffTimeRegister = 87;
    private const float FullCount = 32768, QuatK = 16384;

    /// <summary>
    /// Size is also the number of bytes that PktReader takes per packet, so it must match what the
    /// sensor sends, or reading loses its place.
    /// </summary>
    private static readonly IReadOnlyDictionary<PacketType, Layout> packetDecodeMap = new Dictionary<PacketType, Layout>
    {
        [PacketType.CALIB] = new(0x01, Size: 22, Acc: 3, Gyro: 9, Mag: 15),
        [PacketType.A] = new(0x81, Size: 11, Acc: 4),
        [PacketType.G] = new(0x82, Size: 11, Gyro: 4),
        [PacketType.O] = new(0x88, Size: 13, Quat: 4),
        [PacketType.AO] = new(0x89, Size: 19, Acc: 4, Quat: 10),
        [PacketType.AG] = new(0x83, Size: 17, Acc: 3, Gyro: 9),
        [PacketType.AGM] = new(0x87, Size: 23, Acc: 3, Gyro: 9, Mag: 15),
        [PacketType.AGMB] = new(0x97, Size: 25, Acc: 4, Gyro: 10, Mag: 16, Battery: 22),
        [PacketType.AGMO] = new(0x8F, Size: 31, Acc: 4, Gyro: 10, Mag: 16, Quat: 22),
        [PacketType.AGMOB] = new(0x9F, Size: 33, Acc: 4, Gyro: 10, Mag: 16, Quat: 22, Battery: 30),
    };

    // What the sensor offers, rising, with each value's code. A request gets the first that is enough, or else the last.
    private static readonly (int Value, byte Code)[] Rates = [(20, 5), (25, 4), (50, 2), (100, 1), (200, 0), (300, 10)];
    private static readonly (int Value, byte Code)[] AccScales = [(2, 0), (4, 1), (8, 2), (16, 3)];
    private static readonly (int Value, byte Code)[] GyroScales = [(250, 0), (500, 1), (1000, 2), (2000, 3)];

    public ExelS3(string btAddr, InputDevice.UpdateStatusCB updateStatusCB, DeviceParams parameters)
        : base(btAddr, updateStatusCB, parameters)
    {
        // A type missing from the map leaves Stream null, and applyParams then reports a halt
        // without touching a register.
        if (packetDecodeMap.TryGetValue(parameters.packetType, out var layout))
            Stream = new PktSizeDecode(layout.Size, pkt => Decode(pkt, layout), new ExelParam("pktType", [layout.Code], PacketRegister));
        // Has to come after Stream is set, whose setting goes into mInitParams, and before
        // applyParams, which works through that list.
        computeParams();
        applyParams(keepOnSensor: true);
    }

    public override void computeParams()
    {
        mFreq = Choose(mFreq, FreqRegister, Rates, perCount: 0);
        mAccFs = Choose(mAccFs, AccRegister, AccScales, 1 / FullCount);
        mGyroFs = Choose(mGyroFs, GyroRegister, GyroScales, 1 / FullCount);
        // Carries no register bytes and is not in mInitParams, so nothing is written for it;
        // Decode needs its factor.
        mMagFs = new ExelParam("magFs", value: 1200, k: 1 / QuatK);
        var offTime = SwitchOffTime(mOffTime.value);
        mOffTime = new ExelParam("offTime", [offTime], OffTimeRegister, offTime);
        mInitParams = [mFreq, mAccFs, mGyroFs, Stream?.exelParam ?? new("pktType"), new("orientAlg", [2], AlgorithmRegister), mOffTime];
    }

    /// <summary>
    /// A rate of 60 becomes 100 with code 1, 0 becomes 20, and 500 falls back to 300. An
    /// acceleration range of 4 gives the factor 4 / 32768, so a count of 8192 reads as 1.
    /// </summary>
    private static ExelParam Choose(ExelParam request, int register, (int Value, byte Code)[] offered, float perCount)
    {
        var (value, code) = offered.FirstOrDefault(offer => offer.Value >= request.value, offered[^1]);
        return new ExelParam(request.name, [code], register, value, value * perCount);
    }

    private ExelPacket Decode(byte[] pkt, Layout layout) => new(
        layout.HasShortCounter ? pkt[2] : Int16At(pkt, 2),
        Scaled(pkt, layout.Acc, accK),
        Scaled(pkt, layout.Gyro, gyroK),
        Scaled(pkt, layout.Mag, magK),
        Scaled(pkt, layout.Quat, 1 / QuatK, count: 4),
        [],
        layout.Battery is { } battery ? Int16At(pkt, battery) : Packet.NoBattery);

    /// <summary>A type of packet: its code, and the offset of each quantity that it carries. The counter is at 2.</summary>
    private sealed record Layout(byte Code, int Size, int? Acc = null, int? Gyro = null, int? Mag = null, int? Quat = null,
        int? Battery = null)
    {
        /// <summary>
        /// Acceleration at offset 3 leaves just byte 2 for the counter, 0 to 255. Otherwise bytes 2
        /// and 3 hold it as a signed 16-bit number.
        /// </summary>
        public bool HasShortCounter => Acc == 3;
    }
}
