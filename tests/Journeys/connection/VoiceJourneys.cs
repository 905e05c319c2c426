/*
 * Walks a whole session from the home page to its result with spoken phrases, after two taps that
 * start the session and turn the voice on. Say sends each phrase, and the call chained to it waits
 * for the page or dialog that must answer, so an unheard phrase stops the journey at its own step.
 */
namespace Tarvo.Journeys;

public sealed class VoiceJourneys : Journey
{
    [Fact]
    public void A_session_is_started_paused_and_continued_by_voice_alone()
    {
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left warmup messages").ArriveHome("quick");
        app.TapWhenReady("StartSession").TapWhenReady("VoiceOn").Wait(1).Screen("voice/tutorial");
        Say(app, "next").UntilGone("SpeechTutorial");

        Say(app, "banana").Until("nonReconized", seconds: 1).Screen("voice/not-recognised").Until("listening");
        Say(app, "next").UntilScene("main").Until("@MessagePage");
        Say(app, "next").Until("@ToolsPage");
        Say(app, "next").Until("@WarmUpPage");
        // "stop" must work on a video page here and within an exercise below; there "next" closes
        // the dialog and the set goes on.
        Say(app, "stop").Until("PauseModal", seconds: 1).Screen("pause/warm-up");

        // The video starts again from its strip, and can be stopped again by voice.
        Say(app, "restart").UntilGone("PauseModal", seconds: 1).Until("startStrip", seconds: 1);
        app.UntilGone("startStrip", seconds: 10);
        Say(app, "stop").Until("PauseModal", seconds: 1);
        Say(app, "skip").Until("CalibrationTutorial");
        Say(app, "next").Until("SensorTutorial");
        Say(app, "next").Until("StartButton").Wait(1).Screen("voice/exercise-tutorial");
        Say(app, "next").Until("RepetitionPage/pause");
        Say(app, "stop").Until("PauseModal", seconds: 1);
        Say(app, "next").UntilGone("PauseModal", seconds: 1).Until("@ResultBioPage", seconds: 90).Wait(2);

        Assert.Equal(["completed"], app.ResultStates());
    }

    /// <summary>
    /// The pause comes before the phrase and none after it, so the caller has to wait for the
    /// effect.
    /// </summary>
    private static DrivenApp Say(DrivenApp app, string phrase)
    {
        app.Wait(1).Do($"say {phrase}");
        return app;
    }
}
