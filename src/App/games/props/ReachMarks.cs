namespace Aldimor.Games;

/// <summary>A tutorial's check that a pointer can go all four ways: an arrow on each side, which turns into a tick once passed.</summary>
public sealed class ReachMarks : Component
{
    /// <summary>How far beyond its line a mark stands.</summary>
    private const float Margin = 0.7f;

    internal static readonly Art Arrow = new(1.6f, 1.6f, canvas =>
    {
        canvas.Disc(Brush.Shadow, 0, 0, 0.78f);
        canvas.Ring(Colors.Gold, 0, 0, 0.7f, 0.08f);
        canvas.Shape(Colors.Gold, "M-.35 0H.35M.05 .3L.35 0L.05 -.3", thickness: 0.16f);
    });

    internal static readonly Art Tick = new(1.6f, 1.6f, canvas =>
    {
        canvas.Disc(Colors.Accent, 0, 0, 0.7f);
        canvas.Shape(Color.Black, "M-.32 0L-.1 -.24L.34 .24", thickness: 0.16f);
    });

    private readonly List<(Vector2 Line, SceneObject Mark)> open = [];

    public bool IsDone => open.Count == 0;

    /// <summary>Where a mark stands that is still to be passed.</summary>
    public Vector2? Next => IsDone ? null : open[0].Mark.Transform.Position.XY;

    /// <summary>Marks for a pointer that must get further than this from the origin. They are hidden until the first check.</summary>
    public static SceneObject Build(float sideways, float up, float down, int order = 0)
    {
        var marks = new ReachMarks();
        foreach (var line in (Vector2[])[new(sideways, 0), new(0, up), new(-sideways, 0), new(0, -down)])
        {
            var spot = line + Vector2.Normalize(line) * Margin;
            var degrees = MathF.Atan2(line.Y, line.X) * Maths.RadiansToDegrees;
            marks.open.Add((line, GameKit.Thing("mark", Arrow, order).Placed(spot.X, spot.Y).Turned(degrees)));
        }

        return new SceneObject("reachMarks", marks.open.Select(side => side.Mark)).With(marks).Inactive();
    }

    public void Check(Vector2 pointer, GameEffects effects)
    {
        Object.SetActive(true);
        foreach (var side in open.FindAll(side => Vector2.Dot(pointer, side.Line) > side.Line.LengthSquared()))
        {
            open.Remove(side);
            side.Mark.Turned(0).Require<WorldSprite>().Art = Tick;
            effects.Hit(side.Mark.Transform.Position, sound: GameSounds.Tick);
        }
    }
}
