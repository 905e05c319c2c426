namespace Aldimor.Games.Balls;

/// <summary>
/// How far the tutorial asks the plank to tilt: a mark beyond the end that goes down, where it lies at that angle, on each side. A mark
/// turns into a tick once the plank has tilted so far.
/// </summary>
public sealed class TiltMarks : Component
{
    /// <summary>How far beyond the plank's end a mark stands, and its size beside the marks of reach.</summary>
    private const float Margin = 0.6f, Scale = 0.75f;

    /// <summary>To the left, to the right.</summary>
    private readonly SceneObject[] marks = new SceneObject[2];
    private readonly bool[] passed = new bool[2];

    /// <param name="degrees">The tilt asked for.</param>
    /// <param name="reach">From the plank's pivot to its end.</param>
    public static SceneObject Build(float degrees, float reach, int order)
    {
        var tilt = new TiltMarks();
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        foreach (var (index, side) in ((int[])[-1, 1]).Index())
        {
            var spot = new Vector2(side * cos, -sin) * (reach + Margin);
            tilt.marks[index] = GameKit.Thing("tiltMark", ReachMarks.Arrow, order).Placed(spot.X, spot.Y).Scaled(Scale)
                .Turned(MathF.Atan2(spot.Y, spot.X) * Maths.RadiansToDegrees);
        }

        return new SceneObject("tiltMarks", tilt.marks).With(tilt).Inactive();
    }

    /// <summary>Shows the marks, and ticks each side that the plank has reached.</summary>
    public void Check(bool left, bool right, GameEffects effects)
    {
        Object.SetActive(true);
        foreach (var (index, reached) in ((bool[])[left, right]).Index())
        {
            if (!reached || passed[index])
                continue;

            passed[index] = true;
            marks[index].Turned(0).Require<WorldSprite>().Art = ReachMarks.Tick;
            effects.Hit(marks[index].Transform.Position, sound: GameSounds.Tick);
        }
    }
}
