using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class AerobicJourneys : PartnerJourney
{
    private const string Result = "home_pulmora_result", Summary = "home_daily_sequence";

    [Fact]
    public void A_whole_exercise_announces_its_phases_asks_for_the_effort_and_sends_one_result()
    {
        var app = StartAerobic(Home().Ring("pulse 110")).TapWhenReady("RingContinue");
        app.TapWhenReady("Effort3").Until("FatigueHome").Screen("partner/fatigue");
        Assert.False(app.Try("ready FatigueContinue 0").Ok);
        PassFatigue(app).Wait(2).Shows("sulla cyclette").Screen("partner/aerobic-ready").TapWhenReady("SkipButton").Wait(59);

        Assert.False(app.Sees("IntensityPanel"));
        app.Wait(3).Shows("AUMENTA L’INTENSITÀ").Screen("partner/aerobic-rise");
        app.Do("ready Effort9 70");
        // The scale that slides in says what its ends and its middle stand for, as the one before the exercise does.
        Assert.Equal(["Nessuna", "Forte", "Massima"], new[] { "EffortLow", "EffortMiddle", "EffortHigh" }.Select(app.TextOf));
        app.Screen("partner/aerobic-effort").Tap("Effort9").Wait(1).Shows("DIMINUISCI").Wait(20).Screen("partner/aerobic");
        // The last rating may still be changed for a moment, as the scale says; then the questions after the exercise come at once.
        app.TapWhenReady("Effort4", seconds: 120).Wait(1);
        Assert.True(app.Sees("EffortThanks"));
        Assert.True(app.Wait(2.2).Sees("NoSyptomsButton"), "the questions are late");
        app.Tap("NoSyptomsButton").Wait(1);

        app.Shows("4 min", "110 BPM", "97 %", "Esercizio completato. Ottimo lavoro!").Screen("partner/aerobic-end");
        Assert.False(app.Sees("PauseActivator"));
        app.Tap("DoneButton").UntilScene("Patient").Wait(3);

        // The list's figures are those of the day's plan, which one exercise done leaves as they are, and its words say so; the card
        // of the exercise done is marked, and counted beside them.
        app.TapWhenReady("StartAerobic").Until("AerobicProgram").Wait(1).Screen("partner/aerobic-list-after");
        Assert.Equal(["2 nel piano di oggi", "~8 min previsti"], [app.TextOf("AerobicProgramCount"), app.TextOf("AerobicProgramLength")]);
        Assert.Equal((true, false), (app.Sees("PULMORA_BIKE/Done"), app.Sees("PULMORA_TREADMILL/Done")));
        Assert.Equal("1 fatto oggi", app.TextOf("AerobicProgramDone"));
        var result = Assert.Single(Bodies(app, Result));
        Assert.Equal([9, 4], result["effort"]!.AsArray().Select(effort => (int)effort!["value"]!));
        Assert.InRange(result["heart_rate"]!["work_samples"]!.AsArray().Count, 59, 61);
        Assert.Equal(100, (float)Assert.Single(Bodies(app, Summary))["total_score"]!, tolerance: 0.1f);
    }

    [Fact]
    public void The_end_figures_are_those_of_the_effort_phases_and_their_labels_say_so()
    {
        // A run of four minutes ends before the first rating that the patient may give unasked, and the button's note says so.
        var app = Begin(language: "en").Tap("ShowScale").Until("EffortNotYet");
        Assert.Equal("We will ask you when it is time to rate it.", app.TextOf("EffortNotYet"));
        // The graphs' scales stand beside them, where the line of time never passes.
        LeavesInView(app, "Future", "PulseGraphTop", "PulseGraphBottom", "SaturationGraphTop", "SaturationGraphBottom");
        app.Wait(70).Ring("spo2 86").Wait(30).Ring("spo2 97");

        // A pulse above the plan's highest rate raises the graph's top to hold it, with room above, rather than flattening it there.
        Assert.Equal("140 BPM", app.TextOf("PulseGraphTop"));
        app.Ring("pulse 150").Wait(15).Screen("partner/aerobic-pulse-high").Ring("pulse auto");
        Assert.Equal("160 BPM", app.TextOf("PulseGraphTop"));
        app.TapWhenReady("Effort5", seconds: 60).Wait(5).TapWhenReady("Effort4", seconds: 150);

        // A rating is thanked for while the scale waits to close, and another tap meanwhile changes it.
        app.Wait(1).Shows("Thank you!", "You can still tap another number.").Screen("partner/aerobic-effort-thanks");
        Assert.False(app.Sees("EffortQuestion"));
        app.Tap("Effort6").TapWhenReady("NoSyptomsButton").Wait(1);
        app.Shows("Lowest pulse during effort", "Typical saturation during effort").Screen("partner/aerobic-end-en");

        // The figures cover the page's title, so the panel names the exercise; its minutes are the planned ones, beside the clock.
        Assert.Equal(["Exercise bike", "4 min Time planned", "04:00"], new[] { "endExercise", "endTime", "ElapsedTime" }.Select(app.TextOf));

        var readings = Assert.Single(Bodies(app, Result));
        Assert.Equal([5, 6], readings["effort"]!.AsArray().Select(effort => (int)effort!["value"]!));

        // The readings beside the graphs are the last ones, and say so.
        Assert.Equal(
            [$"{Last(readings["heart_rate"]!)} BPM", "Last reading", $"{Last(readings["oxygen_saturation"]!)} %", "Last reading"],
            new[] { "PulseValue", "PulseLast", "SaturationValue", "SaturationLast" }.Select(app.TextOf));
        int[] pulses = [.. WorkSamples(readings["heart_rate"]!)], oxygen = [.. WorkSamples(readings["oxygen_saturation"]!)];
        Assert.Contains(97, oxygen);
        var nearMean = Typical(oxygen);
        Assert.Equal(
            new[] { $"{pulses.Min()} BPM", $"{pulses.Max()} BPM", $"{nearMean} %", "86 %" },
            new[] { "endPulseMinValue", "endPulseMaxValue", "endSaturationValue", "endSaturationMinValue" }.Select(app.TextOf));
    }

    [Fact]
    public void Low_saturation_warns_five_times_stops_the_clock_and_ends_the_run_with_what_to_do_rather_than_praise()
    {
        // The alert stays for as long as the saturation is low, and each stretch of low readings counts as a warning of its own.
        var app = Begin().Ring("spo2 88");
        app.Until("SatuAlert").Wait(1).Shows("Saturazione 88 %: sotto la tua soglia del 92 %").Screen("partner/low-saturation");
        for (var second = 0; second < 80; second += 10)
            Assert.True(app.Wait(10).Sees("SatuAlert"), $"the alert went {second} s after it came, while the saturation is low");

        app.Until("AerobicMaximalSaturationPanel", seconds: 60).Shows("sotto il 92%").Screen("partner/saturation-stop").Wait(100);
        app.Ring("spo2 97").Tap("stopResume").Wait(0.5);
        Assert.InRange(Elapsed(app), 110, 125);

        // The saturation has recovered by the end, but the run went below the limit: its end tells the patient so.
        app.TapWhenReady("Effort5", seconds: 60).Wait(5).TapWhenReady("Effort4", seconds: 150).TapWhenReady("NoSyptomsButton").Wait(1)
            .Screen("partner/aerobic-end-low-saturation");
        Assert.Equal("La saturazione è scesa sotto la tua soglia del 92 %. Ora riposati e avvisa la tua clinica.", app.TextOf("endTitle"));
        // Most work readings were 97 or 88, as long as the ring read them: the typical one is the level held for most of it.
        var oxygen = WorkSamples(Assert.Single(Bodies(app, Result))["oxygen_saturation"]!).ToArray();
        Assert.Equal([$"{Typical(oxygen)} %", "88 %"], [app.TextOf("endSaturationValue"), app.TextOf("endSaturationMinValue")]);
    }

    /// <summary>The readings' median, of an even count the upper of the middle two.</summary>
    private static int Typical(int[] readings) => readings.Order().ElementAt(readings.Length / 2);

    /// <summary>
    /// Readings past both limits in the warm-up, which the figures of the effort leave out: the figures stay plain, and the sentence
    /// under them says where the readings went past the limits, rather than contradict them.
    /// </summary>
    [Theory]
    [InlineData("en", "During a lighter phase, your saturation fell below your limit of 92 %, and your pulse rose higher than planned.")]
    [InlineData("de", "In einer leichteren Phase ist Ihre Sättigung unter Ihren Grenzwert von 92 % gefallen und Ihr Puls höher")]
    public void Limits_passed_only_in_the_warm_up_are_said_to_be_passed_there(string language, string said)
    {
        var app = Begin(language).Wait(20).Ring("pulse 173").Ring("spo2 87").Wait(25).Ring("pulse auto").Ring("spo2 97");
        app.TapWhenReady("Effort5", seconds: 90).Wait(5).TapWhenReady("Effort4", seconds: 150).TapWhenReady("NoSyptomsButton").Wait(1)
            .Screen($"partner/aerobic-end-warm-up-alarm-{language}");
        Assert.StartsWith(said, app.TextOf("endTitle"));
        Assert.All(new[] { "endPulseMinValue", "endPulseMaxValue", "endSaturationValue", "endSaturationMinValue" },
            figure => Assert.NotEqual(AlarmInk, app.Do($"ink {figure}")[0]));
        Assert.DoesNotContain("173", app.TextOf("endPulseMaxValue"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void The_low_saturation_alert_leaves_the_title_the_readings_and_the_rating_in_view(string language)
    {
        var app = Begin(language).Wait(60).Ring("spo2 85").Until("SatuAlert", seconds: 20).Wait(1);
        app.Screen($"partner/aerobic-low-saturation-{language}");
        LeavesInView(app, "SatuAlert", "ExerciseTitle", "SaturationValue", "PulseValue", "ElapsedTime", "PlannedTime", "ShowScale");
    }

    [Theory]
    [InlineData("en", "WORK A LITTLE HARDER")]
    [InlineData("de", "ETWAS MEHR EINSATZ")]
    public void No_rise_in_effort_is_asked_for_while_the_saturation_is_under_the_limit(string language, string harder)
    {
        // The step up in intensity comes while the saturation is low, before its alert: the run keeps quiet about the step.
        var app = Begin(language).Wait(55).Ring("spo2 90");
        Assert.False(app.Try("until IntensityPanel 8").Ok);
        app.Screen($"partner/aerobic-rise-low-saturation-{language}");
        Assert.False(app.Sees("SatuAlert"));

        // A rating under the phase's effort asks for more while the saturation is good, and the call goes as soon as it falls.
        app.Ring("spo2 97").TapWhenReady("Effort1", seconds: 70).Wait(1).Shows(harder);
        app.Ring("spo2 90").Wait(3);
        Assert.False(app.Sees("IntensityPanel"));
    }

    [Theory]
    [InlineData("en", "WORK A LITTLE HARDER", "TAKE IT A LITTLE EASIER")]
    [InlineData("de", "ETWAS MEHR EINSATZ", "ETWAS WENIGER EINSATZ")]
    public void A_pulse_above_the_runs_top_is_told_to_ease_off_for_as_long_as_it_lasts_and_never_to_work_harder(
        string language, string harder, string easier)
    {
        // The figure is in alarm, and the patient is told to ease off at once.
        var app = Begin(language).Wait(10).Ring("pulse 170").Wait(6);
        Assert.Equal((AlarmInk, easier), (app.Do("ink PulseValue")[0], app.TextOf("IntensityPanelText")));
        Assert.True(app.Sees("IntensityPanel"));

        // The step up in intensity comes meanwhile: the run keeps quiet about it, and the advice stays on, long past an alert's time.
        for (var second = 0; second < 45; second++)
            Assert.True(app.Wait(1).Sees("IntensityPanel"), $"the advice went {second} s after it came, while the pulse is high");
        app.Shows("170 BPM").Screen($"partner/aerobic-rise-high-pulse-{language}");
        Assert.Equal(easier, app.TextOf("IntensityPanelText"));

        // Back within the plan, the figure is plain again and the advice leaves in its time; a rating under the phase's effort asks for
        // more, until the pulse rises again: then the call goes at once, and the advice to ease off takes its place.
        app.Ring("pulse 110").Wait(6);
        Assert.NotEqual(AlarmInk, app.Do("ink PulseValue")[0]);
        app.UntilGone("IntensityPanel", seconds: 12);
        app.TapWhenReady("Effort1", seconds: 70).Wait(1).Shows(harder);
        app.Ring("pulse 170").Wait(6);
        Assert.Equal((AlarmInk, easier), (app.Do("ink PulseValue")[0], app.TextOf("IntensityPanelText")));
        Assert.True(app.Sees("IntensityPanel"));
    }

    [Fact]
    public void A_restart_begins_afresh_and_an_exit_sends_the_run_so_far_once()
    {
        var app = Begin().Wait(20).Tap("PauseActivator").Screen("partner/pause").Tap("pauseRestart");
        PassFatigue(app.TapWhenReady("RingContinue")).TapWhenReady("SkipButton").Wait(55).Ring("off").Until("LostSensorPanel").Wait(30);
        app.Ring("on").TapWhenReady("lostRingContinue").Wait(0.5);
        var elapsed = Elapsed(app);
        Assert.InRange(elapsed, 55, 60);

        // The way home needs no ring: one taken off on it raises no panel over the questions.
        app.Tap("PauseActivator").Tap("pauseExit").Until("NoSyptomsButton").Ring("off").Wait(3);
        Assert.False(app.Sees("LostSensorPanel"));
        app.Tap("NoSyptomsButton").UntilScene("Patient").Wait(3);
        var result = Assert.Single(Bodies(app, Result));
        Assert.Equal(("[0]", "interrupted"), (result["effort"]!.ToJsonString(), (string)result["state"]!));
        Assert.InRange((float)result["results_home"]!["duration"]!, elapsed, elapsed + 1);
        var share = (float)Assert.Single(Bodies(app, Summary))["total_score"]!;
        Assert.Equal(elapsed / 2.4f, share, tolerance: 1f);
        // The tablet's statistics keep the share of the plan that the clinic was sent.
        Assert.Equal(share, float.Parse(app.Scalar("SELECT score FROM patient_stats")!, CultureInfo.InvariantCulture), tolerance: 0.01f);
    }

    [Fact]
    public void An_offered_rating_closes_by_itself_and_reported_symptoms_carry_the_hash_of_the_run()
    {
        var app = PassFatigue(StartAerobic(Home()).TapWhenReady("RingContinue"));
        app.Sql("update O2ring_phases set duration = 300");
        // Until the scale may be opened its button looks disabled, and a tap says why.
        app.TapWhenReady("SkipButton");
        Assert.True(LooksDisabled(app, "ShowScale"));
        app.Tap("ShowScale").Until("EffortNotYet");
        Assert.StartsWith("Te lo chiederemo noi. Da 04:00 sul cronometro", app.TextOf("EffortNotYet"));
        app.TapWhenReady("Effort2", seconds: 125).Wait(121);

        Assert.False(LooksDisabled(app, "ShowScale"));
        app.Tap("ShowScale").Until("Effort2").Wait(115).UntilGone("Effort2", seconds: 12);
        app.TapWhenReady("PauseActivator").Tap("pauseExit").TapWhenReady("\"Capogiri\"").TapWhenReady("SyptomsButton");
        app.TapWhenReady("triageSentHome").UntilScene("Patient").Wait(3);

        Assert.Equal([2, 2], Assert.Single(Bodies(app, Result))["effort"]!.AsArray().Select(effort => (int)effort!["value"]!));
        var report = Assert.Single(Bodies(app, "accept_notification"));
        Assert.Equal("triage_warning_after_session", (string)report["notification_type"]!);
        Assert.Equal((string)Bodies(app, Summary)[0]["session_notification_hash"]!, (string)report["session_notification_hash"]!);
    }

    private static int Elapsed(DrivenApp app) =>
        app.TextOf("ElapsedTime").Split(':').Select(int.Parse).Aggregate((minutes, seconds) => minutes * 60 + seconds);

    private static bool LooksDisabled(DrivenApp app, string name) =>
        Assert.Single(app.Targets, target => target.Contains($"/{name} ")).EndsWith("(looks disabled)", StringComparison.Ordinal);

    private static IEnumerable<int> WorkSamples(JsonNode readings) =>
        readings["work_samples"]!.AsArray().Select(value => (int)value!).Where(value => value > 0);

    private DrivenApp Begin(string? language = null) =>
        PassFatigue(StartAerobic(Home(language: language)).TapWhenReady("RingContinue")).TapWhenReady("SkipButton");
}
