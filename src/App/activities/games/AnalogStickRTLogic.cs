/*
 * Each pass blends the newest acceleration into a running value and publishes its X and Y as the
 * direction, with small values cut to zero.
 */
namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by the direction of gravity, like a thumb stick.</summary>
public sealed class AnalogStickRTLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    private const float DeadZone = 0.07f;
    private const float Smoothing = 0.5f;

    [WorkerOwned]
    private Vector3 lastAcc { get; set => field = ByWorker(value); }

    [WorkerOwned]
    public Vector2 direction { get; private set => field = ByWorker(value); }

    protected override void internalInit()
    {
        base.internalInit();
        lastAcc = Vector3.Zero;
    }

    protected override void acquireAndCompute()
    {
        game_angle = Angle(0);
        var acc = Acceleration() ?? lastAcc;
        lastAcc = Vector3.Lerp(lastAcc, acc with { Z = -acc.Z }, Smoothing);
        // The dead zone cuts only the published copy, so lastAcc still builds up: from 0, a steady
        // X of 0.1 gives 0.05, published as 0, then 0.075, published as it is.
        direction = new Vector2(OutsideDeadZone(lastAcc.X), OutsideDeadZone(lastAcc.Y));
    }

    private static float OutsideDeadZone(float value) => Math.Abs(value) <= DeadZone ? 0 : value;
}
