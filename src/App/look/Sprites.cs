extern alias icons;

using SkiaSharp;

namespace Aldimor.Look;

/// <summary>The kit's pictures as sprites, for behaviours that swap what an image shows.</summary>
public static class Sprites
{
    private const float FigureUnitsPerMetre = 200;

    private static readonly Dictionary<Icons, Sprite> IconCache = [];

    public static Sprite TarvoLogo { get; } = Sprite.Painted(LogoArt.Side, LogoArt.Side, canvas => LogoArt.Tarvo(canvas));

    public static Sprite PulmovitaLogo { get; } = Sprite.Painted(LogoArt.Side, LogoArt.Side, LogoArt.Pulmovita);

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

    /// <summary>The figure, with its sensor in the edition's accent.</summary>
    public static Sprite Of(Figure figure)
    {
        var extent = figure.Extent();
        var box = SKRect.Create(extent.Width * FigureUnitsPerMetre, extent.Height * FigureUnitsPerMetre);
        var themed = figure with { SensorColor = Colors.Accent };
        return Sprite.Painted(box.Width, box.Height, canvas => themed.Draw(canvas, box));
    }

    /// <summary>One flat colour, for an image whose own colour a behaviour sets to shades of white.</summary>
    public static Sprite Of(Color color) => Sprite.Painted(1, 1, canvas => canvas.DrawColor(color));
}
