namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by two angles. The first counts from where the patient was as the game began.</summary>
public sealed class FrontalPlaneMovRTLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    private const int CalibrationPasses = 50;

    // What the first passes of a set found; a reset clears them.
    [UnderLock]
    private Vector2 calibAngles { get; set => field = UnderLock(value); }

    [UnderLock]
    private int calibCounter { get; set => field = UnderLock(value); }

    /// <summary>Degrees.</summary>
    [WorkerOwned]
    public Vector2 lastAngles { get; private set => field = ByWorker(value); }

    public override void reset(int set)
    {
        lock (Shared)
        {
            base.reset(set);
            (calibCounter, calibAngles) = (0, Vector2.Zero);
        }
    }

    protected override void acquireAndCompute()
    {
        game_angle = Angle(0);
        var angles = new Vector2(game_angle, Angle(1));
        if (calibCounter < CalibrationPasses)
        {
            calibCounter++;
            calibAngles = calibAngles == Vector2.Zero ? angles : (calibAngles + angles) / 2;
        }
        else
        {
            lastAngles = angles with { X = angles.X - calibAngles.X };
        }
    }
}
