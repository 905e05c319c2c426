using SkiaSharp;

namespace Aldimor.Look;

/// <summary>An arc that turns for as long as it shows, also while the game clock is paused.</summary>
public sealed class BusyArc : Image
{
    private const float DegreesPerSecond = 300, SweepDegrees = 100, ThicknessShare = 0.11f;

    private float angle = -90;

    public BusyArc() => BlocksPointer = false;

    protected override void OnUpdate() => Change(ref angle, (angle + DegreesPerSecond * Time.UnscaledDelta) % 360);

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var thickness = box.Width * ThicknessShare;
        var oval = SKRect.Inflate(box, -thickness / 2, -thickness / 2);
        canvas.DrawOval(oval, Paints.Stroke(color.WithAlpha(color.A / 5), thickness));
        canvas.DrawArc(oval, angle, SweepDegrees, false, Paints.Stroke(color, thickness));
    }
}
