using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

/// <summary>What the picked patient's profile tells of the sessions done, after the patient exercised on the same tablet.</summary>
public sealed class ProfileProgressJourneys : Journey
{
    /// <summary>
    /// The panel's figures are the clinic's, whether it took the session's results, has not had them yet, or refused them; the week,
    /// which only this tablet holds, says so.
    /// </summary>
    /// <param name="fault">The clinic's answer to the results: none in the way, a failure that leaves them queued, a refusal.</param>
    [Theory]
    [InlineData(null, 6, "March 2, 2026")]
    [InlineData(500, 5, "March 1, 2026")]
    [InlineData(422, 5, "March 1, 2026")]
    public void After_a_session_on_the_tablet_the_profile_gives_the_clinic_s_figures(int? fault, int done, string last)
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left").ArriveHome("patient").Net(on: fault != 500);
        if (fault == 422)
            app.Server("fail 422 on results/");
        app.StartSession().RunQuickSession("@ResultBioPage").PassClosing();
        if (fault == 500)
            app.Server("fail 500 on results").Net(on: true);
        if (fault == 422)
            app.TapWhenReady("refusedOk", seconds: 10).UntilGone("ResultRefusedDialog");
        var counted = JsonNode.Parse(app.Do("server progress patient")[0])!;
        Assert.Equal(done, (int)counted["sessionsDone"]!);

        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.ArriveAtConsole().PickPatient("Maria").Screen($"console/profile-after-session{(fault == null ? "" : $"-{fault}")}");
        Assert.Equal($"Sessions done at home: {done}, the last on {last}", app.TextOf("SessionsDone"));
        Assert.Equal($"{((int)counted["xp"]!).ToString("N0", CultureInfo.GetCultureInfo("en-US"))} XP", app.TextOf("PatientXp"));
        Assert.Equal("Last session of the day, on this tablet", app.TextOf("Graph/ScaleTitle"));
        Assert.True(app.Sees("MyGraph"), "the session done here is drawn on the tablet's week");
        if (fault == 500)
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
        Assert.Equal("Sessions begun at home: 6; the last, on March 2, 2026, is not finished", app.TextOf("SessionsDone"));
    }

    /// <summary>A figure of the scale in the tree of the graph: its size and its place.</summary>
    private static readonly Regex Figure = new(@"^\s*\w+LineText \[.*\] (?<w>[\d.]+)x(?<h>[\d.]+) at (?<x>[\d.-]+),(?<y>[\d.-]+)");
}
