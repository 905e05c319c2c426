/*
 * Covers what surrounds the exercises: stored videos, help and mail, an update of the app, the
 * network at sign-in, the languages of the home and the offer of the next session. The journeys do
 * not depend on each other; several restart the app to see what it does with the state it kept.
 */
namespace Tarvo.Journeys;

public sealed class ContentJourneys : Journey
{
    [Fact]
    public void A_restart_fetches_only_the_video_that_has_gone()
    {
        // The three seconds let the first downloads finish, so that the count is a firm baseline.
        var app = Start().ArriveHome("quick").Wait(3);
        var fetched = app.Requests("/media/").Count;

        // One file is removed behind the app's back, and the restart has to notice the gap.
        File.Delete(Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets", "ExercisesVideos"))[0]);
        app.Restart().PassIntroduction().Wait(10);

        // The clinic's record runs on over the restart, so one request more means that the other
        // videos were not fetched again.
        Assert.Equal(fetched + 1, app.Requests("/media/").Count);
    }

    [Fact]
    public void A_patient_asks_for_help_reports_a_problem_and_mails_the_data()
    {
        var app = Start().ArriveHome("quick").TapWhenReady("\"Help\"");
        app.Tap("askHelp").Until("askHelpDone").Fill("problemText", "The sensor blinks").TapWhenReady("sendProblem").Until("problemDone");
        app.Tap("sendMail").Until("\"Data sent\"").Screen("content/help");

        // The call for help and the reported problem make one request each; the data goes out as
        // mail, counted separately.
        Assert.Equal(2, app.Requests("create_request").Count);
        Assert.Single(app.Do("server mail"));
    }

    [Fact]
    public void A_forged_update_is_refused_and_the_sign_in_goes_on()
    {
        // The restart follows the forged update because the offer appears as the app starts.
        var app = Start().Server("update forged").Restart().Until("updateNow").Wait(2).Screen("content/update-offer");
        app.Tap("updateNow").Wait(1.5).Screen("content/update-download");
        app.TapWhenReady("installNow").Until("installError").Screen("content/update-refused");

        Assert.Empty(app.Do("installed"));
        app.Tap("refusedClose").SignIn("quick");
    }

    [Fact]
    public void The_sign_in_waits_for_the_network()
    {
        var app = Start().Wait(3).Net(on: false).Until("NoConnectionImg").Screen("content/no-connection");
        app.Net(on: true).Tap("retryConnection").UntilGone("NoConnectionImg").Wait(2).SignIn("quick");
    }

    [Theory]
    [InlineData("it")]
    [InlineData("de")]
    [InlineData("fr")]
    public void The_demo_patient_finds_the_home_and_the_programme_in_their_language(string language) =>
        Start(language: language).ArriveHome("patient").Screen($"content/home-{language}")
            .Tap("StartSession").Until("StartProgram").Wait(2).Screen($"content/programme-{language}");

    [Fact]
    public void The_day_after_a_session_the_home_offers_the_next()
    {
        var app = Start().ArriveHome("quick").StartSession().PassGuide().BeginSet().Until("@ResultBioPage", seconds: 150).PassClosing();

        // The session ran on 2026-03-02, the default day, so this restart is the day after.
        app.Restart(today: "2026-03-03").PassIntroduction().Do("ready StartSession 60");

        Assert.Contains("Session 2", string.Join(' ', app.Texts));
    }
}
