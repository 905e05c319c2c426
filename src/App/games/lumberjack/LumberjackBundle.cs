namespace Aldimor.Games.Lumberjack;

public sealed class LumberjackBundle : GameBundle
{
    /// <summary>The points of a log, before the stars multiply them.</summary>
    public int scoreValue;

    /// <summary>The seconds that a bomb stays.</summary>
    public float bombWait;
    public int bombLogDamage;

    /// <summary>The log gives hints of its own during the tutorial.</summary>
    public bool hints;

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        RequireRange(bombWait, 0.5f, 10);
        RequireRange(bombLogDamage, 0, 100);
    }
}
