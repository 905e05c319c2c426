using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// A graphic painted by a callback, in its box with y down. Call <c>Repaint</c> when what the callback reads has changed.
/// </summary>
public sealed class Drawing(Action<SKCanvas, SKRect> painter) : Graphic
{
    protected override void Draw(SKCanvas canvas, SKRect box, Color color) => Paints.Tinted(canvas, box, color, () => painter(canvas, box));
}
