/*
 * Plays the quick patient's session to its close under two hindrances: a tool that is not at hand,
 * and exercise videos deleted from the tablet. Each test sets its hindrance before the session
 * starts and counts the results sent at the end.
 */
namespace Tarvo.Journeys;

public sealed class WholeSessionJourneys : Journey
{
    [Fact]
    public void A_session_without_a_tool_runs_what_is_left_and_closes_with_the_cool_down_and_the_notices()
    {
        var app = Start(language: "en").Server("plan quick KNEE_HOLD:left ELBOW_CURL:left KNEE_LIFT:both cooldown messages");
        app.ArriveHome("quick").StartSession().TapWhenReady("MessagePage/nextButton");
        app.TapWhenReady(Text("Elastic band")).Tap(Text("Dumbbell")).PassOpening();

        app.PassGuide().TapWhenReady("StartButton").Until("@ExerRecapPage", seconds: 120).Wait(5).Screen("session/side-change");
        app.PassGuide().TapWhenReady("StartButton").Until("@CoolDownPage", seconds: 150).Wait(8).Screen("session/cool-down");
        app.Until("@MessagePage", seconds: 60).Wait(1).Shows("Before you go").Screen("session/last-message");
        app.Tap("nextButton").Until("AdvPage").Screen("session/advice");
        app.Tap("adviceContinue").Wait(2).Screen("session/charge").Tap("chargeClose").UntilScene("Patient");

        // Three exercises were planned and the choice of tools leaves two, so two results are
        // sent.
        Assert.Equal(2, app.Requests("rep_result").Count);
        Assert.Empty(app.Sql("SELECT * FROM sessions"));
    }

    [Fact]
    public void An_exercise_whose_video_has_gone_starts_over_the_placeholder()
    {
        var app = Start(language: "en").ArriveHome("quick");
        // Done after the home has opened and before the session starts, so that the session itself
        // meets the missing files.
        foreach (var video in Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets", "ExercisesVideos")))
            File.Delete(video);

        app.StartSession().PassOpening().PassGuide().TapWhenReady("StartButton").Until("@ResultBioPage", seconds: 150).PassClosing();

        // The log shows that load.mp4 was played instead, and the single result that the exercise
        // still ran to its end.
        Assert.NotEmpty(app.Log("Video loaded: .*load.mp4"));
        Assert.Single(app.Requests("rep_result"));
    }
}
