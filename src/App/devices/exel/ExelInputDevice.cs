using Aldimor.Vorn.Devices.Exel;

namespace Aldimor.Vorn.Devices;

/// <summary>
/// An Exel sensor over classic Bluetooth. Every command returns at once and does its work on a worker of its own; all but the
/// initialisation take turns. The plugin's callbacks change the state from the main thread meanwhile.
/// </summary>
public sealed class ExelInputDevice(string identifier, DeviceParams parameters, KeltDeviceMgr.OpenDevCB mOpenCB)
    : InputDevice(identifier, parameters)
{
    private const int PollMilliseconds = 250, SettleMilliseconds = 500, DisconnectMilliseconds = 100;
    private const int IdentifiedMilliseconds = 300, RecoveryMilliseconds = 900, AfterCommandMilliseconds = 200;

    private static readonly TimeSpan ConnectionPatience = TimeSpan.FromSeconds(5);

    private readonly Gate mCmdLock = new();
    private PktReader? mPktReader;

    /// <summary>How often an initialisation has ended in a halt. Only the first is tried again.</summary>
    private int mCurrInit;

    /// <summary>Null until the device has been identified.</summary>
    public ExelSensor? sensor { get; private set; }

    private bool HasGivenUp => status is DevStatus.Halted or DevStatus.NotConnected or DevStatus.Removed;

    public override void init() => Clock.StartWorker("Exel init", initCB);

    public override void resume() => threadedCmdStart("resume", resumeCB);

    public override void pause() => threadedCmdStart("pause", pauseCB);

    public override void close() => threadedCmdStart("close", closeCB);

    public override void powerOff() => threadedCmdStart("power off", powerOffCB);

    public override void updateParams(DeviceParams parameters, bool save) =>
        threadedCmdStart("update", () => updateParamsCB(parameters, save));

    public override void dispose() => mPktReader?.stop();

    public override void Restart()
    {
    }

    public override void newPktCB(byte[] pkt)
    {
        if (sensor?.decodePktCB is not { } decode)
            return;
        currPacket = decode(pkt);
        measure.update(currPacket);
    }

    private void threadedCmdStart(string name, Action command) => Clock.StartWorker("Exel " + name, () =>
    {
        using (mCmdLock.Enter())
            command();
    });

    private void initCB()
    {
        Pair();
        if (!HasGivenUp && !Connect())
        {
            init();
            return;
        }

        Clock.Sleep(SettleMilliseconds);
        if (!HasGivenUp)
            sensor = ExelSensor.eSensorFactory(identifier, Report, mParams);

        // Before the pause, since the device already says that it is idle, and may be told to stream.
        if (!HasGivenUp)
            createMeasure();
        Clock.Sleep(IdentifiedMilliseconds);
        if (status == DevStatus.Halted)
            RecoverOrGiveUp();
    }

    /// <summary>A device that was closed meanwhile stays closed.</summary>
    private void Report(DevStatus reached)
    {
        if (status != DevStatus.Removed)
            updateStatus(reached);
    }

    private void Pair()
    {
        Report(DevStatus.Initializing);
        if (status == DevStatus.Initializing)
            VornLib.instance.BTPair(identifier);
        while (status == DevStatus.Initializing)
            Clock.Sleep(PollMilliseconds);
        Clock.Sleep(SettleMilliseconds);
    }

    /// <summary>False when the plugin did not answer in time.</summary>
    private bool Connect()
    {
        updateStatus(DevStatus.Opening);
        VornLib.instance.BTConnect(identifier);
        var start = Clock.Elapsed;
        while (status == DevStatus.Opening && Clock.Elapsed - start <= ConnectionPatience)
            Clock.Sleep(PollMilliseconds);
        if (status != DevStatus.Opening)
            return true;

        VornLib.instance.BTDisconnect(identifier);
        Clock.Sleep(DisconnectMilliseconds);
        return false;
    }

    private void createMeasure()
    {
        if (sensor != null)
            measure = AbsMeasure.mFactory(sensor.type, mParams)!;
    }

    private void RecoverOrGiveUp()
    {
        Clock.Sleep(RecoveryMilliseconds);
        if (++mCurrInit == 1)
        {
            init();
            return;
        }

        Report(DevStatus.NotConnected);
        mOpenCB(identifier, DevStatus.NotConnected);
    }

    private void resumeCB()
    {
        if (HasGivenUp || sensor == null)
            return;

        // Two readers would each get half of the packets.
        mPktReader?.stop();
        sensor.startDatastream();
        if (status != DevStatus.Halted)
            mPktReader = new PktReader(sensor, newPktCB, Report);
    }

    private void pauseCB()
    {
        if (status == DevStatus.Halted || mPktReader == null)
            return;

        mPktReader.stop();
        sensor?.stopDataStream();
        measure.resetStream();
        measure.reset();
    }

    private void closeCB()
    {
        VornLib.instance.BTDisconnect(identifier);
        updateStatus(DevStatus.Removed);
        mPktReader?.stop();
    }

    private void powerOffCB()
    {
        sensor?.powerOff();
        Clock.Sleep(AfterCommandMilliseconds);
    }

    /// <summary>The type of packet, and with it the measure, stays as it was.</summary>
    private void updateParamsCB(DeviceParams parameters, bool save)
    {
        mParams = parameters;
        sensor?.updateParams(parameters, save);
        Clock.Sleep(AfterCommandMilliseconds);
    }
}
