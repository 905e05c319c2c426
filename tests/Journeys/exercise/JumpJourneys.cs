using System.Text.Json;

namespace Tarvo.Journeys;

public sealed class JumpJourneys : Journey
{
    [Fact]
    public void A_still_patient_fails_the_trial_and_after_a_retry_does_both_sets()
    {
        var app = Start().OpenExercise("SMALL_JUMPS:2").Until("@JumpPage").Wait(3).Screen("jump/tutorial");
        app.Sensor("still").Tap("StartButton").Wait(1).Screen("jump/countdown").Until("RetryExercise").Screen("jump/failed");

        app.Sensor("follow").Tap("RetryExercise").Until("~\"Well done\"").Wait(4).Screen("jump/trial");
        var found = int.Parse(app.TextOf("jumpsFound").Split(' ')[0]);
        Assert.True(found >= 2 && app.Sees($"jump{found}Number") && !app.Sees($"jump{found + 1}Number"), $"{found} jumps");
        app.Shows("seconds between jumps", "1 s");
        // The chart shows the jumps, and no rule by which they are counted.
        Assert.False(app.Sees("limitLine") || app.Sees("limitCaption"), "a line of the count's limit");
        // The swing of the signal has no figures: a sensor's units tell a patient nothing.
        Assert.DoesNotContain(app.Texts, text => text.Contains("m/s", StringComparison.Ordinal));
        app.Until("\"The exercise starts in a moment\"").Until("\"3\"", seconds: 1).Screen("jump/exercise-countdown");
        // The count stands alone until it has gone, over no ring.
        for (var frame = 0; frame < 40 && !app.Sees("JumpPage/pause"); frame++)
            Assert.False(app.Wait(0.1).Sees("JumpPage/progress") && app.Sees("countdownText"), "The countdown stands over the ring.");
        app.Until("JumpPage/pause").Wait(4).Screen("jump/exercise");
        app.Shows("The ring moves on with each jump counted, and is full when all are done");
        RingFollowsItsNote(app);
        app.Until(AllCounted, seconds: 60).Wait(0.9).Screen("jump/exercise-done");
        // The face gives the count of the 6 to do, or the count alone once the last window has brought more.
        var face = app.TextOf("JumpPage/progress").Split(' ');
        Assert.True(face is [_, "/", "6", "jumps"] or [_, "jumps"], string.Join(' ', face));
        var done = int.Parse(face[0]);
        Assert.True(done >= 6, $"{done} jumps");
        app.Until("@ExerRecapPage").Until("infoJumps").Wait(1).Screen("jump/recap");
        var recapped = app.TextOf("infoJumps");
        // A jump's XP passes 100 with its time: the legend beside it says what full marks are without asking for a sum.
        Assert.True(int.Parse(app.TextOf("expValue")) > 100);
        Assert.Equal("XP and jumps counted", app.TextOf("dynamicExerciseLabel"));
        app.Until("@JumpPage", seconds: 90).TapWhenReady("StartButton");

        // The page, the recap and the clinic count the same jumps.
        var results = app.FinalResults("activity_jump_result");
        Assert.Equal(["completed", "completed"], results.Select(result => (string?)result["state"]));
        Assert.Equal(($"{done}", $"{done}"), (recapped, results[0]["repetitions_done"]!.ToString()));
    }

    /// <summary>The note at the end, which names the goal that the jumps reached, whatever their count on the ring's face.</summary>
    private const string AllCounted = "\"You have reached your goal of 6 jumps\"";

    /// <summary>
    /// A pause holds the count while the ring's fill rolls on to it: then the figures on the page, but for the clock, are the count
    /// and the jumps to do on the ring's face, and nothing else.
    /// </summary>
    private static void RingFollowsItsNote(DrivenApp app)
    {
        app.Tap("JumpPage/pause").Wait(8).Tap("PauseModal/button1");
        var (clock, jumps) = (app.TextOf("JumpPage/time"), RingFace(app));
        Assert.True(jumps.Done > 0 && jumps.Done < jumps.ToDo, $"{jumps}");
        var figures = app.TextOf("JumpPage/exercise").Replace(clock, "").Where(char.IsAsciiDigit);
        Assert.Equal($"{jumps.Done}{jumps.ToDo}", string.Concat(figures));
    }

    /// <summary>What the ring's face says: the jumps counted of those to do, in whole words.</summary>
    private static (int Done, int ToDo) RingFace(DrivenApp app)
    {
        var face = app.TextOf("JumpPage/progress").Split(' ');
        Assert.True(face is [_, "/", _, "jumps"], string.Join(' ', face));
        return (int.Parse(face[0]), int.Parse(face[2]));
    }

    [Fact]
    public void A_window_that_brings_more_jumps_than_were_left_is_counted_alike_on_the_page_the_recap_and_at_the_clinic()
    {
        var app = Start().OpenExercise("SMALL_JUMPS:1").Sensor("follow").TapWhenReady("StartButton").Until(AllCounted, seconds: 60);
        var face = app.Screen("jump/more-than-to-do").TextOf("JumpPage/progress");
        var recapped = app.Until("@ExerRecapPage").Until("infoJumps").TextOf("infoJumps");

        // The case in point: the last window brought more jumps than were left to do. The face gives the count alone, not 8 of 6.
        var sent = Assert.Single(app.FinalResults("activity_jump_result"));
        Assert.True(int.Parse(recapped) > 6, recapped);
        Assert.Equal(($"{recapped} jumps", recapped), (face, sent["repetitions_done"]!.ToString()));
    }

    /// <summary>
    /// A patient who cannot jump need not start to: the tutorial and the trial have a pause, and a trial paused runs again from its
    /// countdown, so that its seconds do not run out under the dialog.
    /// </summary>
    [Fact]
    public void The_tutorial_and_the_trial_can_be_paused_and_left_for_pain_before_any_jump()
    {
        var app = Start(language: "en").OpenExercise("SMALL_JUMPS:1").Sensor("still");
        app.TapWhenReady("tutorialPause").Until("PauseModal", seconds: 2).Tap("PauseModal/button1").UntilGone("PauseModal", seconds: 2);
        app.Tap("StartButton").Until("trialPause", seconds: 10).Wait(6).Screen("jump/trial-pause");
        app.Tap("trialPause").Until("PauseModal", seconds: 2).Wait(12);
        Assert.False(app.Sees("RetryExercise"), "the trial ran out under the pause dialog");
        app.Tap("PauseModal/button1").Until("countdownText", seconds: 2).Wait(6);
        Assert.False(app.Sees("RetryExercise"), "the trial went on with the seconds it had before the pause");

        app.Tap("trialPause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button6");
        app.Until("@ResultBioPage", seconds: 90).Wait(4);
        var rows = string.Join(" | ", app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)));
        Assert.Contains("Small jumps | Stopped because of pain | 0 XP", rows);
    }

    /// <summary>Pain that stops the jumps before the first is counted leaves them without points, though their clock had run.</summary>
    [Fact]
    public void Jumps_stopped_by_pain_before_the_first_jump_earn_nothing()
    {
        var app = Start(language: "en").OpenExercise("SMALL_JUMPS:1").Sensor("follow").PerformUntil("JumpPage/pause");
        app.Sensor("still").Wait(1).Tap("JumpPage/pause").Wait(0.5).Tap("PauseModal/button4").Tap("PainModal/button6");

        app.Until("@ResultBioPage", seconds: 90).Wait(4);
        var rows = string.Join(" | ", app.Do("texts ResultBioPage/up").Select(line => JsonSerializer.Deserialize<string>(line)));
        Assert.Contains("Small jumps | Stopped because of pain | 0 XP", rows);
        var sent = Assert.Single(app.Requests("activity_jump_result"))["body"]!;
        Assert.Equal("skipped 0 6 0", $"{sent["state"]} {sent["repetitions_done"]} {sent["pain_value"]} {sent["score"]}");
    }

    [Fact]
    public void A_pause_holds_the_clock_through_other_dialogs_and_standing_still_ends_the_set()
    {
        var app = Start().OpenExercise("SMALL_JUMPS:1").TapWhenReady("StartButton").Until("JumpPage/pause").Wait(3.5);
        var clock = app.TextOf("JumpPage/time");

        app.Tap("JumpPage/pause").Wait(5).Tap("PauseModal/button5").Wait(1).Tap("stay").Wait(1).Tap("PauseModal/button1").Wait(0.1);
        Assert.Equal(clock[..5], app.TextOf("JumpPage/time")[..5]);

        app.Sensor("still").Until("@ExerciseMessage").Screen("jump/still");
    }
}
