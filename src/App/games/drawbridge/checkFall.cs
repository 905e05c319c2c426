namespace Aldimor.Games.Drawbridge;

/// <summary>A trigger that judges walkers: in the moat, where enemies belong, or in the gate, where friends do.</summary>
public sealed class checkFall : ContactBehaviour
{
    /// <summary>By then the walker is out of sight, under the water or behind the wall.</summary>
    private const float VanishSeconds = 1.5f;

    public required DrawbridgeGameHandler gameHandler;
    public required int points;

    /// <summary>It is the moat.</summary>
    public bool fall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<BowMan>() is not { IsJudged: false } walker)
            return;

        walker.IsJudged = true;
        walker.IsFalling = fall;
        var where = other.Transform.Position;
        gameHandler.AddPoints(fall == (other.Tag == BowMan.Enemy) ? points : -points, where);
        other.Object.Destroy(VanishSeconds);
        if (!fall)
            return;

        gameHandler.Effects.Play(DrawbridgeSounds.Splash);
        gameHandler.Effects.Throw(where with { Y = DrawbridgeGame.WaterY }, DrawbridgeArt.Splash());
    }
}
