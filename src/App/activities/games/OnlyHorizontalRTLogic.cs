namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by a turn in notches, like a rotary switch.</summary>
public sealed class OnlyHorizontalRTLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    private const float NotchDegrees = 12;
    private const float LastNotchDegrees = 167;
    private const float Inertia = 0.01f;

    /// <summary>Degrees, against the measured direction.</summary>
    [WorkerOwned]
    public float lastHorizontal { get; private set => field = ByWorker(value); }

    protected override void internalInit()
    {
        base.internalInit();
        lastHorizontal = 0;
    }

    protected override void acquireAndCompute()
    {
        game_angle = Angle(0);
        var notched = -NotchDegrees * MathF.Truncate(Maths.Lerp(game_angle, lastHorizontal, Inertia) / NotchDegrees);
        lastHorizontal = Math.Abs(notched) > LastNotchDegrees ? 180 : notched;
    }
}
