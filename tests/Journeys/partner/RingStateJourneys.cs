using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class RingStateJourneys : PartnerJourney
{
    [Fact]
    public void A_ring_that_falls_silent_is_told_of_at_once_and_its_last_readings_do_not_pass_for_live_ones()
    {
        var app = PassFatigue(StartAerobic(Home(language: "en")).TapWhenReady("RingContinue")).TapWhenReady("SkipButton").Wait(20);
        Assert.False(app.Sees("RingSilent"));
        Assert.EndsWith("BPM", app.TextOf("PulseValue"));

        // Each graph says what its edges stand for: the pulse is drawn from 0 up to above the phases' highest rate.
        Assert.Equal(["100 %", "80 %", "0 BPM"], new[] { "SaturationGraphTop", "SaturationGraphBottom", "PulseGraphBottom" }.Select(app.TextOf));
        var top = int.Parse(app.TextOf("PulseGraphTop").Replace(" BPM", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(int.Parse(app.TextOf("PulseValue").Replace(" BPM", ""), System.Globalization.CultureInfo.InvariantCulture), 1, top);

        app.Ring("lose").Wait(3).Until("RingSilent", seconds: 2).Shows("The oximeter is not answering.").Screen("partner/ring-silent");
        Assert.Equal(["-", "-"], [app.TextOf("PulseValue"), app.TextOf("SaturationValue")]);

        // The panel comes when it always has, and the cue gives way to it; once the ring answers again, neither shows.
        app.Until("LostSensorPanel", seconds: 30);
        Assert.False(app.Sees("RingSilent"));
        // Found again, the ring's figures behind the panel are the panel's, as they will be once the patient goes on.
        app.Ring("restore").Do("ready lostRingContinue 8");
        app.Wait(1);
        Assert.Equal([$"{app.TextOf("lostPulseValue")} BPM", $"{app.TextOf("lostSpo2Value")} %"], [Drawn(app, "PulseValue"), Drawn(app, "SaturationValue")]);
        app.Tap("lostRingContinue").Wait(5);
        Assert.False(app.Sees("RingSilent"));
        Assert.EndsWith("BPM", app.TextOf("PulseValue"));
    }

    /// <summary>
    /// A ring that is out of reach is asked for a reading again and again, and each miss would raise its panel anew: once the patient
    /// has chosen to leave, through the panel itself or through the pause, none of them comes over the questions on the way home.
    /// </summary>
    [Theory]
    [InlineData("aerobic", "lostRingExit")]
    [InlineData("respiratory", "lostRingExit")]
    [InlineData("aerobic", "pauseExit")]
    public void A_patient_who_leaves_a_run_whose_ring_is_lost_reaches_the_home_and_the_run_is_sent_as_left(string flow, string exit)
    {
        var (app, result, pause) = flow == "aerobic"
            ? (PassFatigue(StartAerobic(Home()).TapWhenReady("RingContinue")), "home_pulmora_result", "PauseActivator")
            : (PassFatigue(StartRespiratory(Home()).TapWhenReady("RingContinue")).TapWhenReady("PULMORA_BREATH_SITTING_TIME/StartButton"),
                "home_pulmora_respiratory_result", "PauseActivatorNewExer");
        app.TapWhenReady("SkipButton").Wait(15);
        if (exit == "pauseExit")
            app.Tap(pause).Tap("pauseExit").Until("NoSyptomsButton").Ring("lose");
        else
            app.Ring("lose").Until("LostSensorPanel", seconds: 20).Tap("lostRingExit");

        app.Wait(20);
        Assert.False(app.Sees("LostSensorPanel"));
        app.Tap("NoSyptomsButton").UntilScene("Patient").Wait(3);
        var body = Assert.Single(Bodies(app, result));
        Assert.Equal("interrupted", (string)body["state"]!);
        Assert.InRange((float)body["results_home"]!["duration"]!, 15, 25);
    }

    /// <summary>
    /// Once an exercise or a set is over, the readings beside its graphs are its last ones, as sent, whatever the ring does after it:
    /// lost and found on the questions after an exercise by repetitions, which the patient may still take up again, or on the rest
    /// between two timed sets, coming back with readings unlike any of the run's. A set whose time is up needs the ring no more: its
    /// panel and the words that the ring does not answer do not come over the rest.
    /// </summary>
    [Theory]
    [InlineData("PULMORA_ARMS_SITTING")]
    [InlineData("PULMORA_BREATH_SITTING_TIME")]
    public void A_ring_lost_and_found_after_a_run_leaves_the_runs_last_readings_beside_its_graphs(string code)
    {
        var byRepetitions = code == "PULMORA_ARMS_SITTING";
        var app = PassFatigue(StartRespiratory(Home(language: "en")).TapWhenReady("RingContinue"))
            .TapWhenReady($"{code}/StartButton").TapWhenReady("SkipButton");
        if (byRepetitions)
            app.Wait(40).Tap("RepetitionsDone").Until("NoSyptomsButton");
        else
            app.Until("EndPanelNewExerOld", seconds: 62);

        if (byRepetitions)
        {
            app.Ring("lose").Until("LostSensorPanel", seconds: 20).Ring("pulse 120").Ring("spo2 89").Ring("restore").Wait(6);
            Assert.Equal(["120", "89"], [app.TextOf("lostPulseValue"), app.TextOf("lostSpo2Value")]);
            app.Tap("lostRingContinue").Wait(3).TapWhenReady("NoSyptomsButton").Wait(1);
        }
        else
            AfterTheEnd(app);
        string[] shown = [app.TextOf("PulseValue"), app.TextOf("SaturationValue")];
        if (byRepetitions)
            app.TapWhenReady("FinishRepetitions").UntilScene("Patient").Wait(3);

        Assert.Equal(LastSent(Bodies(app, "home_pulmora_respiratory_result")[0]), shown);
    }

    /// <summary>
    /// The bike's run is over once its time is up, before its last rating: a ring lost and found during the rating is lost after it,
    /// and nothing then asks the patient to see to the ring.
    /// </summary>
    [Fact]
    public void A_ring_lost_and_found_during_the_bikes_last_rating_leaves_the_runs_last_readings_beside_its_graphs()
    {
        var app = PassFatigue(StartAerobic(Home(language: "en")).TapWhenReady("RingContinue")).TapWhenReady("SkipButton");
        app.TapWhenReady("Effort3", seconds: 130).Wait(10).Until("Effort4", seconds: 120);
        AfterTheEnd(app);
        string[] onRating = [Drawn(app, "PulseValue"), Drawn(app, "SaturationValue")];
        app.TapWhenReady("Effort4").TapWhenReady("NoSyptomsButton").Wait(1);

        string[] atEnd = [app.TextOf("PulseValue"), app.TextOf("SaturationValue")];
        var sent = LastSent(Assert.Single(Bodies(app, "home_pulmora_result")));
        Assert.Equal([sent, sent], [onRating, atEnd]);
    }

    /// <summary>Loses the ring after a run's end, and finds it with readings unlike the run's; nothing meanwhile asks for it.</summary>
    private static void AfterTheEnd(DrivenApp app)
    {
        app.Ring("lose").Wait(20);
        Assert.False(app.Sees("LostSensorPanel") || app.Sees("RingSilent"), "the ring is asked for after the run's end");
        app.Ring("pulse 120").Ring("spo2 89").Ring("restore").Wait(6);
        Assert.False(app.Sees("LostSensorPanel"));
    }

    /// <summary>The figures of a run's last sent readings, as its page writes them.</summary>
    private static string[] LastSent(JsonNode result) =>
        [$"{Last(result["heart_rate"]!)} BPM", $"{Last(result["oxygen_saturation"]!)} %"];

    /// <summary>The words of a text, drawn whether or not a dialog's veil covers it.</summary>
    private static string Drawn(DrivenApp app, string target) =>
        System.Text.RegularExpressions.Regex.Match(app.Do($"tree {target}")[0], "\"(.*)\"$").Groups[1].Value;

    [Fact]
    public void The_rings_battery_follows_the_ring_while_the_aerobic_list_shows_it()
    {
        var app = Home(language: "en").TapWhenReady("StartAerobic").Until("AerobicProgram").Wait(5);
        Assert.Equal("80", app.TextOf("AerobicProgram/SensorLevel"));

        app.Ring("battery 5").Wait(2);
        Assert.Equal("5", app.TextOf("AerobicProgram/SensorLevel"));
        app.Screen("partner/ring-battery-low");
    }
}
