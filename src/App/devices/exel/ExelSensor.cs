using System.Buffers.Binary;

namespace Aldimor.Vorn.Devices.Exel;

/// <summary>
/// A classic-Bluetooth sensor of the Exel family, driven through its registers. Every operation blocks, so it belongs on a worker. None
/// throws: a failure is a result or a reported state.
/// </summary>
public abstract partial class ExelSensor
{
    /// <summary>Starts the stream when sent twice, and keeps it alive when sent once.</summary>
    public const byte StreamByte = (byte)'=';

    private const byte StopByte = (byte)':';
    private const int BeforeWriteMilliseconds = 200, BeforeSaveMilliseconds = 400, SaveMilliseconds = 300;
    private const int CommandMilliseconds = 80, BeforeStopMilliseconds = 100, StopMilliseconds = 10, PowerOffMilliseconds = 120;
    private const int MostStartAttempts = 25;

    /// <summary>How many packets may still be on their way when the stream is stopped.</summary>
    private const int PacketsInFlight = 10;

    // Each holds the requested value after createParams, and what the sensor makes of it after computeParams.
    protected ExelParam mFreq = new("freq"), mAccFs = new("accFs"), mGyroFs = new("gyroFs"), mMagFs = new("magFs"),
        mOffTime = new("offTime");

    /// <summary>The settings that are checked and written, in order.</summary>
    protected List<ExelParam> mInitParams = [];

    protected ExelSensor(string btAddr, InputDevice.UpdateStatusCB updateStatusCB, DeviceParams parameters)
    {
        this.btAddr = btAddr;
        updateStatus = updateStatusCB;
        createParams(parameters);
    }

    public delegate ExelPacket DecodePacketCB(byte[] pkt);

    public string btAddr { get; }

    public Type type => GetType();

    public InputDevice.UpdateStatusCB updateStatus { get; }

    public DecodePacketCB? decodePktCB => Stream?.packetCB;

    public int pktSize => Stream?.packetSize ?? 0;

    public int freq => mFreq.value;

    public int accFs => mAccFs.value;

    public float accK => mAccFs.k;

    public int gyroFs => mGyroFs.value;

    public float gyroK => mGyroFs.k;

    public int magFs => mMagFs.value;

    public float magK => mMagFs.k;

    /// <summary>The selected type of packet; null when the model has none of the requested type.</summary>
    protected PktSizeDecode? Stream { get; init; }

    public void createParams(DeviceParams parameters)
    {
        mFreq = new ExelParam("freq", value: parameters.freq);
        mAccFs = new ExelParam("accFs", value: parameters.accFs);
        mGyroFs = new ExelParam("gyroFs", value: parameters.gyroFs);
        mOffTime = new ExelParam("offTime", value: parameters.offTime);
    }

    /// <summary>Turns the requested values into the model's register values.</summary>
    public abstract void computeParams();

    /// <summary>Writes the registers that differ, up to the first failure, and reports the sensor idle or halted.</summary>
    public void applyParams(bool keepOnSensor)
    {
        updateStatus(DevStatus.SettingUp);
        var written = false;
        var succeeded = Stream != null && mInitParams.All(param => testParam(param) || Write(param));
        if (succeeded && written && keepOnSensor)
        {
            Clock.Sleep(BeforeSaveMilliseconds);
            succeeded = saveParams();
        }

        updateStatus(succeeded ? DevStatus.Idle : DevStatus.Halted);

        bool Write(ExelParam param)
        {
            Clock.Sleep(BeforeWriteMilliseconds);
            written = true;
            return setParam(param);
        }
    }

    public void updateParams(DeviceParams parameters, bool keepOnDev)
    {
        createParams(parameters);
        computeParams();
        applyParams(keepOnDev);
    }

    public byte[]? getParam(ExelParam param) => param.data == null ? null : readBytes(btAddr, param.data.Length, param.addr);

    public bool testParam(ExelParam param) => param.data == null || (getParam(param) is { } held && held.SequenceEqual(param.data));

    public bool setParam(ExelParam param)
    {
        LogMgr.Log("Setting " + param);
        return param.data == null || writeBytes(btAddr, param.data, param.addr);
    }

    /// <summary>Makes the sensor keep its settings through a power-off.</summary>
    public bool saveParams()
    {
        LogMgr.Log("Saving parameters: " + btAddr);
        return Ask(btAddr, [.. "ff"u8], SaveMilliseconds, 1) is [Accepted];
    }

    public void startDatastream() => Command(startCommand, DevStatus.Active);

    public void stopDataStream() => Command(stopCommand, DevStatus.Idle);

    public void powerOff() => Command(powerOffCommand, DevStatus.Removed);

    public bool startCommand() => Send(btAddr, [StreamByte, StreamByte], 0);

    public virtual bool stopCommand()
    {
        Clock.Sleep(BeforeStopMilliseconds);
        Send(btAddr, [StopByte], StopMilliseconds);
        Ask(btAddr, [StopByte], StopMilliseconds, PacketsInFlight * pktSize);
        return true;
    }

    public virtual bool powerOffCommand()
    {
        Send(btAddr, Checked([.. "2222"u8]), PowerOffMilliseconds);
        return true;
    }

    protected static short Int16At(byte[] pkt, int offset) => BinaryPrimitives.ReadInt16LittleEndian(pkt.AsSpan(offset));

    /// <summary>So many 16-bit values from an offset on, each times the factor; zeros when the packet has none.</summary>
    protected static float[] Scaled(byte[] pkt, int? offset, float factor, int count = 3) =>
        [.. Enumerable.Range(0, count).Select(i => offset is { } start ? Int16At(pkt, start + 2 * i) * factor : 0)];

    protected static byte SwitchOffTime(int requested) => (byte)Math.Clamp(requested, 1, byte.MaxValue);

    // Bounded, because the caller holds the device's lock: a link that takes no write must not block its closing.
    private void Command(Func<bool> send, DevStatus done)
    {
        var sent = false;
        for (var attempt = 0; !sent && attempt < MostStartAttempts; attempt++)
        {
            sent = send();
            Clock.Sleep(CommandMilliseconds);
        }

        updateStatus(sent ? done : DevStatus.Halted);
    }

    /// <summary>A type of packet: its size with the start byte, its decoder, and the setting that selects it.</summary>
    public sealed record PktSizeDecode(int packetSize, DecodePacketCB packetCB, ExelParam exelParam);
}
