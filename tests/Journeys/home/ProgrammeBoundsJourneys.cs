/*
 * Checks how the app treats a programme it cannot use as sent: sets outside the valid range,
 * downloads that fail, more sets than markers fit, and a stored programme of enormous size. Each
 * journey shapes the server's plan, its faults or the local database first, and then reads the
 * home's hint and the programme page. Where only part of a plan is bad, the rest must still run
 * and be counted; where none is usable, the home must not call it a day of rest.
 */
using System.Diagnostics;

namespace Tarvo.Journeys;

public sealed class ProgrammeBoundsJourneys : Journey
{
    [Fact]
    public void Sets_out_of_range_are_left_out_of_the_programme_and_the_rest_runs()
    {
        // Only the first entry is valid. The other three carry the largest int, a negative and a
        // zero, so one exercise with one set must remain.
        var app = Start(language: "en")
            .Server("plan quick KNEE_LIFT:left STAND_BALANCE:set=2147483647 KNEE_LIFT:left:set=-5 KNEE_LIFT:left:set=0")
            .ArriveHome("quick");
        // Assert.Single demands one log line for all the rows left out together. It names
        // STAND_BALANCE because that is the first bad row in plan order.
        Assert.Contains("rows of the programme are left out as out of range; the first is the exercise STAND_BALANCE, whose set is 2147483647",
            Assert.Single(app.Log("rows of the programme are left out")));

        app.TapWhenReady("StartSession").Until("StartProgram", seconds: 60).Wait(1).Screen("home/programme-bounded");
        // Testing for 'x' first keeps an empty text from reaching text[^1], which would throw.
        // Comparing the whole list also proves that no second row of sets is shown.
        Assert.Equal(["1x6"], app.Texts.Where(text => text.Contains('x') && char.IsAsciiDigit(text[^1])));
        Assert.Equal("1", app.TextOf("ProgramCount").Split(' ')[0]);

        app.Tap("StartProgram").UntilScene("main").PassOpening().PassGuide().PerformUntil("@ResultBioPage");
        Assert.Equal(["completed"], app.ResultStates());
    }

    [Theory]
    [InlineData("edit sets 0", "Today’s exercises cannot be done on this tablet", "The clinic prescribed the exercises of this session")]
    [InlineData("edit sets NaN", "Today’s exercises cannot be done on this tablet", "The clinic prescribed the exercises of this session")]
    [InlineData("fail 500", "Your programme did not arrive", "Your programme could not be downloaded from the clinic")]
    [InlineData("drop", "Your programme did not arrive", "Your programme could not be downloaded from the clinic")]
    [InlineData("fail 401", "Your programme did not arrive", "Your programme could not be downloaded from the clinic")]
    public void A_programme_that_could_not_be_used_is_no_day_of_rest_and_says_what_to_do(string fault, string home, string programme)
    {
        // The fault is set before the sign-in, so the very first download of the programme already
        // meets it.
        var app = Start(language: "en").Server($"{fault} on home_personal_sequences").SignIn("patient").PassIntroduction().Wait(3);
        Assert.StartsWith(home, app.TextOf("Hint"));
        Assert.DoesNotContain("A day of rest", app.Texts);
        app.Screen($"home/programme-unusable-{fault.Split(' ')[0]}");
        app.Tap("SeeProgram").UntilScene("PatientProgram").Wait(1).Shows(programme);
        Assert.False(app.Sees("ProgramCount"), "the exercises of a programme that could not be used are not counted");

        // In the edit cases the download itself arrives and only its content is unusable, so a
        // good answer and a restart must bring the session back. The offline steps below are for
        // downloads that failed.
        if (fault.StartsWith("edit", StringComparison.Ordinal))
        {
            app.Server("ok").Restart().PassIntroduction().Do("ready StartSession 60");
            return;
        }

        // Nor is it one after a start without a network; and it is asked for again while the home is open.
        app.Restart(null, "--offline").PassIntroduction().Wait(3);
        Assert.StartsWith(home, app.TextOf("Hint"));
        // The fault strikes one more request after the network returns. Nothing is tapped or
        // restarted, so the session can become ready only if the open home asks again by itself.
        app.Server(fault + " on home_personal_sequences times 1").Net(on: true).Wait(65).Do("ready StartSession 60");
    }

    [Fact]
    public void An_exercise_left_out_as_out_of_range_is_named_on_the_home_and_the_programme()
    {
        // The bad row comes first and the good one second, so the count of 1 below is
        // STAND_BALANCE alone.
        var app = Start(language: "fr").Server("plan patient KNEE_LIFT:left:set=0 STAND_BALANCE").ArriveHome("patient");
        // The clinic's plan is at fault, not the tablet: downloading again would not bring it.
        Assert.Equal(
            "L’exercice « Lever de genou » a été laissé de côté, car sa prescription n’est pas valable : la séance se déroule sans lui. "
            + "Votre clinique peut la corriger.",
            app.TextOf("Hint"));
        app.Screen("home/left-out-fr");
        app.Tap("SeeProgram").UntilScene("PatientProgram").Wait(1).Screen("home/programme-left-out-fr");
        Assert.StartsWith("L’exercice « Lever de genou »", app.TextOf("ProgramUnloaded"));
        Assert.Equal("1", app.TextOf("ProgramCount").Split(' ')[0]);
    }

    /// <summary>A set of an exercise left out, while its other sets stay: the words do not say that the exercise is gone.</summary>
    [Fact]
    public void A_set_left_out_of_an_exercise_that_stays_is_told_as_a_set()
    {
        // The same exercise is planned twice, once validly and once with zero sets. One valid row
        // is enough to keep it, so the count below stays 1 and the hint speaks of a part.
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:left KNEE_LIFT:left:set=0").ArriveHome("quick");
        Assert.Equal(
            "Part of “Knee lift” is left out, as its plan is not valid: the session runs without it. Your clinic can correct the plan.",
            app.TextOf("Hint"));
        app.Tap("SeeProgram").UntilScene("PatientProgram").Wait(1).Screen("home/programme-sets-left-out");
        Assert.StartsWith("Part of “Knee lift”", app.TextOf("ProgramUnloaded"));
        Assert.Equal("1", app.TextOf("ProgramCount").Split(' ')[0]);
    }

    /// <summary>The longest of its words, the French, fit the home's line whole.</summary>
    [Fact]
    public void A_set_left_out_is_told_whole_on_the_french_home()
    {
        var app = Start(language: "fr").Server("plan quick KNEE_LIFT:left KNEE_LIFT:left:set=0").ArriveHome("quick");
        Assert.StartsWith("Une partie de « Lever de genou » est écartée", app.TextOf("Hint"));
        app.Screen("home/sets-left-out-fr");
    }

    [Fact]
    public void More_sets_than_markers_fit_are_counted_in_figures()
    {
        // Twelve sets are planned and the first has just begun, which gives "1 / 12" below.
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:12:left").BeginSet().Wait(1);

        app.Screen("exercise/many-sets");
        Assert.Equal("1 / 12", app.TextOf("setFigures"));
    }

    /// <summary>A stored programme of four thousand sessions of sixty exercises, which the start-up's download replaces.</summary>
    [Fact]
    public void A_programme_of_thousands_of_sessions_is_replaced_at_start_up_in_moments()
    {
        var app = Start(language: "en").ArriveHome("quick");
        // Counted before the table is inflated, this is the figure the restart must return to.
        // Rows merely added to or partly removed would give another.
        var downloaded = app.Scalar("SELECT COUNT(*) FROM exercises");
        // Integer division spreads 240,000 rows over sessions 1 to 4000, with sorting 0 to 59 in
        // each: i = 125 gives session 3, sorting 5. The cross join repeats this for each stored
        // sequence. The line endings become spaces so that the command reaches the app as one
        // line.
        app.Do("""
            sql WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 239999)
            INSERT INTO exercises (sequence_id, session_id, code, sorting, sets, difficulty, exerciseOfType)
            SELECT p.sequence_id, p.sequence_id || (1 + i / 60), 'KNEE_LIFT', i % 60, 1, 'easy', 'tarvo' FROM n, sequences p
            """.ReplaceLineEndings(" "));
        // The session ids are built as in the insert above, the sequence id followed by 1 to 4000,
        // so that each group of sixty exercises has its session.
        app.Do("""
            sql WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 4000)
            INSERT INTO seq_sessions (sequence_id, session_id, sequenceOfType) SELECT p.sequence_id, p.sequence_id || i, 'tarvo' FROM n, sequences p
            """.ReplaceLineEndings(" "));

        // The clock starts after the inserts, so only the restart, the introduction and the wait
        // for the start button are timed. That wait allows 60 seconds, but the range below fails
        // the journey beyond 20.
        var started = Stopwatch.StartNew();
        app.Restart().PassIntroduction().Do("ready StartSession 60");

        Assert.InRange(started.Elapsed.TotalSeconds, 0, 20);
        Assert.Equal(downloaded, app.Scalar("SELECT COUNT(*) FROM exercises"));
    }
}
