/*
 * Builds the scene of the rabbit game from its bundle and paints the game's picture. Build creates
 * the manager and the rabbit's actor first, then hangs them in the scene, while Ref fills the
 * fields through which the manager reaches its objects. Scenario turns each landscape into an
 * inactive subtree, of which RabbitGameManager shows one at a time. The manager finds the parts by
 * name, so the names given here must match those it asks for.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Rabbit;

/// <summary>A rabbit hops along a winding path to its nest, and the patient's tilt sets its speed and direction.</summary>
public sealed class RabbitGame : GameDefinition<RabbitBundle>
{
    /// <summary>
    /// Higher orders are drawn over lower ones: the landscape has 0, and the dizziness goes one
    /// above the rabbit.
    /// </summary>
    private const int ThingOrder = 1, ShadowOrder = 2, RabbitOrder = 3;

    // The colliders, in units. A bend spans the path.
    private const float RabbitRadius = 0.25f, ThingRadius = 0.3f, BendSide = RabbitArt.PathWidth;

    /// <summary>Low enough for a tilt of twenty degrees to turn the rabbit.</summary>
    private const float LeastStep = 0.008f;

    public override string Name => "Rabbit";

    /// <summary>
    /// This counts the landscapes of one game, not all those in the bundle.
    /// </summary>
    public override int GoalCount => RabbitGameManager.ScenariosPerGame;

    protected override SceneObject Build(RabbitBundle bundle)
    {
        // At twenty degrees the rabbit covers 20 * 0.025 = 0.5 units a second, which makes 0.008
        // units in 0.016 seconds.
        var game = new RabbitGameManager { scoreValue = bundle.scoreValue, rabbit = new RabbitActor { minOffset = LeastStep } };
        game.dizziness = RabbitArt.Dizziness(RabbitOrder + 1);
        // The landscapes must keep the bundle's order, because the manager picks them by index: 0
        // for the tutorial, then 1, 3 or 6 as the first of a level. The rabbit's body is
        // kinematic, as the manager sets its position itself.
        return Assemble(game, new RabbitTutorial(game),
            View(RabbitArt.Meadow, RabbitArt.ViewHeight / 2),
            new SceneObject("scenarios", bundle.scenarios.Select(Scenario)).Ref(out game.scenarios),
            Thing("rabbit", RabbitFigure.Shadow, ShadowOrder,
                    new SceneObject("dizziness").Placed(0, 0.9f).With(game.dizziness),
                    Thing("picture", null, RabbitOrder).Ref(out game.rabbit.picture))
                .With(game.rabbit, new RigidBody { IsKinematic = true }, new CircleCollider(RabbitRadius) { IsTrigger = true }));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        RabbitArt.Meadow.Paint(canvas);
        canvas.Placed(0, 0, scale: 1.6f, paint: () =>
        {
            RabbitArt.Landscape([new(-3.5f, -1.2f), new(0.5f, -1.2f), new(3.2f, -0.6f)], [], seed: 0).Paint(canvas);
            RabbitArt.Carrot.Paint(canvas, 0.5f, -1.1f);
            RabbitFigure.Seen(RabbitActor.Facing.Right).Paint(canvas, -1.6f, -1.2f, scale: 1.4f);
        });
    }

    /// <summary>
    /// The first point is the start and the last the nest, so path[1..^1] holds just the bends.
    /// Validation asks for three points or more, hence there is at least one bend, and
    /// ReportProgress can divide by their number.
    /// </summary>
    private static SceneObject Scenario(RabbitScenario scenario, int index)
    {
        var (path, traps) = (scenario.path.ToVectors(), scenario.traps.ToVectors());
        return Thing($"scenario{index}", RabbitArt.Landscape(path, traps, seed: index), 0,
                Group("bends", RabbitActor.Bend, path[1..^1], RabbitArt.Bud, () => new BoxCollider(BendSide, BendSide)),
                Group("carrots", RabbitActor.Carrot, scenario.carrots.ToVectors(), RabbitArt.Carrot, Small),
                Group("traps", RabbitActor.Trap, traps, RabbitArt.Trap, Small),
                new SceneObject("rabbitStartPoint").Placed(path[0].X, path[0].Y),
                Thing("rabbitAtEnd", RabbitFigure.Seen(RabbitActor.Facing.Front), RabbitOrder).Placed(path[^1].X, path[^1].Y).Inactive(),
                Trigger(RabbitActor.Nest, path[^1], null, Small()))
            .Inactive();

        static Collider Small() => new CircleCollider(ThingRadius);
    }

    /// <summary>
    /// The collider comes as a function so that each spot gets its own instance. The index
    /// completes the name, after the prefix for its kind.
    /// </summary>
    private static SceneObject Group(string name, string prefix, Vector2[] spots, Art art, Func<Collider> collider) =>
        new(name, spots.Select((spot, index) => Trigger(prefix + index, spot, art, collider())));

    /// <summary>
    /// The nest passes no art and is only a collider.
    /// </summary>
    private static SceneObject Trigger(string name, Vector2 spot, Art? art, Collider collider)
    {
        collider.IsTrigger = true;
        return Thing(name, art, ThingOrder).Placed(spot.X, spot.Y).With(collider);
    }
}
