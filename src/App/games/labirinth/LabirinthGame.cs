/*
 * Puts the game's scene together from its parts: the manager with its pools of mazes, the
 * tutorial, the camera and the template for the ball. Build makes each maze of the bundle
 * beforehand and hidden; during play the manager only shows one and hides the last. The ball is
 * different: it is destroyed and made anew from the template for each maze.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Labirinth;

/// <summary>The patient tilts a garden maze, to roll a ball over its stars and into the hole.</summary>
public sealed class LabirinthGame : GameDefinition<LabirinthBundle>
{
    /// <summary>They keep the board between the game page and the tutorial's bar.</summary>
    private const float EyeDistance = 20, EyeDownDegrees = 62, EyeFieldDegrees = 33, LookAtZ = 0.1f;

    /// <summary>Gentle, so that the ball comes to rest on a level board and does not rebound far.</summary>
    private const float BallDrag = 0.6f, BallBounce = 0.2f;

    public override string Name => "Labirinth";

    public override int GoalCount => 9;

    protected override SceneObject Build(LabirinthBundle bundle)
    {
        var game = new LabirinthGameManager();
        game.ballPlayer = new Template(BallBehaviour.BallName, () => Ball(game));
        (game.easyMazes, game.mediumMazes, game.hardMazes) = (Pool(bundle.easyMazes), Pool(bundle.mediumMazes), Pool(bundle.hardMazes));

        var tutorial = new LabirinthTutorial(game);
        Maze[] mazes = [.. game.easyMazes, .. game.mediumMazes, .. game.hardMazes];
        var root = Assemble(game, tutorial, Eye(), new SceneObject("mazes", mazes.Select(maze => maze.Object)));
        tutorial.howToPlay.AddChild(Success().Ref(out game.successImg));
        return root;

        Maze[] Pool(string[][] plans) => [.. plans.Select(rows => Maze.Build(new MazePlan(rows), game))];
    }

    protected override void PaintPicture(SKCanvas canvas) => LabirinthArt.PaintPicture(canvas);

    private static SceneObject Eye()
    {
        var eye = View(LabirinthArt.Garden).Set<Camera>(camera => camera.FieldOfView = EyeFieldDegrees);
        // The polar offset gives 20 * cos 62 = 9.39 back and 20 * sin 62 = 17.66 up. With the same
        // angle as its pitch, the camera looks straight at LookAtZ on the ground.
        var offset = Brush.Polar(EyeDistance, EyeDownDegrees);
        eye.Transform.LocalRotation = Rotation.Euler(EyeDownDegrees, 0, 0);
        return eye.Placed(0, offset.Y, LookAtZ - offset.X);
    }

    private static SceneObject Ball(LabirinthGameManager game)
    {
        var sounds = new BallSoundManager();
        // The root carries the flat shadow, the collider and the body, and the marble stands one
        // radius above it. The body never turns, which keeps the shadow on the same side of the
        // marble.
        return Maze.Lying(BallBehaviour.BallName, LabirinthArt.Shadow, Maze.GroundOrder)
            .Containing(
                Maze.Standing("marble", LabirinthArt.Ball, LabirinthArt.BallRadius),
                Sound("rolling", LabirinthSounds.Rolling, loop: true).Ref(out sounds.rollingBallSound),
                Sound("impact", LabirinthSounds.Impact).Ref(out sounds.impactBallSound))
            .With(new RigidBody { NeverTurns = true, Drag = BallDrag }, new CircleCollider(LabirinthArt.BallRadius) { Bounce = BallBounce })
            .With(new BallBehaviour(game), sounds);
    }

    /// <summary>
    /// Hidden until NextLevel shows it during the tutorial. LabirinthTutorial.IsDone reads whether
    /// it is active, so it is a signal as well as a picture.
    /// </summary>
    private static SceneObject Success() =>
        Kit.Hud("successImg", Kit.Icon("trophy", Icons.Trophy, FontSizes.Hero, Colors.Gold))
            .Padded(Sizes.Margin).At(Anchor.Center).Inactive();
}
