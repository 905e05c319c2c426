namespace Aldimor.Games.Cart;

// The track: laid piece by piece ahead of the cart, and scrolled past it.
public sealed partial class CartGameManager
{
    private const float trailSlotSize = 15.35f;

    /// <summary>Slots scrolled for each piece laid: a little less than a piece is long, so that no gap opens between two.</summary>
    private const float ScrollShare = 0.795f;
    private const int CountPerPiece = 2;

    public SceneObject trailsContiner = null!;
    public SceneObject cristalsContiner = null!;
    public Backdrop ground = null!;

    private List<CartTrail> trails = [];

    /// <summary>The lane on which the last piece laid is left.</summary>
    private int trailConnectionIndex;
    private int trailsCounter;

    private void SetTrails() => trails = [.. pieces.Select(piece => CartTrail.Build(piece, trailsContiner))];

    private IEnumerator SetupTrailTrack()
    {
        trailConnectionIndex = CartPiece.MiddleLane;
        TryLay(piece => piece.IsStart, slot: 0);
        TryLay(piece => piece.trailDifficulty != TrailDifficulty.HARD, slot: 1);
        trailsCounter = 1;

        // The tutorial lasts as long as the patient needs.
        while (tutorial || trailsCounter <= Goal + 1)
        {
            while (!TryLay(piece => IsAllowed(difficulty, GameLogic.stars, piece.trailDifficulty), slot: 2))
                yield return null;

            if (Rng.Shared.Range(0, 3) <= 1)
                AddCrystal(trailConnectionIndex, 2 * CartPiece.Length + CartPiece.CrystalY);
            yield return Wait.Seconds(1 / cartSpeed);
            trailsCounter += CountPerPiece;
        }
    }

    /// <summary>Whether a piece may be laid at a level with so many stars: a patient who does well gets harder pieces.</summary>
    public static bool IsAllowed(int level, int stars, TrailDifficulty piece) => (level, stars) switch
    {
        (1, _) or (2, 0) => piece != TrailDifficulty.HARD,
        (2, _) => true,
        (_, < 2) => piece != TrailDifficulty.EASY,
        _ => piece == TrailDifficulty.HARD,
    };

    /// <summary>Lays any free piece that suits and that joins the last, so many pieces ahead. False when there is none.</summary>
    private bool TryLay(Func<CartPiece, bool> suits, int slot)
    {
        var free = trails.FindAll(trail =>
            !trail.Object.IsActiveSelf && trail.Piece.entryIndex == trailConnectionIndex && suits(trail.Piece));
        if (free.Count == 0)
            return false;

        var chosen = Rng.Shared.Pick(free);
        chosen.Lay(slot * CartPiece.Length);
        trailConnectionIndex = chosen.Piece.exitIndex;
        return true;
    }

    private void AddCrystal(int lane, float y) =>
        cristalsContiner.AddChild(
            GameKit.Thing(CartActor.Crystal, CartArt.Crystals[lane <= CartPiece.MiddleLane ? 1 : 0], CartGame.CrystalOrder)
                .With(new CircleCollider(CartGame.Reach) { IsTrigger = true }).Placed(CartPiece.X(lane), y));

    private void Scroll()
    {
        var step = -Vector2.UnitY * Time.Delta * trailSlotSize * cartSpeed * ScrollShare;
        ground.Scroll += step;
        foreach (var thing in trailsContiner.Children.Concat(cristalsContiner.Children).Where(thing => thing.IsActiveSelf))
        {
            thing.Transform.Position += step.WithZ(0);
            if (thing.Transform.Position.Y < -trailSlotSize)
                thing.SetActive(false);
        }
    }
}
