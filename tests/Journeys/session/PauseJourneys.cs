/*
 * Drives the app through sessions, opens the pause dialog at different moments and checks its
 * layout, its wording and what its buttons do to the session. Pause brings an exercise to its
 * pause button and opens the dialog, while the tests of the guide, the warm-up and the cool-down
 * tap those pages' own pause buttons. Outcomes are read from ResultStates, which lists the
 * accepted results oldest first.
 */
namespace Tarvo.Journeys;

/// <summary>The buttons of the pause dialog over each kind of exercise page.</summary>
public sealed class PauseJourneys : Journey
{
    private const string Continue = "PauseModal/button1", SkipButton = "PauseModal/button2", Restart = "PauseModal/button3";
    private const string Pain = "PauseModal/button4", Exit = "PauseModal/button5", MeasureAgain = "PauseModal/button6";

    [Theory]
    [InlineData("KNEE_LIFT:1:left", "@RepetitionPage", true)]
    [InlineData("STAND_BALANCE", "@BalancePage", false)]
    [InlineData("SMALL_JUMPS:1", "@JumpPage", false)]
    public void Backing_out_of_pain_and_exit_continues_and_a_restart_goes_through_the_guide(string plan, string page, bool canMeasure)
    {
        var app = Start(language: "en").OpenExercise(plan);

        Pause(app).Shows("exercise to go").Screen($"pause/{page[1..]}");
        Assert.Equal(canMeasure, app.Sees(MeasureAgain));
        PauseCardJourneys.AssertHoldsItsRows(app);
        var (session, choices) = (app.Area("PauseModal/Timeline"), app.Area("PauseModal/Card"));
        Assert.InRange(choices.X - (session.X + session.Width), 1, 64);
        var (title, heading) = (app.Area("PauseModal/TimelineTitle"), app.Area("PauseModal/modalTitle"));
        Assert.Equal((heading.Y, heading.Height), (title.Y, title.Height));
        var left = app.Area("PauseModal/MinutesLeft");
        // Y is an area's lower edge and grows upwards, so this is the height of the figure's foot
        // above the timeline's foot, at most 96.
        Assert.InRange(left.Y - session.Y, 0, 2 * 48);
        // The exercise under way fills the card between the circles and the figures: no hole.
        var (bar, picture, name, toGo) = (app.Area("PauseModal/SessionProgress"), app.Area("PauseModal/TimelineNowPicture"),
            app.Area("PauseModal/TimelineNowName"), app.Area("PauseModal/ExercisesLeft"));
        Assert.InRange(bar.Y - (picture.Y + picture.Height), 0, 48);
        // The side of a sided exercise stands between its name and the figures.
        var lowest = app.Sees("PauseModal/TimelineNowSide") ? app.Area("PauseModal/TimelineNowSide") : name;
        Assert.InRange(lowest.Y - (toGo.Y + toGo.Height), 0, 48);
        Assert.NotEmpty(app.TextOf("PauseModal/TimelineNowName"));
        // A minute in the pain dialog and another in the exit dialog, both backed out of, must
        // leave the session waiting where it was.
        app.Tap(Pain).Wait(60).Screen("pause/pain");
        Assert.Equal("The exercise ends here, and your clinician will know.", app.TextOf("PainModal/painNote"));
        app.Tap("painBack").Tap(Exit).Wait(60).Screen("pause/exit").Tap("stay");
        // With seconds: 0 the page must already be there after one second, and the missing
        // StartButton shows that the exercise went on without its guide.
        app.Tap(Continue).Wait(1).Until(page, seconds: 0);
        Assert.False(app.Sees("StartButton"));

        Pause(app).Tap(Restart).Until("@VideoEnv", seconds: 1).PerformUntil("@ResultBioPage").Wait(2);
        // The attempt given up by the restart sends nothing, so the second attempt's result stands
        // alone.
        Assert.Equal(["completed"], app.ResultStates());
    }

    [Theory]
    [InlineData("KNEE_LIFT:2:left")]
    [InlineData("STAND_BALANCE:2")]
    [InlineData("SMALL_JUMPS:2")]
    public void Pain_and_skip_each_end_the_exercise_with_one_result(string plan)
    {
        var app = Start(language: "en").OpenExercise($"{plan} HEEL_CURL:1:left {plan}");

        // Pain ends all of the first exercise, its second set included. The curl is then performed
        // to its recap, and the next Pause opens in the third exercise.
        Pause(app).Tap(Pain).Tap("PainModal/button7").PerformUntil("@RepetitionPage").PerformUntil("@ExerRecapPage");
        Pause(app).Tap(SkipButton).Until("@ResultBioPage").Wait(2);

        // Two sets were planned, but an exercise ended early sends one result. Pain is sent with
        // the state skipped too, so the pain value, 7 from button7 against 0, tells the two apart.
        Assert.Equal(["skipped", "completed", "skipped"], app.ResultStates());
        Assert.Equal(["7", "0", "0"], app.Requests("_result").Select(sent => sent["body"]!["pain_value"]!.ToString()));
    }

    [Fact]
    public void Before_the_exercise_starts_the_pause_offers_only_to_go_on_or_to_leave()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left KNEE_LIFT:1:right");

        app.TapWhenReady("tutorialPause").Wait(0.5).Screen("pause/tutorial");
        Assert.False(app.Sees(SkipButton) || app.Sees(Restart) || app.Sees(MeasureAgain));
        // The two choices follow the title at once, in a card that ends under them, beside a taller one.
        var (heading, first) = (app.Area("PauseModal/modalTitle"), app.Area(Continue));
        Assert.InRange(heading.Y - (first.Y + first.Height), 0, 48);
        PauseCardJourneys.AssertHoldsItsRows(app);
        app.Tap(Continue).Wait(1).Until("StartButton", seconds: 0);

        // Upside down, the sensor never calibrates, and the countdown comes round again and again.
        app.Sensor("pose 0 1 0 0").Tap("StartButton").Wait(30).Shows("Take your position").Tap("positionPause").Wait(0.5);
        Assert.False(app.Sees(SkipButton) || app.Sees(Restart));
        app.Tap(Exit).Tap("ExitImage/leave").UntilScene("Patient");
        // Nothing was measured, so leaving goes home rather than to the results and sends no
        // result.
        Assert.Empty(app.ResultStates());
    }

    [Fact]
    public void The_warm_up_and_the_cool_down_start_their_clocks_from_the_time_on_their_cards()
    {
        var app = Start(language: "en").Server("plan quick STAND_BALANCE warmup cooldown").ArriveHome("quick");
        app.TapWhenReady("StartSession").Until("StartProgram");
        var cards = new[] { app.TextOf("WarmUpCard/dose"), app.TextOf("CoolDownCard/dose") };

        app.TapWhenReady("StartProgram").UntilScene("main").Until("WarmUpPage/timeRemaining", seconds: 60);
        var warmUp = app.TextOf("WarmUpPage/timeRemaining");
        app.Tap("WarmUpPage/pause").Tap(SkipButton).Until("@VideoEnv", seconds: 5).PerformUntil("@CoolDownPage");
        var coolDown = app.Until("CoolDownPage/timeRemaining", seconds: 60).TextOf("CoolDownPage/timeRemaining");

        // The clock shows whole seconds left, so it may already be one short of the card as it appears.
        foreach (var (card, clock) in cards.Zip([warmUp, coolDown]))
        {
            // A card of 60 sec with a clock at 0:59 gives 60 - 59 = 1 and passes; 0:58 gives 2 and
            // fails, as does a clock that starts above the card.
            var (stored, left) = (int.Parse(card.Split(' ')[0]), TimeSpan.ParseExact(clock, @"m\:ss", null).TotalSeconds);
            Assert.True(card.EndsWith(" sec") && stored - left is >= 0 and <= 1, $"{card} on the card, {clock} on the clock");
        }
    }

    [Fact]
    public void The_pause_words_what_is_left_for_the_warm_up_an_exercise_and_the_cool_down()
    {
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:1:left STAND_BALANCE warmup cooldown").ArriveHome("quick");
        string[] Left() => [app.TextOf("PauseModal/ExercisesLeft"), app.TextOf("PauseModal/MinutesLeft")];

        app.StartSession().TapWhenReady("WarmUpPage/pause").Wait(0.5).Screen("pause/warm-up");
        Assert.Equal(["2 exercises after the warm-up", "1 minute of exercise after the warm-up"], Left());
        Assert.Equal("Warm-up", app.TextOf("PauseModal/TimelineNowName"));

        app.Tap(SkipButton).Until("@VideoEnv", seconds: 5).PerformUntil("@BalancePage");
        Pause(app);
        // The balance is the last of the two and still counts while it is under way, so the figure
        // is 1 and not 0.
        Assert.Equal(["1 exercise to go: this one", "1 minute of exercise to go, this one included"], Left());
        PauseCardJourneys.AssertHoldsItsRows(app);

        app.Tap(SkipButton).Until("@CoolDownPage", seconds: 60).TapWhenReady("CoolDownPage/pause").Wait(0.5).Screen("pause/cool-down");
        // Every exercise is over, and what they planned is no longer given as time done.
        Assert.Equal("2 exercises: all done", app.TextOf("PauseModal/ExercisesLeft"));
        Assert.False(app.Sees("PauseModal/MinutesLeft"));
        PauseCardJourneys.AssertHoldsItsRows(app, without: "MinutesLeft");
        Assert.Equal("Cool-down", app.TextOf("PauseModal/TimelineNowName"));
    }

    [Fact]
    public void The_warm_up_and_the_cool_down_can_be_replayed_skipped_and_left()
    {
        var app = Start(language: "en").Server("plan quick STAND_BALANCE warmup cooldown").ArriveHome("quick").StartSession();

        // One replay, then a pause of 60 seconds: the warm-up must not end while the dialog is
        // open, as the next line finds its page at once.
        app.Until("@WarmUpPage").Wait(20).Tap("pause").Tap(Restart).Wait(20).Tap("pause").Wait(60).Tap(Continue).Wait(1);
        app.Until("@WarmUpPage", seconds: 0).Tap("pause").Tap(Exit).Tap("ExitImage/leave").UntilScene("Patient");

        app.StartSession().TapWhenReady("WarmUpPage/pause").Tap(SkipButton).Until("@VideoEnv", seconds: 5).PerformUntil("@CoolDownPage");
        // Leaving from the warm-up went home, but here the balance has been done, so leaving leads
        // to the results.
        app.TapWhenReady("CoolDownPage/pause").Tap(Exit).Tap("ExitImage/leave").Until("@ResultBioPage", seconds: 1).Wait(2);
        Assert.Equal(["completed"], app.ResultStates());
    }

    [Fact]
    public void A_skip_after_a_missing_tool_goes_to_the_next_exercise_that_is_left()
    {
        var app = Start(language: "en").Server("plan quick KNEE_HOLD:2:left KNEE_LIFT:2:left STAND_BALANCE").ArriveHome("quick");
        // Tapping the band marks it as missing and drops the hold that needs it. This must come
        // before PassOpening, which taps its way past the tools.
        app.StartSession().TapWhenReady(Text("Elastic band")).PassOpening();

        Pause(app).Tap(SkipButton).PerformUntil("@BalancePage").PerformUntil("@ResultBioPage").Wait(2);

        // The hold sends no result. The lift's two sets give one skipped result, and the balance
        // gives the completed one.
        Assert.Equal(["skipped", "completed"], app.ResultStates());
    }

    /// <summary>
    /// PerformUntil taps through guides and StartButton until the pause button shows, so this also
    /// works from the recap or guide before an exercise.
    /// </summary>
    private static DrivenApp Pause(DrivenApp app) => app.PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(0.5);
}
