using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>A line through points of the object's own space: y up, from its pivot. A point that is not a number leaves a gap.</summary>
public class Polyline : Graphic
{
    private readonly List<Vector2> points = [];

    /// <summary>Setting it copies the points.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (points.SequenceEqual(value))
                return;
            points.Clear();
            points.AddRange(value);
            Repaint();
        }
    }

    public float Width { get; set => Change(ref field, value); } = 4;

    public bool Closed { get; set => Change(ref field, value); }

    /// <summary>Whether the line stops square at its first and last points, flush with an area that it tops; else its ends are round.</summary>
    public bool FlatEnds { get; set => Change(ref field, value); }

    /// <summary>The length of dashes and of the gaps between them; 0 for a solid line.</summary>
    public float Dash { get; set => Change(ref field, value); }

    public void Add(Vector2 point)
    {
        points.Add(point);
        Repaint();
    }

    public void SetPoint(int index, Vector2 point) => Change(ref CollectionsMarshal.AsSpan(points)[index], point);

    public void Clear() => Points = [];

    internal override SKRect Reach(SKRect box)
    {
        foreach (var point in points)
        {
            if (float.IsFinite(point.X + point.Y))
                box.Union(SKRect.Create(ToBox(point), SKSize.Empty));
        }
        return SKRect.Inflate(box, Width, Width);
    }

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        using var builder = new SKPathBuilder();
        var joined = false;
        foreach (var point in points)
        {
            var finite = float.IsFinite(point.X + point.Y);
            if (finite && joined)
                builder.LineTo(ToBox(point));
            else if (finite)
                builder.MoveTo(ToBox(point));
            joined = finite;
        }
        if (Closed)
            builder.Close();

        using var path = builder.Detach();
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash + Width], 0) : null;
        var paint = Paints.Stroke(color, Width);
        paint.PathEffect = dashes;
        if (FlatEnds)
            paint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(path, paint);
    }
}
