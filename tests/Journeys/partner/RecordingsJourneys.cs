/*
 * Drives the app through sending a ring's stored recordings to the server and checks what the
 * patient reads, which requests arrive and what state the ring's link is left in. Each test starts
 * from the home, and the runs open through SendData, apart from one repeat that taps the same two
 * buttons under tighter time limits. Ring and server commands set up the good and bad endings.
 * Requests are counted from the start of a test, so a later count includes those of its earlier
 * runs.
 */
namespace Tarvo.Journeys;

public sealed class RecordingsJourneys : PartnerJourney
{
    [Fact]
    public void Recordings_are_sent_in_order_and_the_motion_sensor_gets_its_link_back()
    {
        var app = Home().TapWhenReady("StartSession").TapWhenReady("Program/ProgramBack");

        SendData(app).Until(Text("0/2 registrazioni scaricate")).Until(Text("1/2 registrazioni scaricate")).Screen("partner/recordings");

        // Once both are sent the panel says so and may be closed: the link is handed back behind it, and a start waits for that.
        app.Until("FinishDowloadImage").Until("recordingsClose").Screen("partner/recordings-sent");
        Assert.False(app.Sees("recordingsWaiting"));
        app.Tap("recordingsClose").Wait(5);

        // The names are compared as a sequence, so a swapped, missing or repeated recording fails
        // the test.
        var names = app.Requests("recording_track").Select(request => (string?)request["body"]!["name"]);
        Assert.Equal(["20260228220000", "20260301220000"], names);
        Assert.StartsWith("released", app.Do("ring")[0]);
        Assert.False(app.Wait(15).Sees("SensorProblemPanel"));
        // A frozen sensor must raise the panel within 12 s, which shows that the quiet 15 s before
        // it came from a working sensor and not from a watch that was off.
        app.Sensor("freeze").Until("SensorProblemPanel", seconds: 12);
    }

    [Fact]
    public void Every_ending_says_what_happened_and_allows_another_run()
    {
        var app = Home().Server("fail 500 on recording_track times 1");
        SendData(app).Until("recordingsFailure").Until("recordingsClose").Screen("partner/recordings-failed").Tap("recordingsClose");
        // With one request refused, a count of two shows that the run did not stop at the first
        // failure.
        Assert.Equal(2, app.Requests("recording_track").Count);

        // Cancelling ends in the same failure panel, and the ring stays lost for the next run.
        SendData(app.Ring("lose")).TapWhenReady("recordingsCancel").Until("recordingsFailure").TapWhenReady("recordingsClose");

        // Out of range and left alone, the run gives up by itself and says why.
        SendData(app).Wait(70).Until("recordingsFailure").Shows("Il saturimetro non risponde").Screen("partner/recordings-unreached");
        app.TapWhenReady("recordingsClose");

        app.Ring("restore").Ring("recordings 0").TapWhenReady("StartAerobic").TapWhenReady("AerobicProgramBack");
        SendData(app).Until(TextWith("Non abbiamo trovato registrazioni")).TapWhenReady("recordingsClose");
        // Read straight after the close, the link is still held; the tests that expect it released
        // wait 5 s first.
        Assert.StartsWith("connected", app.Do("ring")[0]);
    }

    [Theory]
    [InlineData("en", "The oximeter does not answer.")]
    [InlineData("de", "Das Oximeter antwortet nicht.")]
    public void A_ring_out_of_range_is_told_when_the_wait_ends_and_every_moment_of_it_has_a_way_out(string language, string unreached)
    {
        var app = SendData(Home(language: language).Ring("lose"));
        for (var waited = 0; !app.Sees("recordingsClose"); waited++)
        {
            // Each pass lasts one second, so a run still waiting after 65 passes the check and one
            // at 66 fails it.
            Assert.True(waited <= 65, "The run is still waiting for the ring.");
            Assert.True(app.Sees("recordingsCancel") && app.Sees("recordingsWaiting"), $"at {waited} s: {string.Join(" | ", app.Texts)}");
            app.Wait(1);
        }
        app.Shows(unreached).Screen($"partner/recordings-unreached-{language}");
        // The ring never answered, so the two requests counted at the end all belong to the second
        // run.
        Assert.Empty(app.Requests("recording_track"));

        // Asked again at once, while the link is still being let go: the run waits for that, and goes on once the ring answers.
        app.Tap("recordingsClose").Until("toMore", seconds: 5).Tap("toMore").Until("SendO2FileButton", seconds: 5).Tap("SendO2FileButton");
        app.Until("recordingsCancel", seconds: 1).Ring("restore").Until("FinishDowloadImage", seconds: 60).TapWhenReady("recordingsClose");
        Assert.Equal(2, app.Requests("recording_track").Count);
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
        Assert.StartsWith("released", app.Wait(5).Do("ring")[0]);
    }

    /// <summary>
    /// Needs the home in view, and returns as soon as the run is asked for, without waiting for its
    /// outcome.
    /// </summary>
    private static DrivenApp SendData(DrivenApp app) => app.TapWhenReady("toMore").TapWhenReady("SendO2FileButton");
}
