using SkiaSharp;

namespace Aldimor.Look;

/// <summary>The marks of the two editions, each in a square of <see cref="Side"/> units.</summary>
public static class LogoArt
{
    public const float Side = 100;

    private static readonly SKColor Mint = new(0x50, 0xE1, 0xBC), Yellow = new(0xFF, 0xD1, 0x00), Blue = new(0x00, 0xA1, 0xDF);

    /// <summary>A range of motion around its joint.</summary>
    /// <param name="turn">Degrees by which the arc is turned, for animation.</param>
    public static void Tarvo(SKCanvas canvas, float turn = 0)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Mint };
        canvas.DrawCircle(50, 50, 13, paint);
        (paint.Style, paint.StrokeWidth, paint.StrokeCap) = (SKPaintStyle.Stroke, 17, SKStrokeCap.Round);
        canvas.DrawArc(new SKRect(10, 10, 90, 90), 128 + turn, 252, false, paint);
    }

    /// <summary>Lungs as two leaves under a sun.</summary>
    public static void Pulmovita(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Blue };
        using SKPath left = SKPath.ParseSvgPathData("M45 30C20 32 3 58 4 88Q5 97 14 96C34 94 45 84 45 64Z");
        using SKPath right = SKPath.ParseSvgPathData("M55 30C80 32 97 58 96 88Q95 97 86 96C66 94 55 84 55 64Z");
        canvas.DrawPath(left, paint);
        paint.Color = Yellow;
        canvas.DrawPath(right, paint);
        canvas.DrawCircle(50, 14, 11, paint);
    }
}
