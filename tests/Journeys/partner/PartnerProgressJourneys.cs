using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class PartnerProgressJourneys : PartnerJourney
{
    /// <summary>
    /// A run left early is sent as interrupted, with the seconds that it lasted, and leaves the day's session to do on the home as in
    /// the list, and at the clinic, whose count the next programme brings; a whole run is sent as completed, with its planned length,
    /// and counts it done on all three, once.
    /// </summary>
    [Fact]
    public void A_run_left_early_leaves_the_session_to_do_and_a_whole_run_counts_it_done_on_the_tablet_and_on_the_home()
    {
        var app = Home(language: "en");
        var counted = Counted(app);
        Assert.Equal(2, counted.Sessions);

        PassFatigue(StartAerobic(app).TapWhenReady("RingContinue")).TapWhenReady("SkipButton").Wait(16);
        app.Tap("PauseActivator").Tap("pauseExit").TapWhenReady("NoSyptomsButton").UntilScene("Patient").Wait(3);
        var left = Assert.Single(Bodies(app, Result));
        var seconds = (float)left["results_home"]!["duration"]!;
        Assert.Equal("interrupted", (string)left["state"]!);
        Assert.InRange(seconds, 16, 17);
        var summary = Assert.Single(Bodies(app, Summary));
        Assert.Equal(seconds, float.Parse((string)summary["real_duration"]!, CultureInfo.InvariantCulture), tolerance: 0.01f);
        Assert.Equal($"{DbText(seconds)} false", Assert.Single(RunRows(app)));
        Assert.Equal("Choose below where to begin.", app.TextOf("TodayCard/Hint"));
        // Nor do the statistics count the run as a day.
        app.Tap("toStatistics").Wait(1);
        Assert.False(app.Sees("Streak/WorkoutDays/Circle1/CircleItemText"), "a day in a row");
        app.Tap("toToday").Wait(1);

        // The summary leaves nothing to do, but beside a result left before its end it is no session done.
        Assert.Equal("0", (string)summary["exercises_todo"]!);
        Assert.Equal(counted, Counted(app));
        app.Restart().UntilScene("Patient").Do("ready SeeProgram 60");
        Assert.Equal("2", app.Scalar("SELECT session_done FROM sequences"));
        Assert.Equal((false, "Choose below where to begin."), (app.Sees("Session3Text/DoneImage"), app.TextOf("TodayCard/Hint")));
        app.TapWhenReady("StartAerobic").Until("AerobicProgram").Wait(1);
        Assert.Equal((false, false), (app.Sees("PULMORA_BIKE/Done"), app.Sees("AerobicProgramDone")));

        app.TapWhenReady("AerobicProgram/PULMORA_BIKE/Card").TapWhenReady("StartButtonAerobicProgram").UntilScene("main");
        PassFatigue(app.Until("FirstRequestPanel").TapWhenReady("RingContinue")).TapWhenReady("SkipButton");
        app.TapWhenReady("Effort4", seconds: 130).Wait(5).TapWhenReady("Effort4", seconds: 130).TapWhenReady("NoSyptomsButton");
        app.TapWhenReady("DoneButton").UntilScene("Patient").Wait(3);
        var whole = Bodies(app, Result)[1];
        Assert.Equal(("completed", 240), ((string)whole["state"]!, (int)whole["results_home"]!["duration"]!));
        Assert.Equal("240 true", RunRows(app)[1]);

        // The summary leaves nothing to do, so the clinic counts the session; the tablet's record and the home say the same at once.
        Assert.Equal("0", (string)Bodies(app, Summary)[1]["exercises_todo"]!);
        Assert.Equal(3, SessionsDone(app));
        ShowsSessionThreeDone(app);
        app.Screen("partner/home-after-exercise");
        app.TapWhenReady("StartAerobic").Until("AerobicProgram").Wait(1);
        Assert.Equal((true, "1 done today"), (app.Sees("PULMORA_BIKE/Done"), app.TextOf("AerobicProgramDone")));
        app.Tap("AerobicProgramBack").UntilGone("AerobicProgram");

        // The other exercises of the day's session are still offered under its number.
        app.TapWhenReady("StartLogopedic").Until("LogopedicProgram").Wait(1);
        Assert.Equal("3", app.TextOf("LogopedicProgramCountValue"));

        // The results list only the scored exercises, with the sensor, and say where the others are.
        app.Tap("LogopedicProgramBack").TapWhenReady("toResults").Until("NoResults").Wait(1);
        app.Shows("Your movement exercises with the sensor will show here", "Aerobic, breathing and speech exercises have no points: Statistics counts them in your days in a row.");
        // Nothing is listed to do again, so the line about doing one again with the sensor is not shown.
        Assert.False(app.Sees("SensorNeeded"));
        app.Screen("partner/results-after-exercise");
        app.TapWhenReady("toToday");

        app.Restart().UntilScene("Patient").Do("ready SeeProgram 60");
        Assert.Equal("3", app.Scalar("SELECT session_done FROM sequences"));
        ShowsSessionThreeDone(app);

        // Left open overnight, the home gives the next day its session.
        var now = DateTime.Parse(app.Do("time")[0], CultureInfo.InvariantCulture);
        app.Wait((new DateTime(2026, 3, 3, 9, 0, 0) - now).TotalSeconds);
        Assert.Equal(["4", "Choose below where to begin."], [app.TextOf("TodayCard/SessionNumber"), app.TextOf("TodayCard/Hint")]);
        Assert.True(app.Sees("Session3Text/DoneImage"));
        Assert.True(app.Sees("Session4Text/TodayImage"));
    }

    /// <summary>The clinic counts a session left early, and the home says what is left of it rather than that it is done.</summary>
    [Fact]
    public void A_movement_session_left_with_an_exercise_to_do_says_so_on_the_home()
    {
        var app = Home(plan: "KNEE_LIFT:1:left STAND_BALANCE", language: "en").StartSession();
        for (var polls = 0; polls < 20 && !app.Wait(1).Sees("PanelTriageInitial"); polls++)
            app.Try("tap nextButton");
        app.TapWhenReady("NoSyptomsButton").PassGuide().PerformUntil("BalancePage/pause").Wait(1);
        app.Tap("BalancePage/pause").Tap("PauseModal/button5").Tap("ExitImage/leave").Until("@ResultBioPage", seconds: 1);
        app.TapWhenReady("NoSyptomsButton", seconds: 30).UntilScene("Patient").Do("ready SeeProgram 60");

        Assert.Equal(3, SessionsDone(app));
        Assert.Equal("Today’s session counts as done, but its movement exercises are not finished: start them below to do the ones left.", app.TextOf("TodayCard/Hint"));
        app.Screen("partner/home-after-leaving-early");
    }

    /// <summary>
    /// A summary that the clinic refused is no session that it counts, whatever the tablet's own record says: the home ticks the dot of
    /// the session done, and says that the clinic has not accepted its results, from day to day, until the clinic takes them after all.
    /// </summary>
    [Theory]
    [InlineData("en", "Your clinic has not accepted your result. It is kept on this tablet.", MovementLeft)]
    [InlineData("de", "Ihre Praxis hat Ihr Ergebnis nicht angenommen. Es bleibt auf dem Tablet.",
        "Die Einheit von heute zählt als geschafft. Ihre Bewegungsübungen können Sie unten noch machen.")]
    public void After_the_clinic_refused_the_days_results_the_home_says_so_until_it_takes_them(string language, string kept, string done)
    {
        var app = Home(language: language).Server("fail 422 on results/");
        SpeechSeries(app).TapWhenReady("refusedOk", seconds: 60).Wait(2);

        Assert.DoesNotContain(app.Requests("home_daily_sequence"), request => (int)request["status"]! < 300);
        Assert.Equal((true, kept), (app.Sees("Session3Text/DoneImage"), app.TextOf("TodayCard/Hint")));
        app.Screen($"partner/home-after-refused-{language}");

        app.Restart(today: "2026-03-03").UntilScene("Patient").Do("ready SeeProgram 60");
        Assert.Equal(kept, app.TextOf("TodayCard/Hint"));

        // The clinic takes the next day's results, and then those that it refused.
        SpeechSeries(app.Server("ok")).Wait(5);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM refused_requests"));
        Assert.Equal(done, app.TextOf("TodayCard/Hint"));
    }

    /// <summary>A speech series from the home and back to it.</summary>
    private static DrivenApp SpeechSeries(DrivenApp app) =>
        PassFatigue(StartSpeech(app)).TapWhenReady("SkipButton").TapWhenReady("SeriesDone").Until("PreWorkoutLogopedicPanel")
            .Tap("PreWorkoutBack").UntilScene("Patient");

    private const string Result = "home_pulmora_result", Summary = "home_daily_sequence";

    private const string MovementLeft = "Today’s session counts as done. You can still do your movement exercises below.";

    private static void ShowsSessionThreeDone(DrivenApp app)
    {
        Assert.Equal("3", app.TextOf("TodayCard/SessionNumber"));
        Assert.True(app.Sees("Session3Text/DoneImage"));
        Assert.False(app.Sees("Session4Text/DoneImage"));
        // Counted done after an aerobic run, the day's session still has its movement exercises to do, and the heading does not make
        // the session those exercises alone.
        Assert.Equal(MovementLeft, app.TextOf("TodayCard/Hint"));
        Assert.Equal("Session: exercises with the motion sensor and elastic bands, plus 3 other kinds of exercise",
            app.TextOf("TodayCard/TodaySessionType"));
    }

    /// <summary>The duration and the completion of each row of the statistics, as "240 true".</summary>
    private static List<string> RunRows(DrivenApp app) =>
        [.. app.Sql("SELECT duration, sequence_completed FROM patient_stats").Select(row => string.Join(' ', row.Values))];

    private static string DbText(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    private static int SessionsDone(DrivenApp app) => Counted(app).Sessions;

    /// <summary>The sessions that the clinic has counted done, and the day of the last.</summary>
    private static (int Sessions, string? Last) Counted(DrivenApp app)
    {
        var progress = JsonNode.Parse(app.Do("server progress partner")[0])!;
        return ((int)progress["sessionsDone"]!, (string?)progress["lastSession"]);
    }
}
