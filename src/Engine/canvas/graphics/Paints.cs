using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// Smooth-edged paints for one drawing call: <c>canvas.DrawCircle(centre, 8, Paints.Fill(colour))</c>. Each is shared and set afresh by
/// the next call, so neither keep nor dispose it.
/// </summary>
public static class Paints
{
    [ThreadStatic]
    private static SKPaint? fill, stroke;

    public static SKPaint Fill(Color color) => Prepare(fill ??= new SKPaint(), color);

    /// <summary>With round ends and joins.</summary>
    public static SKPaint Stroke(Color color, float width)
    {
        var paint = Prepare(stroke ??= new SKPaint(), color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>The filter that multiplies by a colour, its alpha aside; null for white, which needs none.</summary>
    internal static SKColorFilter? Tint(Color color) =>
        color is { R: >= 1, G: >= 1, B: >= 1 } ? null : SKColorFilter.CreateBlendMode(color.WithAlpha(1), SKBlendMode.Modulate);

    /// <summary>Runs a painter that knows nothing of tints, through a layer when there is one to apply.</summary>
    internal static void Tinted(SKCanvas canvas, SKRect box, Color tint, Action painter)
    {
        const float Overhang = 64;
        if (tint != Color.White)
        {
            using var filter = Tint(tint);
            var paint = Fill(tint);
            paint.ColorFilter = filter;
            canvas.SaveLayer(SKRect.Inflate(box, Overhang, Overhang), paint);
        }
        painter();
    }

    private static SKPaint Prepare(SKPaint paint, Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }
}
