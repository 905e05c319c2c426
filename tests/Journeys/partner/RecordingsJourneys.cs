namespace Tarvo.Journeys;

public sealed class RecordingsJourneys : PartnerJourney
{
    [Fact]
    public void Recordings_are_sent_in_order_and_the_motion_sensor_gets_its_link_back()
    {
        var app = Home().TapWhenReady("StartSession").TapWhenReady("Program/ProgramBack");

        SendData(app).Until(Text("0/2 sessioni scaricate")).Until(Text("1/2 sessioni scaricate")).Screen("partner/recordings");
        // Until the link is handed back the panel says that it is still busy, and not yet that all was sent.
        app.Until("recordingsClosing").Shows("Quasi fatto…");
        Assert.False(app.Sees("LabelFinishDownload"));
        app.Until("FinishDowloadImage").Until("recordingsClose").Screen("partner/recordings-sent");
        Assert.False(app.Sees("recordingsClosing"));
        app.Tap("recordingsClose");

        var names = app.Requests("recording_track").Select(request => (string?)request["body"]!["name"]);
        Assert.Equal(["20260228220000", "20260301220000"], names);
        Assert.StartsWith("released", app.Do("ring")[0]);
        Assert.False(app.Wait(15).Sees("SensorProblemPanel"));
        app.Sensor("freeze").Until("SensorProblemPanel", seconds: 12);
    }

    [Fact]
    public void Every_ending_says_what_happened_and_allows_another_run()
    {
        var app = Home().Server("fail 500 on recording_track times 1");
        SendData(app).Until("recordingsFailure").Until("recordingsClose").Screen("partner/recordings-failed").Tap("recordingsClose");
        Assert.Equal(2, app.Requests("recording_track").Count);

        SendData(app.Ring("lose")).TapWhenReady("recordingsCancel").Until("recordingsFailure").TapWhenReady("recordingsClose");

        // Out of range and left alone, the run gives up by itself and says why.
        SendData(app).Wait(70).Until("recordingsFailure").Shows("Il saturimetro non risponde").Screen("partner/recordings-unreached");
        app.TapWhenReady("recordingsClose");

        app.Ring("restore").Ring("recordings 0").TapWhenReady("StartAerobic").TapWhenReady("AerobicProgramBack");
        SendData(app).Until(TextWith("Non abbiamo trovato registrazioni")).TapWhenReady("recordingsClose");
        Assert.StartsWith("connected", app.Do("ring")[0]);
    }

    [Fact]
    public void Recordings_are_sent_after_any_other_flow_without_a_restart()
    {
        var app = Home(language: "en");
        PassFatigue(StartRespiratory(app).TapWhenReady("RingContinue")).TapWhenReady("PULMORA_ARMS_SITTING/StartButton");
        app.TapWhenReady("SkipButton").Wait(5).Tap("RepetitionsDone").TapWhenReady("NoSyptomsButton");
        app.TapWhenReady("FinishRepetitions").UntilScene("Patient").Wait(3);

        // The speech list leaves the tablet set up for a flow without the ring.
        app.TapWhenReady("StartLogopedic").TapWhenReady("LogopedicProgramBack");
        SendData(app).Until("FinishDowloadImage").Shows("All recordings have been sent. Thank you!").TapWhenReady("recordingsClose");
        Assert.Equal(2, app.Requests("recording_track").Count);
        Assert.StartsWith("released", app.Do("ring")[0]);
    }

    private static DrivenApp SendData(DrivenApp app) => app.TapWhenReady("toMore").TapWhenReady("SendO2FileButton");
}
