/*
 * Plays sessions up to a chosen pause, leaves them, and checks what was sent, what the results and
 * home pages say, and where the next start goes on. The tests share a plan and two helpers:
 * AskToLeave stops at the exit dialog, so that its texts can be read, and Leave confirms it. From
 * there a test passes the closing pages, waits for the home to be ready and starts again, or
 * restarts the app, to compare the second run with the first.
 */
namespace Tarvo.Journeys;

public sealed class LeavingJourneys : Journey
{
    /// <summary>
    /// The order matters: with the balance third, pausing on BalancePage means that two exercises
    /// are done and one is under way. The counts and resume points expected below rest on that.
    /// </summary>
    private const string ThreeExercises = "KNEE_LIFT:1:left HEEL_CURL:1:left STAND_BALANCE";

    [Theory]
    [InlineData("STAND_BALANCE", "BalancePage/pause")]
    [InlineData("SMALL_JUMPS:1", "JumpPage/pause")]
    public void Leaving_the_second_activity_sends_the_first_result_and_earns_no_completion_badge(string second, string pause)
    {
        var app = Start(language: "en").OpenExercise($"KNEE_LIFT:1:left {second}");

        AskToLeave(app, pause);
        Assert.Equal((true, true), (app.Sees("ExitImage/SetText"), app.Sees("ExitImage/DescText")));
        app.Tap("ExitImage/leave").Until("@ResultBioPage", seconds: 1).Wait(4).Screen("results/left-early").PassClosing();

        // Two activities were begun but one state is expected: the knee lift's. The one left
        // midway adds none, and the session does not count as completed in the patient's figures
        // either.
        Assert.Equal(["completed"], app.ResultStates());
        Assert.Empty(app.Sql("SELECT * FROM patient_badges WHERE code = 'FIRST_1'"));
        Assert.Equal("0", app.Scalar("SELECT sequence_completed FROM patient_stats"));
    }

    [Fact]
    public void Leaving_the_first_activity_goes_home_and_sends_nothing()
    {
        var app = Start(language: "en").OpenExercise(ThreeExercises);

        // Nothing is finished yet, and the set under way is dropped: the patient is told of that alone.
        AskToLeave(app, "RepetitionPage/pause").Screen("session/exit-in-first-set");
        // With a finished exercise behind it the dialog shows SetText and DescText together; here,
        // in the first set, SetText stands alone.
        Assert.Equal("The set you are doing now is not kept.", app.TextOf("ExitImage/SetText"));
        Assert.False(app.Sees("ExitImage/DescText"));
        // Leaving leads straight to the Patient scene, with no results page between. The session
        // is then started again as far as a new set, so the empty list below also covers what a
        // second start might send.
        app.Tap("ExitImage/leave").UntilScene("Patient").StartSession().PassOpening().PassGuide().BeginSet();

        Assert.Empty(app.ResultStates());
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("quit")]
    [InlineData("kill")]
    public void A_session_broken_off_in_its_third_activity_resumes_there_under_the_same_id(string how)
    {
        var app = Start(language: "en").OpenExercise(ThreeExercises).PerformUntil("BalancePage/pause");
        // Only "exit" goes through the dialog and the closing pages, and only "kill" calls Kill.
        // "quit" matches neither branch, so its run is ended by the Restart below while the
        // balance is still open.
        if (how == "exit")
        {
            // Broken off, the session is not closed for the day.
            Leave(app, "BalancePage/pause").Until("AdvPage", seconds: 60).Shows("That’s all for now: go on later today");
            app.PassClosing();
        }
        if (how == "kill")
            app.Kill();

        // Counted at the clinic, the session is not done: the home says so rather than offer to repeat it.
        app.Restart().PassIntroduction().Do("ready StartSession 60");
        app.Shows("Today’s session is not finished: start it to do the exercises left.");
        app.StartSession().PassOpening().PassGuide().Until("@BalancePage");
        // One timer row after two runs shows that the resumed session took up the existing record.
        // The three states checked further down are two from before the break and one from after
        // it, under a single session_id.
        Assert.Single(app.Sql("SELECT * FROM session_timer_rec"));
        app.PerformUntil("@ResultBioPage").Wait(2);

        Assert.Equal(["completed", "completed", "completed"], app.ResultStates());
        Assert.Single(app.Requests("_result").DistinctBy(sent => (string?)sent["body"]!["session_id"]));
    }

    [Fact]
    public void A_session_left_with_exercises_to_go_says_how_many_were_done_and_is_drawn_as_begun_until_the_rest_is_done()
    {
        var app = Start(language: "en").OpenExercise(ThreeExercises);
        Leave(app, "BalancePage/pause").Until("@ResultBioPage", seconds: 1).Wait(4);
        Assert.Equal("Exercises done: 2 · Stopped: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.Screen("results/left-two-of-three");

        app.PassClosing().Do("ready StartSession 60");
        // The home's mark is found through the number shown there: a SessionNumber of 3 would give
        // "Session3Text". It is read once the home is ready, and the same name serves again after
        // the second run, when StartedImage must have given way to DoneImage.
        var dot = $"Session{app.TextOf("SessionNumber")}Text";
        Assert.Equal((true, false), (app.Sees($"{dot}/StartedImage"), app.Sees($"{dot}/DoneImage")));
        app.Shows("Today’s session is not finished").Screen("home/left-early");

        app.StartSession().PassOpening().PassGuide().PerformUntil("@ResultBioPage").Wait(4);
        Assert.False(app.Sees("partDone"), "a session done to its end says nothing of exercises to go");
        app.PassClosing().Do("ready StartSession 60");
        Assert.Equal((false, true), (app.Sees($"{dot}/StartedImage"), app.Sees($"{dot}/DoneImage")));
        app.Shows("You are done for today");
    }

    [Fact]
    public void A_repeat_left_early_leaves_the_day_done_and_a_start_goes_on_with_it()
    {
        var app = Start(language: "en").OpenExercise(ThreeExercises);
        app.PerformUntil("@ResultBioPage").Wait(2).PassClosing().Do("ready StartSession 60");
        var dot = $"Session{app.TextOf("SessionNumber")}Text";

        app.StartSession().PassOpening().PassGuide();
        // The same exit from the balance gives "for now" in an unfinished session, but "for today"
        // here, because the first run had already done the whole plan.
        Leave(app, "BalancePage/pause").Until("AdvPage", seconds: 60).Shows("That’s all for today");
        app.PassClosing().Do("ready StartSession 60");
        Assert.Equal((false, true), (app.Sees($"{dot}/StartedImage"), app.Sees($"{dot}/DoneImage")));
        app.Shows("You are done for today").Screen("home/repeat-left-early");

        // The repeat is itself taken up where it was left, at the balance and not at the first
        // exercise.
        app.StartSession().PassOpening().PassGuide().Until("@BalancePage");
    }

    /// <summary>
    /// A session taken up again lists only the exercises of this run, with the points that they earned: its counts are of those, and
    /// the exercises done before the break are named as such.
    /// </summary>
    [Fact]
    public void A_resumed_session_counts_what_its_results_list_and_tells_of_those_done_before_the_break()
    {
        var app = Start(language: "en").OpenExercise(ThreeExercises + " SMALL_JUMPS:1");
        Leave(app, "BalancePage/pause").Until("@ResultBioPage", seconds: 1).Wait(4);
        // The counts add up to the plan's four: 2 done, 1 stopped, 1 not started. The text has
        // non-breaking spaces, replaced so that the plain literal can match.
        Assert.Equal("Exercises done: 2 · Stopped: 1\nNot started: 1", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.PassClosing().Do("ready StartSession 60");

        app.StartSession().PassOpening().PassGuide();
        Leave(app, "JumpPage/pause").Until("@ResultBioPage", seconds: 1).Wait(4);
        // In this run the balance is done and the jumps are stopped; with the 2 from before the
        // break that makes four again, so no "Not started" is expected.
        Assert.Equal("Exercises done: 1 · Stopped: 1\nDone before the break: 2", app.TextOf("partDone").Replace('\u00A0', ' '));
        app.Shows("Standing balance").Screen("results/resumed-left-early");
        Assert.False(app.Sees(Text("Knee lift")), "the exercises done before the break are not listed");
    }

    [Fact]
    public void The_next_day_nothing_resumes()
    {
        var app = Start(language: "en").OpenExercise(ThreeExercises);
        Leave(app, "BalancePage/pause").PassClosing();

        // Restarting with another day is what differs from the resume test: the session opens at
        // the knee lift, the plan's first exercise, instead of the balance.
        app.Restart(today: "2026-03-03").PassIntroduction().StartSession().PassOpening().PassGuide();

        app.Until("@RepetitionPage").Shows("Knee lift");
    }

    private static DrivenApp Leave(DrivenApp app, string pause) => AskToLeave(app, pause).Tap("ExitImage/leave");

    /// <summary>
    /// The pause must belong to an exercise still ahead or under way, since the app performs the
    /// plan until that button appears. The dialog's button5 opens the exit question and leaves
    /// nothing yet.
    /// </summary>
    private static DrivenApp AskToLeave(DrivenApp app, string pause) =>
        app.PerformUntil(pause).Wait(1).Tap(pause).Tap("PauseModal/button5");
}
