/*
 * Paints the two still pictures of a simulated call, each on the first read of its property, which
 * then keeps the sprite. Both share one canvas size, and the reset in Statics empties both.
 * SimulatedCalls.Picture chooses which of them a caller gets.
 */
using SkiaSharp;

namespace Tarvo.Simulator;

/// <summary>What the two cameras of a simulated call see: the clinician as her portrait shows her, and the patient at home.</summary>
internal static class CallPictures
{
    private const float Width = 1920, Height = 1200;
    /// <summary>
    /// At this scale the canvas shows 1200 / 1150, or about 1.04 metres. The headroom takes 0.16 of
    /// that (184 pixels), which leaves about 0.88 metres of the figure in view, from the top down.
    /// </summary>
    private const float PixelsPerMetre = 1150, HeadroomMetres = 0.16f;

    private static readonly SKRect Window = SKRect.Create(140, 140, 420, 520);
    private static readonly SKRect Poster = SKRect.Create(1460, 220, 300, 380);
    /// <summary>
    /// Centred across the canvas, as 310 + 1300 / 2 = 960, and 100 pixels taller than it.
    /// </summary>
    private static readonly SKRect PortraitBox = SKRect.Create(310, 0, 1300, 1300);
    private static readonly Color Wall = Color.Hex("#EAD9C2");

    /// <summary>
    /// An emptied property paints its picture again on the next read, because its getter fills only
    /// a null field.
    /// </summary>
    private static readonly ProcessState Statics = new(() => Clinician = Patient = null!);

    public static Sprite Clinician
    {
        get => field ??= Sprite.Painted(Width, Height, canvas =>
        {
            using var portrait = SKBitmap.Decode(Path.Combine(Runtime.AssetsPath, "clinic/pictures/clinician.png"));
            using var image = SKImage.FromBitmap(portrait);

            // The portrait is a disc: its own backdrop fills the rest, and its lower rim lies outside the picture.
            canvas.DrawColor(portrait.GetPixel(portrait.Width / 16, portrait.Height / 2));
            canvas.DrawImage(image, PortraitBox, new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
        private set;
    }

    public static Sprite Patient
    {
        get => field ??= Sprite.Painted(Width, Height, canvas =>
        {
            // Later strokes cover earlier ones, so the wall comes first and the patient, who
            // stands in front of everything, last.
            canvas.DrawColor(Wall);
            canvas.DrawRect(Window, Paints.Fill(Color.Lerp(Colors.Sky, Color.White, 0.5f)));
            var frame = Paints.Stroke(Color.White, Sizes.MediumGap);
            canvas.DrawRect(Window, frame);
            canvas.DrawLine(Window.MidX, Window.Top, Window.MidX, Window.Bottom, frame);
            canvas.DrawLine(Window.Left, Window.MidY, Window.Right, Window.MidY, frame);
            canvas.DrawRoundRect(Poster, Sizes.SmallGap, Sizes.SmallGap, Paints.Fill(Color.White));
            new Figure(BodyPose.KneeLift).Draw(canvas, SKRect.Inflate(Poster, -Sizes.Gap, -Sizes.Gap));

            var floor = new SKPoint(Width / 2, (Figure.Height + HeadroomMetres) * PixelsPerMetre);
            new Figure(BodyPose.Standing with { Smile = 1 }, FigureView.Front).Draw(canvas, floor, PixelsPerMetre);
        });
        private set;
    }
}
