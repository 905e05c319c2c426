namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by one angle.</summary>
public sealed class KeyRtLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    /// <summary>Degrees. The game clamps its own copy, and never writes this.</summary>
    [WorkerOwned]
    public float lastAngle { get; private set => field = ByWorker(value); }

    protected override void acquireAndCompute() => lastAngle = game_angle = Angle(0);
}
