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

    /// <summary>What every colour handed out is multiplied by, while <see cref="TintedBy"/> runs.</summary>
    [ThreadStatic]
    private static Color? ambient;

    [ThreadStatic]
    private static (Color Tint, SKColorFilter? Filter) ambientFilter;

    public static SKPaint Fill(Color color) => Prepare(fill ??= new SKPaint(), color);

    /// <summary>A fill by a shader, such as a gradient, which is its only colour. Its edges are not smoothed.</summary>
    public static SKPaint Shaded(SKShader shader)
    {
        var paint = Fill(Color.White);
        (paint.Shader, paint.IsAntialias) = (shader, false);
        if (ambient is { } tint)
            paint.ColorFilter = AmbientFilter(tint);
        return paint;
    }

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

    /// <summary>
    /// Runs a painter with every colour that these paints hand out multiplied by a tint. For a painting of one shape, that is the same
    /// as tinting it whole, without the cost of a layer.
    /// </summary>
    internal static void TintedBy(Color tint, Action painter)
    {
        var outer = ambient;
        ambient = outer is { } other ? other * tint : tint;
        try
        {
            painter();
        }
        finally
        {
            ambient = outer;
        }
    }

    /// <summary>Runs a painter that knows nothing of tints, through a layer when there is one to apply.</summary>
    /// <summary>How far beyond its box, in units, a material's painter may paint.</summary>
    internal const float Overhang = 64;

    internal static void Tinted(SKCanvas canvas, SKRect box, Color tint, Action painter)
    {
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
        paint.Color = ambient is { } tint ? color * tint : color;
        return paint;
    }

    /// <summary>The filter for a tint, kept while the tint stays the same.</summary>
    private static SKColorFilter? AmbientFilter(Color tint)
    {
        if (ambientFilter.Tint != tint)
        {
            ambientFilter.Filter?.Dispose();
            ambientFilter = (tint, Tint(tint));
        }

        return ambientFilter.Filter;
    }
}
