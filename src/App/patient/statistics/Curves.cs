using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>What the graphs share in drawing their curves.</summary>
internal static class Curves
{
    /// <summary>The triangles of a strip whose vertices come in so many pairs, one on each edge.</summary>
    public static IEnumerable<int> StripTriangles(int pairs) =>
        Enumerable.Range(0, Math.Max(0, pairs - 1)).Select(pair => 2 * pair).SelectMany(a => (int[])[a, a + 2, a + 1, a + 1, a + 2, a + 3]);

    /// <summary>Fills the space between a line, given from left to right, and the foot of the box.</summary>
    public static void DrawArea(SKCanvas canvas, SKRect box, SKPoint[] line, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly((ReadOnlySpan<SKPoint>)[new(line[0].X, box.Bottom), .. line, new(line[^1].X, box.Bottom)], true);
        using var area = builder.Detach();
        canvas.DrawPath(area, paint);
    }
}
