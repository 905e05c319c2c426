namespace Tarvo.Journeys;

/// <summary>An exercise page stands still with the set's time while the sensor sends nothing, and goes on from there with it.</summary>
public sealed class SilentSensorJourneys : Journey
{
    /// <summary>A slide eases into its place over a few frames, and a rectangle is given in whole pixels.</summary>
    private const int SlackPixels = 2;

    [Theory]
    [InlineData("KNEE_LIFT:1:left", "lose", "en", "predictionGraph", "workGraph")]
    [InlineData("KNEE_LIFT:1:left", "freeze", "fr", "predictionGraph", "workGraph")]
    [InlineData("STAND_BALANCE", "lose", "de", "frontGraph", "sagGraph")]
    public void The_path_the_line_and_the_video_wait_for_the_sensor(string plan, string fault, string language, string path, string line)
    {
        var app = Start(language: language).OpenExercise(plan).BeginSet().Wait(25);
        var name = $"sensor/waits-{plan.Split(':')[0].ToLowerInvariant()}-{language}";

        app.Sensor(fault).Wait(0.5).Screen($"{name}-a");
        var (stood, video) = (Places(), Video());
        Assert.StartsWith("paused", video);
        app.Wait(4).Screen($"{name}-b");
        Assert.Equal(stood, Places(), Within);
        Assert.Equal(video, Video());

        app.Sensor("restore").UntilGone("SensorSilent", seconds: 2).Wait(2);
        Assert.NotEqual(stood.Path, Places().Path);
        Assert.StartsWith("playing", Video());
        Assert.True(Seconds(Video()) > Seconds(video));

        (int Path, int Line) Places() => (app.Area(path).X, app.Area(line).X + app.Area(line).Y);

        string Video() => app.Do("video")[0];
    }

    private static bool Within((int Path, int Line) a, (int Path, int Line) b) =>
        Math.Abs(a.Path - b.Path) <= SlackPixels && Math.Abs(a.Line - b.Line) <= SlackPixels;

    private static double Seconds(string video) => double.Parse(video.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
}
