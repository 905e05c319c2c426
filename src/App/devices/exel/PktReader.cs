using Aldimor.Vorn.Devices.Exel;

namespace Aldimor.Vorn.Devices;

/// <summary>
/// Reads an Exel sensor's stream on a worker: it hands on whole packets, keeps the link alive, and finds its place again.
/// </summary>
public sealed class PktReader
{
    /// <summary>The first byte of every packet.</summary>
    public const byte START_B = 0x20;

    private const int PacketsSearched = 5;

    private static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(2.7);

    private readonly string mBtAddr;
    private readonly int mPktSize;
    private readonly InputDevice.NewPacketCB mNewPkt;
    private readonly InputDevice.UpdateStatusCB mUpdateStatus;
    private readonly Worker worker;

    /// <summary>Starts reading at once.</summary>
    public PktReader(ExelSensor sensor, InputDevice.NewPacketCB newPktCB, InputDevice.UpdateStatusCB updateStatusCB)
    {
        (mBtAddr, mPktSize, mNewPkt, mUpdateStatus) = (sensor.btAddr, sensor.pktSize, newPktCB, updateStatusCB);
        worker = Clock.StartWorker(nameof(PktReader), run);
    }

    /// <summary>The worker ends after the read that is under way.</summary>
    public void stop() => worker.RequestStop();

    /// <summary>Drops bytes up to the next packet's start.</summary>
    public bool allign() => VornLib.instance.BTAllign(mBtAddr, START_B, PacketsSearched * mPktSize, mPktSize);

    private void run(Worker self)
    {
        var lastKeepAlive = Clock.Elapsed;
        while (!self.StopRequested)
        {
            if (Clock.Elapsed - lastKeepAlive > KeepAliveInterval)
            {
                lastKeepAlive = Clock.Elapsed;
                VornLib.instance.BTWrite(mBtAddr, [ExelSensor.StreamByte], skip: false);
            }

            var packet = VornLib.instance.BTRead(mBtAddr, mPktSize);
            if (self.StopRequested)
                return;

            // A dead link may answer at once, for ever.
            if (packet?.Length != mPktSize)
                Clock.Sleep(1);
            else if (packet[0] == START_B)
                mNewPkt(packet);
            else
                Recover(self);
        }
    }

    private void Recover(Worker self)
    {
        mUpdateStatus(DevStatus.Recovering);
        if (allign() && !self.StopRequested)
            mUpdateStatus(DevStatus.Active);
    }
}
