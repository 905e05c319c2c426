namespace Aldimor.Vorn.Devices;

/// <summary>
/// An open sensor: its address, its settings, its state and its measure. A device ignores the commands it has no use for.
/// </summary>
public abstract class InputDevice
{
    private const float StillTickSeconds = 0.01f;
    private const int StillTicksPerSecond = 100;
    private const int MostStillTicks = 500;

    private volatile DevStatus mStatus;
    private CalibParams? lastCalibration;
    private Routine? stillCheck;
    private Worker? calibration;

    protected InputDevice(string identifier, DeviceParams parameters)
    {
        this.identifier = identifier;
        mParams = parameters;
        updateStatus(DevStatus.Created);
    }

    public delegate void UpdateStatusCB(DevStatus status);

    public delegate void NewPacketCB(byte[] pkt);

    public enum DeviceType { EXEL_S3, EXEL_BOARD, QUIB, XSENS }

    /// <summary>The Bluetooth address, as the device was opened with it.</summary>
    public string identifier { get; }

    /// <summary>The last sample of a device that reads its own stream. A BLE device keeps it in its polling component.</summary>
    public Packet? currPacket { get; protected set; }

    /// <summary>There from the moment the device knows its sensor: for a BLE device, after <see cref="init"/>.</summary>
    public AbsMeasure measure { get; protected set; } = null!;

    public DevStatus status => mStatus;

    /// <summary>The calibration under way, from the wait for stillness to its last event.</summary>
    public CalibParams? Calibrating => stillCheck is { IsDone: false } || calibration is { IsAlive: true } ? lastCalibration : null;

    protected DeviceParams mParams { get; set; }

    /// <summary>The device class of the parameters' vendor; null for an unknown one.</summary>
    /// <param name="openCB">For a device that can give up on its connection.</param>
    public static InputDevice? iDeviceFactory(string identifier, DeviceParams parameters, KeltDeviceMgr.OpenDevCB openCB) =>
        parameters.vendor switch
        {
            KeltDeviceMgr.DeviceVendors.EXEL => new ExelInputDevice(identifier, parameters, openCB),
            KeltDeviceMgr.DeviceVendors.QUIB => new QuibInputDevice(identifier, parameters),
            KeltDeviceMgr.DeviceVendors.ALDIMOR => new KeltInputDevice(identifier, parameters),
            KeltDeviceMgr.DeviceVendors.XSENS => new XSensInputDevice(identifier, parameters),
            _ => null,
        };

    /// <summary>Begins to connect.</summary>
    public abstract void init();

    /// <summary>Starts the data stream.</summary>
    public virtual void resume() { }

    public virtual void updateParams(DeviceParams parameters, bool save) { }

    public virtual void pause() { }

    public virtual void close() { }

    public virtual void powerOff() { }

    public virtual void dispose() { }

    /// <summary>Takes a raw packet from the device's reader.</summary>
    public virtual void newPktCB(byte[] pkt) { }

    /// <summary>Takes up reading again.</summary>
    public abstract void Restart();

    /// <summary>In percent; 0 when unknown.</summary>
    public virtual int GetBattery() => 0;

    public void updateStatus(DevStatus status)
    {
        if (!Enum.IsDefined(status))
            return;

        mStatus = status;
        LogMgr.Log($"{status.Description()} {identifier}");
    }

    public bool isInStatus(DevStatus status) => mStatus == status;

    /// <summary>
    /// Waits for the patient to keep still, then calibrates on a worker. Leaving the session's scene before that calls it off.
    /// </summary>
    public void calibrate(CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb) => Calibrate(Base.instance, calibParams, calCb);

    public void removeCalibration(string keyID) => measure?.removeCalibration(keyID);

    /// <param name="host">Runs the wait for stillness, which ends with it.</param>
    internal void Calibrate(Behaviour host, CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb)
    {
        lastCalibration = calibParams;
        stillCheck = host.StartRoutine(CheckStillPosition(calibParams, calCb));
    }

    /// <summary>Only a fall of w, x or y counts as movement.</summary>
    private static bool HasMoved(float[] before, float[] now)
    {
        var falls = before.Zip(now, (then, current) => then - current).Take(3).Where(fall => fall > DataLogicValue.still_check).ToList();
        falls.ForEach(fall => Log.Info($"Still Faliure for: {fall}"));
        return falls.Count > 0;
    }

    /// <summary>A patient who cannot keep still is calibrated all the same, once the ticks run out.</summary>
    private IEnumerator CheckStillPosition(CalibParams calibParams, KeltDeviceMgr.CalibDevCB calCb)
    {
        var before = Orientation();
        yield return Wait.Seconds(DataLogicValue.seconds_before_still);

        for (int still = 0, tick = 0; still < DataLogicValue.seconds_still * StillTicksPerSecond && tick < MostStillTicks; still++, tick++)
        {
            var now = Orientation();
            if (HasMoved(before, now))
                still = 0;
            before = now;
            yield return Wait.Seconds(StillTickSeconds);
        }

        calibration = Clock.StartWorker("Calibration", () => measure.calibrate(identifier, mParams.code, calibParams, calCb));

        float[] Orientation() => measure.lastPacket?.quat ?? [];
    }
}
