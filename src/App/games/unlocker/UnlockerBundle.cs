namespace Aldimor.Games.Unlocker;

public sealed class UnlockerBundle : GameBundle
{
    public int scoreValue;

    /// <summary>How long the pointer must have been on a number to enter it.</summary>
    public float holdSeconds;

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        RequireRange(holdSeconds, 0.1f, 3);
    }
}
