using SkiaSharp;

namespace Aldimor.Look;

/// <summary>Draws rounded solids, given in the skeleton's space, as flat shapes seen from one view.</summary>
internal sealed class FigurePen(SKCanvas canvas, FigureView view) : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPoint Project(Vector3 point, FigureView view)
    {
        (float sin, float cos) = MathF.SinCos(Azimuth(view));
        return new SKPoint(point.X * cos - point.Z * sin, -point.Y);
    }

    public SKPoint Project(Vector3 point) => Project(point, view);

    /// <summary>How far a point or a direction comes towards the viewer.</summary>
    public float Depth(Vector3 point)
    {
        (float sin, float cos) = MathF.SinCos(Azimuth(view));
        return point.X * sin + point.Z * cos;
    }

    public void Ball(Vector3 centre, float radius, SKColor color) => canvas.DrawCircle(Project(centre), radius, Fill(color));

    public void Oval(Vector3 centre, float halfWidth, float halfHeight, SKColor color) =>
        canvas.DrawOval(Project(centre), new SKSize(halfWidth, halfHeight), Fill(color));

    /// <summary>A bar with round ends that tapers from one radius to another.</summary>
    public void Capsule(Vector3 from, float fromRadius, Vector3 to, float toRadius, SKColor color)
    {
        Ball(from, fromRadius, color);
        Ball(to, toRadius, color);
        Sleeve(from, fromRadius, to, toRadius, color);
    }

    /// <summary>A bar with square ends that tapers from one radius to another.</summary>
    public void Sleeve(Vector3 from, float fromRadius, Vector3 to, float toRadius, SKColor color)
    {
        SKPoint a = Project(from), b = Project(to), across = Across(from, to);
        Polygon([a + Times(across, fromRadius), b + Times(across, toRadius), b - Times(across, toRadius), a - Times(across, fromRadius)],
            color);
    }

    /// <summary>The flat shape between points, grown by <paramref name="radius"/> with round corners; two points give a rod.</summary>
    public void Slab(float radius, SKColor color, params Vector3[] corners)
    {
        SKPoint[] points = [.. corners.Select(Project)];
        Polygon(points, color);
        paint.StrokeWidth = 2 * radius;
        canvas.DrawPoints(SKPointMode.Polygon, [.. points, points[0]], paint);
    }

    /// <summary>The smooth body through elliptical cross-sections, listed along its length.</summary>
    public void Loft(SKColor color, params (Bone Section, float HalfDepth, float HalfWidth)[] sections)
    {
        SKPoint across = Across(sections[0].Section.Origin, sections[^1].Section.Origin);
        float Along(Vector3 axis) => Project(axis).X * across.X + Project(axis).Y * across.Y;

        var outline = new SKPoint[2 * sections.Length];
        for (int i = 0; i < sections.Length; i++)
        {
            (Bone section, float halfDepth, float halfWidth) = sections[i];
            SKPoint reach = Times(across, float.Hypot(halfDepth * Along(section.Forward), halfWidth * Along(section.Right)));
            outline[i] = Project(section.Origin) + reach;
            outline[^(i + 1)] = Project(section.Origin) - reach;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(Times(outline[^1] + outline[0], 0.5f));
        for (int i = 0; i < outline.Length; i++)
            builder.QuadTo(outline[i], Times(outline[i] + outline[(i + 1) % outline.Length], 0.5f));
        using SKPath path = builder.Detach();
        canvas.DrawPath(path, Fill(color));
    }

    public void Dispose() => paint.Dispose();

    // The side is not seen quite squarely, so that the far limbs show behind the near ones.
    private static float Azimuth(FigureView view) =>
        float.DegreesToRadians(view switch { FigureView.Side => 12, FigureView.ThreeQuarter => 45, _ => 90 });

    private static SKPoint Times(SKPoint point, float factor) => new(point.X * factor, point.Y * factor);

    private SKPoint Across(Vector3 from, Vector3 to)
    {
        SKPoint along = Project(to) - Project(from);
        return along.Length < 1e-4f ? new SKPoint(1, 0) : new SKPoint(-along.Y / along.Length, along.X / along.Length);
    }

    private void Polygon(SKPoint[] points, SKColor color)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        using SKPath path = builder.Detach();
        canvas.DrawPath(path, Fill(color));
    }

    private SKPaint Fill(SKColor color)
    {
        paint.Color = color;
        return paint;
    }
}
