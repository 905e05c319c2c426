extern alias icons;

using SkiaSharp;

namespace Aldimor.Look;

/// <summary>The kit's pictures as sprites, for behaviours that swap what an image shows.</summary>
public static class Sprites
{
    private const float FigureUnitsPerMetre = 200;

    private static readonly Dictionary<Icons, Sprite> IconCache = [];
    private static readonly ProcessState Statics = new(IconCache.Clear);

    public static Sprite TarvoLogo { get; } = Sprite.Painted(LogoArt.Side, LogoArt.Side, canvas => LogoArt.Tarvo(canvas));

    public static Sprite PulmovitaLogo { get; } = Sprite.Painted(LogoArt.Side, LogoArt.Side, LogoArt.Pulmovita);

    /// <summary>The oximeter ring as its clips show it: a band under a display with a heartbeat.</summary>
    public static Sprite OximeterRing { get; } = Sprite.Painted(LogoArt.Side, LogoArt.Side, PaintRing);

    /// <summary>A white icon, which the image's colour tints. The same icon is always the same sprite.</summary>
    public static Sprite Of(Icons icon)
    {
        if (!IconCache.TryGetValue(icon, out var sprite))
        {
            IconCache[icon] = sprite = Sprite.FromPath(icons::Material.Icons.MaterialIconDataProvider.GetData(icon));
            sprite.Name = icon.ToString();
        }

        return sprite;
    }

    /// <summary>The figure, as large as its pose and props need.</summary>
    public static Sprite Of(Figure figure)
    {
        var extent = figure.Extent();
        var box = SKRect.Create(extent.Width * FigureUnitsPerMetre, extent.Height * FigureUnitsPerMetre);
        return Sprite.Painted(box.Width, box.Height, canvas => figure.Draw(canvas, box));
    }

    private static void PaintRing(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x6E, 0x78, 0x8C) };
        canvas.DrawRoundRect(new SKRect(38, 40, 62, 94), 8, 8, paint);
        paint.Color = new SKColor(0xEE, 0xF1, 0xF5);
        canvas.DrawRoundRect(new SKRect(6, 14, 94, 74), 16, 16, paint);
        paint.Color = new SKColor(0x15, 0x18, 0x1B);
        canvas.DrawRoundRect(new SKRect(14, 22, 86, 66), 11, 11, paint);
        (paint.Color, paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (new SKColor(0xFF, 0xD1, 0x00), SKPaintStyle.Stroke, 5, SKStrokeJoin.Round);
        using var beat = SKPath.ParseSvgPathData("M20 46H38L44 32L52 58L58 46H80");
        canvas.DrawPath(beat, paint);
    }

    /// <summary>One flat colour, for an image whose own colour a behaviour sets to shades of white.</summary>
    public static Sprite Of(Color color) => Sprite.Painted(1, 1, canvas => canvas.DrawColor(color));
}
