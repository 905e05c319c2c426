using SkiaSharp;

namespace Aldimor.Look;

/// <summary>
/// A bar with round ends that shows <see cref="Image.FillAmount"/> over a track: from the left, or from the bottom when it stands upright.
/// </summary>
public sealed class RoundedBar : Image
{
    public RoundedBar() => BlocksPointer = false;

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var thickness = MathF.Min(box.Width, box.Height);
        var length = MathF.Max(thickness, MathF.Max(box.Width, box.Height) * FillAmount);
        var filled = box.Width >= box.Height ? box with { Right = box.Left + length } : box with { Top = box.Bottom - length };
        canvas.DrawRoundRect(box, thickness / 2, thickness / 2, Paints.Fill(Colors.Raised * Fade));
        if (FillAmount > 0)
            canvas.DrawRoundRect(filled, thickness / 2, thickness / 2, Paints.Fill(color));
    }
}
