using SkiaSharp;

namespace Aldimor.Look;

/// <summary>An arc with round ends that shows <see cref="Image.FillAmount"/> clockwise over a track.</summary>
public sealed class ProgressRing : Image
{
    private const float ThicknessShare = 0.09f, KnobShare = 0.9f;

    public ProgressRing() => BlocksPointer = false;

    /// <summary>The upper half only, from left to right, with a knob at the value.</summary>
    public bool IsGauge { get; init; }

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var side = IsGauge ? box.Width : MathF.Min(box.Width, box.Height);
        var thickness = side * ThicknessShare;
        var radius = side / 2 - thickness * (IsGauge ? KnobShare : 0.5f);
        var centre = new SKPoint(box.MidX, IsGauge ? box.Top + side / 2 : box.MidY);
        var oval = SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
        var (start, sweep) = IsGauge ? (180f, 180f) : (-90f, 360f);

        canvas.DrawArc(oval, start, sweep, false, Paints.Stroke(Colors.Raised * Fade, thickness));
        if (FillAmount > 0)
            canvas.DrawArc(oval, start, sweep * FillAmount, false, Paints.Stroke(color, thickness));
        if (IsGauge)
        {
            var (sin, cos) = float.SinCosPi(FillAmount);
            canvas.DrawCircle(centre.X - radius * cos, centre.Y - radius * sin, thickness * KnobShare, Paints.Fill(Colors.Text * Fade));
        }
    }
}
