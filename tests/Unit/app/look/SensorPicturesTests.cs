using SkiaSharp;
using Tarvo.MediaMaker;

namespace Tarvo.Tests;

/// <summary>The patient has one sensor, so every picture of it shows the same device, whatever the edition's accent.</summary>
public sealed class SensorPicturesTests : StageTest
{
    private const int Side = 400;

    [Theory]
    [InlineData("Tarvo")]
    [InlineData(Edition.PartnerName)]
    public void Every_picture_of_the_sensor_has_its_one_casing(string product)
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = product };
        var box = SKRect.Create(Side, Side);
        var worn = new Figure(BodyPose.Standing, FigureView.ThreeQuarter, StrapSite.Thigh);
        (string Name, Action<SKCanvas> Paint, float Share)[] pictures =
        [
            ("a programme card's figure", canvas => Sprites.Of(worn).Draw(canvas, box), 0.001f),
            ("a game's holder", canvas => TutorialArt.Holders()[0].Draw(canvas, box), 0.01f),
            ("the lost sensor, alarmed", canvas => SensorWatchScreen.SensorPicture(Colors.Alarm).Draw(canvas, box), 0.3f),
            ("the charging clip's sensor", canvas =>
            {
                // The sensor's face fills the frame's middle.
                canvas.Scale(Side / 240f);
                canvas.Translate(-520, -380);
                DeviceClipsFamily.Recharge(canvas, 5);
            }, 0.7f),
        ];

        Assert.All(pictures, picture => Assert.True(CasingShare(picture.Paint) >= picture.Share,
            $"{picture.Name}: {CasingShare(picture.Paint):P1} of the picture is the casing"));
    }

    /// <summary>
    /// The charging clip closes every session, whatever the sensor's level: its battery must not claim one, neither an empty red one
    /// nor one that fills. Once the cable is in, it looks the same at every moment.
    /// </summary>
    [Fact]
    public void The_charging_clip_shows_no_level_of_the_battery()
    {
        var battery = SKRectI.Create((int)DeviceClipsFamily.BatteryMiddle.X - 120, (int)DeviceClipsFamily.BatteryMiddle.Y - 60, 240, 120);
        var frames = Enumerable.Range(0, 13).Select(half => Battery(half / 2f)).ToList();

        Assert.All(frames, frame => Assert.DoesNotContain(frame, pixel => pixel.Red > 200 && pixel.Green < 120 && pixel.Blue < 120));
        var plugged = frames[4..];
        Assert.All(plugged, frame => Assert.Equal(plugged[0], frame));

        SKColor[] Battery(float seconds)
        {
            using var bitmap = new SKBitmap(1280, 800);
            using (var canvas = new SKCanvas(bitmap))
                DeviceClipsFamily.Recharge(canvas, seconds);
            using var part = new SKBitmap(battery.Width, battery.Height);
            bitmap.ExtractSubset(part, battery);
            return part.Pixels;
        }
    }

    private static float CasingShare(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }

        SKColor casing = SensorArt.Casing;
        return bitmap.Pixels.Count(pixel => pixel.Alpha == 255 && Math.Abs(pixel.Red - casing.Red) + Math.Abs(pixel.Green - casing.Green)
            + Math.Abs(pixel.Blue - casing.Blue) <= 6) / (float)(Side * Side);
    }
}
