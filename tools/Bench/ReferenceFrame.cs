/*
 * Times twelve cards in a grid of four by three, drawn on a surface and with a paint that live as
 * long as the object, so that creating them stays out of the measure.
 */
using SkiaSharp;

namespace Tarvo.Bench;

/// <summary>A fixed page drawn with bare Skia: the yardstick for how fast this machine is at this moment.</summary>
internal sealed class ReferenceFrame : IDisposable
{
    private const int Columns = 4;
    private const int Rows = 3;
    private const float Gap = 32;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeWidth = 12 };

    /// <summary>Draws it, and returns the milliseconds that took.</summary>
    public double Time()
    {
        var start = ThreadTime.Milliseconds;
        surface.Canvas.Clear(SKColors.Black);
        var cell = new SKSize(Display.Width / Columns, Display.Height / Rows);
        // Card 5 goes to column 5 % 4 = 1 and row 5 / 4 = 1; the negative inflation then leaves a
        // gap on all its sides.
        for (var i = 0; i < Columns * Rows; i++)
            DrawCard(SKRect.Inflate(SKRect.Create(new SKPoint(i % Columns * cell.Width, i / Columns * cell.Height), cell), -Gap, -Gap));
        return ThreadTime.Milliseconds - start;
    }

    public void Dispose()
    {
        paint.Dispose();
        surface.Dispose();
    }

    private void DrawCard(SKRect card)
    {
        (paint.Style, paint.Color) = (SKPaintStyle.Fill, SKColors.DarkSlateGray);
        surface.Canvas.DrawRoundRect(card, Gap, Gap, paint);
        // An alpha of 0x40 is about a quarter, so the disc has to be blended with the card below.
        paint.Color = SKColors.White.WithAlpha(0x40);
        surface.Canvas.DrawCircle(card.MidX, card.MidY, card.Height / 3, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Stroke, SKColors.Turquoise);
        surface.Canvas.DrawCircle(card.MidX, card.MidY, card.Height / 3, paint);
    }
}
