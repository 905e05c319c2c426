namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by one angle.</summary>
public sealed class KeyRtLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    /// <summary>Degrees, as the sensor gives them. A game that limits the angle clamps a copy of its own.</summary>
    [WorkerOwned]
    public float lastAngle { get; private set => field = ByWorker(value); }

    protected override void acquireAndCompute() => lastAngle = game_angle = Angle(0);
}
