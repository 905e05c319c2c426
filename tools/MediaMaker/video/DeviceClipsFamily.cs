using Tarvo.Engine;

namespace Tarvo.MediaMaker;

/// <summary>
/// The clips that ship with the application: the stand-in for a missing video, and how to recharge the sensor. Each kind of sensor has
/// a clip of its own name, and both show the one device that every other picture draws.
/// </summary>
internal sealed class DeviceClipsFamily : IMediaFamily
{
    private const float LoadSeconds = 2, RechargeSeconds = 6;

    /// <summary>The sensor's face and the half length of its band, in pixels.</summary>
    private const float SensorSide = 240, BandHalfLength = 170;

    /// <summary>The middle of the battery above the sensor, in pixels.</summary>
    internal static readonly SKPoint BatteryMiddle = new(632, 240);

    /// <summary>The corners of the lightning bolt in the battery, from its middle.</summary>
    private static readonly SKPoint[] Bolt = [new(10, -38), new(-22, 6), new(-3, 6), new(-10, 38), new(22, -6), new(3, -6)];

    private static readonly SKColor Cable = new(0xDD, 0xE1, 0xE8), Metal = new(0x9A, 0xA4, 0xB2), Dark = new(0x1B, 0x1F, 0x27);

    public void Make()
    {
        Film.Video("assets/load.mp4", LoadSeconds, TurningLogo);
        foreach (var clip in (string[])["s-tarvo-sensor-recharge", "ricarica-xsens"])
            Film.Video($"assets/Videos/{clip}.mp4", RechargeSeconds, Recharge);
    }

    private static void TurningLogo(SKCanvas canvas, float time)
    {
        canvas.Clear(Studio.Wall);
        canvas.Translate(Film.Width / 2f - LogoArt.Side, Film.Height * 0.4f - LogoArt.Side);
        canvas.Scale(2);
        LogoArt.Tarvo(canvas, 360 * time / LoadSeconds);
    }

    internal static void Recharge(SKCanvas canvas, float time)
    {
        using var paint = new SKPaint { IsAntialias = true };
        void Box(SKColor color, float x, float y, float width, float height, float corner)
        {
            paint.Color = color;
            canvas.DrawRoundRect(x, y, width, height, corner, corner, paint);
        }

        float plug = 520 - 240 * (1 - Studio.Ease(time / 1.5f)), charge = Studio.Ease((time - 1.5f) / 3.5f);
        canvas.Clear(Studio.Wall);
        Box(Studio.Spotlight, 300, 60, 680, 680, 340);
        Box(Cable, -20, 489, plug - 100, 22, 11);
        Box(Metal, plug - 10, 480, 60, 40, 8);
        Box(Cable, plug - 130, 462, 130, 76, 20);

        // The band stands upright, so that the cable reaches the face's side; the button lights while the sensor charges.
        canvas.Save();
        canvas.Translate(640, 500);
        canvas.RotateDegrees(90);
        SensorArt.Paint(canvas, SensorSide, BandHalfLength, light: charge > 0 ? Color.White : null);
        canvas.Restore();

        // The battery says that the sensor charges, not how full it is: the clip closes every session, whatever the sensor's level.
        Box(Cable, 520, 180, 224, 120, 24);
        Box(Cable, 750, 218, 16, 44, 6);
        Box(Dark, 530, 190, 204, 100, 16);
        if (charge <= 0)
            return;

        paint.Color = Studio.Mint;
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Bolt.Select(corner => BatteryMiddle + corner)], true);
        using SKPath bolt = builder.Detach();
        canvas.DrawPath(bolt, paint);
    }
}
