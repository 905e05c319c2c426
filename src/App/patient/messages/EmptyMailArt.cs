/*
 * Draws the looping frames of an envelope bobbing over its shadow, each painted once into its own
 * sprite for EmptyMailImage to play.
 */
using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>An envelope that floats over its shadow, as the frames of one loop.</summary>
internal static class EmptyMailArt
{
    private const int FrameCount = 48;
    private const float Side = 200;
    private const float Sway = 7;

    private static readonly SKRect Envelope = new(35, 48, 165, 138);

    /// <summary>
    /// The lift follows one full sine turn: 0 at frame 0, 7 at frame 12, -7 at frame 36. Frame 48
    /// would equal frame 0, so the loop closes without a jump.
    /// </summary>
    public static IReadOnlyList<Sprite> Frames() =>
    [
        .. Enumerable.Range(0, FrameCount)
            .Select(frame => Sprite.Painted(Side, Side, canvas => Paint(canvas, Sway * MathF.Sin(MathF.Tau * frame / FrameCount)))),
    ];

    private static void Paint(SKCanvas canvas, float lift)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Colors.Scrim.WithAlpha(0.35f) };
        // Drawn before the translation, so the shadow stays put and only its half-width changes,
        // from 45 at the top to 59 at the bottom.
        canvas.DrawOval(Envelope.MidX, 172, 52 - lift, 7, paint);

        canvas.Translate(0, -lift);
        paint.Color = Colors.Raised;
        canvas.DrawRoundRect(Envelope, 14, 14, paint);

        paint.Color = Colors.Accent;
        paint.StrokeWidth = 7;
        paint.StrokeCap = SKStrokeCap.Round;
        var tip = new SKPoint(Envelope.MidX, Envelope.MidY + 8);
        canvas.DrawLine(new SKPoint(Envelope.Left + 18, Envelope.Top + 20), tip, paint);
        canvas.DrawLine(new SKPoint(Envelope.Right - 18, Envelope.Top + 20), tip, paint);
    }
}
