/*
 * Follows a session from sign-in or home through its opening pages: the introduction film, the
 * message, the tools, the warm-up and the sensor guide. Most tests set a plan on the server,
 * arrive home, start the session and then walk page by page, since the plan decides which pages
 * come. Others look at the ways back, at the sensor's battery notice, and at the order in which
 * the app logs its start.
 */
namespace Tarvo.Journeys;

public sealed class OpeningJourneys : Journey
{
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    public void A_session_opens_with_a_message_the_tools_a_warm_up_and_the_guide(string language)
    {
        var app = Start(language: language).Server("plan patient KNEE_LIFT:both KNEE_HOLD:left warmup messages").ArriveHome("patient");
        app.StartSession();

        app.Until("@MessagePage").Wait(2).Shows("Elena Conti").Screen($"session/message-{language}");
        app.Tap("nextButton").Until("@ToolsPage").Wait(1).Screen($"session/tools-{language}");
        // startStrip marks the warm-up's opening: the first picture is taken half a second after
        // it appears, the second only once it has gone, with the warm-up itself running.
        app.Tap("nextButton").Until("startStrip").Wait(0.5).Screen($"session/warm-up-opening-{language}");
        app.UntilGone("startStrip").Wait(4).Screen($"session/warm-up-{language}");
        app.Until("CalibrationTutorial").Wait(1).Screen($"session/get-ready-{language}");
        app.Tap("calibrationContinue").Wait(1).Until("THIGHleft/highlight").Screen($"session/placement-{language}");
    }

    /// <summary>Without its film, the warm-up shows the standing figure on a quiet ground and asks to follow no film.</summary>
    [Theory]
    [InlineData("en", "Move gently, at your own pace.")]
    [InlineData("de", "Bewegen Sie sich locker, in Ihrem Tempo.")]
    public void A_warm_up_without_its_film_shows_the_figure_and_asks_to_follow_no_video(string language, string hint)
    {
        // The film is removed after the home is reached and before the session starts, so the
        // warm-up finds it missing when it opens.
        var app = Start(language: language).Server("plan quick KNEE_LIFT:1:left warmup").ArriveHome("quick").RemoveFilm("video_warm_up.mp4");
        app.StartSession().Until("startStrip").Wait(0.5).Shows(hint).Screen($"session/warm-up-opening-no-film-{language}");
        app.UntilGone("startStrip").Shows(hint).Screen($"session/warm-up-no-film-{language}");
        Assert.True(app.Sees("@WarmUpPage/stage"));

        // Without its film the warm-up still lasts the time that the plan gives it, and its words stay while it runs.
        Assert.True(app.Wait(12).Sees("@WarmUpPage/stage"), "the warm-up runs for the plan's seconds");
        app.Shows(hint);

        // At its end the figure and the words stay until the next page, with no pause left to tap.
        app.UntilGone("WarmUpPage/pause", 20).Wait(1).Shows(hint).Screen($"session/warm-up-no-film-end-{language}");
        Assert.True(app.Sees("@WarmUpPage/stage"), "the figure stays until the next page");
        app.Until("CalibrationTutorial", 20);
    }

    [Fact]
    public void The_message_before_a_session_leads_back_home_and_the_session_can_be_started_again()
    {
        var app = Start(language: "it").Server("plan quick KNEE_LIFT:left messages").ArriveHome("quick").StartSession();

        app.Until("@MessagePage").Wait(1).Tap("backButton").UntilScene("Patient");
        // Back at home, the start button is waited for before it is used again. The plan has no
        // warm-up, so the message leads to the guide.
        app.Do("ready StartSession 60");
        app.StartSession().Until("@MessagePage").Tap("nextButton").Until("CalibrationTutorial");
    }

    [Fact]
    public void A_missing_tool_takes_its_exercise_out_and_the_guide_has_a_way_home()
    {
        var app = Start(language: "en").Server("plan quick KNEE_HOLD:left KNEE_LIFT:right warmup").ArriveHome("quick").StartSession();

        app.TapWhenReady(Text("Elastic band")).Wait(1).Shows("Not at hand").Screen("session/tool-missing");
        // button2 of the pause dialog skips the warm-up, which shortens the way to the guide.
        app.Tap("nextButton").TapWhenReady("pause").TapWhenReady("button2").PassOpening();
        app.TapWhenReady("calibrationContinue").Shows("Put the sensor on your thigh");

        // In the guide's pause, button1 goes on with it. The second pause takes button5 and the
        // exit dialog, and ends at the Patient scene without a results page.
        app.Tap("playPauseButton").Wait(1).Screen("session/guide-paused").Tap("button1");
        app.TapWhenReady("playPauseButton").TapWhenReady("button5").TapWhenReady("ExitImage/leave").UntilScene("Patient");
    }

    [Fact]
    public void A_low_battery_notice_and_a_restart_both_come_back_to_the_guide()
    {
        var app = Start(language: "it").ArriveHome("quick").StartSession().PassOpening();

        // The page's chip follows the sensor, and says what the notice says.
        Assert.Equal("40 %", app.Sensor("battery 40").Wait(2).TextOf("SensorChip"));
        // At 40 only the chip changes; at 12 the notice opens too, and it is closed before the
        // chip is read.
        app.Sensor("battery 12").Until("SensorChargeImage").Tap("chargeClose").Wait(1);
        Assert.Equal("12 %", app.TextOf("SensorChip"));
        app.PassGuide();
        // button3 in an exercise's pause leads back to placing the sensor. Once that is confirmed,
        // the exercise page must be there within a second.
        app.TapWhenReady("StartButton").TapWhenReady("pause").TapWhenReady("button3").Until("SensorTutorial");

        app.TapWhenReady("placementContinue").Until("@RepetitionPage", seconds: 1);
    }

    [Fact]
    public void The_introduction_can_be_paused_and_is_shown_only_once()
    {
        // SignIn is used in place of ArriveHome, to stop while the introduction is still playing.
        var app = Start(language: "en").SignIn("quick").Until("videoTimeContainer/time").Wait(1).Screen("session/introduction");

        app.Tap("pauseArea").Wait(20).Screen("session/introduction-paused");
        app.Tap("resumeVideo").Tap("skipVideo").UntilGone("Video_player", 7);

        // Entering the Patient scene anew would be the occasion to show the film again; a second
        // later no player may be seen.
        app.Do("scene Patient");
        Assert.False(app.Wait(1).Sees("Video_player"));
    }

    [Fact]
    public void A_session_makes_its_managers_then_its_menus_and_dialogs_and_only_then_shows_a_menu()
    {
        // Listed in the order expected of the log, which the comparison below relies on.
        string[] steps =
            ["Application creation", "Managers creation", "Translations Manager INIT", "Menu added", "Modal added", "Show Menu: MainMenu"];

        // The steps joined by "|" serve as the pattern for the log, and each line found is reduced
        // to the step that it contains.
        var logged = Start().ArriveHome("quick").StartSession().Log(string.Join('|', steps)).Select(line => steps.First(line.Contains));

        // Lines before the first "Application creation" are dropped, and Distinct keeps the first
        // occurrence of each step. Many "Menu added" lines thus count once, while a "Show Menu:
        // MainMenu" ahead of the first "Modal added" would change the order and fail.
        Assert.Equal(steps, logged.SkipWhile(step => step != steps[0]).Distinct());
    }
}
