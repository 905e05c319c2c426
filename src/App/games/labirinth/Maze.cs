/*
 * Turns a MazePlan into a board in the scene, with hedges, start, finish and stars as children of
 * one object that the manager tilts. Build works on the ground in x and z: PlaceOf gives the
 * middle of a tile, and Span the ground under a run of wall. Triggers on the stars and the finish
 * report the ball to their behaviours. The plan must be sound, since Build takes its first start
 * and finish unchecked.
 */
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Labirinth;

/// <summary>A board with hedges, stars and a finish. The ball is its child, and rolls in its plane.</summary>
public sealed class Maze(MazePlan plan) : Component
{
    public const int BoardOrder = 0, GroundOrder = 1, HedgeOrder = 2, PieceOrder = 3;
    public const string HedgeTag = "grass", StarTag = "targetMonster";

    private const float HedgeThickness = 0.26f, HedgeHeight = 0.42f;
    private const float StarReach = 0.45f, FinishReach = 0.2f;

    /// <summary>
    /// Set by Build. The manager copies its local position to the ball, which is right only while
    /// both are direct children of the maze's object.
    /// </summary>
    public SceneObject StartPoint = null!;

    public MazePlan Plan => plan;

    /// <summary>Hidden, until it is drawn from its pool.</summary>
    public static Maze Build(MazePlan plan, LabirinthGameManager game)
    {
        var maze = new Maze(plan);
        // One list feeds both the colliders and the visible model, so that the ball meets the
        // hedges where they are seen.
        var hedges = plan.Walls().Select(wall => maze.Span(wall.From, wall.To)).ToList();
        // The stars share this source, which sits on the maze because a star switches itself off
        // as soon as it has started the sound.
        var pickUp = Sound("starPickUp", LabirinthSounds.Star);
        var finish = Lying("finish", LabirinthArt.Finish, GroundOrder)
            .With(new CircleCollider(FinishReach) { IsTrigger = true }, new FinishLine(game));

        new SceneObject("maze",
                new SceneObject("board").With(new WorldModel(LabirinthArt.Board) { Order = BoardOrder }),
                new SceneObject("hedges", hedges.Select(Hedge))
                    .With(new WorldModel(LabirinthArt.Hedges(hedges, HedgeHeight)) { Order = HedgeOrder }),
                maze.On(plan.All(MazePlan.Start)[0], Lying("StartPoint", LabirinthArt.Start, GroundOrder)).Ref(out maze.StartPoint),
                maze.On(plan.All(MazePlan.Finish)[0], finish.Containing(Standing("flag", LabirinthArt.Flag))),
                new SceneObject("stars", plan.All(MazePlan.Star).Select(tile => maze.On(tile, Star(pickUp.Require<SoundSource>())))),
                pickUp)
            .With(maze, new PhysicsFloor()).Inactive();
        return maze;
    }

    /// <summary>Art on the board, that tilts with it.</summary>
    public static SceneObject Lying(string name, Art art, int order)
    {
        // Only the inner picture is turned flat. The outer object keeps its axes, so children such
        // as the marble or the flag can still stand up from the board.
        var picture = Thing("picture", art, order);
        picture.Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        return new SceneObject(name, picture);
    }

    /// <summary>Art over the board, that stays turned to the camera.</summary>
    public static SceneObject Standing(string name, Art art, float height = 0) =>
        new SceneObject(name).With(new WorldSprite(art) { Order = PieceOrder, FacesCamera = true }).Placed(0, height);

    private static SceneObject Star(SoundSource pickUp) =>
        Lying("star", LabirinthArt.Shadow, GroundOrder).Containing(Standing("gold", LabirinthArt.Star, HedgeHeight)).Tagged(StarTag)
            .With(new CircleCollider(StarReach) { IsTrigger = true }, new StarBehaviour(pickUp));

    private static SceneObject Hedge(Rect span) =>
        new SceneObject("hedge").Placed(span.X + span.Width / 2, 0, span.Y + span.Height / 2).Tagged(HedgeTag)
            .With(new BoxCollider(span.Width, span.Height) { Friction = 0 });

    private SceneObject On(Tile tile, SceneObject thing)
    {
        var place = plan.PlaceOf(tile);
        return thing.Placed(place.X, 0, place.Y);
    }

    /// <summary>The ground that a run of wall covers, in x and z.</summary>
    private Rect Span(Tile from, Tile to)
    {
        var (first, last) = (Footprint(from), Footprint(to));
        var (min, max) = (Vector2.Min(first.Min, last.Min), Vector2.Max(first.Max, last.Max));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private (Vector2 Min, Vector2 Max) Footprint(Tile tile)
    {
        // Two tiles lead from one line to the next, and a lane is what the hedge leaves of that.
        // With 15 columns and 11 rows this is 11 / 14 * 2 - 0.26 = 1.31 by 1.14, wider than the
        // ball's 0.76. Abs is needed because z falls as the row grows.
        var lane = Vector2.Abs(plan.PlaceOf(new Tile(2, 2)) - plan.PlaceOf(default)) - new Vector2(HedgeThickness);
        var size = new Vector2(tile.Column % 2 == 0 ? HedgeThickness : lane.X, tile.Row % 2 == 0 ? HedgeThickness : lane.Y);
        return (plan.PlaceOf(tile) - size / 2, plan.PlaceOf(tile) + size / 2);
    }
}
