using System.Globalization;

namespace Tarvo.Journeys;

public sealed class DriverJourneys : Journey
{
    [Fact]
    public void A_tap_reaches_only_what_a_finger_could()
    {
        var app = Start().Wait(1);
        Assert.Equal("there is no simulatorClose", app.Try("tap simulatorClose").Error);

        app.Key("F1").Until(Text("Simulator")).ScrollTo("sensorLost").Tap("SimulatorPanel/sensorLost");
        Assert.Equal("\"Simulator\" takes no taps", app.Try("tap \"Simulator\"").Error);

        app.Tap("simulatorClose").UntilGone("SimulatorPanel", seconds: 0);
    }

    [Fact]
    public void Time_goes_on_after_a_kill_and_never_runs_backwards()
    {
        var app = Start(today: "2026-05-04").Wait(90);
        var reached = TimeOf(app);
        Assert.Equal(new DateTime(2026, 5, 4, 9, 1, 30), reached);

        Assert.InRange(TimeOf(app.Kill().Restart(today: "2026-01-01")), reached, reached.AddSeconds(5));
        Assert.Equal(new DateTime(2026, 5, 6, 9, 0, 0), TimeOf(app.Restart(today: "2026-05-06")));
        Assert.Equal("1", app.Scalar("SELECT count(*) FROM migration"));
    }

    private static DateTime TimeOf(DrivenApp app) => DateTime.Parse(app.Do("time")[0], CultureInfo.InvariantCulture);
}
