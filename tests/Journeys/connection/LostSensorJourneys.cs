using System.Globalization;
using System.Text.Json;

namespace Tarvo.Journeys;

public sealed class LostSensorJourneys : Journey
{
    private const string Panel = "SensorProblemPanel";

    [Theory]
    [InlineData("KNEE_LIFT:1:left", "freeze")]
    [InlineData("KNEE_LIFT:1:left", "lose")]
    [InlineData("STAND_BALANCE", "lose")]
    [InlineData("SMALL_JUMPS:1", "freeze")]
    public void A_sensor_that_comes_back_is_checked_and_the_exercise_restarts_through_the_guide(string plan, string fault)
    {
        var app = Start(language: "en").OpenExercise(plan).PerformUntil("Tarvo/pause").Wait(1);

        Assert.False(app.Sensor(fault).Wait(9.5).Sees(Panel));
        app.Until(Panel, seconds: 1).Wait(1).Screen("sensor/lost").Sensor("restore").Until("stateMID").Screen("sensor/checking");
        // The panel tells one state at a time, under a title that holds in every one of them.
        app.Shows("A problem with the motion sensor", "Sensor found");
        Assert.DoesNotContain(app.Texts, text => text.Contains("answer"));
        app.Until("continueButton").Wait(1).Screen("sensor/working");

        // The same fault before the patient goes on takes the page back to the lost sensor, and its end back to the check.
        app.Sensor(fault).UntilGone("continueButton", seconds: 5).Shows("Switch the sensor on");
        app.Sensor("restore").Until("continueButton", seconds: 60).Tap("continueButton").Until("@VideoEnv", seconds: 1);

        app.PerformUntil("@ResultBioPage").Wait(2);
        Assert.Equal(["completed"], app.ResultStates());
    }

    [Fact]
    public void A_sensor_that_comes_back_while_the_panel_asks_about_its_light_is_checked_without_a_tap()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").PerformUntil("Tarvo/pause").Wait(1);

        app.Sensor("lose").Until(Panel, seconds: 12).Until("powerOffButton", seconds: 30).Wait(1).Screen("sensor/question");
        // In the first exercise there is none finished to speak of.
        Assert.False(app.Sees($"{Panel}/upperSubtitle"));
        app.Sensor("restore").Wait(2).UntilGone("powerOffButton", seconds: 0).Until("stateMID", seconds: 10).Shows("Sensor found");
        app.Until("continueButton", seconds: 30).Tap("continueButton").Until("@VideoEnv", seconds: 1);
    }

    /// <summary>Going on after the panel starts the exercise again: nothing is done yet, so the day's session is not.</summary>
    [Fact]
    public void A_session_started_again_after_a_lost_sensor_counts_only_once_an_exercise_is_done()
    {
        var app = Start(language: "en").ArriveHome("patient").Server("plan patient KNEE_LIFT:1:left STAND_BALANCE");
        app.Restart().PassIntroduction().Do("ready StartSession 60");
        app.Tap("StartSession").Until("StartProgram", seconds: 60).Wait(1).Tap("StartProgram").UntilScene("main").PassOpening()
            .PerformUntil("Tarvo/pause").Wait(1);
        app.Sensor("lose").Until(Panel, seconds: 12).Sensor("restore").TapWhenReady("continueButton", seconds: 60)
            .Until("@VideoEnv", seconds: 1).Wait(1);
        Assert.Empty(app.Sql("SELECT * FROM patient_session"));

        app.Restart().PassIntroduction().Do("ready StartSession 60");
        Assert.Equal("Start when you are ready, with your sensor switched on.", app.TextOf("Hint"));
    }

    [Fact]
    public void A_sensor_lost_after_the_home_connected_it_is_not_calibrated_on_its_last_packet()
    {
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left").ArriveHome("quick").TapWhenReady("StartSession");
        app.Do("ready StartProgram 60");
        app.Sensor("lose").Wait(3).Tap("StartProgram").UntilScene("main").PassOpening().PassGuide().TapWhenReady("StartButton");

        app.Until(Panel, seconds: 40).Wait(1).Screen("sensor/lost-before-calibration");
        Assert.Empty(app.Log("PASSED"));
        Assert.Empty(app.ResultStates());
    }

    [Fact]
    public void The_search_shows_while_it_runs_and_the_patient_can_go_home_instead()
    {
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:2:left").BeginSet().Wait(14).Sensor("lose");

        app.Until(Panel, seconds: 20).Until("searching", seconds: 10).Wait(1).Screen("sensor/searching");
        // What the set measured is kept, and the way home passes the session's results.
        app.Tap("homeButton").Until("@ResultBioPage", seconds: 1).Sensor("restore").PassClosing();
    }

    /// <summary>The way home from a later exercise passes the session's results, and leaves no pause of the exercise behind them.</summary>
    [Fact]
    public void Going_home_from_the_last_exercise_closes_the_session_once()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left STAND_BALANCE")
            .PerformUntil(Text("mean distance from the centre")).Wait(3);

        app.Sensor("lose").Until(Panel, seconds: 15);
        Assert.Equal("The exercises you have finished are safe.", app.TextOf($"{Panel}/upperSubtitle"));
        // Its way out ends the session, whose results come first: it says so, not that it goes home.
        Assert.Equal("Leave the session", app.TextOf($"{Panel}/homeButton"));
        app.Tap("homeButton").Until("@ResultBioPage", seconds: 1).Wait(1);
        Assert.False(app.Sees("PauseModal"));
        app.PassClosing();

        // The hold that the sensor cut off is sent as stopped, and the session's record goes once, after it.
        Assert.Equal(["completed", "skipped"], app.ResultStates());
        Assert.InRange((int)Assert.Single(app.Requests("home_daily_sequence"))["body"]!["total_score"]!, 0, 99);
    }

    /// <summary>
    /// A side cut off by the lost sensor is not forgotten on the way home from the panel: the exercise counts as stopped, as it does when
    /// the session is left from the pause, and what the side measured reaches the clinic and the stored results as a set that pain ends
    /// does, skipped with its repetitions, before the session's record.
    /// </summary>
    [Theory]
    [InlineData("standard")]
    [InlineData("partner")]
    public void A_side_begun_before_the_sensor_was_lost_counts_as_stopped_when_the_patient_goes_home(string edition)
    {
        const string plan = "KNEE_LIFT:1:both STAND_BALANCE";
        var app = edition == "partner" ? PartnerSession(plan) : Start(language: "en").OpenExercise(plan);
        app.PerformUntil("@ExerRecapPage").PassGuide(seconds: 60).BeginSet().Lift(72, 72);
        Assert.Equal("2", app.TextOf("repsDone"));

        LoseTheSensorAndGoHome(app);
        Assert.Equal("Exercises done: 0 · Stopped: 1\nNot started: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.Shows("Both sides", "Stopped before the end").Screen($"results/sensor-lost-{edition}");

        Assert.Equal(["completed", "skipped"], app.ResultStates());
        var sides = app.Requests("rep_result").Select(sent => sent["body"]!).ToList();
        Assert.Equal(["left", "right"], sides.Select(side => (string?)side["side"]));
        Assert.Equal("skipped 2 0", $"{sides[1]["state"]} {sides[1]["repetitions_done"]} {sides[1]["pain_value"]}");
        Assert.Equal(["left", "right"], app.Sql("SELECT side FROM patients_results ORDER BY side").Select(row => row["side"]));
        Assert.Equal("0", app.Scalar("SELECT sequence_completed FROM patient_stats"));

        // The session's record weighs the cut-off side in its mean score: the finished side alone would make it 100.
        Assert.InRange((int)app.Requests("daily_sequence")[^1]["body"]!["total_score"]!, 1, 99);
    }

    /// <summary>
    /// A side that the sensor was lost before its first repetition has measured nothing, and nothing of it is sent or kept; once the
    /// patient has started it, it was cut off all the same, and the exercise was stopped, as pain would have stopped it there.
    /// </summary>
    [Theory]
    [InlineData(false, "Exercises done: 1 · Not started: 1")]
    [InlineData(true, "Exercises done: 0 · Stopped: 1\nNot started: 1")]
    public void A_side_lost_before_its_first_repetition_sends_nothing_when_the_patient_goes_home(bool started, string tally)
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:both STAND_BALANCE");
        app.PerformUntil("@ExerRecapPage").PassGuide(seconds: 60).Until("StartButton").Wait(1);
        if (started)
            app.Tap("StartButton").Wait(1);

        LoseTheSensorAndGoHome(app);
        Assert.Equal(tally, app.TextOf("partDone").Replace('\u00A0', ' '));
        Assert.Equal(started, app.Sees(Text("Stopped before the end")));
        app.Shows(started ? "Both sides" : "Left side only");

        Assert.Equal(["completed"], app.ResultStates());
        Assert.Equal(["left"], app.Sql("SELECT side FROM patients_results").Select(row => row["side"]));
        Assert.Equal("0", app.Scalar("SELECT sequence_completed FROM patient_stats"));
    }

    /// <summary>
    /// The only exercise of a session, cut off by the lost sensor, leaves the session to go on: the home does not call it done, and a
    /// start takes up the side that was cut off, whose recap then has it done, in place of what was cut off.
    /// </summary>
    [Fact]
    public void A_session_whose_only_exercise_the_lost_sensor_cut_off_goes_on_with_the_side_cut_off()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:both");
        app.PerformUntil("@ExerRecapPage").PassGuide(seconds: 60).BeginSet().Lift(72, 72);

        LoseTheSensorAndGoHome(app);
        app.Shows("Stopped before the end");
        app.Sensor("restore").PassClosing().Do("ready StartSession 60");
        app.Shows("Today’s session is not finished: start it to do the exercises left.");

        app.StartSession().PassOpening().PassGuide().Until("StartButton");
        Assert.EndsWith("RIGHT SIDE", app.TextOf("exerSet"));
        app.Sensor("follow").PerformUntil("@ExerRecapPage").Wait(2).Shows("XP · L", "XP · R");
        Assert.DoesNotContain(app.Texts, text => text.Contains("not done"));
        Assert.Equal(["left", "right"], app.Sql("SELECT side FROM patients_results").Select(row => row["side"]));
        app.PerformUntil("@ResultBioPage").Wait(2);
        Assert.Equal(["completed", "skipped", "completed"], app.ResultStates());
    }

    /// <summary>
    /// Jumps that the lost sensor cut off in the count before the exercise earn nothing, though their clock runs on behind the panel:
    /// the clinic and today's results get no points for them, and the session is left to go on with them.
    /// </summary>
    [Fact]
    public void Jumps_cut_off_before_the_first_jump_earn_nothing_and_leave_the_session_to_go_on()
    {
        var app = Start(language: "en").OpenExercise("STAND_BALANCE SMALL_JUMPS:1").Sensor("follow");
        app.PerformUntil("\"The exercise starts in a moment\"");

        LoseTheSensorAndGoHome(app);
        var rows = string.Join(" | ", app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)));
        Assert.Contains("Small jumps | Stopped before the end | 0 XP", rows);
        var sent = Assert.Single(app.Requests("activity_jump_result"))["body"]!;
        Assert.Equal("skipped 0 0", $"{sent["state"]} {sent["repetitions_done"]} {sent["score"]}");

        app.Sensor("restore").PassClosing().Do("ready StartSession 60");
        app.Shows("Today’s session is not finished: start it to do the exercises left.");
    }

    /// <summary>
    /// The session's first set, cut off by the lost sensor, is kept as a later one is: the session's record begins with it, the way home
    /// passes the results, and the home does not call the session done. A start goes on with that set, under the session's identity, so
    /// that the clinic has one session of the day, and the tablet one row of statistics.
    /// </summary>
    [Fact]
    public void The_first_set_of_a_session_cut_off_by_the_lost_sensor_is_kept_and_the_session_goes_on_with_it()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left KNEE_HOLD:1:left").BeginSet().Lift(72, 72).Wait(2);
        Assert.Equal("2", app.TextOf("repsDone"));

        LoseTheSensorAndGoHome(app);
        Assert.Equal("Exercises done: 0 · Stopped: 1\nNot started: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.Shows("Stopped before the end");
        var cut = Assert.Single(app.Requests("rep_result"))["body"]!;
        Assert.Equal("skipped 2 0", $"{cut["state"]} {cut["repetitions_done"]} {cut["pain_value"]}");
        Assert.Equal(["left"], app.Sql("SELECT side FROM patients_results").Select(row => row["side"]));
        var day = Assert.Single(app.Sql("SELECT score, xp, sequence_completed, sequence_id FROM patient_stats"));
        // The day's points and experience count the cut set, as they count a set that pain stops.
        Assert.All(["score", "xp"], figure => Assert.InRange(double.Parse(day[figure]!, CultureInfo.InvariantCulture), 1, 99));
        Assert.Equal("0", day["sequence_completed"]);
        // The cut set began and ended today, though the session did not end on it.
        Assert.Equal("2026-03-022026-03-02", day["sequence_id"]);
        var record = app.Requests("daily_sequence")[^1]["body"]!;
        Assert.InRange((int)record["patient_xp"]!, 1, 99);

        app.Sensor("restore").PassClosing().Do("ready StartSession 60");
        app.Shows("Today’s session is not finished: start it to do the exercises left.");

        app.StartSession().PassOpening().PassGuide().Until("StartButton");
        Assert.Equal("KNEE LIFT", app.TextOf("exerName").ToUpperInvariant());
        app.Sensor("follow").PerformUntil("@ResultBioPage").Wait(4);
        Assert.Equal(["skipped", "completed", "completed"], app.ResultStates());
        var sessions = app.Requests("daily_sequence").Select(sent => (string?)sent["body"]!["session_id"]).Distinct();
        Assert.Equal([(string?)record["session_id"]], sessions);
        Assert.Single(app.Sql("SELECT * FROM patient_stats"));

        // The time to get ready is allowed once, with the set done again: 38 s planned for each exercise, its rest, and the sensor's move.
        Assert.Equal(210 + 2 * (38 + 40) + 180, (int)app.Requests("daily_sequence")[^1]["body"]!["duration"]!);
    }

    /// <summary>The sensor is lost during a set, and the patient leaves from its problem page for the session's results.</summary>
    private static DrivenApp LoseTheSensorAndGoHome(DrivenApp app) =>
        app.Sensor("lose").Until(Panel, seconds: 20).Tap("homeButton").Until("@ResultBioPage", seconds: 1).Wait(4);

    /// <summary>The partner patient's movement session, up to the guide of its first exercise.</summary>
    private DrivenApp PartnerSession(string plan)
    {
        var app = Start(edition: "partner", language: "en").Server($"plan partner {plan}").SignIn("partner").PassIntroduction();
        app.Do("ready SeeProgram 60");
        app.StartSession();
        for (var polls = 0; polls < 20 && !app.Wait(1).Sees("PanelTriageInitial"); polls++)
            app.Try("tap nextButton");
        return app.TapWhenReady("NoSyptomsButton").PassGuide();
    }

    [Fact]
    public void A_page_that_measures_does_not_say_so_while_the_sensor_is_silent()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").Wait(3.5).Tap("StartButton").Until("measuringText");

        app.Sensor("freeze").Wait(2).Shows("The sensor is not answering");
        Assert.False(app.Sees("measuringText"));
        app.Sensor("restore").Wait(2).UntilGone("SensorSilent").Until("measuringText");
    }

    [Theory]
    [InlineData("freeze", "restore")]
    [InlineData("pose NaN NaN NaN NaN", "follow")]
    public void The_patient_is_told_as_soon_as_the_samples_stop_and_the_time_left_waits_for_them(string fault, string cure)
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Wait(6);
        var corner = app.Area("rightUpCorner");

        app.Sensor(fault).Wait(0.5).Shows("The sensor is not answering").Screen($"sensor/silent-{fault.Split(' ')[0]}");
        Assert.False(app.Sees("timeLeft"));
        Assert.Equal(corner, app.Area("rightUpCorner"));
        // The time's room is not left empty: it says why the time is not there.
        app.Shows("The time waits for the sensor");

        app.Sensor(cure).UntilGone("SensorSilent", seconds: 2).Until("timeLeft", seconds: 0);
        Assert.False(app.Sees("timeWaits"));
    }

    [Fact]
    public void A_sensor_that_stays_frozen_leads_to_the_help_desk()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Wait(14);
        Assert.False(app.Sees("SensorSilent"));

        // The patient is told at once that the sensor is silent, well before the panel takes over.
        app.Sensor("freeze").Wait(2).Shows("The sensor is not answering").Screen("sensor/silent");
        app.Until("SensorProblemPanel", seconds: 12);
        Assert.False(app.Sees("SensorSilent"));
        var places = Footer();
        app.Until(Text("Still no data"), seconds: 60).Until(Text("Please call the help desk"), seconds: 60).Screen("sensor/help-desk");

        // From one state to the next, each button that stays keeps its place.
        Assert.Equal(places, Footer());

        (int, int) Footer() => (app.Area($"{Panel}/{Text("Close the app")}").X, app.Area("homeButton").X);

        Assert.Empty(app.ResultStates());

        // Data that come back even then are checked, and the exercise can go on.
        app.Wait(10).Sensor("restore").Until("stateMID", seconds: 5);
        app.TapWhenReady("continueButton", seconds: 30).Until("@VideoEnv", seconds: 1);
    }

    [Fact]
    public void A_second_attempt_that_finds_live_data_succeeds()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Wait(14).Sensor("freeze");

        app.Until(Text("Still no data"), seconds: 60).Sensor("restore");

        app.TapWhenReady("continueButton", seconds: 60).Until("@VideoEnv", seconds: 1);
    }

    /// <summary>"No", its light does not blink: the sensor is off, so the search again says how to switch it on, not to keep it on.</summary>
    [Fact]
    public void Answering_that_the_light_does_not_blink_says_how_to_switch_the_sensor_on()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Wait(14).Sensor("lose");

        app.Until("powerOffButton", seconds: 60).Tap("powerOffButton")
            .Shows("Searching again", "Hold the sensor’s button until its light blinks, close to the tablet.");
        Assert.DoesNotContain("Keep the sensor switched on and close to the tablet.", app.Texts);
        app.Screen("sensor/question-answered-no");
    }

    [Fact]
    public void A_sensor_that_is_not_found_twice_leads_to_the_help_desk_and_out()
    {
        var app = Start(language: "de").OpenExercise("KNEE_LIFT:1:left").BeginSet().Wait(14).Sensor("lose");

        app.Until("powerOnButton", seconds: 60).Screen("sensor/question").Tap("powerOnButton")
            .Shows("Halten Sie den eingeschalteten Sensor nah ans Tablet.");
        app.TapWhenReady($"{Panel}/exitButton").Do("until quit");
    }

    [Fact]
    public void A_game_stands_still_without_its_sensor_and_starts_again_with_it()
    {
        var app = Start(language: "en").ArriveHome("quick");
        app.Do("game Cart");
        app.TapWhenReady("startCalibration").TapWhenReady("startLevel").TapWhenReady("skipTutorial").Wait(8).Sensor("freeze").Until(Panel);

        var stopped = app.Do("game");
        Assert.Equal(stopped, app.Sensor("restore").Until("continueButton", seconds: 60).Do("game"));

        app.Tap("continueButton").TapWhenReady("startCalibration").Until("levelPicker");
    }

    [Fact]
    public void An_exercise_that_was_about_to_begin_does_not_run_behind_the_panel()
    {
        var app = Start(language: "en").OpenExercise("STAND_BALANCE").Until("StartButton").Wait(1);

        app.Sensor("freeze").Wait(9).Tap("StartButton").Until(Panel).Wait(120);

        Assert.Empty(app.Sql("SELECT * FROM patient_stats"));
    }

    [Fact]
    public void A_lost_quib_sensor_offers_the_way_home_even_without_stored_statistics()
    {
        var app = Start(language: "en").WithQuibSensor().OpenExercise("STAND_BALANCE").BeginSet().Wait(2);

        app.Sensor("lose").Until("SensorDisconnectImage", seconds: 3).Wait(60).Screen("sensor/link-lost");
        Assert.Empty(app.Sql("SELECT * FROM patient_stats"));
        app.Sensor("restore").Until("linkContinue").Shows("The sensor is working again").Screen("sensor/link-back");
        Assert.DoesNotContain("The sensor has disconnected", app.Texts);
        app.Tap("linkContinue").Tap("PauseModal/button1").Wait(2);
        app.Sensor("lose").Until("SensorDisconnectImage", seconds: 3);

        app.Sql("DELETE FROM sensor_stats");
        app.Server("stall 2 on statistics").Tap("linkLeave").UntilScene("Patient");
        Assert.Equal(0, (int)app.Requests("create_statistic")[^1]["body"]!["disconnection"]!);
    }
}
