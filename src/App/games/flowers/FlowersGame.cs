/*
 * Builds the garden scene and its still picture, and hands the manager the objects it drives.
 * Build makes the manager first, because Holder and Pot fill its fields while they put the tree
 * together. In play the manager tilts movingObj, the tip on it meets the boxes of the vase, and
 * the vase calls the manager back for a step.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Flowers;

/// <summary>The patient dips a lever over a pot, to dig, sow and water until a flower grows.</summary>
public sealed class FlowersGame : GameDefinition<FlowersBundle>
{
    /// <summary>
    /// From back to front: a flower at 4 rises between the pot's back at 1 and its front at 5.
    /// </summary>
    private const int LeverOrder = 0, SoilOrder = 1, MarksOrder = 2, ToolOrder = 3, FlowerOrder = 4, PotOrder = 5;

    /// <summary>It lays the holder on its side, so that tilting it lowers the tool.</summary>
    private const float MountDegrees = 88;

    /// <summary>The tilt at which the shovel stands upright.</summary>
    private const float DiggingDegrees = 20;
    private const float TipSize = 0.4f;

    /// <summary>Above the soil: the tip enters the lower box at a tilt of about 20, and the upper one at about 2.</summary>
    private const float VaseBoxY = 1.05f, ResetBoxY = 3.9f;

    private static Vector2 Grip => FlowersGameManager.Grip;

    public override string Name => "Flowers";

    public override int GoalCount => FlowersGameManager.Goal;

    protected override SceneObject Build(FlowersBundle bundle)
    {
        var game = new FlowersGameManager { scoreValue = bundle.scoreValue, flowerGrowsInSec = bundle.flowerGrowsInSec };
        return Assemble(game, tutorial: null,
            View(FlowersArt.Garden),
            new SceneObject("mount", Holder(game)).Placed(FlowersArt.Pivot.X, FlowersArt.Pivot.Y).Turned(MountDegrees),
            Pot(game).Placed(FlowersArt.Soil.X, FlowersArt.Soil.Y),
            Sound("waterAudio", FlowersSounds.Sprinkle, loop: true).Ref(out game.waterAudio));
    }

    /// <summary>
    /// Here the order of the calls makes the layers, so the pot's front must follow the flower.
    /// </summary>
    protected override void PaintPicture(SKCanvas canvas)
    {
        FlowersArt.Garden.Paint(canvas);
        FlowersArt.PotBack.Paint(canvas, 0, FlowersArt.Soil.Y);
        FlowersArt.Flowers[2].Paint(canvas, 0, FlowersArt.Soil.Y + Vase.FlowerHeights[2]);
        FlowersArt.PotFront.Paint(canvas, 0, FlowersArt.Soil.Y);
        FlowersArt.Can.Paint(canvas, 1.8f, 2.4f);
    }

    /// <summary>
    /// The tip stays disabled until the manager's init, so no dip counts before a level is picked.
    /// The water must be the can's first child, because Pour takes Child(0).
    /// </summary>
    private static SceneObject Holder(FlowersGameManager game) =>
        new SceneObject("movingObj",
            Thing("lever", FlowersArt.Lever, LeverOrder).Turned(MathF.Atan2(Grip.Y, Grip.X) * Maths.RadiansToDegrees),
            new SceneObject(Vase.TipName).With(new BoxCollider(TipSize, TipSize) { IsTrigger = true, Enabled = false })
                .Placed(Grip.X, Grip.Y),
            Tool("shovel", FlowersArt.Shovel, DiggingDegrees).Ref(out game.shovel),
            Tool("seed", FlowersArt.Seed).With(new RigidBody { GravityScale = 0, NeverTurns = true }).Inactive().Ref(out game.seed),
            Tool("wateringCan", FlowersArt.Can, 0, new SceneObject("water").With(FlowersArt.Shower(ToolOrder)).Inactive())
                .Inactive().Ref(out game.wateringCan)).Ref(out game.movingObj);

    /// <summary>
    /// Undoes the mount's turn, which leaves the tilt less uprightAtTilt. For the shovel at a tilt
    /// of 20 that is 88 + 20 - 108 = 0.
    /// </summary>
    private static SceneObject Tool(string name, Art art, float uprightAtTilt = 0, SceneObject? child = null) =>
        Thing(name, art, ToolOrder, child).Placed(Grip.X, Grip.Y).Turned(-MountDegrees - uprightAtTilt);

    /// <summary>
    /// The flowers' parent stands at -2 to cancel their local x of 2, which centres them on the
    /// pot.
    /// </summary>
    private static SceneObject Pot(FlowersGameManager game)
    {
        // The vase comes first, since its arrays are also the children below: it later shows and
        // hides these same objects by index.
        game.vase = new Vase
        {
            digs = [.. FlowersArt.DigXs.Select(x => Thing("dig", FlowersArt.Hole, MarksOrder).Placed(x, 0))],
            resFlowers = [.. FlowersArt.Flowers.Select(art => Thing("flower", art, FlowerOrder))],
        };

        // Through its body the vase also hears of what touches the reset collider.
        return Thing("vase", FlowersArt.PotBack, SoilOrder,
                new SceneObject("digs", game.vase.digs),
                Thing("seedClump", FlowersArt.Clump, MarksOrder).Inactive().Ref(out game.seedClump),
                new SceneObject("soilPuff").With(FlowersArt.Clods(FlowerOrder)).Ref(out game.soilPuff),
                new SceneObject("flowers", game.vase.resFlowers).Placed(-Vase.FlowerX, 0),
                Thing("front", FlowersArt.PotFront, PotOrder),
                new SceneObject(Vase.ResetName).With(Box(ResetBoxY, enabled: false)))
            .With(game.vase, new RigidBody { IsKinematic = true }, Box(VaseBoxY, enabled: true));

        // Reaches half a unit either side of y, so the vase's box spans 0.55 to 1.55 above the
        // soil. One box starts enabled, and Vase swaps the two at each touch.
        static BoxCollider Box(float y, bool enabled) =>
            new(FlowersArt.PotWidth, 1) { IsTrigger = true, Offset = new Vector2(0, y), Enabled = enabled };
    }
}
