using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

/// <summary>What the picked patient's profile tells of the sessions done, after the patient exercised on the same tablet.</summary>
public sealed class ProfileProgressJourneys : Journey
{
    /// <summary>
    /// The panel's figures are the clinic's, whether it took the session's results, has not had them yet, or refused them; the week,
    /// which only this tablet holds, says so. While the tablet holds the session, each figure says whose it is, and this tablet's stand
    /// beside them as the patient's own pages count them.
    /// </summary>
    /// <param name="fault">The clinic's answer to the results: none in the way, a failure that leaves them queued, a refusal.</param>
    [Theory]
    [InlineData(null, "Sessions done at home: 6, the last on March 2, 2026", null)]
    [InlineData(500, "Clinic: 5 done, the last on March 1, 2026", "not all sent yet")]
    [InlineData(422, "Clinic: 5 done, the last on March 1, 2026", "some not accepted")]
    public void After_a_session_on_the_tablet_the_profile_gives_the_clinic_s_figures(int? fault, string sessions, string? tabletHolds)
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
        Assert.Equal(fault == null ? 6 : 5, (int)counted["sessionsDone"]!);
        var clinic = (int)counted["xp"]!;
        var tablet = int.Parse(app.Scalar("SELECT patient_xp FROM sequences LIMIT 1")!, CultureInfo.InvariantCulture);
        Assert.Equal(fault == null, clinic == tablet);
        app.Tap("toStatistics").Wait(0.2).Shows(Points(tablet));

        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.ArriveAtConsole().PickPatient("Maria").Screen($"console/profile-after-session{(fault == null ? "" : $"-{fault}")}");
        Assert.Equal(sessions, app.TextOf("SessionsDone").Replace('\u00A0', ' '));
        if (tabletHolds == null)
        {
            Assert.Equal($"{Points(clinic)} XP", app.TextOf("PatientXp"));
            Assert.False(app.Sees("PatientXpHere") || app.Sees("SessionsHere"), "a figure of the tablet's own where the clinic has all");
        }
        else
        {
            Assert.Equal($"Clinic: {Points(clinic)} XP", app.TextOf("PatientXp"));
            Assert.Equal($"Tablet: {Points(tablet)} XP, {tabletHolds}", app.TextOf("PatientXpHere"));
            Assert.Equal("Tablet: 6 done", app.TextOf("SessionsHere"));
        }

        Assert.Equal("Best session of the day, on this tablet", app.TextOf("Graph/ScaleTitle"));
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

    /// <summary>
    /// The clinic took the session's summary and refused one result of its three exercises: the figures are the clinic's, and the panel
    /// says what it lacks. Another patient's refused result on the tablet is not this one's.
    /// </summary>
    [Fact]
    public void A_refused_result_of_a_session_that_the_clinic_counted_is_told()
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left KNEE_HOLD:1:left STAND_BALANCE").ArriveHome("patient")
            .Server("fail 422 on results/ with KNEE_HOLD");
        app.StartSession().PassOpening().PerformUntil("@ResultBioPage").PassClosing();
        app.TapWhenReady("refusedOk", seconds: 10).UntilGone("ResultRefusedDialog");
        app.Sql("INSERT INTO refused_requests (sorting, resource, json, told) SELECT sorting + 1, resource, "
            + "replace(json, '\"patient_id\": \"101\"', '\"patient_id\": \"103\"'), 1 FROM refused_requests");

        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.ArriveAtConsole().PickPatient("Maria").Screen("console/profile-result-refused");
        Assert.Equal("Tablet: 1 exercise result not accepted", app.TextOf("PatientXpHere"));
        Assert.Equal("Sessions done at home: 6, the last on March 2, 2026", app.TextOf("SessionsDone").Replace('\u00A0', ' '));
    }

    [Fact]
    public void A_session_left_with_exercises_to_go_is_counted_as_begun_and_not_finished()
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left STAND_BALANCE").ArriveHome("patient").StartSession()
            .PassOpening().PassGuide().PerformUntil("BalancePage/pause").Wait(1);
        app.Tap("BalancePage/pause").Tap("PauseModal/button5").Tap("ExitImage/leave").Until("@ResultBioPage", seconds: 1).Wait(4);
        Assert.Equal("Exercises done: 1 · Stopped: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.PassClosing();
        Assert.Equal(5, (int)JsonNode.Parse(app.Do("server progress patient")[0])!["sessionsDone"]!);

        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");
        app.ArriveAtConsole().PickPatient("Maria").Screen("console/profile-after-leaving");
        Assert.Equal("Sessions begun at home: 6; the last, on March 2, 2026, is not finished",
            app.TextOf("SessionsDone").Replace('\u00A0', ' '));
    }

    private static string Points(int xp) => xp.ToString("N0", CultureInfo.GetCultureInfo("en-US"));

    /// <summary>A figure of the scale in the tree of the graph: its size and its place.</summary>
    private static readonly Regex Figure = new(@"^\s*\w+LineText \[.*\] (?<w>[\d.]+)x(?<h>[\d.]+) at (?<x>[\d.-]+),(?<y>[\d.-]+)");
}
