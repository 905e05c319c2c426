namespace Tarvo.Journeys;

/// <summary>The results of a session left between the two sides of its first exercise.</summary>
public sealed class EarlyRecapJourneys : Journey
{
    [Theory]
    [InlineData("en", "Exercises done: 1 · Not started: 3", "Left side only")]
    [InlineData("de", "Geschaffte Übungen: 1 · Nicht begonnen: 3", "Nur links")]
    public void The_results_count_the_exercise_whose_first_side_earned_the_points_and_no_badge_of_the_score(string language, string partDone, string side)
    {
        var app = Start(language: language).OpenExercise("KNEE_LIFT:1:both HEEL_CURL:1:left STAND_BALANCE MINI_SQUAT:1");
        app.PerformUntil("~\"XP · L\"").UntilGone("@ExerRecapPage", seconds: 60).Until("playPauseButton");
        app.Tap("playPauseButton").TapWhenReady("PauseModal/button5").TapWhenReady("ExitImage/leave");
        // Just turned round, the level ring still counts up: its number is as bright as when it has done.
        app.Until("@ResultBioPage", seconds: 5).Wait(6).Screen($"results/level-turned-{language}");
        app.Wait(3).Screen($"results/left-between-sides-{language}");

        Assert.Equal(partDone, app.TextOf("partDone").Replace('\u00A0', ' '));
        // The side done, as the results page and the record sent name it.
        Assert.Equal(side, app.TextOf("side"));
        var scored = app.Requests("_result").Select(sent => (string?)sent["body"]!["code"]).Distinct();
        Assert.Equal(["KNEE_LIFT"], scored);
        var badges = (app.Requests("daily_sequence")[^1]["body"]!["badges"]?.AsArray() ?? []).Select(code => (string?)code);
        Assert.Equal(badges, app.Sql("select code from patient_badges").Select(row => row["code"]));
        // Its 100 points are those of the one side done: the session, left before three exercises, is no outstanding one.
        Assert.DoesNotContain("POINTS_4", badges);
        Assert.False(app.Sees("unlockedBadges"));
    }
}
