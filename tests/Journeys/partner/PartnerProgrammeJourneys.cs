/*
 * Checks the list of movement exercises after a speech session was broken off, and by both ways
 * into it. The first test relies on state kept across a restart; the second compares the sensor's
 * chip before and after StartSession has made the connection.
 */
namespace Tarvo.Journeys;

public sealed class PartnerProgrammeJourneys : PartnerJourney
{
    [Fact]
    public void A_speech_session_broken_off_leaves_the_movement_programme_whole()
    {
        // As a patient may: the movement session first, then the speech exercises, left on the second's way in.
        var app = Home(language: "en").StartSession();
        // Each check waits a second first, and Try tolerates a missing nextButton, so the loop
        // passes however many pages come before the symptom questions, up to 20 tries.
        for (var polls = 0; polls < 20 && !app.Wait(1).Sees("PanelTriageInitial"); polls++)
            app.Try("tap nextButton");
        app.TapWhenReady("NoSyptomsButton").PassGuide().PerformUntil("PanelTriage").TapWhenReady("NoSyptomsButton");
        app.PassIntroduction().Do("ready SeeProgram 60");
        PassFatigue(StartSpeech(app)).Wait(1).Tap("SkipButton");
        app.Until("PreWorkoutLogopedicPanel", seconds: 62).Wait(2);
        // Proves that the speech session is stored part way through, without which the restart
        // below would test nothing.
        Assert.Equal("logopedic 1", app.Scalar("SELECT session_type || ' ' || activity_index FROM sessions"));

        app.Restart().UntilScene("Patient", seconds: 60).TapWhenReady("StartSession", seconds: 60).Until("Program").Wait(1);
        Assert.Equal("1", app.TextOf("ProgramCountValue"));
        Assert.False(app.Sees("\"You have no movement exercises planned for today.\""));
        app.Do("ready StartProgram 0");
        app.Screen("partner/programme-after-speech");
    }

    [Fact]
    public void The_movement_programme_shows_the_motion_sensor_however_it_is_reached()
    {
        var app = Home(language: "en").Tap("SeeProgram").Until("PatientProgram").Wait(1);
        Assert.Equal("Sensor Not connected", app.TextOf("SensorChip"));

        app.Tap("ProgramBack").TapWhenReady("StartSession").Until("Program").Wait(1);
        Assert.Equal("Sensor 85 %", app.TextOf("Program/SensorChip"));
    }
}
