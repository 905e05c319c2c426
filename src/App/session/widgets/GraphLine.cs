using SkiaSharp;

namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>One stretch of a <see cref="Graph"/>'s line. Points count from the bottom left, and the colour follows the height.</summary>
public sealed class GraphLine : Graphic
{
    private readonly List<(Vector2 Point, float Thickness)> points = [];

    public Color LowColor { get; init; }

    public Color HighColor { get; init; }

    /// <summary>Draws each segment flat, at the height of its first point.</summary>
    public bool isLimitGraph { get; init; }

    public IEnumerable<Vector2> Points => points.Select(entry => entry.Point);

    public void AddPoint(Vector2 point, float thickness)
    {
        points.Add((point, thickness));
        Repaint();
    }

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        if (LowColor == HighColor && (LowColor * color).A >= 1)
            DrawInOne(canvas, box, LowColor * color);
        else
            DrawSegments(canvas, box, color);
    }

    /// <summary>
    /// A line of one opaque colour, as one path for each run of equal thickness: it looks the same as its segments drawn one by one,
    /// at a fraction of the cost.
    /// </summary>
    private void DrawInOne(SKCanvas canvas, SKRect box, Color color)
    {
        using var builder = new SKPathBuilder();
        for (var start = 0; start + 1 < points.Count;)
        {
            var thickness = Thickness(start + 1);
            var end = start + 1;
            while (end + 1 < points.Count && Thickness(end + 1) == thickness)
                end++;
            builder.Reset();
            builder.MoveTo(ToCanvas(box, points[start].Point));
            for (var i = start + 1; i <= end; i++)
            {
                var (from, to) = (points[i - 1].Point, points[i].Point);
                if (isLimitGraph)
                {
                    builder.MoveTo(ToCanvas(box, from));
                    to.Y = from.Y;
                }
                builder.LineTo(ToCanvas(box, to));
            }
            using var path = builder.Detach();
            canvas.DrawPath(path, Paints.Stroke(color, thickness));
            start = end;
        }
    }

    private void DrawSegments(SKCanvas canvas, SKRect box, Color color)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1].Point, points[i].Point);
            if (isLimitGraph)
                to.Y = from.Y;

            var shade = Color.Lerp(LowColor, HighColor, (from.Y + to.Y) / 2 / box.Height);
            canvas.DrawLine(ToCanvas(box, from), ToCanvas(box, to), Paints.Stroke(shade * color, Thickness(i)));
        }
    }

    /// <summary>The thickness of the segment that ends at a point.</summary>
    private float Thickness(int end) => (points[end - 1].Thickness + points[end].Thickness) / 2;

    private static SKPoint ToCanvas(SKRect box, Vector2 point) => new(point.X, box.Bottom - point.Y);
}
