using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Shows the object's children only inside its rectangle, with the corners of its image if it has one.</summary>
public sealed class Mask : CanvasComponent, IDrawnPart
{
    /// <summary>Drawn over the children, with the opacity that the groups leave.</summary>
    internal Action<SKCanvas, SKRect, float>? Overlay { get; set; }

    /// <summary>Where in the box the overlay may paint: all of it, unless a narrower part is given.</summary>
    internal Func<SKRect, SKRect> OverlayReach { get; set; } = box => box;

    private (SKRectI Pixels, int Drawing) drawn;

    (SKRectI Pixels, int Drawing) IDrawnPart.Drawn { get => drawn; set => drawn = value; }

    internal void Clip(SKCanvas canvas, SKRect box)
    {
        var radius = Object.Get<Image>()?.RadiusIn(box) ?? 0;
        using var shape = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(shape, antialias: radius > 0);
    }
}
