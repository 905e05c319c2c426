using SkiaSharp;

namespace Aldimor.Games;

/// <summary>The strokes that the games' art is painted with: in world units, y up, every shape placed by its middle.</summary>
public static class Brush
{
    /// <summary>What a thing casts on the ground.</summary>
    public static readonly Color Shadow = Color.Black.WithAlpha(0.25f);

    /// <summary>The point at that distance from the origin, so many degrees anticlockwise from the x axis.</summary>
    public static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(cos, sin) * radius;
    }

    private static SKRect Around(float x, float y, float width, float height) =>
        SKRect.Create(x - width / 2, y - height / 2, width, height);

    private static SKPath Through(IEnumerable<Vector2> points, bool closed)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], closed);
        return path.Detach();
    }

    extension(Color color)
    {
        public Color Lighter(float share) => Color.Lerp(color, Color.White.WithAlpha(color.A), share);

        public Color Darker(float share) => Color.Lerp(color, Color.Black.WithAlpha(color.A), share);
    }

    extension(SKCanvas canvas)
    {
        public void Disc(Color color, float x, float y, float radius) => canvas.DrawCircle(x, y, radius, Paints.Fill(color));

        public void Ring(Color color, float x, float y, float radius, float thickness) =>
            canvas.DrawCircle(x, y, radius, Paints.Stroke(color, thickness));

        public void Oval(Color color, float x, float y, float width, float height) =>
            canvas.DrawOval(Around(x, y, width, height), Paints.Fill(color));

        public void Box(Color color, float x, float y, float width, float height, float corner = 0) =>
            canvas.DrawRoundRect(Around(x, y, width, height), corner, corner, Paints.Fill(color));

        public void Polygon(Color color, params IEnumerable<Vector2> corners)
        {
            using var path = Through(corners, closed: true);
            canvas.DrawPath(path, Paints.Fill(color));
        }

        /// <summary>A line through the points, with round ends and bends.</summary>
        public void Line(Color color, float thickness, params IEnumerable<Vector2> points)
        {
            using var path = Through(points, closed: false);
            canvas.DrawPath(path, Paints.Stroke(color, thickness));
        }

        /// <summary>Fills an outline written as SVG path data, or with a thickness draws along it.</summary>
        public void Shape(Color color, string pathData, float? thickness = null)
        {
            using var path = SKPath.ParseSvgPathData(pathData);
            canvas.DrawPath(path, thickness is { } width ? Paints.Stroke(color, width) : Paints.Fill(color));
        }

        /// <param name="waist">The radius between the points, as a share of theirs.</param>
        public void Star(Color color, float x, float y, float radius, int points = 5, float waist = 0.45f) =>
            canvas.Polygon(color, Enumerable.Range(0, 2 * points)
                .Select(i => new Vector2(x, y) + Polar(i % 2 == 0 ? radius : radius * waist, 90 + i * 180f / points)));

        /// <summary>
        /// A box that shades from one colour to another. Slow to paint: for art that is shown upright, such as a backdrop.
        /// </summary>
        public void Gradient(Color top, Color bottom, float x, float y, float width, float height)
        {
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(x, y + height / 2), new SKPoint(x, y - height / 2), [top, (SKColor)bottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(Around(x, y, width, height), Paints.Shaded(shader));
        }

        /// <summary>
        /// A light that fades to nothing at the radius. Art with one that is turned or scaled should be <see cref="Art.IsSoft"/>.
        /// </summary>
        public void Glow(Color color, float x, float y, float radius)
        {
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(x, y), radius, [color, (SKColor)color.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, radius, Paints.Shaded(shader));
        }

        /// <summary>Paints about another origin, turned anticlockwise and scaled.</summary>
        public void Placed(float x, float y, Action paint, float degrees = 0, float scale = 1)
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(degrees);
            canvas.Scale(scale);
            paint();
            canvas.Restore();
        }
    }
}
