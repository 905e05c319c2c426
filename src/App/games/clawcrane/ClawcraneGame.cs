/*
 * Puts together the claw game's scene and paints a still picture of it. Build makes the manager
 * first, from the bundle's values and two toy templates, then creates the objects around it and
 * fills its remaining fields while the scene is assembled. The crane keeps no position of its own:
 * it is painted from the sight's position and the manager's grip, so moving the sight moves the
 * claw.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Clawcrane;

/// <summary>The patient drives the claw of a fairground machine over the golden bear among its toys.</summary>
public sealed class ClawcraneGame : GameDefinition<ClawcraneBundle>
{
    private const int ToyOrder = 0, TargetOrder = 1, ClawOrder = 2, SightOrder = 3;
    private const string TargetTag = "target";

    /// <summary>Of the colliders. A toy's is too small to cover the middle of a target next to it.</summary>
    private const float ToySize = 0.8f, TargetSize = 1.7f, Thickness = 0.01f;

    /// <summary>
    /// ClawAudio loops this clip. At 90 and 180 hertz both tones fit whole cycles into its one
    /// second, so they join up where it repeats.
    /// </summary>
    private static readonly SoundClip Motor =
        Synth.Mix(Synth.Tone(90, 1, Wave.Triangle), Synth.Tone(180, 1)).Tremolo(14, 0.4f).Gain(0.2f).ToClip("motor");

    private static readonly SoundClip Caught = GameSounds.Chime(0.08f, 72, 76, 79, 84).ToClip("caught");

    public override string Name => "Clawcrane";

    public override int GoalCount => 8;

    protected override SceneObject Build(ClawcraneBundle bundle)
    {
        var game = new ClawcraneGameManager
        {
            objectNormal = new Template("toy", Toy),
            objectTarget = new Template("targetToy", Target),
            xLimits = new Vector2(bundle.xLimits),
            yLimits = new Vector2(bundle.yLimits),
            moveSpeed = bundle.moveSpeed,
            repetitionIdeal = bundle.repetitionIdeal,
            scoreValue = bundle.scoreValue,
        };
        // The lambda reads the sight only when it paints, so it can be written before the sight is
        // assigned; the assignment must still come before the first paint.
        var claw = new WorldShape(canvas => ClawcraneArt.PaintCrane(canvas, game.sight.Transform.Position.XY, game.Grip));
        claw.Order = ClawOrder;
        game.sight = new WorldSprite(ClawcraneArt.Sight) { Order = SightOrder, Color = ClawcraneArt.Searching };
        return Assemble(game, new ClawcraneTutorial(game),
            View(ClawcraneArt.Cabinet, ClawcraneArt.ViewHeight / 2).Placed(0, ClawcraneArt.ViewY, -CameraDistance),
            new SceneObject("crane").With(claw),
            ReachMarks.Build(sideways: 2.5f, up: 2.5f, down: 1.5f, order: SightOrder).Ref(out game.reachMarks),
            new SceneObject("sight", Sound("motor", Motor).With(new ClawAudio()).Ref(out game.motor)).With(game.sight),
            Sound("catched", Caught).Ref(out game.catched));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        ClawcraneArt.Cabinet.Paint(canvas);
        // Six toys stand 1.5 apart, from -5.4 to 2.1, with the even ones in the lower row.
        foreach (var (index, toy) in ClawcraneArt.Toys.Index())
            toy.Paint(canvas, -5.4f + index * 1.5f, index % 2 == 0 ? -2.2f : -0.6f, scale: 1.2f);
        canvas.Placed(4.2f, -1.2f, scale: 1.4f, paint: () =>
        {
            ClawcraneArt.Bear.Paint(canvas);
            // Zero is the bear's own middle here, so the open claw hangs about it.
            ClawcraneArt.PaintCrane(canvas, Vector2.Zero, grip: 0);
        });
    }

    /// <summary>
    /// The art is picked inside the method, so each call may give a different toy.
    /// </summary>
    private static SceneObject Toy() =>
        Thing("toy", Rng.Shared.Pick(ClawcraneArt.Toys), ToyOrder).With(new CuboidCollider(ToySize, ToySize, Thickness));

    private static SceneObject Target() =>
        Thing("targetToy", ClawcraneArt.Bear, TargetOrder).With(new CuboidCollider(TargetSize, TargetSize, Thickness)).Tagged(TargetTag);
}
