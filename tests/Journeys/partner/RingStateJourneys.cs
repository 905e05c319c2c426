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
