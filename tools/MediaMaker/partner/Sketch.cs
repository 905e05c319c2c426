/*
 * Gives a pixel canvas an origin and unit of its own, with y upwards. The constructor saves the
 * canvas state and sets the transform, the shape methods draw through one shared paint, and
 * Dispose restores the state. A save made on the canvas while a sketch is open must therefore be
 * restored before the sketch is disposed.
 */
using System.Numerics;

namespace Tarvo.MediaMaker;

/// <summary>Draws flat shapes in a space of its own, y upwards, until it is disposed.</summary>
internal sealed class Sketch : IDisposable
{
    public static readonly SKColor Yellow = new(0xFF, 0xD1, 0x00), Blue = new(0x3F, 0xC9, 0xFF), Red = new(0xFF, 0x6B, 0x6B);
    public static readonly SKColor Steel = new(0xB4, 0xBE, 0xCC), Casing = new(0x6B, 0x76, 0x8A), Dark = new(0x1B, 0x1F, 0x27);

    private readonly SKCanvas canvas;
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <param name="origin">In pixels.</param>
    /// <param name="scale">Pixels to a unit.</param>
    public Sketch(SKCanvas canvas, SKPoint origin, float scale)
    {
        this.canvas = canvas;
        canvas.Save();
        // Moving comes before scaling, so that the origin counts in pixels; the negative factor
        // turns y upwards.
        canvas.Translate(origin);
        canvas.Scale(scale, -scale);
    }

    public void Disc(SKColor color, Vector2 centre, float radius) => canvas.DrawCircle(centre.X, centre.Y, radius, Fill(color));

    public void Box(SKColor color, Vector2 centre, float width, float height, float corner) =>
        canvas.DrawRoundRect(centre.X - width / 2, centre.Y - height / 2, width, height, corner, corner, Fill(color));

    /// <summary>
    /// The points form an open line, and its round caps reach half a width beyond both ends.
    /// </summary>
    public void Line(SKColor color, float width, params Vector2[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), false);
        using SKPath path = builder.Detach();
        (paint.Color, paint.Style, paint.StrokeWidth) = (color, SKPaintStyle.Stroke, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The trace of a heartbeat, which runs to the left by one beat as <paramref name="beats"/> grows by one.</summary>
    public void Heartbeat(SKColor color, Vector2 centre, float width, float beats)
    {
        const int Steps = 160, BeatsShown = 2;
        static float Bump(float phase, float at, float spread) => MathF.Exp(-MathF.Pow((phase - at) / spread, 2));
        Vector2 Point(float along)
        {
            // At 0 beats a peak, phase 0.4, stands at 0.2 of the width; at 0.2 beats it has moved
            // left to 0.1. The bumps are practically zero at phases 0 and 1, so neighbouring beats
            // join without a step.
            float phase = (along * BeatsShown + beats) % 1;
            float height = Bump(phase, 0.4f, 0.04f) - 0.55f * Bump(phase, 0.49f, 0.04f) + 0.2f * Bump(phase, 0.72f, 0.07f);
            return centre + width * new Vector2(along - 0.5f, 0.24f * (height - 0.25f));
        }

        Line(color, width / 32, [.. Enumerable.Range(0, Steps + 1).Select(step => Point(step / (float)Steps))]);
    }

    /// <summary>Stands the figure on the origin, a unit being a metre.</summary>
    public void Person(BodyPose pose)
    {
        canvas.Save();
        // This flip cancels the constructor's, because Figure draws with y downwards. The canvas
        // already scales metres to pixels, hence the figure's scale of 1.
        canvas.Scale(1, -1);
        new Figure(pose).Draw(canvas, SKPoint.Empty, 1);
        canvas.Restore();
    }

    public void Dispose()
    {
        canvas.Restore();
        paint.Dispose();
    }

    /// <summary>
    /// Recolours the shared paint, so the result holds only until the next shape is drawn.
    /// </summary>
    private SKPaint Fill(SKColor color)
    {
        (paint.Color, paint.Style) = (color, SKPaintStyle.Fill);
        return paint;
    }
}
