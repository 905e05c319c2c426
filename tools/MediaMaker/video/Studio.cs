namespace Tarvo.MediaMaker;

/// <summary>Where the camera puts the floor in the frame, and how close it stands.</summary>
internal readonly record struct Framing(float FloorY, float PixelsPerMetre)
{
    /// <summary>The figure keeps to the upper two thirds, because the exercise's graph covers the rest.</summary>
    public static Framing AboveGraph => new(496, 255);

    public static Framing Whole => new(720, 310);

    public static Framing Seated => new(720, 400);

    public static Framing SeatedFace => new(2150, 1500);
}

/// <summary>The room in which every video is filmed.</summary>
internal static class Studio
{
    public static readonly SKColor Wall = new(0x33, 0x3A, 0x46), Floor = new(0x29, 0x30, 0x39), Spotlight = new(0x39, 0x41, 0x4F);
    public static readonly SKColor Mint = new(0x50, 0xE1, 0xBC);

    /// <summary>Draws the empty room.</summary>
    public static void Room(SKCanvas canvas, Framing framing)
    {
        const float SpotlightMetres = 0.92f;
        using var paint = new SKPaint { IsAntialias = true, Color = Spotlight };
        float scale = framing.PixelsPerMetre, horizon = framing.FloorY - 0.12f * scale;
        canvas.Clear(Wall);
        canvas.DrawCircle(Film.Width / 2f, framing.FloorY - SpotlightMetres * scale, SpotlightMetres * scale, paint);
        paint.Color = Floor;
        canvas.DrawRect(0, horizon, Film.Width, Math.Max(0, Film.Height - horizon), paint);
    }

    /// <summary>Draws the room with the figure in the middle of it.</summary>
    public static void Shoot(SKCanvas canvas, Figure figure, Framing framing)
    {
        Room(canvas, framing);
        float scale = framing.PixelsPerMetre;

        // Seen from the side, a seated figure reaches forwards from its place.
        float offset = figure is { Pose.Stance: Stance.Sitting, View: FigureView.Side } ? -0.22f * scale : 0;
        figure.Draw(canvas, new SKPoint(Film.Width / 2f + offset, framing.FloorY), scale);
    }

    /// <summary>From 0 to 1 with a gentle start and end.</summary>
    public static float Ease(float t) => (1 - MathF.Cos(MathF.PI * Math.Clamp(t, 0, 1))) / 2;

    /// <summary>From 0 up to 1 and back, once every <paramref name="period"/> seconds.</summary>
    public static float Swell(float time, float period) => (1 - MathF.Cos(MathF.Tau * time / period)) / 2;

    /// <summary>Between -1 and 1, from 0, once every <paramref name="period"/> seconds.</summary>
    public static float Sway(float time, float period) => MathF.Sin(MathF.Tau * time / period);
}
