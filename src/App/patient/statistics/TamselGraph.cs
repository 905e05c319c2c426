using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>
/// The drift of the last seven days' scores: one smooth, filled curve that leans toward each of them. It runs from the first day with a
/// session to the last, and leans only toward days with one: a day of rest is no score of 0, as in the other graphs. It stands on their
/// scale too, a full score at the top, so that a score looks as high here as beside it.
/// </summary>
public sealed class TamselGraph : Graphic
{
    private const int SamplesPerPoint = 30;
    private const float LineWidth = 10, FootOpacity = 0.03f, TopOpacity = 0.6f;

    /// <summary>The mark of the curve's end, with its points.</summary>
    public SceneObject end = null!;

    public Text endValue = null!;

    /// <summary>The plot's height for which the end's figure was placed.</summary>
    private float laidOutHeight = float.NaN;

    private static readonly Color Ink = new(0.18f, 0.53f, 0.68f);

    /// <summary>The curve from left to right: how far across the seven days, from 0 to 1, and its height in points of score.</summary>
    public IReadOnlyList<Vector2> Samples { get; private set; } = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        var sessions = History.Scored();
        var week = History.Week(sessions);
        var done = History.WeekDaysDone(sessions);
        List<Vector2> controls =
            [.. week.Select((score, day) => new Vector2((float)day / (week.Count - 1), score)).Where((_, day) => done[day])];
        var count = controls.Count * SamplesPerPoint;
        Samples = controls.Count < 2 ? controls : [.. Enumerable.Range(0, count).Select(i => BezierAt(controls, (float)i / (count - 1)))];
        Label();
    }

    /// <summary>The curve ends on the newest day's score, as a curve of its kind ends on its last point.</summary>
    private void Label()
    {
        end.SetActive(Samples.Count > 0);
        laidOutHeight = float.NaN;
        if (Samples.Count == 0)
            return;

        var last = Samples[^1];
        endValue.Value = DbText.Of(Points.Whole(last.Y));
        end.Transform.AnchorMin = end.Transform.AnchorMax = new Vector2(last.X, ShareOf(last.Y));
    }

    /// <summary>The end's figure stands under its dot, unless the dot is so low that it would meet the days' labels under the chart.</summary>
    protected override void OnLateUpdate()
    {
        if (Samples.Count == 0 || laidOutHeight == Transform.Size.Y)
            return;

        laidOutHeight = Transform.Size.Y;
        var low = ShareOf(Samples[^1].Y) * laidOutHeight < ChartScreens.LowDot;
        endValue.Object.At(low ? Anchor.Bottom : Anchor.Top, 0, ChartScreens.DotSide);
    }

    /// <summary>
    /// How high a score stands, from 0 at the foot to 1 at the top. The top is a full score, or the highest point of the curve where a
    /// stored score passes a full one, so that the curve stays within the plot.
    /// </summary>
    private float ShareOf(float points) => points / MathF.Max(History.FullScore, Samples.Max(sample => sample.Y));

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        // A lone day has no line: the dot of the end marks it.
        if (Samples.Count < 2)
            return;

        var line = Samples.Select(sample => new SKPoint(box.Left + box.Width * sample.X, box.Bottom - box.Height * ShareOf(sample.Y)))
            .ToArray();
        using var shading = SKShader.CreateLinearGradient(new SKPoint(0, box.Bottom), default,
            [(SKColor)(Ink.WithAlpha(FootOpacity) * color), (SKColor)(Ink.WithAlpha(TopOpacity) * color)], SKShaderTileMode.Clamp);
        var fill = Paints.Fill(Color.White);
        fill.Shader = shading;
        Curves.DrawArea(canvas, box, line, fill);

        // One path, so that the joins are smooth, ending square and flush with the area's sides.
        using var builder = new SKPathBuilder();
        builder.AddPoly(line, false);
        using var path = builder.Detach();
        var stroke = Paints.Stroke(Ink * color, LineWidth);
        stroke.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(path, stroke);
    }

    private static Vector2 BezierAt(List<Vector2> controls, float t)
    {
        var level = controls.ToList();
        for (var left = level.Count - 1; left > 0; left--)
        {
            for (var i = 0; i < left; i++)
                level[i] = Vector2.Lerp(level[i], level[i + 1], t);
        }

        return level[0];
    }
}
