/*
 * Builds the scene of the drawbridge game and holds the measures that its pictures and rules
 * share. Build creates the handler, the chain and the spawner, then assembles the objects and
 * fills in the references between them. In play the handler moves the target of the tie rod, the
 * chain is given both the rod and the bridge's joint, and the spawner adds walkers that end in one
 * of two triggers, the moat or the gate. PaintPicture shows the same pictures without any physics.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Drawbridge;

/// <summary>Friends and enemies march on a castle, and the patient works its drawbridge.</summary>
public sealed class DrawbridgeGame : GameDefinition<DrawbridgeBundle>
{
    public const float ViewWidth = 28, ViewHeight = 17.5f, CameraY = -3.4f;
    public const float GroundY = -5, WaterY = -9.6f;
    /// <summary>
    /// The moat is open from BankX to 4.4, just right of the hinge. The bridge reaches from 4 to
    /// -3, so its tip lies over the ledge, which spans -3.05 to -2.6.
    /// </summary>
    public const float BankX = -3.05f, HingeX = 4, GateX = 6.4f, RodX = 11.6f;
    public const float BridgeLength = 7, BridgeThickness = 0.4f;
    public const float WalkerRadius = 0.6f;

    /// <summary>
    /// Walkers have the lowest order, so that the water and the castle cover them.
    /// </summary>
    private const int WalkerOrder = 1, BridgeOrder = 2, FrontOrder = 3, ChainOrder = 4, RodOrder = 5;
    /// <summary>
    /// The view ends at -14, so a walker of radius 0.6 starts out of sight at -15, yet on the left
    /// ground, which reaches back to -23.05.
    /// </summary>
    private const float SpawnX = -15, GroundLength = 20, GroundDepth = 10, LedgeWidth = 0.45f;

    /// <summary>The rod's own y is measured from here, so that its travel passes both marks of the tutorial.</summary>
    private const float RodParentY = -1;

    public static readonly Vector2 Pulley = new(4.4f, 2.2f);

    public override string Name => "Drawbridge";

    public override int GoalCount => 5;

    protected override SceneObject Build(DrawbridgeBundle bundle)
    {
        var game = new DrawbridgeGameHandler();
        var chain = new BridgeChain();
        // The spawner has to exist before the scene is assembled, which reads it from the handler.
        // Its entries are functions because each walker needs an object of its own, which is
        // destroyed once judged.
        game.spawner = new Spawner
        {
            gameHandler = game,
            Spawnable =
            [
                () => Walker(BowMan.Enemy, DrawbridgeArt.Enemy, bundle),
                () => Walker(BowMan.Friend, DrawbridgeArt.Friend, bundle),
            ],
        };
        return Assemble(game, new DrawbridgeTutorial(game),
            View(DrawbridgeArt.Land, ViewHeight / 2).Placed(0, CameraY, -CameraDistance),
            Ground(BankX - GroundLength / 2, GroundY, GroundLength),
            Ground(BankX + LedgeWidth / 2, GroundY - BridgeThickness, LedgeWidth),
            Ground(HingeX + BridgeThickness + GroundLength / 2, GroundY, GroundLength),
            new SceneObject("spawner").With(game.spawner).Placed(SpawnX, GroundY + WalkerRadius),
            Bridge(game).Ref(out chain.joint),
            Thing("castle", DrawbridgeArt.Keep, FrontOrder),
            Thing("water", DrawbridgeArt.Water, FrontOrder),
            new SceneObject("winch", TieRod().Ref(out game.tieRod).Ref(out chain.rod)).Placed(RodX, RodParentY),
            new SceneObject("chain").With(chain, new WorldLine { Color = DrawbridgeArt.Iron, Width = 0.16f, Order = ChainOrder }),
            new SceneObject("moat").Placed(0, WaterY).With(
                new checkFall { gameHandler = game, points = bundle.points, fall = true },
                new BoxCollider(ViewWidth, 1) { IsTrigger = true }),
            new SceneObject("gate").Placed(GateX, GroundY + ViewHeight / 2).With(
                new checkFall { gameHandler = game, points = bundle.points }, new BoxCollider(1, ViewHeight) { IsTrigger = true }));
    }

    /// <summary>
    /// A world y becomes 2 + 0.6y, which brings the camera's height of -3.4 to -0.04, about the
    /// middle.
    /// </summary>
    protected override void PaintPicture(SKCanvas canvas) => canvas.Placed(0, 2, scale: 0.6f, paint: () =>
    {
        DrawbridgeArt.Land.Paint(canvas, y: CameraY);
        DrawbridgeArt.Bridge.Paint(canvas, HingeX, GroundY - BridgeThickness / 2);
        DrawbridgeArt.Keep.Paint(canvas);
        DrawbridgeArt.Friend[0].Paint(canvas, 0, GroundY + WalkerRadius);
        DrawbridgeArt.Enemy[0].Paint(canvas, -7, GroundY + WalkerRadius);
    });

    /// <summary>
    /// Placed by its upper surface: a top of -5 puts the centre of the box, 10 deep, at -10.
    /// </summary>
    private static SceneObject Ground(float x, float top, float width) =>
        new SceneObject(BridgeActor.Terrain).With(new BoxCollider(width, GroundDepth)).Placed(x, top - GroundDepth / 2);

    /// <summary>
    /// The object's origin is the hinge, so the collider is shifted left by half the length, and
    /// the chain holds the free end at -BridgeLength.
    /// </summary>
    private static SceneObject Bridge(MiniGame game) =>
        Thing("bridge", DrawbridgeArt.Bridge, BridgeOrder).Placed(HingeX, GroundY - BridgeThickness / 2).With(
            new RigidBody { Mass = 30, GravityScale = 2.5f, AngularDrag = 1 },
            new BoxCollider(BridgeLength, BridgeThickness) { Offset = new Vector2(-BridgeLength / 2, 0) },
            new HingeJoint { Limits = (-80, 2) },
            new ChainJoint { Anchor = new Vector2(-BridgeLength, 0), ConnectedAnchor = Pulley },
            new BridgeActor { effects = game.Effects });

    /// <summary>
    /// The position is local to the winch but the target is in world coordinates: -2 and -3 are the
    /// same height. Without gravity the rod hangs still at its target.
    /// </summary>
    private static SceneObject TieRod() =>
        Thing("tieRod", DrawbridgeArt.Rod, RodOrder).Placed(0, DrawbridgeGameHandler.RodTopY - RodParentY).With(
            new RigidBody { NeverTurns = true, GravityScale = 0 },
            new TargetJoint { Target = new Vector2(RodX, DrawbridgeGameHandler.RodTopY) });

    /// <summary>
    /// The origin is the collider's centre, hence the shadow one radius lower. The tag decides in
    /// checkFall whether the walker's end wins or loses points.
    /// </summary>
    private static SceneObject Walker(string tag, Art[] poses, DrawbridgeBundle bundle)
    {
        var walker = new BowMan { speed = bundle.walkerSpeed, poses = poses };
        var figure = Thing("figure", poses[0], WalkerOrder).Ref(out walker.figure);
        var shadow = Thing("shadow", DrawbridgeArt.Shadow, WalkerOrder).Placed(0, -WalkerRadius).Ref(out walker.shadow);
        return new SceneObject("walker", shadow, figure) { Tag = tag }
            .With(walker, new RigidBody { NeverTurns = true, GravityScale = 1.5f }, new CircleCollider(WalkerRadius) { Friction = 0 });
    }
}
