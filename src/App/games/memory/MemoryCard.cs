namespace Aldimor.Games.Memory;

/// <summary>A card, one unit a side before it is scaled. It turns about its upright axis, always the same way round.</summary>
public sealed class MemoryCard : Behaviour
{
    public const string InPlayTag = "targetMonster", FoundTag = "Finish";

    private const float FaceUpDegrees = 180, FullTurnDegrees = 360;
    private const float FoundGrowth = 0.1f;
    private const float Thickness = 0.02f;

    /// <summary>The number that it shares with its twin.</summary>
    public int cardIndex;

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed = 1;
    public SceneObject lightEvidence = null!;

    /// <summary>1 while it turns face up, -1 while it turns face down, else 0.</summary>
    public int flipping;

    private SceneObject cover = null!;
    private SceneObject picture = null!;

    /// <summary>How far it has turned from face down.</summary>
    public float Degrees { get; private set; }

    public static SceneObject Build(float rotationSpeed)
    {
        var card = new MemoryCard { RotationSpeed = rotationSpeed };
        var thing = new SceneObject("card",
            GameKit.Thing("cover", MemoryArt.Cover, MemoryGame.CardOrder).Ref(out card.cover),
            GameKit.Thing("back", null, MemoryGame.CardOrder).Inactive().Ref(out card.picture),
            GameKit.Thing("light", MemoryArt.Found, MemoryGame.LightOrder).Inactive().Ref(out card.lightEvidence));

        // These two are seen from behind, and would show mirrored.
        card.picture.Transform.LocalRotation = card.lightEvidence.Transform.LocalRotation = Rotation.Euler(0, FaceUpDegrees, 0);
        thing.Tag = InPlayTag;
        return thing.With(card, new CuboidCollider(MemoryArt.CardSide, MemoryArt.CardSide, Thickness));
    }

    public void Deal(int pair, Art face)
    {
        cardIndex = pair;
        picture.Require<WorldSprite>().Art = face;
    }

    public int Flip()
    {
        flipping = 1;
        return cardIndex;
    }

    public void UnFlip() => flipping = -1;

    /// <summary>Marks it as found, which takes it out of play.</summary>
    public void Evidentiate()
    {
        Transform.LocalScale += new Vector3(FoundGrowth, FoundGrowth, 0);
        lightEvidence.SetActive(true);
        Object.Tag = FoundTag;
    }

    protected override void OnUpdate()
    {
        if (flipping == 0)
            return;

        var end = flipping > 0 ? FaceUpDegrees : FullTurnDegrees;
        Degrees = Maths.MoveTowards(Degrees, end, RotationSpeed * Time.Delta);
        if (Degrees == end)
            (Degrees, flipping) = (end % FullTurnDegrees, 0);

        Transform.LocalRotation = Rotation.Euler(0, Degrees, 0);
        var showsFace = Math.Abs(Degrees - FaceUpDegrees) < FaceUpDegrees / 2;
        picture.SetActive(showsFace);
        cover.SetActive(!showsFace);
    }
}
