namespace Aldimor.Games.Balls;

public sealed class BallsBundle : GameBundle
{
    public int scoreValue;

    /// <summary>The heavier a ball, the slower it leaves its chute.</summary>
    public float ballMass;
    public float gravityScale;

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        RequireRange(ballMass, 1, 10);
        RequireRange(gravityScale, 0.05f, 1);
    }
}
