namespace Aldimor.Games;

/// <summary>A game that is steered by two joint angles: x across the screen, y up and down.</summary>
public abstract class TwoAngleGame : MiniGame
{
    public FrontalPlaneMovRTLogic logic => (FrontalPlaneMovRTLogic)RtLogic;

    /// <summary>What to multiply a vertical displacement by: -1 with the glass, which tips the other way.</summary>
    public float VerticalSign => GameLogic.currentGame?.smartObject == "Glass" ? -1 : 1;

    /// <summary>The angles in degrees, each no further from 0 than the limit.</summary>
    protected Vector2 AnglesWithin(float limit) => Vector2.Clamp(logic.lastAngles, new Vector2(-limit), new Vector2(limit));
}
