using SkiaSharp;

namespace Aldimor.GUI;

/// <summary>Draws nothing, but makes its rectangle take touches.</summary>
public sealed class Touchable : Graphic
{
    public Touchable() => BlocksPointer = true;

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
    }
}
