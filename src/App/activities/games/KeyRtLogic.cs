namespace Aldimor.Activities.Logics;

/// <summary>Steers a game by one angle.</summary>
public sealed class KeyRtLogic(KeltDeviceMgr devMgr) : GameRTLogic(devMgr)
{
    /// <summary>Degrees.</summary>
    public float lastAngle;

    protected override void acquireAndCompute() => lastAngle = game_angle = Angle(0);
}
