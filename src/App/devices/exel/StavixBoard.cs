/*
 * Configures the balance board and decodes its one packet, which holds pressure cells, motion and
 * battery. The constructor sets Stream first, because applyParams halts without it, then derives
 * the register values and writes those that differ. Decoding uses the scale factors that
 * computeParams stored last.
 */
namespace Aldimor.Vorn.Devices.Exel;

/// <summary>The balance board: a grid of pressure cells under each foot, and an inertial unit. Making one configures the device.</summary>
public sealed class StavixBoard : ExelSensor
{
    private const int FreqRegister = 50, AccRegister = 51, GyroRegister = 52, OdrRegister = 53, OffTimeRegister = 55, FsrRegister = 90;
    private const int PacketSize = 344, CounterOffset = 2, AccOffset = 3, GyroOffset = 9, BatteryOffset = 21, CellsOffset = 23;
    private const int EmptyMillivolts = 3600, MillivoltsPerPercent = 6;

    /// <summary>Above this rate, in hertz, the cells need their fast mode.</summary>
    private const int SlowCellsRate = 10;

    public StavixBoard(string btAddr, InputDevice.UpdateStatusCB updateStatusCB, DeviceParams parameters)
        : base(btAddr, updateStatusCB, parameters)
    {
        // It has this one type of packet, whatever was asked for.
        Stream = new PktSizeDecode(PacketSize, decodeFSRpacket, new ExelParam("pktType"));
        computeParams();
        applyParams(keepOnSensor: true);
    }

    public override void computeParams()
    {
        // The rate is sent as a single byte, so 0 becomes 1 and 400 becomes 255.
        var rate = (byte)Math.Clamp(mFreq.value, 1, byte.MaxValue);
        // The board has two ranges: a request of 2 keeps 2, while 3 or more, even 16, gives 6.
        var accScale = mAccFs.value < 3 ? 2 : 6;
        mFreq = new ExelParam("freq", [rate], FreqRegister, rate);
        mAccFs = new ExelParam("accFs", [Flag(accScale > 2)], AccRegister, accScale, accScale / 32768f);
        // The factors are fixed per range and are not the range divided by 32768, as they are on
        // the S3. A request of 1000 selects 2000.
        mGyroFs = mGyroFs.value switch
        {
            <= 250 => new ExelParam("gyroFs", [0], GyroRegister, 250, 0.00875f),
            <= 500 => new ExelParam("gyroFs", [1], GyroRegister, 500, 0.0175f),
            _ => new ExelParam("gyroFs", [2], GyroRegister, 2000, 0.07f),
        };
        mMagFs = new ExelParam("magFs", value: 1000, k: 0.1f);
        mOffTime = new ExelParam("offTime", [SwitchOffTime(mOffTime.value)], OffTimeRegister, byte.MaxValue);
        // Register order matters to applyParams, which stops at the first failure and leaves the
        // later settings unwritten.
        mInitParams =
            [mFreq, mAccFs, mGyroFs, new("fsrFs", [100, 2], FsrRegister), new("sensorOdr", [Flag(rate > SlowCellsRate), 0], OdrRegister),
                mOffTime];

        static byte Flag(bool set) => set ? (byte)1 : (byte)0;
    }

    /// <summary>
    /// Magnetic field and quaternion are filled with zeros, as the board's packet yields neither.
    /// The battery is a percentage from integer division: 3900 gives (3900 - 3600) / 6 = 50, 4200
    /// and above give 100, and anything below 3600 gives 0.
    /// </summary>
    public ExelPacket decodeFSRpacket(byte[] pkt) => new(
        pkt[CounterOffset],
        Scaled(pkt, AccOffset, accK),
        Scaled(pkt, GyroOffset, gyroK),
        new float[3],
        new float[4],
        [.. pkt.Skip(CellsOffset).Take(2 * BoardMeasure.XDIM * BoardMeasure.YDIM)],
        Math.Clamp((Int16At(pkt, BatteryOffset) - EmptyMillivolts) / MillivoltsPerPercent, 0, 100));
}
