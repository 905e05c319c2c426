namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by how far the sensor is tipped from lying flat.</summary>
public abstract class TippingRTLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    private const float Smoothing = 0.001f;

    [WorkerOwned]
    private Vector3 lastAcc { get; set => field = ByWorker(value); }

    /// <summary>The distance of the acceleration from that of a flat sensor, with the sign of the side that it is tipped to.</summary>
    [WorkerOwned]
    public float refDistance { get; private set => field = ByWorker(value); }

    protected override string FailureText => "EXception Catched";

    /// <param name="settled">The acceleration, smoothed over many passes.</param>
    protected abstract float Signed(float distance, Vector3 settled);

    protected override void acquireAndCompute()
    {
        game_angle = Angle(0);
        var acc = Acceleration() ?? lastAcc;
        lastAcc = Vector3.Lerp(lastAcc, acc, Smoothing);
        refDistance = Signed(Vector3.Distance(acc, Vector3.UnitZ), lastAcc);
    }
}

/// <summary>The roll of a knife, from -1 to 1.</summary>
public sealed class CutRotationRTLogic(KeltDeviceMgr devMgr) : TippingRTLogic(devMgr)
{
    protected override float Signed(float distance, Vector3 settled) => Maths.Clamp(distance * Math.Sign(settled.Y), -1, 1);
}

/// <summary>The tilt of a jug.</summary>
public sealed class PouringRTLogic(KeltDeviceMgr devMgr) : TippingRTLogic(devMgr)
{
    protected override float Signed(float distance, Vector3 settled) => distance * Math.Sign(-settled.X);
}
