/*
 * Builds the scene of the chopping game and connects its objects. Build makes the manager and the
 * AxeAndLog first, because the Ref calls in the tree below store the collider, sprite, bomb and
 * other objects in their fields. In play the manager turns the axe, and the collider on its edge
 * sets off the trigger on the log, which AxeAndLog answers. Halves, chips, bomb and explosion
 * start inactive until AxeAndLog needs them.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Lumberjack;

/// <summary>The patient swings a woodcutter's axe at logs, and holds it still over bombs.</summary>
public sealed class LumberjackGame : GameDefinition<LumberjackBundle>
{
    /// <summary>The top of the chopping block.</summary>
    public const float BlockY = -2.9f;

    private const int AxeOrder = 1, LogOrder = 2, PieceOrder = 3;
    private const int Chips = 10;
    private const int UsualSeconds = 64;

    /// <summary>What the axe turns about.</summary>
    public static readonly Vector2 Shoulder = new(-4.2f, 0.7f);

    public override string Name => "Lumberjack";

    /// <summary>
    /// Whole division: 64 / 3 gives 21 logs. The manager's Prepare rounds down in the same way, but
    /// from the planned seconds.
    /// </summary>
    public override int GoalCount => UsualSeconds / LumberjackGameManager.SecondsPerLog;

    protected override SceneObject Build(LumberjackBundle bundle)
    {
        var game = new LumberjackGameManager();
        var wood = game.wood = new AxeAndLog
        {
            gameHandler = game,
            scoreValue = bundle.scoreValue,
            bombWait = bundle.bombWait,
            bombLogDamage = bundle.bombLogDamage,
            tutorial = bundle.hints,
            halves = [.. LumberjackArt.Halves.Select(art => Piece("half", art, mass: 2))],
            woodStack = new WoodStack { woodPileLog = () => Thing("stacked", LumberjackArt.Stacked) },
        };
        // The halves and the woodpile were made with the AxeAndLog above, and are only hung in the
        // tree here, so both sides hold the same objects. The edge is a child of the axe and
        // swings with it; its tag is what OnTriggerEnter looks for.
        return Assemble(game, new LumberjackTutorial(game),
            View(LumberjackArt.Clearing).Ref(out wood.background),
            Thing("axe", LumberjackArt.Axe, AxeOrder,
                    new SceneObject("edge") { Tag = AxeAndLog.AxeTag }.Placed(4.6f, -0.85f)
                        .With(new CircleCollider(0.15f)).Ref(out wood.axeCollider))
                .With(new RigidBody { IsKinematic = true })
                .Placed(Shoulder.X, Shoulder.Y).Turned(LumberjackGameManager.RaisedDegrees).Ref(out game.axe),
            Thing("log", LumberjackArt.Logs[0], LogOrder,
                    new SceneObject("halves", wood.halves),
                    new SceneObject("wood_parts", Enumerable.Range(0, Chips).Select(Chip)).Placed(0, 1.8f).Ref(out wood.wood_parts),
                    Thing("bomb_4", LumberjackArt.Bomb, LogOrder).Inactive().Ref(out wood.bomb),
                    Thing("explosion", LumberjackArt.Explosion, PieceOrder).Placed(0, 1.2f).Inactive().Ref(out wood.explosion))
                .With(wood, new BoxCollider(1.7f, 0.5f) { IsTrigger = true })
                .Placed(0.2f, BlockY).Ref(out wood.sprite).Ref(out wood.boxCollider),
            new SceneObject("woodStack").With(wood.woodStack).Placed(4.6f, -4.2f),
            Overlay(Kit.Heading("tutorialText").At(Anchor.Bottom, 0, Sizes.Gap).Ref(out wood.tutorialText)));
    }

    protected override void PaintPicture(SKCanvas canvas) => canvas.Placed(5.8f, 0.2f, scale: 0.75f, paint: () =>
    {
        // Both pictures are 16 wide and share one forest, so this copy carries the scene on to the
        // left of the clearing.
        LumberjackArt.Forest.Paint(canvas, x: -16);
        LumberjackArt.Clearing.Paint(canvas);
        canvas.Placed(Shoulder.X, Shoulder.Y, degrees: 12, paint: () => LumberjackArt.Axe.Paint(canvas));
        LumberjackArt.Logs[1].Paint(canvas, 0.2f, BlockY);
    });

    /// <summary>
    /// Indexes 0 to 4 become "chip" and fly at each hit; 5 to 9 become "chip_full", which
    /// SetWoodParticles adds when the log breaks. The suffix must stay at the end of the name.
    /// </summary>
    private static SceneObject Chip(int index) => Piece(index < Chips / 2 ? "chip" : "chip_" + AxeAndLog.FullChip, LumberjackArt.Chip, 1);

    /// <summary>
    /// Throw requires the RigidBody given here, and switches the piece on.
    /// </summary>
    private static SceneObject Piece(string name, Art art, float mass) =>
        Thing(name, art, PieceOrder).With(new RigidBody { Mass = mass, GravityScale = 2 }).Inactive();
}
