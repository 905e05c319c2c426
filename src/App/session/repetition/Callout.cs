using SkiaSharp;

namespace Aldimor.Session;

/// <summary>The frames of a white plate for a few dark words, which opens over an arrow that points down, and closes again.</summary>
/// <param name="Size">Of the whole picture: the plate is at its top, and the arrow's tip at its bottom.</param>
/// <param name="OpenAt">The frame by which the plate is open.</param>
/// <param name="ClosesAt">The frame from which it closes.</param>
internal sealed record Callout(Vector2 Size, float PlateHeight, int OpenAt, int ClosesAt)
{
    private const int ClosingFrames = 10, FramesPerBob = 20;
    private const float Edge = 8, HeadSize = 26, Bob = 12;

    public Sprite[] Frames() =>
        [.. Enumerable.Range(0, ClosesAt + ClosingFrames).Select(Frame)];

    private Sprite Frame(int frame) => Sprite.Drawn(Size.X, Size.Y, (canvas, tint) => Paint(canvas, tint, frame));

    private void Paint(SKCanvas canvas, Color tint, int frame)
    {
        var opening = Maths.SmoothStep(0, 1, (float)frame / OpenAt);
        var shown = opening * Maths.InverseLerp(ClosesAt + ClosingFrames, ClosesAt + ClosingFrames / 3, frame);
        var fade = tint * Color.White.WithAlpha(Math.Min(1, 2 * shown));
        var middle = Size.X / 2;

        var tip = Maths.Lerp(PlateHeight + HeadSize, Size.Y - Edge - Bob * (1 + float.CosPi(2f * frame / FramesPerBob)) / 2, shown);
        var pen = Paints.Stroke(Colors.Accent * fade, 1.5f * Edge);
        canvas.DrawLine(middle, PlateHeight, middle, tip, pen);
        canvas.DrawLine(middle - HeadSize, tip - HeadSize, middle, tip, pen);
        canvas.DrawLine(middle + HeadSize, tip - HeadSize, middle, tip, pen);

        var halfWidth = Maths.Lerp(PlateHeight, Size.X, shown) / 2;
        var plate = SKRect.Inflate(new SKRect(middle - halfWidth, 0, middle + halfWidth, PlateHeight), -Edge / 2, -Edge / 2);
        canvas.DrawRoundRect(plate, plate.Height / 2, plate.Height / 2, Paints.Fill(Colors.Text * fade));
        canvas.DrawRoundRect(plate, plate.Height / 2, plate.Height / 2, Paints.Stroke(Colors.Accent * fade, Edge));
    }
}
