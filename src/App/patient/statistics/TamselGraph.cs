using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>The drift of the last seven days' scores: one smooth, filled curve that leans toward each of them.</summary>
public sealed class TamselGraph : Graphic
{
    private const int SamplesPerPoint = 30;
    private const float PeakShare = 0.75f, LineWidth = 10, FootOpacity = 0.03f, TopOpacity = 0.6f;
    private static readonly Color Ink = new(0.18f, 0.53f, 0.68f);

    /// <summary>The curve's heights from left to right, in points of score.</summary>
    public IReadOnlyList<float> Samples { get; private set; } = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        var week = History.Week(History.Sessions());
        var count = week.Count * SamplesPerPoint;
        Samples = [.. Enumerable.Range(0, count).Select(i => BezierAt(week, (float)i / (count - 1)))];
    }

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var unitsPerPoint = box.Height * PeakShare / MathF.Max(1, Samples.Max());
        var line = Samples.Select((value, i) => new SKPoint(box.Width * i / (Samples.Count - 1), box.Bottom - value * unitsPerPoint))
            .ToArray();
        using var shading = SKShader.CreateLinearGradient(new SKPoint(0, box.Bottom), default,
            [(SKColor)(Ink.WithAlpha(FootOpacity) * color), (SKColor)(Ink.WithAlpha(TopOpacity) * color)], SKShaderTileMode.Clamp);
        var fill = Paints.Fill(Color.White);
        fill.Shader = shading;
        Curves.DrawArea(canvas, box, line, fill);
        canvas.DrawPoints(SKPointMode.Polygon, line, Paints.Stroke(Ink * color, LineWidth));
    }

    private static float BezierAt(List<int> controls, float t)
    {
        var level = controls.ConvertAll(value => (float)value);
        for (var left = level.Count - 1; left > 0; left--)
        {
            for (var i = 0; i < left; i++)
                level[i] = (1 - t) * level[i] + t * level[i + 1];
        }

        return level[0];
    }
}
