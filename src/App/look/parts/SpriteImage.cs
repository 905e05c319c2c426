using SkiaSharp;

namespace Aldimor.Look;

/// <summary>An image that is blank, rather than a white rectangle, until its picture has arrived. Taps pass through it.</summary>
public sealed class SpriteImage : Image
{
    public SpriteImage() => BlocksPointer = false;

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        if (Sprite != null || Material != null)
            base.Draw(canvas, box, color);
    }
}
