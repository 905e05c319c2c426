using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

/// <summary>What the picked patient's profile tells of the sessions done, after the patient exercised on the same tablet.</summary>
public sealed class ProfileProgressJourneys : Journey
{
    /// <param name="unsent">The session's results are still on the tablet when the clinician signs in, so the clinic has not counted it.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_session_on_the_tablet_the_profile_counts_it(bool unsent)
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left").ArriveHome("patient").Net(on: !unsent).StartSession()
            .RunQuickSession("@ResultBioPage").PassClosing();
        if (unsent)
            app.Server("fail 500 on results").Net(on: true);
        var counted = JsonNode.Parse(app.Do("server progress patient")[0])!;
        Assert.Equal(unsent ? (5, "2026-03-01") : (6, "2026-03-02"), ((int)counted["sessionsDone"]!, (string?)counted["lastSession"]));

        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.ArriveAtConsole().PickPatient("Maria").Screen($"console/profile-after-session{(unsent ? "-unsent" : "")}");
        Assert.Equal("Sessions done: 6, the last on March 2, 2026", app.TextOf("SessionsDone"));
        if (unsent)
            Assert.NotEmpty(app.Sql("SELECT rowid FROM requests"));

        // The week's scale is read at a glance: no figure of it stands within another's line.
        var figures = app.Do("tree Graph").Select(line => Figure.Match(line)).Where(match => match.Success)
            .Select(match => (Top: float.Parse(match.Groups["y"].Value, CultureInfo.InvariantCulture),
                Height: float.Parse(match.Groups["h"].Value, CultureInfo.InvariantCulture)))
            .OrderBy(figure => figure.Top).ToList();
        Assert.True(figures.Count >= 2, string.Join('\n', app.Do("tree Graph")));
        Assert.All(figures.Zip(figures.Skip(1)), pair => Assert.True(pair.Second.Top - pair.First.Top >= pair.First.Height,
            $"figures of the scale {pair.Second.Top - pair.First.Top:0} apart, each {pair.First.Height:0} high"));
    }

    [Fact]
    public void A_session_left_with_exercises_to_go_is_counted_as_begun_and_not_finished()
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left STAND_BALANCE").ArriveHome("patient").StartSession()
            .PassOpening().PassGuide().PerformUntil("BalancePage/pause").Wait(1);
        app.Tap("BalancePage/pause").Tap("PauseModal/button5").Tap("ExitImage/leave").Until("@ResultBioPage", seconds: 1).Wait(4);
        Assert.Equal("Exercises done: 1 · Stopped: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.PassClosing();
        Assert.Equal(6, (int)JsonNode.Parse(app.Do("server progress patient")[0])!["sessionsDone"]!);

        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.ArriveAtConsole().PickPatient("Maria").Screen("console/profile-after-leaving");
        Assert.Equal("Sessions begun: 6; the last, on March 2, 2026, is not finished", app.TextOf("SessionsDone"));
    }

    /// <summary>A figure of the scale in the tree of the graph: its size and its place.</summary>
    private static readonly Regex Figure = new(@"^\s*\w+LineText \[.*\] (?<w>[\d.]+)x(?<h>[\d.]+) at (?<x>[\d.-]+),(?<y>[\d.-]+)");
}
