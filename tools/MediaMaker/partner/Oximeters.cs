/*
 * Ring and Cap each paint a whole frame for a given time, so no frame depends on an earlier one.
 * Both start with Hand, which clears the canvas, paints the hand and returns an open Sketch for
 * them to dispose. Slide then places the moving part, and Display adds a screen whose trace
 * appears once the slide is over.
 */
using System.Numerics;
using static Tarvo.MediaMaker.Sketch;

namespace Tarvo.MediaMaker;

/// <summary>An oximeter slides onto a forefinger and finds the pulse. Places are in pixels from the middle.</summary>
internal static class Oximeters
{
    public const float Seconds = 6;
    private const float Forefinger = 70, FingerWidth = 76, StartX = 470, SlideSeconds = 1.6f;

    private static readonly SKColor Skin = new(0xE8, 0xB2, 0x8A), Shade = new(0xD6, 0x9C, 0x74), Nail = new(0xF5, 0xD3, 0xBC);
    private static readonly SKColor Sleeve = new(0x2D, 0x88, 0xAD), Shell = new(0xEE, 0xF1, 0xF5);

    /// <summary>The ring closes round the forefinger's first joint, and its display lies on the back of the finger.</summary>
    public static void Ring(SKCanvas canvas, float time)
    {
        using var pen = Hand(canvas);
        Vector2 centre = new(Slide(time, to: 135), Forefinger + 2);
        pen.Box(Casing, centre, 70, FingerWidth + 34, 22);
        Display(pen, centre, 124, time);
    }

    /// <summary>The model with a cap for the fingertip, and its display on the wrist.</summary>
    public static void Cap(SKCanvas canvas, float time)
    {
        using var pen = Hand(canvas);
        Vector2 cap = new(Slide(time, to: 235), Forefinger), wrist = new(-330, -30);
        pen.Box(Casing, wrist, 84, 232, 20);
        // The cable goes in before the cap and the display, which cover its two ends.
        pen.Line(Dark, 10, [.. Enumerable.Range(0, 33).Select(step => Vector2.Lerp(wrist, cap, step / 32f) + Sag(step / 32f))]);
        pen.Box(Casing, cap, 150, FingerWidth + 30, 40);
        pen.Box(Steel, cap - new Vector2(62, 0), 30, FingerWidth + 38, 14);
        pen.Disc(time > SlideSeconds ? Red : Dark, cap + new Vector2(14, 0), 13);
        Display(pen, wrist, 190, time);

        // With y upwards this bows the cable up, by 46 pixels at its middle. It is zero at both
        // ends, which keeps them on the wrist and the cap.
        static Vector2 Sag(float along) => new(0, 46 * MathF.Sin(MathF.PI * along));
    }

    /// <summary>
    /// Ease clamps its input, so the part rests at its goal from 1.6 seconds on. At 0.8 seconds a
    /// ring bound for 135 is halfway, at 302.5.
    /// </summary>
    private static float Slide(float time, float to) => float.Lerp(StartX, to, Studio.Ease(time / SlideSeconds));

    private static void Display(Sketch pen, Vector2 centre, float width, float time)
    {
        pen.Box(Shell, centre, width, 0.68f * width, 30);
        pen.Box(Dark, centre, width - 20, 0.68f * width - 20, 22);
        if (time > SlideSeconds)
            pen.Heartbeat(Yellow, centre, width - 50, time);
    }

    private static Sketch Hand(SKCanvas canvas)
    {
        canvas.Clear(Studio.Wall);
        var pen = new Sketch(canvas, new SKPoint(Film.Width / 2f, Film.Height / 2f), scale: 1);
        pen.Disc(Studio.Spotlight, Vector2.Zero, 340);
        pen.Line(Shade, FingerWidth + 8, new(-210, 40), new(-120, 170), new(-20, 205));

        (float Y, float Tip)[] fingers = [(-138, 130), (-72, 225), (-2, 262), (Forefinger, 240)];
        foreach (var (y, tip) in fingers)
        {
            // The shade is 76 wide and the skin 66, set 2 higher, which leaves a rim of 3 pixels
            // above the finger and 7 below.
            pen.Line(Shade, FingerWidth, new(-60, y), new(tip, y));
            pen.Line(Skin, FingerWidth - 10, new(-60, y + 2), new(tip, y + 2));
            pen.Box(Nail, new(tip, y + 2), 44, 40, 17);
        }

        // The palm follows the fingers to cover their round inner ends.
        pen.Box(Skin, new(-130, -33), 310, 282, 100);
        pen.Box(Skin, new(-380, -30), 420, 204, 0);
        pen.Box(Sleeve, new(-580, -30), 260, 244, 26);
        return pen;
    }
}
