using SkiaSharp;

namespace Tarvo.Simulator;

/// <summary>What the two cameras of a simulated call see: a person in a room, from the waist up.</summary>
internal static class CallPictures
{
    private const float Width = 1920, Height = 1200;
    private const float PixelsPerMetre = 1150, HeadroomMetres = 0.16f;

    private static readonly SKRect Window = SKRect.Create(140, 140, 420, 520);
    private static readonly SKRect Poster = SKRect.Create(1460, 220, 300, 380);

    public static Sprite Clinician => field ??= Room(
        Color.Hex("#CFE3E6"), BodyPose.Standing with { RightArm = new(Flexion: 35, Bend: 120, Abduction: 30), Smile = 1 });

    public static Sprite Patient => field ??= Room(Color.Hex("#EAD9C2"), BodyPose.Standing with { Smile = 1 });

    private static Sprite Room(Color wall, BodyPose pose) => Sprite.Painted(Width, Height, canvas =>
    {
        canvas.DrawRect(0, 0, Width, Height, Paints.Fill(wall));
        canvas.DrawRect(Window, Paints.Fill(Color.Lerp(Colors.Sky, Color.White, 0.5f)));
        var frame = Paints.Stroke(Color.White, Sizes.MediumGap);
        canvas.DrawRect(Window, frame);
        canvas.DrawLine(Window.MidX, Window.Top, Window.MidX, Window.Bottom, frame);
        canvas.DrawLine(Window.Left, Window.MidY, Window.Right, Window.MidY, frame);
        canvas.DrawRoundRect(Poster, Sizes.SmallGap, Sizes.SmallGap, Paints.Fill(Color.White));
        new Figure(BodyPose.KneeLift).Draw(canvas, SKRect.Inflate(Poster, -Sizes.Gap, -Sizes.Gap));

        var floor = new SKPoint(Width / 2, (Figure.Height + HeadroomMetres) * PixelsPerMetre);
        new Figure(pose, FigureView.Front).Draw(canvas, floor, PixelsPerMetre);
    });
}
