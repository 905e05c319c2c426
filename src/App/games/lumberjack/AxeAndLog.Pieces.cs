/*
 * Throws the halves and chips of a struck log as rigid bodies and clears the chips away. HitWood
 * starts SetWoodParticles on every hit, but calls ThrowHalves only on the one that breaks the log;
 * both go through Throw. Chips are hidden here once their time is up, while the halves lie until
 * resetWood hides them.
 */
namespace Aldimor.Games.Lumberjack;

// The halves and chips that fly from a log.
public sealed partial class AxeAndLog
{
    /// <summary>Ends the name of a chip that flies only when the log breaks.</summary>
    public const string FullChip = "full";

    private const float ChipSeconds = 1;

    private static readonly Vector3[] HalfPlaces = [new(-0.42f, 0.09f, 0), new(0.4f, 0.26f, 0.42f)];

    /// <summary>Left, right.</summary>
    public SceneObject[] halves = [];
    public SceneObject wood_parts = null!;

    private static void Throw(SceneObject piece, Vector3 from, Vector2 impulse, float twist)
    {
        // A chip may still be flying from the last hit, so it goes back to its start before it is
        // pushed again.
        piece.SetActive(false);
        piece.Placed(from.X, from.Y, from.Z).Turned(0).SetActive(true);
        var body = piece.Require<RigidBody>();
        body.AddImpulse(impulse);
        body.AddAngularImpulse(twist);
    }

    private void ThrowHalves()
    {
        var rng = Rng.Shared;
        foreach (var (half, place) in halves.Zip(HalfPlaces))
        {
            // The left half, at X -0.42, gets side -1: pushed 8 to 20 leftwards, with a twist of
            // the opposite sign.
            var side = Math.Sign(place.X);
            Throw(half, place, new Vector2(side * rng.Range(8f, 20), rng.Range(3f, 9)), -side * rng.Value());
        }
    }

    private IEnumerator SetWoodParticles(bool full)
    {
        var rng = Rng.Shared;
        foreach (var chip in wood_parts.Children.Where(chip => full || !chip.Name.EndsWith(FullChip, StringComparison.Ordinal)))
            Throw(chip, Vector3.Zero, new Vector2(rng.Range(-5f, 5), rng.Range(0f, 10)), rng.Range(-10f, 10));
        yield return Wait.Seconds(ChipSeconds);
        if (full)
            woodStack.AddWood(1);
        HideChips();
    }

    private void HideChips()
    {
        foreach (var chip in wood_parts.Children)
            chip.SetActive(false);
    }
}
