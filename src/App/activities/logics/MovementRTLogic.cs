namespace Aldimor.Activities.Logics;

/// <summary>
/// The measures of an exercise that asks only for movement. No plan prescribes one at present, so it has no concrete kind.
/// </summary>
public abstract class MovementRTLogic(KeltDeviceMgr devMgr) : RealTimeLogic(devMgr)
{
    private const float MovementsPerSecond = 0.8f;

    public override float Xp => 0;

    public override int movDone => (int)(movementAccumulator / mActivity.freq * MovementsPerSecond);

    /// <summary>Whether most of the samples showed movement.</summary>
    public bool hasMoved => movementAccumulator > sampleCounter * 0.5f;

    [WorkerOwned]
    protected int sampleCounter { get; set => field = ByWorker(value); }

    /// <summary>The samples that showed movement.</summary>
    [WorkerOwned]
    protected float movementAccumulator { get; set => field = ByWorker(value); }
}
