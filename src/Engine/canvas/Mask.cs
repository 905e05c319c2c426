using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Shows the object's children only inside its rectangle, with the corners of its image if it has one.</summary>
public sealed class Mask : CanvasComponent
{
    /// <summary>Drawn over the children, with the opacity that the groups leave.</summary>
    internal Action<SKCanvas, SKRect, float>? Overlay { get; set; }

    internal void Clip(SKCanvas canvas, SKRect box)
    {
        var radius = Object.Get<Image>()?.RadiusIn(box) ?? 0;
        using var shape = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(shape, antialias: radius > 0);
    }
}
