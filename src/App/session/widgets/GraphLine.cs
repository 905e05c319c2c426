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
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1].Point, points[i].Point);
            if (isLimitGraph)
                to.Y = from.Y;

            var shade = Color.Lerp(LowColor, HighColor, (from.Y + to.Y) / 2 / box.Height);
            var thickness = (points[i - 1].Thickness + points[i].Thickness) / 2;
            canvas.DrawLine(from.X, box.Bottom - from.Y, to.X, box.Bottom - to.Y, Paints.Stroke(shade * color, thickness));
        }
    }
}
