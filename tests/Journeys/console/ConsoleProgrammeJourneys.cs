namespace Tarvo.Journeys;

public sealed class ConsoleProgrammeJourneys : Journey
{
    [Fact]
    public void A_clinician_runs_today_of_a_patients_programme_once_it_is_downloaded()
    {
        // Before the programme is downloaded there is no count, and no line stands for one.
        var app = Start(language: "de").ArriveAtConsole().PickPatient("Maria").Screen("console/profile-programme");
        Assert.False(app.Sees("SessionsDone"), "the line of sessions done shows before the programme tells their count");
        Assert.Empty(app.Requests("home_users/personal_sequences"));

        app.Net(on: false).Tap("PerformSequence").Until("ProgrammeFailed").Net(on: true).UntilGone("ProgrammeFailed");
        app.Server("fail 500 on personal_sequences times 1").Tap("PerformSequence").Until("ProgrammeFailed")
            .Screen("console/programme-failed");
        Assert.Equal("Dashboard", app.Scene);

        app.UntilGone("ProgrammeFailed").Tap("PerformSequence").UntilScene("main").Until("nextButton").Shows("kleine Sprünge")
            .Screen("console/programme-message");

        // The console does not know who looks after this patient, so the words stand alone rather than beside an unnamed portrait.
        Assert.DoesNotContain(app.Texts, text => text.Contains("Betreut Ihr Programm", StringComparison.Ordinal));
        // Back before the first exercise is one step back, to the profile that the session was started from.
        app.Tap("nextButton").TapWhenReady("jumpButton").UntilScene("Dashboard").UntilListed().Until("PatientName");
        Assert.Equal("Maria Bianchi", app.TextOf("PatientName"));

        var asked = app.Requests("home_users/personal_sequences");
        Assert.Equal(2, asked.Count);
        Assert.Equal("101", (string?)asked[1]["body"]!["patient_id"]);

        // The programme that was downloaded tells what the clinic has counted, without another request; its date stays on one line.
        app.PickPatient("Maria").Shows("Zu Hause erledigte Einheiten: 5, die letzte am 1.\u00A0März\u00A02026")
            .Screen("console/profile-sessions-done");
        Assert.Equal(2, app.Requests("home_users/personal_sequences").Count);
    }

    /// <summary>The clinic counted sessions but sent no day for the last: the profile tells the count, not that none was done.</summary>
    [Fact]
    public void A_count_of_sessions_that_comes_without_a_day_is_told_as_it_stands()
    {
        var app = Start(language: "en").Server("edit last_session_date null on personal_sequences").ArriveAtConsole().PickPatient("Maria");
        app.Tap("PerformSequence").UntilScene("main").Until("@ToolsPage").TapWhenReady("jumpButton").UntilScene("Dashboard").UntilListed();

        app.PickPatient("Maria").Screen("console/profile-sessions-undated");
        Assert.Equal("Sessions done at home: 5", app.TextOf("SessionsDone"));
    }
}
