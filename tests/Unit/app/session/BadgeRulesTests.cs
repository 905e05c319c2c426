/*
 * Runs the badge rules against made-up histories and compares the names of the badges they award.
 * The award tests go through Awarded, which starts one exercise, gives the rules a session outcome
 * and the earlier sessions, and joins what the rules report in the order they report it, so an
 * expected string fixes the order as well as the set of badges. The last test leaves the rules
 * aside and checks how a session outcome is computed from the engine's activities.
 */
namespace Tarvo.Tests;

public sealed class BadgeRulesTests : ActivityTest
{
    /// <param name="history">Earlier sessions, newest first, as days ago and score; a "!" marks one that was not completed.</param>
    [Theory]
    [InlineData(60, true, "", "FIRST_1 FIRST_2")]
    [InlineData(80, false, "1:90 2:90", "POINTS_5 FIRST_2")]
    [InlineData(75, true, "1:90 2:90", "FIRST_1 POINTS_1 FIRST_2 CONSECUTIVE_1 REPETITION_WEEK_1")]
    [InlineData(60, true, "1:90! 2:90", "FIRST_1 FIRST_2")]
    [InlineData(60, true, "1:90 2:90 3:90 4:90 5:90", "FIRST_1 FIRST_2 CONSECUTIVE_1 CONSECUTIVE_2 REPETITION_WEEK_1 RECORD_1")]
    [InlineData(60, true, "1:50 2:40 3:9 4:9 5:9", "FIRST_1 FIRST_2 CONSECUTIVE_1 POINTS_2 CONSECUTIVE_2 REPETITION_WEEK_1 RECORD_1")]
    [InlineData(60, true, "9:50 12:40", "FIRST_1 FIRST_2 POINTS_2")]
    [InlineData(60, true, "9:50 12:55 15:10", "FIRST_1 FIRST_2")]
    public void A_session_earns_what_its_score_and_the_days_before_it_deserve(float score, bool complete, string history, string expected)
    {
        // Dropping empty entries turns the history "" into no sessions at all; without it the one
        // empty entry would reach int.Parse and throw.
        var past = history.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry =>
        {
            // The mark is cut off before the numbers are parsed: "1:90!" becomes 1 and 90, and the
            // mark itself is read again from the untrimmed entry below.
            var figures = entry.TrimEnd('!').Split(':').Select(int.Parse).ToArray();
            return new PastSession(Clock.Today.AddDays(-figures[0]), 60, figures[1], figures[1], "", Completed: !entry.EndsWith('!'));
        });
        Assert.Equal(expected, Awarded([], new SessionOutcome([score], complete, "key", (int)score, Clock.Today), [.. past]));
    }

    [Fact]
    public void No_badge_is_earned_twice_and_some_need_another_first()
    {
        PastSession[] history =
            [new(Clock.Today.AddDays(-9), 1780, 85, 85, "", true), new(Clock.Today.AddDays(-20), 1780, 95, 95, "", true)];
        // Both calls below share this list. The callback in Awarded fills a different one, so the
        // second call can only come out empty if Check itself adds what it awards to the held
        // badges.
        List<string> held = ["FIRST_1", "FIRST_2", "POINTS_2", "POINTS_4"];
        Assert.Equal("POINTS_3 TIME_1", Awarded(held, new SessionOutcome([90], true, "key", 90, Clock.Today), history));
        Assert.Equal("", Awarded(held, new SessionOutcome([90], true, "key", 90, Clock.Today), history));
    }

    [Fact]
    public void A_session_left_before_some_exercise_earns_no_badge_of_its_score()
    {
        // The score is given both as the only exercise's score and as the session's total. All
        // three cases are incomplete sessions; the last one differs from the first only in the
        // flag, which shows that the flag alone withholds POINTS_4 at a score of 100.
        SessionOutcome Left(int score) => new([score], false, "key", score, Clock.Today) { LeftSomeUnstarted = true };
        Assert.Equal("FIRST_2", Awarded(["FIRST_1"], Left(100), []));
        Assert.Equal("FIRST_2", Awarded(["FIRST_1"], Left(75), []));
        Assert.Equal("POINTS_4 FIRST_2", Awarded(["FIRST_1"], Left(100) with { LeftSomeUnstarted = false }, []));
    }

    [Fact]
    public void A_session_that_ends_after_midnight_counts_for_the_day_it_began()
    {
        // Begun yesterday, after a session the day before: its own row is yesterday's, so two days in a row are not three, and the
        // day's summed score has risen once, not twice.
        var yesterday = Clock.Today.AddDays(-1);
        PastSession[] history = [new(yesterday, 60, 50, 50, "", true), new(yesterday.AddDays(-1), 60, 40, 40, "", true)];
        Assert.Equal("FIRST_1 FIRST_2", Awarded([], new SessionOutcome([60], true, "key", 60, yesterday), history));
    }

    [Fact]
    public void A_session_is_scored_by_exercise_and_is_not_complete_once_it_was_left()
    {
        // The first two activities share group 0 and count as one exercise, whose score is their
        // mean: (0.6 + 0.8) / 2 gives 70. Group 1 has a single activity and gives 90. Rounding
        // keeps float error out of the comparison.
        foreach (var (group, quality) in ((int, float)[])[(0, 0.6f), (0, 0.8f), (1, 0.9f)])
            Begin<Exercise.StabilityExercise>(Balance with { group = group }).Logic.StoreQuality(quality);
        Assert.Equal([70, 90], SessionOutcome.Of(Engine, 0).exers.Select(Maths.RoundToInt));
        Assert.True(SessionOutcome.Of(Engine, 0).Complete);

        // One activity left abruptly is enough to make the whole session incomplete, although the
        // others are untouched.
        Engine.activities[1].abruptExit = true;
        Assert.False(SessionOutcome.Of(Engine, 0).Complete);
    }

    /// <summary>
    /// Passes the caller's held list on without copying it, so a test sees the changes that Check
    /// makes to it. The exercise is the same for each call, with two tools and a time of 45, which
    /// leaves the outcome, the history and the held badges as the only things that vary.
    /// </summary>
    private static string Awarded(List<string> held, SessionOutcome session, PastSession[] history)
    {
        var exercise = Begin<Exercise.RepetitionExercise>(KneeLift with { _tool = "CHAIR,ELASTIC_BAND" });
        exercise.Logic.time = 45;
        var awarded = new List<string>();
        new BadgeRules(held, awarded.Add).Check(session, [exercise], history);
        return string.Join(" ", awarded);
    }
}
