namespace Tarvo.Journeys;

/// <summary>What the pages after a session's results say of the day.</summary>
public sealed class ClosingWordsJourneys : Journey
{
    private const string SeeYouTomorrow = "Thank you for today’s session. Have a glass of water and a rest. See you tomorrow!";

    [Fact]
    public void The_clinicians_words_for_the_end_wait_until_a_session_broken_off_with_exercises_left_is_done()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left STAND_BALANCE messages");
        app.PerformUntil("BalancePage/pause").Wait(1).Tap("BalancePage/pause").Tap("PauseModal/button5").Tap("ExitImage/leave");

        // Left with an exercise to go, the day is not over: no page says that it is.
        app.Until("@ResultBioPage", seconds: 5).TapWhenReady("exitBtn").Until("AdvPage", seconds: 5);
        Assert.False(app.Sees("MessagePage"), "the words for the session's end are not shown before it ends");
        app.Shows("That’s all for now: go on later today").Screen("session/advice-later");
        Assert.DoesNotContain(SeeYouTomorrow, app.Texts);

        app.PassClosing().Do("ready StartSession 60");
        app.StartSession().PassOpening().PassGuide().PerformUntil("@ResultBioPage").TapWhenReady("exitBtn");
        app.Until("MessagePage", seconds: 5).Shows(SeeYouTomorrow).Tap("MessagePage/nextButton");
        app.Until("AdvPage", seconds: 5).Shows("That’s all for today");
    }
}
