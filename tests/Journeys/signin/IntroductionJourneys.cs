/*
 * Checks that a long, repetitive list of introductory videos is cut down to one of each, that a
 * skip still holds after a restart, and that an introduction broken off comes back.
 */
namespace Tarvo.Journeys;

/// <summary>A sign-in answer that lists the two introductory videos two thousand times over.</summary>
public sealed class IntroductionJourneys : Journey
{
    [Fact]
    public void The_introduction_plays_each_video_once_and_a_skip_ends_it()
    {
        var app = Start(language: "en").Server("videos quick 2000").SignIn("quick").Until("videoTimeContainer/time");
        // Four thousand entries come down to two names, joined by a hyphen.
        Assert.Equal("WELCOME-SAFE_SPACE", app.Scalar("SELECT video_list FROM patients"));

        app.Tap("skipVideo").UntilGone("Video_player", seconds: 2).Shows("Start session");
        app.Restart().UntilScene("Patient").Wait(5);
        Assert.False(app.Sees("Video_player"));
    }

    [Fact]
    public void An_introduction_broken_off_by_a_close_is_shown_again_at_the_next_start()
    {
        var app = Start(language: "en").Server("videos quick 2000").SignIn("quick").Until("videoTimeContainer/time");

        app.Restart().UntilScene("Patient").Until("videoTimeContainer/time", seconds: 10);

        // This time the app is killed first, so the unfinished introduction must outlast an abrupt
        // end as well.
        app.Kill().Restart().UntilScene("Patient").Until("videoTimeContainer/time", seconds: 10).Shows("Skip");
    }
}
