namespace Aldimor.Games.Flowers;

public sealed class FlowersBundle : GameBundle
{
    public int scoreValue;

    /// <summary>How long a flower is shown. It stands still for the last second.</summary>
    public float flowerGrowsInSec;

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        RequireRange(flowerGrowsInSec, 2, 8);
    }
}
