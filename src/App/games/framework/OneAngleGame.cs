namespace Aldimor.Games;

/// <summary>A game that is steered by one joint angle.</summary>
public abstract class OneAngleGame : MiniGame
{
    public KeyRtLogic logic => (KeyRtLogic)RtLogic;

    /// <summary>The angle in degrees, no further from 0 than the limit.</summary>
    protected float AngleWithin(float limit) => Maths.Clamp(logic.lastAngle, -limit, limit);
}
