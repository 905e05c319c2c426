/*
 * Tests the driver that the other journeys steer the app with: what a tap may reach, how the clock
 * moves over restarts, whether a seed repeats a run, and how a script reports failure. The first
 * three work through DrivenApp; the last runs the driver as a child process and reads its replies
 * and exit code.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

public sealed class DriverJourneys : Journey
{
    [Fact]
    public void A_tap_reaches_only_what_a_finger_could()
    {
        var app = Start().Wait(1);
        Assert.Equal("there is no simulatorClose", app.Try("tap simulatorClose").Error);

        app.Key("F1").Until(Text("Simulator")).ScrollTo("sensorLost").Tap("SimulatorPanel/sensorLost");
        // The title is on screen, as `Until` has just found it, so the error must differ from that
        // of a missing element.
        Assert.Equal("\"Simulator\" takes no taps", app.Try("tap \"Simulator\"").Error);

        app.Tap("simulatorClose").UntilGone("SimulatorPanel", seconds: 0);
    }

    [Fact]
    public void Time_goes_on_after_a_kill_and_never_runs_backwards()
    {
        var app = Start(today: "2026-05-04").Wait(90);
        var reached = TimeOf(app);
        // A day starts at 9:00:00, and 90 seconds later it is 9:01:30.
        Assert.Equal(new DateTime(2026, 5, 4, 9, 1, 30), reached);

        // An earlier date is asked for, but the clock goes on from where the kill stopped it, with
        // up to 5 seconds for starting.
        Assert.InRange(TimeOf(app.Kill().Restart(today: "2026-01-01")), reached, reached.AddSeconds(5));
        // A date still ahead is taken, and begins at 9:00 again.
        Assert.Equal(new DateTime(2026, 5, 6, 9, 0, 0), TimeOf(app.Restart(today: "2026-05-06")));
        // After three starts on the same data, the migration is recorded once.
        Assert.Equal("1", app.Scalar("SELECT count(*) FROM migration"));
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_run()
    {
        var first = Run(seed: 7);
        Assert.Equal(first, Run(seed: 7));
        // Another seed must change the story, or the equality above would prove nothing.
        Assert.NotEqual(first, Run(seed: 8));

        List<string> Run(int seed)
        {
            var app = Start(seed: seed).Wait(5);
            string[] story = [.. app.Do("tree"), .. app.Log()];

            // The folder and the clinic's port are all that two tablets differ in.
            return [.. story.Select(line => Regex.Replace(line.Replace(app.Folder, "FOLDER"), @"127\.0\.0\.1:\d+", "CLINIC"))];
        }
    }

    [Fact]
    public void A_script_goes_on_after_a_failed_command_and_the_exit_code_tells()
    {
        using var driver = new ChildProcess("dotnet", [Repository.Program("Driver", "Tarvo.Driver")]);
        driver.WriteLine("# A comment\nuntil nothing 1\nsql SELECT 1 AS one, NULL AS none\nquit");

        Assert.Equal(1, driver.WaitForExit());
        // The comment line gets no reply, the failed wait gives its error, the query gives its row
        // and an ok, and quit gives the last ok.
        Assert.Equal(["error: after 1 s there is no nothing", """{"one":"1","none":null}""", "ok", "ok"], driver.ReadToEnd().ToList());
    }

    private static DateTime TimeOf(DrivenApp app) => DateTime.Parse(app.Do("time")[0], CultureInfo.InvariantCulture);
}
