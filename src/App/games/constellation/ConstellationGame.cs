using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Constellation;

/// <summary>The patient leads a shooting star from one lit star to the next, until a figure appears in the night sky.</summary>
public sealed class ConstellationGame : GameDefinition<ConstellationBundle>
{
    private const int FigureOrder = 0, LineOrder = 1, StarOrder = 2, SightOrder = 3;
    private const float SightRadius = 0.25f, MarkerSide = 0.6f;
    private const float LineWidth = 0.2f;

    /// <summary>How far from the middle the tutorial asks the sight to go.</summary>
    private const float Reach = 1.5f;

    public override string Name => "Constellation";

    public override int GoalCount => 6;

    /// <summary>A star that has been joined: twice the size of a lit one, and no longer to be touched.</summary>
    public static SceneObject MarkedStar(Vector3 position) =>
        Thing("markedStar", ConstellationArt.Joined, StarOrder).Placed(position.X, position.Y);

    protected override SceneObject Build(ConstellationBundle bundle)
    {
        var game = new ConstellationGameManager { scoreValue = bundle.scoreValue, sight = new ShootingStar() };
        SceneObject[] circles =
        [
            .. bundle.constellations[0].stars.ToVectors()
                .Select(star => Thing("circle", ConstellationArt.Hint, StarOrder).Placed(star.X, star.Y).Inactive()),
        ];
        return Assemble(game, new ConstellationTutorial(game) { circleMarkes = circles },
            View(ConstellationArt.Night, ConstellationArt.ViewHeight / 2),
            new SceneObject("constellations", bundle.constellations.Select(Constellation)).Ref(out game.constellations),
            new SceneObject("circles", circles),
            ReachMarks.Build(Reach, Reach, Reach).Ref(out game.reachMarks),
            Thing("sight", ConstellationArt.Sight, SightOrder).With(game.sight, ConstellationArt.Tail(StarOrder),
                new RigidBody { IsKinematic = true }, new CircleCollider(SightRadius) { IsTrigger = true }),
            Sound("music1", ConstellationSounds.EvenMusic, loop: true).Ref(out game.music1Audio),
            Sound("music2", ConstellationSounds.OddMusic, loop: true).Ref(out game.music2Audio));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        // Low enough to show the hills, and to keep the moon out of sight rather than cut by the top.
        ConstellationArt.Night.Paint(canvas, x: 1, y: 2.1f, scale: 0.9f);
        Vector2[] ladle = [new(-5.5f, -1), new(-3, 0), new(-0.8f, -0.2f), new(1.6f, 0), new(2.6f, -1.8f), new(5.6f, -1), new(5.6f, 1.6f)];
        canvas.Line(Color.White, LineWidth / 2, ladle);
        foreach (var star in ladle)
            ConstellationArt.Joined.Paint(canvas, star.X, star.Y);
    }

    private static SceneObject Constellation(StarFigure figure)
    {
        var stars = figure.stars.ToVectors();
        return Thing(figure.name, ConstellationArt.Figure(figure), FigureOrder,
                new SceneObject("unlit", stars.Select(star => Thing("star", ConstellationArt.Unlit, LineOrder).Placed(star.X, star.Y))),
                new SceneObject("markers", stars.Select(Marker)),
                new SceneObject("lines",
                    stars.Skip(1).Select(_ => new SceneObject("line").With(new WorldLine { Width = LineWidth, Order = LineOrder }))),
                new SceneObject("markedStars"))
            .Inactive();
    }

    private static SceneObject Marker(Vector2 star, int index) =>
        Thing(ShootingStar.Marker + index, ConstellationArt.Lit, StarOrder).Placed(star.X, star.Y)
            .With(new BoxCollider(MarkerSide, MarkerSide) { IsTrigger = true }).Inactive();
}
