using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

public sealed class StillFrameJourneys : Journey
{
    private const double Hour = 60 * 60;

    [Fact]
    public void Passing_over_still_frames_gives_the_run_that_every_frame_gives()
    {
        // Results held up offline, the sensor put away, the network back hours later with the home open, the retries, and a new day.
        var passingOver = AssertSame(Run);

        Assert.Equal(2, passingOver.Requests.Count(line => line.Contains("\"status\":201", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_home_with_the_sensor_linked_tells_its_battery_and_silence_at_the_instants_that_every_frame_gives()
    {
        // After a session the sensor stays linked: its battery runs low and is charged, the home stays open overnight, and in the
        // morning the sensor falls silent until the home tells that it is lost.
        var passingOver = AssertSame(options =>
        {
            var app = Start(options: options).ArriveHome("quick");
            ReplaySteps.Session(app);
            app.Wait(2 * Hour).Sensor("battery 12").Wait(5).TapWhenReady("chargeClose").Sensor("battery 85").Wait(15 * Hour);
            return Told(app.Sensor("freeze").Wait(12));
        });

        Assert.Contains(passingOver.Log, line => line.Contains("Watching battery ~ 0.12", StringComparison.Ordinal));
        Assert.Contains(passingOver.Log, line => line.Contains("Time is greater then 10", StringComparison.Ordinal));
    }

    [Fact]
    public void A_programme_that_did_not_arrive_is_asked_for_each_minute_at_the_instants_that_every_frame_gives()
    {
        var everyFrame = AskedFor("home_personal_sequences", 10 * 60, "--every-frame");
        var passingOver = AskedFor("home_personal_sequences", 10 * 60);

        Assert.Equal(everyFrame, passingOver);
        Assert.InRange(passingOver.Count, 10, 12);
    }

    [Fact]
    public void Exercises_that_did_not_arrive_are_fetched_ever_more_rarely_at_the_instants_that_every_frame_gives()
    {
        var everyFrame = AskedFor("get_used_exercises", 20 * 60, "--every-frame");
        var passingOver = AskedFor("get_used_exercises", 20 * 60);

        Assert.Equal(everyFrame, passingOver);
        // On arrival, then after 1, 2, 4 and 8 minutes.
        Assert.Equal(5, passingOver.Count);
    }

    private List<string> AskedFor(string path, double seconds, params string[] options)
    {
        var app = Start(options: options).Server($"fail 500 on {path}").SignIn("patient").PassIntroduction();
        app.Wait(seconds);
        return [.. app.Requests(path).Select(sent => (string)sent["time"]!)];
    }

    /// <summary>Runs the journey every frame, then passing over still frames, holds both stories alike, and returns the second.</summary>
    private static Story AssertSame(Func<string[], Story> journey)
    {
        var everyFrame = journey(["--every-frame"]);
        var passingOver = journey([]);

        Assert.Equal(everyFrame.Time, passingOver.Time);
        Assert.Equal(everyFrame.Requests, passingOver.Requests);
        Assert.Equal(everyFrame.Rows, passingOver.Rows);
        Assert.Equal(everyFrame.Log, passingOver.Log);
        Assert.Equal(everyFrame.Tree, passingOver.Tree);
        Assert.Equal(everyFrame.Screen, passingOver.Screen);
        return passingOver;
    }

    private Story Run(string[] options)
    {
        var app = Start(options: options).ArriveHome("quick").Net(on: false);
        ReplaySteps.Session(app);
        return Told(app.Sensor("lose").Wait(3 * Hour).Net(on: true).Wait(13 * Hour));
    }

    private static Story Told(DrivenApp app)
    {
        var screen = Path.Combine(app.Folder, "screen.png");
        app.Do($"shot {DrivenApp.Quote(screen)}");
        string[] tables = [.. app.Sql("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name").Select(row => row["name"]!)];
        // Requests sent at one instant reach the clinic in any order.
        return new Story(
            app.Do("time")[0],
            [.. Same(app, app.Do("requests")).Order(StringComparer.Ordinal)],
            Same(app, tables.SelectMany(table => app.Do($"sql SELECT * FROM \"{table}\"").Select(row => $"{table}: {row}"))),
            Same(app, app.Do("log")),
            Same(app, app.Do("tree")),
            Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(screen))));
    }

    // Two tablets differ in their folder, the clinic's port, the keys of their secrets and the memory that they use.
    private static List<string> Same(DrivenApp app, IEnumerable<string> lines) =>
        [.. lines.Select(line => Regex.Replace(line.Replace(app.Folder, "FOLDER"), @"127\.0\.0\.1:\d+", "CLINIC"))
            .Select(line => Regex.Replace(line, @"protected:[\w-]+", "protected:SECRET"))
            .Select(line => Regex.Replace(line, @"\d+ MB used", "MEMORY used"))];

    private sealed record Story(string Time, List<string> Requests, List<string> Rows, List<string> Log, List<string> Tree, string Screen);
}
