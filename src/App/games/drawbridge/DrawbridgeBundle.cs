namespace Aldimor.Games.Drawbridge;

public sealed class DrawbridgeBundle : GameBundle
{
    /// <summary>Units a second.</summary>
    public float walkerSpeed;

    /// <summary>What a walker wins or loses.</summary>
    public int points;

    public override void Validate()
    {
        RequireRange(walkerSpeed, 2, 10);
        RequireRange(points, 1, 1000);
    }
}
