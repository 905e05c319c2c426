namespace Aldimor.Activities.Logics;

/// <summary>Publishes what a game steers by, after every pass. It counts and scores nothing, and a reset keeps what it published.</summary>
public abstract class GameRTLogic(KeltDeviceMgr devMgr) : RealTimeLogic(devMgr)
{
    public override float Xp => 0;

    protected override int PauseMilliseconds => ShortPauseMilliseconds;

    /// <summary>What the warning about a failed pass begins with.</summary>
    protected virtual string FailureText => "Exception Catched";

    public override void reset(int set)
    {
        lock (Shared)
            (quality, score, time) = (0, 0, 0);
    }

    /// <summary>A game goes on with what was last published, so a lost sensor is only a warning.</summary>
    protected override void PassFailed(Exception exception) => Log.Warning($"{FailureText} {exception.Message}");

    /// <summary>The angle of the game's first or second data parameter.</summary>
    protected float Angle(int index) => acquireAngle(mActivity.dataParams[index]);

    /// <summary>Null until the sensor has sent a packet.</summary>
    protected Vector3? Acceleration() =>
        ConfiguredSensor is { } sensor && devMgr.device(sensor)?.measure?.lastPacket is { } packet ? new Vector3(packet.acc) : null;
}
