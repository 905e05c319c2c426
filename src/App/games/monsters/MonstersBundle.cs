/*
 * Carries the hunt's points per find and the ghost's speed to Build; Validate demands a range for
 * each.
 */
namespace Aldimor.Games.Monsters;

public sealed class MonstersBundle : GameBundle
{
    public int scoreValue;

    /// <summary>Units a second.</summary>
    public float ghostSpeed;

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        RequireRange(ghostSpeed, 0.1f, 10);
    }
}
