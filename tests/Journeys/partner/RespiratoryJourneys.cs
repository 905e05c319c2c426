namespace Tarvo.Journeys;

public sealed class RespiratoryJourneys : PartnerJourney
{
    private const string Result = "home_pulmora_respiratory_result";

    [Fact]
    public void Three_timed_sets_send_three_results_in_order()
    {
        var app = Choose("PULMORA_BREATH_SITTING_TIME").Shows("Ripeti per 3 volte. Questa è la serie 1 di 3.").Screen("partner/respiratory-ready");
        Assert.Equal("Respirazione diaframmatica", app.TextOf("PreWorkoutPanelNewExerType/ExerciseName"));
        // The video's button says what a tap does, as its picture does: one thing at a time.
        Assert.Equal(["Pausa", "Riprendi"], [app.TextOf("VideoPause"), app.Tap("VideoPause").TextOf("VideoPause")]);
        app.Screen("partner/respiratory-ready-paused").Tap("VideoPause");
        for (var set = 1; set <= 3; set++)
        {
            // Going back between two sets would drop the rest of the exercise: it asks first.
            if (set == 2)
                app.Wait(1).Shows("Ripeti per 2 volte. Questa è la serie 2 di 3.").Screen("partner/respiratory-ready-2").Tap("PreWorkoutBack").Until("PreWorkoutLeave").Tap("PreWorkoutLeaveStay").UntilGone("PreWorkoutLeave");
            // The run tells which set it is, and the last set's figures say whose they are.
            Assert.Equal($"Serie {set} di 3", app.TapWhenReady("SkipButton").Wait(1).TextOf("Run/RepetitionText"));
            app.Until("EndPanelNewExerOld", seconds: 62);
            if (set == 3)
                app.TapWhenReady("NoSyptomsButton");
            app.Wait(1).Shows($"Serie {set} di 3 completata.").Screen("partner/respiratory-set-end");
            Assert.Equal("1 min Durata di una serie", app.TextOf("endTime"));
            Assert.Equal((set < 3, set == 3), (app.Sees("RestTime"), app.Sees("SetFigures")));
            if (set == 3)
                Assert.Equal("I valori qui sopra sono quelli della serie 3.", app.TextOf("SetFigures"));
            if (set == 1)
                Assert.Equal(["Riposa ancora 0:59", "Riposa ancora 0:29"], [app.TextOf("RestTime"), app.Wait(30).TextOf("RestTime")]);

            // The last set's button leads home, in the words and with the picture of the aerobic end's.
            Assert.Equal((set < 3 ? "Prossima serie" : "Termina", set == 3), (app.TextOf("DoneButton"), app.Sees("DoneButton/DoneButtonIcon")));
            app.Tap("DoneButton");
        }

        app.UntilScene("Patient").Wait(3);
        Assert.Equal([(1, 1), (2, 2), (3, 3)],
            Bodies(app, Result).Select(result => ((int)result["results_home"]!["order"]!, (int)result["results_home"]!["set"]!)));
        Assert.All(Bodies(app, Result), result => Assert.Equal("completed", (string)result["state"]!));
        Assert.Equal(["180", "180", "180"], Bodies(app, "home_daily_sequence").Select(day => (string)day["estimated_duration"]!));
        // Each set ran its minute and a frame past it: it did all of its plan, no more, and the tablet keeps what the clinic was sent.
        Assert.Equal([100, 100, 100], Bodies(app, "home_daily_sequence").Select(day => (double)day["total_score"]!));
        Assert.Equal(["100", "100", "100"], app.Sql("SELECT score FROM patient_stats").Select(row => row["score"]));
        Assert.StartsWith("released", app.Do("ring")[0]);
        app.StartSession().Until("PanelTriageInitial");
    }

    [Fact]
    public void An_exercise_by_repetitions_can_be_taken_up_again_and_is_sent_once_on_the_way_home()
    {
        var app = Choose("PULMORA_ARMS_SITTING").TapWhenReady("SkipButton").Wait(20).Screen("partner/respiratory");
        app.Tap("Rewatch").Wait(200).Screen("partner/rewatch").Tap("RewatchClose");
        // The advice to watch the pulse stays for as long as the pulse is high, and leaves in its time once it is not.
        app.Ring("pulse 190").Until("IntensityPanelRespiratory").Wait(1).Screen("partner/respiratory-pulse");
        Assert.True(app.Wait(12).Sees("IntensityPanelRespiratory"));
        app.Ring("pulse auto").UntilGone("IntensityPanelRespiratory", seconds: 15);
        app.Tap("RepetitionsDone").TapWhenReady("NoSyptomsButton").Wait(1).Screen("partner/respiratory-end");

        // Whenever the patient reports it done, the minutes are those that the exercise was given.
        Assert.Equal("3 min Tempo previsto", app.TextOf("endTime"));
        Assert.Contains("Tempo previsto: 3", app.TextOf("RepetitionSummary"));
        Assert.Equal("Il battito è salito più del previsto. Ora riposati e avvisa la tua clinica.", app.TextOf("RepetitionsWarning"));
        app.Tap("ResumeRepetitions").Wait(5).Tap("RepetitionsDone").TapWhenReady("NoSyptomsButton");
        Assert.Empty(app.Requests(Result));

        app.TapWhenReady("FinishRepetitions").UntilScene("Patient").Wait(3);
        var result = Assert.Single(Bodies(app, Result));
        Assert.Equal("completed", (string)result["state"]!);
        Assert.InRange((float)result["results_home"]!["duration"]!, 40, 60);
        Assert.Equal("true", app.Scalar("SELECT sequence_completed FROM patient_stats"));
    }

    /// <summary>
    /// Each exercise is marked done on the list once it was done to its end, and the home's card says so once both are; a set left
    /// early marks nothing, though the sets before it were done. Each set's result says which set it was, and a restart goes on after
    /// the last set done. The marks outlast a restart, and a new day starts without them.
    /// </summary>
    [Fact]
    public void Both_exercises_done_to_their_end_mark_the_list_and_the_home_and_a_set_left_early_marks_nothing()
    {
        var app = Pick(Home(language: "en"), Arms).TapWhenReady("SkipButton").Wait(5).Tap("RepetitionsDone").TapWhenReady("NoSyptomsButton");
        app.TapWhenReady("FinishRepetitions").UntilScene("Patient").Wait(3);
        Assert.Equal("Train your breathing", app.TextOf("StartRespiratoryNote"));

        // The first set of three is done and the second left: the result of each is sent, and the exercise is not done.
        Assert.Equal((true, false), (List(app).Sees($"{Arms}/Done"), app.Sees($"{Belly}/Done")));
        app.Tap($"{Belly}/StartButton").TapWhenReady("SkipButton").Until("EndPanelNewExerOld", seconds: 62).TapWhenReady("DoneButton");
        Assert.Equal("Set 2 of 3", app.TapWhenReady("SkipButton").Wait(1).TextOf("Run/RepetitionText"));
        app.Wait(4).Tap("PauseActivatorNewExer").Tap("pauseExit").TapWhenReady("NoSyptomsButton");
        app.UntilScene("Patient").Wait(3);
        Assert.Equal([("completed", 1), ("interrupted", 2)],
            Bodies(app, Result).Skip(1).Select(result => ((string)result["state"]!, (int)result["results_home"]!["set"]!)));
        Assert.Equal("Train your breathing", app.TextOf("StartRespiratoryNote"));
        Assert.Equal(Arms, app.Scalar("SELECT code FROM partner_done"));

        // Set 1 is kept through a restart: the exercise goes on with set 2, and has two sets left.
        Pick(app.Restart().UntilScene("Patient", seconds: 60).Wait(2), Belly).Shows("This is set 2 of 3.").Screen("partner/respiratory-resumed-en");
        for (var set = 2; set <= 3; set++)
        {
            Assert.Equal($"Set {set} of 3", app.TapWhenReady("SkipButton").Wait(1).TextOf("Run/RepetitionText"));
            app.Until("EndPanelNewExerOld", seconds: 62);
            if (set == 3)
                app.TapWhenReady("NoSyptomsButton");
            app.Wait(1).Shows($"Set {set} of 3 done.").TapWhenReady("DoneButton");
        }

        app.UntilScene("Patient").Wait(3).Screen("partner/home-after-breathing");
        Assert.Equal(["Done for today", "Train your voice"], [app.TextOf("StartRespiratoryNote"), app.TextOf("StartLogopedicNote")]);
        app.Restart().UntilScene("Patient", seconds: 60).Wait(2);
        Assert.Equal("Done for today", app.TextOf("StartRespiratoryNote"));
        Assert.Equal((true, true), (List(app).Sees($"{Arms}/Done"), app.Sees($"{Belly}/Done")));
        app.Screen("partner/respiratory-list-done").Tap("RespiratoryBack").UntilScene("Patient").Wait(2);

        var now = DateTime.Parse(app.Do("time")[0], System.Globalization.CultureInfo.InvariantCulture);
        app.Wait((now.Date.AddDays(1).AddHours(9) - now).TotalSeconds);
        Assert.Equal("Train your breathing", app.TextOf("StartRespiratoryNote"));
    }

    [Fact]
    public void An_exercise_by_repetitions_that_runs_out_of_time_offline_is_kept_and_sent_once()
    {
        var app = Choose("PULMORA_ARMS_SITTING").Net(on: false).TapWhenReady("SkipButton").Until("EndPanelNewExerOld", seconds: 200);
        app.TapWhenReady("NoSyptomsButton").Wait(1).Shows("03:00").Screen("partner/respiratory-time-up");
        Assert.False(app.Sees("ResumeRepetitions"));

        app.Tap("FinishRepetitions").UntilScene("Patient").Wait(3);
        Assert.Empty(app.Requests(Result));

        app.Restart().UntilScene("Patient", seconds: 60).Wait(3);
        Assert.InRange((float)Assert.Single(Bodies(app, Result))["results_home"]!["duration"]!, 180, 181);
        Assert.Single(app.Requests("home_daily_sequence"));
    }

    /// <summary>
    /// An exercise by repetitions whose time ran out is kept before its closing questions, as a timed set is: a close while they wait
    /// loses none of its readings, the clinic has it once, and the list shows it done.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void An_exercise_by_repetitions_whose_time_ran_out_outlasts_a_close_on_its_questions(string language)
    {
        var app = Choose(Arms, language).TapWhenReady("SkipButton").Until("EndPanelNewExerOld", seconds: 200).Until("NoSyptomsButton");
        app.Wait(3).Screen($"partner/respiratory-time-up-questions-{language}");
        var result = Assert.Single(Bodies(app, Result));
        Assert.Equal("completed", (string)result["state"]!);
        Assert.InRange((float)result["results_home"]!["duration"]!, 180, 181);
        // A reading every two seconds of its three minutes.
        Assert.All([result["heart_rate"]!, result["oxygen_saturation"]!],
            readings => Assert.InRange(readings["work_samples"]!.AsArray().Count, 89, 91));

        app.Restart().UntilScene("Patient", seconds: 60).Wait(3);
        Assert.Single(app.Requests(Result));
        Assert.Single(app.Requests("home_daily_sequence"));
        Assert.True(List(app).Screen($"partner/respiratory-list-after-close-{language}").Sees($"{Arms}/Done"));
    }

    [Fact]
    public void A_restart_sends_nothing_and_leaving_sends_an_exercise_by_repetitions_so_far()
    {
        var app = Choose("PULMORA_ARMS_SITTING").TapWhenReady("SkipButton").Wait(10).Tap("PauseActivatorNewExer").Tap("pauseRestart");
        app.Until("FirstRequestPanelNewExerType");
        PassFatigue(app.TapWhenReady("RingContinue")).TapWhenReady("PULMORA_ARMS_SITTING/StartButton").TapWhenReady("SkipButton");
        Assert.Empty(app.Requests(Result));

        app.Wait(20).Tap("PauseActivatorNewExer").Tap("pauseExit").TapWhenReady("NoSyptomsButton").UntilScene("Patient").Wait(3);
        var result = Assert.Single(Bodies(app, Result));
        Assert.Equal("interrupted", (string)result["state"]!);
        Assert.InRange((float)result["results_home"]!["duration"]!, 19, 22);
        Assert.Single(app.Requests("home_daily_sequence"));
        Assert.Equal("false", app.Scalar("SELECT sequence_completed FROM patient_stats"));
        Assert.Equal("Scegli qui sotto da dove cominciare.", app.TextOf("TodayCard/Hint"));
        // Left before its end, it is not done.
        Assert.Equal("Allena il respiro", app.TextOf("StartRespiratoryNote"));
        Assert.Empty(app.Sql("SELECT code FROM partner_done"));
    }

    [Fact]
    public void Low_saturation_warns_and_at_last_stops_the_exercise()
    {
        var app = Choose("PULMORA_ARMS_SITTING").TapWhenReady("SkipButton").Ring("spo2 88");

        // The alert stays while the saturation is low.
        app.Until("SatuAlertRespiratory").Wait(1).Screen("partner/respiratory-saturation");
        Assert.True(app.Wait(40).Sees("SatuAlertRespiratory"));
        app.Until("MaximalAlertSaturationPanel", seconds: 150).Screen("partner/respiratory-stop");
        app.Ring("spo2 97").Tap("stopResume").TapWhenReady("RepetitionsDone").TapWhenReady("NoSyptomsButton").Wait(1);
        Assert.Equal("La saturazione è scesa sotto la tua soglia del 92 %. Ora riposati e avvisa la tua clinica.",
            app.TextOf("RepetitionsWarning"));
    }

    [Fact]
    public void A_set_whose_saturation_fell_below_the_limit_says_what_to_do_beside_the_rest_and_the_next_set_is_told_afresh()
    {
        var app = Choose(Belly, "en").TapWhenReady("SkipButton").Wait(20).Ring("spo2 89").Wait(15).Ring("spo2 97");
        app.Until("EndPanelNewExerOld", seconds: 40).Wait(1).Screen("partner/respiratory-set-low-saturation-en");
        Assert.Equal("Your saturation fell below your limit of 92 %. Rest now, and tell your clinic.", app.TextOf("SetWarning"));
        Assert.Equal(["Set 1 of 3 done.", "89 %"], [app.TextOf("SetTitle"), app.TextOf("endSaturationMinValue")]);
        Assert.True(app.Sees("RestTime"));

        app.TapWhenReady("DoneButton").TapWhenReady("SkipButton").Until("EndPanelNewExerOld", seconds: 62).Wait(1);
        Assert.False(app.Sees("SetWarning"));
    }

    /// <summary>
    /// A pulse held above the plan's top for a whole set: its lowest and its highest figure are the same reading, in the same alarm
    /// colour as the sentence under them and the live figure, and the graph's top stands above the reading rather than on it.
    /// </summary>
    [Theory]
    [InlineData("fr", "Votre pouls est monté plus haut que prévu.")]
    [InlineData("en", "Your pulse rose higher than planned.")]
    public void A_pulse_held_above_the_plan_has_one_colour_on_every_figure_and_lies_below_the_graphs_top(string language, string said)
    {
        var app = Pick(Home(language: language).Ring("pulse 130"), Belly).TapWhenReady("SkipButton").Wait(20);
        Assert.Equal(AlarmInk, app.Do("ink PulseValue")[0]);
        app.Until("EndPanelNewExerOld", seconds: 50).Wait(1).Screen($"partner/respiratory-set-high-pulse-{language}");
        Assert.StartsWith(said, app.TextOf("SetWarning"));
        Assert.Equal(["130 BPM", "130 BPM"], [app.TextOf("endPulseMinValue"), app.TextOf("endPulseMaxValue")]);
        Assert.Equal([AlarmInk, AlarmInk], [app.Do("ink endPulseMinValue")[0], app.Do("ink endPulseMaxValue")[0]]);
        Assert.Equal("140 BPM", app.TextOf("PulseGraphTop"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void The_low_saturation_alert_leaves_the_title_the_readings_and_the_controls_in_view(string language)
    {
        var app = Choose("PULMORA_ARMS_SITTING", language).TapWhenReady("SkipButton").Ring("spo2 88").Until("SatuAlertRespiratory").Wait(1);
        app.Screen($"partner/respiratory-saturation-{language}");
        LeavesInView(app, "SatuAlertRespiratory", "ExerciseTitle", "SaturationValue", "PulseValue", "ElapsedTime", "Rewatch", "RepetitionsDone");
    }

    [Fact]
    public void A_slow_server_gets_a_result_once_though_its_page_is_gone()
    {
        var app = Choose("PULMORA_ARMS_SITTING").TapWhenReady("SkipButton").Wait(5).Tap("RepetitionsDone").TapWhenReady("NoSyptomsButton");

        app.Server("stall 5 on home_daily_sequence").TapWhenReady("FinishRepetitions").UntilScene("Patient");
        Assert.Empty(app.Requests(Result));

        // Finished after 5 s of its 3 minutes, the exercise by repetitions did its whole plan, on the tablet as at the clinic.
        var day = Assert.Single(Bodies(app.Wait(30), "home_daily_sequence"));
        Assert.Equal(100, (double)day["total_score"]!);
        Assert.Equal("100", app.Scalar("SELECT score FROM patient_stats"));
        Assert.Single(app.Requests(Result));
    }

    /// <summary>
    /// A film that has not arrived, or was given up for room, leaves its place to the figure in the exercise's position: no blank, and
    /// no control for a film that is not there. The set runs and is sent as with its film.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void A_set_without_its_film_shows_the_seated_figure_and_no_film_controls_and_is_sent_as_usual(string language)
    {
        var home = Home(language: language).RemoveFilm("video_pulmora_breath_sitting_time.mp4");
        var app = Pick(home, Belly).Wait(1).Screen($"partner/respiratory-ready-no-film-{language}");
        Assert.True(app.Sees("PreWorkoutPanelNewExerType/FilmFigure"));
        Assert.False(app.Sees("VideoPause") || app.Sees("VideoRestart"));

        app.TapWhenReady("SkipButton").Wait(4).Screen($"partner/respiratory-no-film-{language}");
        Assert.True(app.Sees("ExBGPanelNewExer/FilmFigure"));
        Assert.False(app.Sees("Rewatch"));

        app.Until("EndPanelNewExerOld", seconds: 62).TapWhenReady("DoneButton").Until("PreWorkoutPanelNewExerType").Wait(1);
        Assert.True(app.Sees("PreWorkoutPanelNewExerType/FilmFigure"));
        var result = Assert.Single(Bodies(app, Result));
        Assert.Equal(("completed", 1), ((string)result["state"]!, (int)result["results_home"]!["order"]!));
    }

    private const string Belly = "PULMORA_BREATH_SITTING_TIME", Arms = "PULMORA_ARMS_SITTING";

    private DrivenApp Choose(string code, string? language = null) => Pick(Home(language: language), code);

    /// <summary>From the home, through the ring check, to the start of the exercise.</summary>
    private static DrivenApp Pick(DrivenApp app, string code) => List(app).TapWhenReady($"{code}/StartButton").Wait(1);

    /// <summary>From the home, through the ring check, to the list of the exercises.</summary>
    private static DrivenApp List(DrivenApp app) =>
        PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).Until("RespiratoryEsPanel").Wait(1);
}
