using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Triangles in the object's own space (y up, from its pivot), of the graphic's colour times that of their vertices.</summary>
public class Mesh : Graphic
{
    private Vector2[] vertices = [];
    private int[] triangles = [];
    private Color[]? colors;

    public IReadOnlyList<Vector2> Vertices => vertices;

    /// <summary>Three indexes of vertices for each triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>Replaces the mesh by a copy of these.</summary>
    /// <param name="colors">One for each vertex. Without them the mesh has one colour and smooth edges.</param>
    public void Set(IEnumerable<Vector2> vertices, IEnumerable<int> triangles, IEnumerable<Color>? colors = null)
    {
        (this.vertices, this.triangles, this.colors) = ([.. vertices], [.. triangles], colors?.ToArray());
        Repaint();
    }

    public void Clear() => Set([], []);

    internal override SKRect Reach(SKRect box)
    {
        foreach (var vertex in vertices)
            box.Union(SKRect.Create(ToBox(vertex), SKSize.Empty));
        return box;
    }

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var corners = Array.ConvertAll(triangles, index => ToBox(vertices[index]));
        if (colors is not { } shades)
            DrawPlain(canvas, corners, color);
        else if (corners.Length > 0)
            canvas.DrawVertices(SKVertexMode.Triangles, corners, Array.ConvertAll(triangles, index => (SKColor)(shades[index] * color)),
                Paints.Fill(Color.White));
    }

    private static void DrawPlain(SKCanvas canvas, SKPoint[] corners, Color color)
    {
        // One path with every triangle wound the same way: no seams between neighbours, and no holes where they overlap.
        using var builder = new SKPathBuilder();
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var clockwise = (b.X - a.X) * (c.Y - a.Y) > (b.Y - a.Y) * (c.X - a.X);
            builder.AddPoly((ReadOnlySpan<SKPoint>)[a, clockwise ? b : c, clockwise ? c : b], true);
        }
        using var path = builder.Detach();
        canvas.DrawPath(path, Paints.Fill(color));
    }
}
