using System.Globalization;

namespace Tarvo.Journeys;

/// <summary>A tablet on which the patient and her clinician take turns.</summary>
public sealed class SharedTabletJourneys : Journey
{
    private const string PatientId = "101";

    [Fact]
    public void A_patient_who_signs_in_again_after_her_clinician_goes_on_with_her_session_her_messages_and_her_statistics()
    {
        var app = LeaveAfterOneExerciseAndLendToTheClinician();

        app.ArriveHome("patient").Shows("Today’s session is not finished").Screen("signin/shared-tablet-home");
        app.Tap("toMessages").Until(TextWith("Welcome, Maria")).Screen("signin/shared-tablet-messages");
        Assert.False(app.Sees("NoMessages"));
        app.Tap("toStatistics").Wait(0.2).Screen("signin/shared-tablet-statistics");
        Assert.False(app.Sees("NoHistory"));

        Assert.Equal(["101"], app.Sql("SELECT id FROM patients").Select(row => row["id"]));
        app.Tap("toToday").StartSession().PassOpening().PassGuide().Until("@BalancePage");
    }

    [Fact]
    public void Another_patient_of_the_clinicians_list_finds_nothing_of_hers()
    {
        var app = LeaveAfterOneExerciseAndLendToTheClinician();

        app.ArriveHome("email").Shows("You have no messages yet.", "sessions kept on this tablet will show here");
        Assert.False(app.Sees(TextWith("not finished")));

        Assert.Equal(["104"], app.Sql("SELECT id FROM patients").Select(row => row["id"]));
        Assert.All(
            [("messages", "patient_id"), ("patient_stats", "uid"), ("sessions", "home_user_id"), ("patients_results", "uid"),
                ("sequences", "patient_id"), ("session_timer_rec", "user_id")],
            ((string Table, string Column) held) => Assert.Empty(app.Sql($"SELECT * FROM {held.Table} WHERE {held.Column} = {PatientId}")));
    }

    /// <summary>
    /// The other patient's catalogue holds the knee lift alone. Her files are on the tablet already when the patient comes back, so the
    /// content update that brings the patient's catalogue again has nothing to fetch and ends as soon as it begins.
    /// </summary>
    [Theory]
    [InlineData("KNEE_LIFT:1:left STAND_BALANCE")]
    [InlineData("STAND_BALANCE SMALL_JUMPS")]
    public void A_patient_who_comes_back_after_another_finds_all_of_her_session_ready(string plan)
    {
        var app = Start(language: "en").Server($"plan patient {plan}").ArriveHome("patient");
        SignOut(app.Wait(5));
        SignOut(app.ArriveHome("quick").Wait(5));

        app.ArriveHome("patient").Wait(5).Shows("Start when you are ready");
        Assert.False(app.Sees(TextWith("could not be loaded")));
        app.StartSession();
    }

    /// <summary>
    /// The patient does a session here, and another patient's sign-in takes her records off the tablet: back, she has no figure of her
    /// sessions here, but is told that her clinic keeps them, as many as it counts and with the day of the last, and so is her clinician.
    /// </summary>
    [Fact]
    public void A_patient_whose_records_another_patients_sign_in_cleared_is_told_that_her_clinic_keeps_her_sessions()
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left").ArriveHome("patient");
        app.StartSession().RunQuickSession("@ResultBioPage").PassClosing();
        SignOut(app);
        SignOut(app.ArriveHome("quick").Wait(5));
        app.ArriveHome("patient").Wait(5);

        var clinic = app.ClinicFigures(int.Parse(PatientId, CultureInfo.InvariantCulture));
        Assert.Equal(6, clinic.SessionsDone);
        Assert.Empty(app.Sql("SELECT rowid FROM patient_stats"));
        var period = Assert.Single(app.Sql("SELECT session_done, last_session_date FROM sequences"));
        Assert.Equal(("6", "2026-03-02"), (period["session_done"], period["last_session_date"]));
        app.Shows("Your sessions here stayed on this tablet until another patient signed in. "
                + "Your clinic keeps the 6 sessions that you have done so far. New sessions on this tablet will show here.")
            .Screen("signin/cleared-home");

        app.Tap("toStatistics").Wait(0.2).Screen("signin/cleared-statistics");
        Assert.Equal(["–", "–", "–", clinic.Experience.ToString("N0", CultureInfo.GetCultureInfo("en-US"))],
            ((string[])["LastSession", "BestDay", "TotalTime", "Experience"]).Select(tile => app.TextOf($"{tile}Value")));
        Assert.Equal("Your sessions were kept on this tablet until another patient signed in on it. "
            + "Your clinic keeps the 6 sessions that you have done so far, the last on March 2. "
            + "The sessions that you do on this tablet from now on will show here.", app.TextOf("NoHistoryText").Replace('\u00A0', ' '));
        Assert.Equal("Your clinic keeps your days so far.", app.TextOf("StreakAtClinicText"));
        Assert.False(app.Sees("WorkoutDays"), "seven empty days in a row");

        SignOut(app);
        app.ArriveAtConsole().PickPatient("Maria").Screen("signin/cleared-console");
        Assert.Equal("This patient’s sessions were kept on this tablet until another patient signed in on it. The clinic keeps them all.",
            app.TextOf("NoSessionsText"));
        Assert.Equal("Sessions done at home: 6, the last on March 2, 2026", app.TextOf("SessionsDone").Replace('\u00A0', ' '));
    }

    /// <summary>
    /// The patient breaks her session off after its first exercise, and another patient's sign-in clears the point from which it would
    /// go on: back, she finds it not done, on her home and in the clinic's count, is told where her figures went, and starts it again
    /// from its first exercise. Her clinician reads the same.
    /// </summary>
    [Fact]
    public void A_session_broken_off_before_another_patients_sign_in_is_not_done_when_she_comes_back_and_she_starts_it_again()
    {
        var app = LeaveAfterOneExercise().Shows("Today’s session is not finished");
        SignOut(app);
        SignOut(app.ArriveHome("quick").Wait(5));

        app.ArriveHome("patient").Wait(5).Shows("Start when you are ready",
            "Your sessions here stayed on this tablet until another patient signed in. Your clinic keeps the 5 sessions")
            .Screen("signin/broken-off-cleared-home");
        Assert.False(app.Sees(TextWith("done for today")));
        Assert.Equal(5, app.ClinicFigures(int.Parse(PatientId, CultureInfo.InvariantCulture)).SessionsDone);
        app.Tap("toStatistics").Wait(0.2).Screen("signin/broken-off-cleared-statistics");
        Assert.StartsWith("Your sessions were kept on this tablet until another patient signed in on it. Your clinic keeps the 5 sessions",
            app.TextOf("NoHistoryText"));

        SignOut(app);
        app.ArriveAtConsole().PickPatient("Maria").Screen("signin/broken-off-cleared-console");
        Assert.Equal("This patient’s sessions were kept on this tablet until another patient signed in on it. The clinic keeps them all.",
            app.TextOf("NoSessionsText"));
        Assert.Equal("Sessions done at home: 5, the last on March 1, 2026", app.TextOf("SessionsDone").Replace('\u00A0', ' '));
        app.Tap("LogoutBtn").TapWhenReady("logoutConfirm").UntilScene("Login");

        app.ArriveHome("patient").Wait(5).StartSession().PassOpening().PassGuide().Until("@RepetitionPage");
    }

    private static void SignOut(DrivenApp app) =>
        app.Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login");

    /// <summary>The demo patient does the first of two exercises, leaves the session and comes back to her home.</summary>
    private DrivenApp LeaveAfterOneExercise()
    {
        var app = Start(language: "en").Server("plan patient KNEE_LIFT:1:left STAND_BALANCE").ArriveHome("patient").StartSession()
            .PassOpening().PassGuide().PerformUntil("BalancePage/pause").Wait(1);
        app.Tap("BalancePage/pause").Tap("PauseModal/button5").Tap("ExitImage/leave").Until("@ResultBioPage", seconds: 1).Wait(4);
        return app.PassClosing();
    }

    /// <summary>
    /// The demo patient does the first of two exercises and signs out; her clinician signs in, which stores the list of patients, and out.
    /// </summary>
    private DrivenApp LeaveAfterOneExerciseAndLendToTheClinician()
    {
        var app = LeaveAfterOneExercise();
        SignOut(app);

        app.ArriveAtConsole().Tap("LogoutBtn").TapWhenReady("logoutConfirm").UntilScene("Login");
        Assert.True(app.Sql("SELECT id FROM patients").Count > 1);
        return app;
    }
}
