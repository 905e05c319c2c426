namespace Tarvo.Journeys;

public sealed class RingCheckJourneys : PartnerJourney
{
    [Fact]
    public void The_check_waits_for_both_readings_and_a_lost_ring_waits_for_a_live_pulse()
    {
        var app = StartAerobic(Home().Ring("off").Ring("pulse 110")).Wait(8).Screen("partner/ring-check-waiting");
        Assert.False(app.Try("ready RingContinue 0").Ok);
        app.Ring("on").Do("ready RingContinue 4");
        app.Shows("110", "97").Screen("partner/ring-check");

        foreach (var (trouble, cure) in new[] { ("off", "on"), ("freeze", "restore"), ("lose", "restore") })
        {
            app.Ring(trouble).Until("LostSensorPanel", seconds: 8).Screen("partner/ring-lost");
            Assert.False(app.Try("ready lostRingContinue 5").Ok);
            app.Ring(cure).TapWhenReady("lostRingContinue", seconds: 8).Wait(6);
            Assert.False(app.Sees("LostSensorPanel"));
        }
    }

    [Fact]
    public void Leaving_a_lost_ring_releases_it_and_a_motion_sensor_session_then_starts()
    {
        var app = StartRespiratory(Home());
        app.Do("ready RingContinue");

        app.Ring("off").TapWhenReady("lostRingExit").UntilScene("Patient").Wait(2);
        Assert.StartsWith("released", app.Do("ring")[0]);

        app.StartSession().Until("PanelTriageInitial");
    }
}
