namespace Aldimor.Games.Clawcrane;

public sealed class ClawcraneBundle : GameBundle
{
    /// <summary>In square units: more than the toys of any level can keep the target away from.</summary>
    private const float LeastArea = 90;

    /// <summary>Units a second for each degree.</summary>
    public float moveSpeed;
    public int scoreValue;

    /// <summary>The captures after which the number of toys may step up; 0 for never.</summary>
    public int repetitionIdeal;

    /// <summary>Where the toys lie: the least and the greatest value.</summary>
    public float[] xLimits = [], yLimits = [];

    public override void Validate()
    {
        RequireRange(moveSpeed, 0.05f, 1);
        RequireRange(scoreValue, 1, 1000);
        RequireRange(repetitionIdeal, 0, 1000);
        Require(xLimits is [_, _] && yLimits is [_, _], "Limits come in pairs.");

        var (least, most) = (ClawcraneGameManager.SightMin, ClawcraneGameManager.SightMax);
        RequireRange(xLimits[0], least.X, xLimits[1]);
        RequireRange(xLimits[1], xLimits[0], most.X);
        RequireRange(yLimits[0], least.Y, yLimits[1]);
        RequireRange(yLimits[1], yLimits[0], most.Y);
        Require((xLimits[1] - xLimits[0]) * (yLimits[1] - yLimits[0]) >= LeastArea, "The field has no room for the toys.");
    }
}
