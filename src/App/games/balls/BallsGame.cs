/*
 * Builds the scene of the ball game and paints its still picture. Build makes the manager first,
 * then the checkers that report through its effects, then the scene around them, where Ref fills
 * the fields through which manager and checkers drive the divider, marks and signs. In play the
 * manager calls the ball templates, and the balls drop from a chute past the divider at the origin
 * into a basket's trigger. BallsArt uses the same constants, so a change of measure here moves
 * both what is painted and what collides.
 */
using Aldimor.MobileApplication.Logics.Sounds;
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Balls;

/// <summary>Balls drop onto a plank, and the patient tilts it towards the basket that wants them.</summary>
public sealed class BallsGame : GameDefinition<BallsBundle>
{
    public const float BallRadius = 0.42f;
    public const float DividerLength = 3, DividerThickness = 0.24f;
    /// <summary>
    /// The rim is 1 above BasketY, at the top of the basket's art. A basket's trigger reaches from
    /// FloorY up to -3.3, so a ball of 0.84 across that touches it is already wholly below the rim.
    /// </summary>
    public const float BasketWidth = 3.2f, RimY = -2.4f, BasketY = -3.4f, FloorY = -4.5f;
    public const float ChuteX = 0.7f, ChuteY = 3.3f;
    /// <summary>
    /// With a half height of 5 the view ends at -4.4, just above the floor's surface.
    /// </summary>
    public const float CameraY = 0.6f;

    /// <summary>
    /// Balls pass behind what is in front, so they seem to come out of the chutes and sink into the
    /// baskets.
    /// </summary>
    private const int ShadowOrder = 0, BallOrder = 1, FrontOrder = 2, MarkerOrder = 3, SignOrder = 4;
    /// <summary>
    /// Centred on 0, the walls rise to 20, far above the view, so that a ball thrown high stays in
    /// the court.
    /// </summary>
    private const float WallHeight = 40, PartitionWidth = 0.2f;

    /// <summary>The divider speeds a ball up for as long as they touch. This keeps it from passing through anything.</summary>
    private const float TopSpeed = 8;

    public override string Name => "Balls";

    /// <summary>
    /// The manager divides the right balls by the same number, so progress reaches 1 at this count.
    /// </summary>
    public override int GoalCount => BallsGameManager.Goal;

    /// <summary>The middle of a basket, counted from 0 on the left.</summary>
    public static float BasketX(int index) => (index - 1.5f) * BasketWidth;

    protected override SceneObject Build(BallsBundle bundle)
    {
        // The templates are functions because each call has to give a new ball; their index is the
        // kind.
        var game = new BallsGameManager
        {
            scoreValue = bundle.scoreValue,
            ballsTemplates = [.. BallChecker.Kinds.Select((_, kind) => (Func<SceneObject>)(() => Ball(kind, bundle)))],
            spawnObjects = [Chute(-ChuteX), Chute(ChuteX)],
        };
        // An exchange pairs baskets 0 and 3, or 1 and 2, so this order gives each pair two
        // different kinds to start with. BasketX and Wall also count on four baskets.
        string[] wanted = [BallChecker.Football, BallChecker.Football, BallChecker.Basketball, BallChecker.Basketball];
        game.ballcheckers = [.. wanted.Select(kind => new BallChecker { DefaultTag = kind, effects = game.Effects })];
        // The divider starts at 180 degrees because the manager aims it at 180 minus the patient's
        // angle, so it is level at rest. It is kinematic, so balls cannot push it.
        return Assemble(game, new BallsTutorial(game),
            View(BallsArt.Hall).Placed(0, CameraY, -CameraDistance),
            new SceneObject("chutes", [Thing("dispenser", BallsArt.Dispenser, FrontOrder).Placed(0, ChuteY), .. game.spawnObjects]),
            Thing("divider", BallsArt.Divider, FrontOrder, Shadow(BallsArt.DividerShadow)).Turned(180).Ref(out game.divider)
                .With(new RigidBody { IsKinematic = true }, new BoxCollider(DividerLength, DividerThickness) { Friction = 0 }),
            new SceneObject("baskets", game.ballcheckers.Select(Basket)),
            new SceneObject("partitions", Enumerable.Range(1, wanted.Length - 1).Select(Partition)),
            Wall(-1),
            Wall(1),
            new SceneObject("floor") { Tag = "Finish" }.With(new BoxCollider(wanted.Length * BasketWidth, 1)).Placed(0, FloorY - 0.5f),
            Thing("swapImg", BallsArt.SwapSign, SignOrder).Placed(0, -1.5f).Inactive().Ref(out game.swapImg),
            TiltMarks.Build(BallsGameManager.TutorialDegrees, DividerLength / 2, SignOrder).Ref(out game.tiltMarks));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        // Everything is 0.9 higher than in the game: the hall is at CameraY + 0.9, the divider at
        // 0.9 and the baskets at BasketY + 0.9.
        BallsArt.Hall.Paint(canvas, y: 1.5f);
        var shadow = BallsArt.ShadowOffset;
        canvas.Placed(shadow.X, 0.9f + shadow.Y, degrees: -28, paint: () => BallsArt.DividerShadow.Paint(canvas));
        canvas.Placed(0, 0.9f, degrees: -28, paint: () => BallsArt.Divider.Paint(canvas));
        BallsArt.Markers[3].Paint(canvas, 3, 0.2f, scale: 0.5f);
        BallsArt.Markers[1].Paint(canvas, 0.6f, 2.6f, scale: 0.5f);
        // Shows each kind once, whereas a game starts with two kinds in two baskets each.
        foreach (var (index, marker) in BallsArt.Markers.Index())
        {
            BallsArt.Basket.Paint(canvas, BasketX(index), -2.5f);
            marker.Paint(canvas, BasketX(index), -2.5f, BallChecker.MarkerScale);
        }
    }

    private static SceneObject Ball(int kind, BallsBundle bundle)
    {
        // The mass divides the chute's impulse: 6.3 without stars gives a speed of 6.3 at mass 1,
        // but 0.63 at mass 10.
        var ball = Thing("ball", BallsArt.Balls[kind], BallOrder, Shadow(BallsArt.BallShadow)).With(
            new RigidBody { Mass = bundle.ballMass, GravityScale = bundle.gravityScale, MaxSpeed = TopSpeed, AngularVelocity = 90 },
            new CircleCollider(BallRadius) { Bounce = 0.05f },
            new CollisionSound { collisionClip = BallsArt.Bounce, magnitude = 2 });
        // A basket judges the ball by this tag alone, so it has to agree with the art chosen
        // above.
        ball.Tag = BallChecker.Kinds[kind];
        return ball;
    }

    /// <summary>Falls on the wall behind.</summary>
    private static SceneObject Shadow(Art art) =>
        Thing("shadow", art, ShadowOrder).With(new CastShadow { offset = BallsArt.ShadowOffset });

    /// <summary>
    /// The manager shoots along the negated local position, which points at the divider's pivot
    /// only while the chutes' parent stays at the origin.
    /// </summary>
    private static SceneObject Chute(float x) => Thing("spawn", BallsArt.Chute, FrontOrder).Placed(x, ChuteY);

    // Its trigger lies so deep that a ball which reaches it cannot come out again.
    private static SceneObject Basket(BallChecker basket, int index) =>
        Thing($"basket{index}", BallsArt.Basket, FrontOrder,
                Thing("marker", null, MarkerOrder, Thing("X", BallsArt.Cross, SignOrder).Inactive().Ref(out basket.failMark))
                    .Scaled(BallChecker.MarkerScale).Ref(out basket.ballMarker))
            .With(basket, new BoxCollider(BasketWidth - PartitionWidth, 1.2f) { IsTrigger = true, Offset = new Vector2(0, -0.5f) })
            .Placed(BasketX(index), BasketY);

    // Pointed, so that no ball comes to rest on it.
    private static SceneObject Partition(int index) =>
        new SceneObject("partition").Placed(BasketX(index) - BasketWidth / 2, 0)
            .With(new PolygonCollider(new(-PartitionWidth, FloorY), new(PartitionWidth, FloorY), new(0, RimY)) { Friction = 0 });

    /// <summary>
    /// For side 1 the middle is at 6.9 and the inner face at 6.4, the outer edge of the last
    /// basket.
    /// </summary>
    private static SceneObject Wall(int side) =>
        new SceneObject("wall").Placed(side * (2 * BasketWidth + 0.5f), 0).With(new BoxCollider(1, WallHeight) { Friction = 0 });
}
