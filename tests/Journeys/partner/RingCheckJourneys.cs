/*
 * Drives the partner app through the check of the ring oximeter that comes before an exercise run,
 * with the ring switched off, out of reach, low on battery or reading under the limit. Commands to
 * a simulated ring change its state in mid-journey, and the journeys then read the buttons and
 * panels to see whether the patient may go on. Ring settings last until another command changes
 * them, so a journey that uses several undoes one before it tests the next. The last two journeys
 * cover giving up a search and leaving a lost ring, after which other exercises must be able to
 * start.
 */
namespace Tarvo.Journeys;

public sealed class RingCheckJourneys : PartnerJourney
{
    [Fact]
    public void The_check_waits_for_both_readings_and_a_lost_ring_waits_for_a_live_pulse()
    {
        // The pulse is set while the ring is still off, so the 110 expected later can only come
        // from a reading taken after it is switched on.
        var app = StartAerobic(Home().Ring("off").Ring("pulse 110")).Wait(8).Screen("partner/ring-check-waiting");
        Assert.False(app.Try("ready RingContinue 0").Ok);
        app.Ring("on").Do("ready RingContinue 4");
        app.Shows("110", "97").Screen("partner/ring-check");

        // The three losses share one run. Each pass must end with its panel gone, or the next pass
        // would find the old panel and prove nothing.
        foreach (var (trouble, cure) in new[] { ("off", "on"), ("freeze", "restore"), ("lose", "restore") })
        {
            app.Ring(trouble).Until("LostSensorPanel", seconds: 8).Screen("partner/ring-lost");
            // Try reports a failure instead of ending the journey, so this holds that the button
            // stays unready while the ring is lost.
            Assert.False(app.Try("ready lostRingContinue 5").Ok);
            Assert.Equal("Il saturimetro non invia i valori", app.TextOf("lostRingTitle"));
            app.Ring(cure).Do("ready lostRingContinue 8");
            Assert.Equal("Il saturimetro invia di nuovo i valori", app.TextOf("lostRingTitle"));
            app.Screen($"partner/ring-back-{trouble}");
            app.Tap("lostRingContinue").Wait(6);
            Assert.False(app.Sees("LostSensorPanel"));
        }
    }

    [Fact]
    public void A_ring_out_of_reach_when_the_check_opens_is_told_and_its_readings_come_once_it_is_back()
    {
        // The steps are written out because the ring must be lost between choosing the exercise
        // and starting it: the search has succeeded by then, and only the check meets a missing
        // ring.
        var app = Home().TapWhenReady("StartAerobic").TapWhenReady("AerobicProgram/PULMORA_BIKE/Card").Ring("lose")
            .TapWhenReady("StartButtonAerobicProgram").UntilScene("main").Until("FirstRequestPanel").Wait(10);
        Assert.Equal("Il saturimetro non risponde. Aspetta un momento…", app.TextOf("RingWaiting"));
        Assert.False(app.Try("ready RingContinue 0").Ok);
        app.Screen("partner/ring-check-unreached");

        app.Ring("restore").Do("ready RingContinue 8");
        app.Shows("97");
        Assert.False(app.Sees("RingWaiting"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void A_ring_whose_battery_is_low_passes_the_check_with_a_word_of_its_battery(string language)
    {
        var app = StartAerobic(Home(language: language));
        // The check is first ready without the warning, so the warning seen later comes from the
        // battery set to 3.
        app.Do("ready RingContinue 8");
        Assert.False(app.Sees("RingLowBattery"));

        app.Ring("battery 3").Wait(2).Until("RingLowBattery", seconds: 1).Screen($"partner/ring-check-low-battery-{language}");
        Assert.False(app.Sees("RingReady"));
        Assert.Contains("3", app.TextOf("RingLowBattery"));
        app.Ring("battery 80").Wait(2).Until("RingReady", seconds: 1).Tap("RingContinue").Until("FatigueContinue");
    }

    [Theory]
    [InlineData("en", false, "Your saturation is under your limit of 92 %. Rest and breathe calmly before you start")]
    [InlineData("de", false, "Ihre Sättigung liegt unter Ihrem Grenzwert von 92 %. Ruhen Sie sich aus")]
    [InlineData("it", false, "La tua saturazione è sotto la tua soglia del 92 %. Riposati")]
    [InlineData("fr", true, "Votre saturation est sous votre seuil de 92 %. Reposez-vous")]
    public void A_saturation_under_the_limit_is_not_praised_and_says_what_to_do_before_going_on(string language, bool respiratory,
        string advice)
    {
        // 88 is set before the flow starts, so the check opens on a reading already under the
        // limit of 92.
        var home = Home(language: language).Ring("spo2 88");
        var app = respiratory ? StartRespiratory(home) : StartAerobic(home);
        app.Do("ready RingContinue 8");
        app.Until("RingLowSaturation", seconds: 1).Screen($"partner/ring-check-low-saturation-{language}");
        Assert.False(app.Sees("RingReady"));
        Assert.StartsWith(advice, app.TextOf("RingLowSaturation"));

        // It outweighs a low battery's word, and once the saturation is back above the limit the check is ready as usual.
        app.Ring("battery 3").Wait(2);
        Assert.Equal((true, false), (app.Sees("RingLowSaturation"), app.Sees("RingLowBattery")));
        // The battery goes back to 80 as well, since a low one would show its own word in place of
        // the ready one. 92 equals the limit, so this also holds that only readings below it are
        // warned of.
        app.Ring("battery 80").Ring("spo2 92").Wait(2).Until("RingReady", seconds: 1);
        Assert.False(app.Sees("RingLowSaturation"));
    }

    [Fact]
    public void A_device_that_is_not_found_can_be_given_up_and_the_home_is_free_again_at_once()
    {
        var app = Home().Ring("lose").TapWhenReady("StartAerobic").Wait(25).Shows("Non troviamo il saturimetro");
        app.Screen("partner/ring-not-found");
        // While the ring's search is on, the other exercises cannot be started either.
        Assert.False(app.Try("ready StartLogopedic 0").Ok);

        // The tap frees the home in its frame; the ring is let go behind it, and a start pressed meanwhile waits for that.
        app.Tap("StopSearch").Do("ready StartLogopedic 0");
        Assert.False(app.Sees("StopSearch"));
        Assert.Equal("AEROBICI CON SATURIMETRO", app.TextOf("StartAerobicText"));
        app.Ring("restore").Tap("StartAerobic").Until("AerobicProgram", seconds: 60);

        // The motion sensor's search can be given up the same way, and the ring then connects as usual.
        app.TapWhenReady("AerobicProgramBack").Sensor("lose").TapWhenReady("StartSession").Wait(25).Shows("CONNESSIONE AL SENSORE…");
        app.Screen("partner/sensor-not-found");
        app.Tap("StopSearch").Do("ready StartAerobic 0");
        Assert.False(app.Sees("StopSearch"));
        Assert.Equal("NEUROMOTORI CON SENSORE E FASCE", app.TextOf("StartSessionText"));
        app.Tap("StartAerobic").Until("AerobicProgram", seconds: 60);
        app.Sensor("restore").TapWhenReady("AerobicProgramBack").TapWhenReady("StartSession").Until("Program", seconds: 60);
    }

    [Fact]
    public void Leaving_a_lost_ring_releases_it_and_a_motion_sensor_session_then_starts()
    {
        var app = StartRespiratory(Home());
        app.Do("ready RingContinue");

        // The wait gives the release time to finish before the ring is asked for its state.
        app.Ring("off").TapWhenReady("lostRingExit").UntilScene("Patient").Wait(2);
        Assert.StartsWith("released", app.Do("ring")[0]);

        app.StartSession().Until("PanelTriageInitial");
    }
}
