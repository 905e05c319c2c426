/*
 * Drives the application through a patient's records (statistics, trend, badges, results) and
 * checks the figures on screen against the tablet's database. The rows come from two sources:
 * StoreHistory and one direct insert give known figures, while other tests play whole sessions and
 * compare the pages with what was stored. Each test starts its own application and passes that one
 * driver from step to step. Rows have to be in the database before the page that shows them is
 * opened.
 */
namespace Tarvo.Journeys;

public sealed class RecordsJourneys : Journey
{
    /// <summary>
    /// The id under which the "patient" role's rows are stored; rows inserted under another id
    /// would not belong to the patient signed in here.
    /// </summary>
    private const string PatientId = "101";

    [Fact]
    public void A_patient_without_a_history_is_told_so()
    {
        var app = Start().ArriveHome("quick")
            .Shows("You have no messages yet.", "sessions kept on this tablet will show here").Screen("records/home-empty");

        app.Tap("toStatistics").Until("NoHistory").Shows("0 min").Screen("records/statistics-empty");
        app.Tap("toResults").Until("NoResults").Screen("records/results-empty");
        app.Tap("toMessages").Until("NoMessages").Screen("records/messages-empty");
        Assert.False(app.Sees("toNewestMessage"));
        app.Tap("toBadges").Wait(0.2).Shows("0 / 27");
    }

    /// <summary>
    /// Both rows expect the same stored history, written by each language's rules. The counted time
    /// is 20 sessions of 660 s: 13,200 s, or 220 minutes, hence 3 h 40 min.
    /// </summary>
    [Theory]
    [InlineData("en", "Knee lift · Left side", "Knee lift · Right side", "1,460", "of full marks", "1 hour counted", "3 h 40 min")]
    [InlineData("de", "Knieheben · Linke Seite", "Knieheben · Rechte Seite", "1.460", "der vollen Punktzahl", "1 Stunde angerechnet", "3 Std. 40 Min.")]
    public void The_records_agree_with_the_database(
        string language, string left, string right, string points, string ofFullMarks, string timeBadge, string counted)
    {
        var app = Start(language: language).ArriveHome("patient");
        StoreHistory(app);

        app.Tap("toStatistics").Wait(0.2).Shows(points, counted).Screen($"records/quality-{language}");
        app.Tap("toLastSessions").Until("FeedbackGood").Screen($"records/last-sessions-{language}");
        app.Tap("toTrend").Wait(0.2).Screen($"records/trend-{language}");
        // The time badges count what the statistics call the time allowed for the sessions, and say so.
        app.Tap("toBadges").Wait(0.2).Shows("4 / 27", timeBadge).Screen($"records/badges-{language}");
        app.Tap("toResults").Wait(0.2).Shows(left, right).Screen($"records/results-{language}");
        // The halves go to the even number: 48.5 is shown as 48% and 69.5 as 70%. The left knee
        // lift's second row, 100, and the unprescribed GONE must not appear, and the right side
        // comes last although it was inserted before the balance.
        Assert.Equal(["48%", "70%", "65%"], app.Texts.Where(text => text.EndsWith('%')));

        // A percentage says of what: of the 100 points that an exercise counts at most, which the jumps' own points may pass.
        var texts = app.Texts;
        // Each percentage must be followed directly by its caption in the order of the texts. An
        // empty list would pass here, so this relies on the three percentages asserted above.
        Assert.All(texts.Index().Where(text => text.Item.EndsWith('%')), score => Assert.Equal(ofFullMarks, texts[score.Index + 1]));

        app.Tap("toToday").Wait(0.2).Screen($"records/home-{language}");
        // The best exercises' card names them as the list that it opens does.
        app.Tap("WeekCard").UntilScene("PatientStats").Wait(0.2).Shows(left, right).Screen($"records/statistics-scene-{language}");
        app.Tap("back").PassIntroduction().Tap("toStatistics").Wait(0.2).Tap("BestExercisesTitle")
            .UntilScene("PatientResults").Shows("48%");
        app.Tap("back").UntilScene("Patient");
    }

    [Fact]
    public void A_result_runs_its_exercise_again_and_going_back_reopens_the_results()
    {
        // An exercise with a tool, or there would be no tools page to go back from.
        var app = Start().Server("plan patient KNEE_LIFT CUSHION_BALANCE").ArriveHome("patient");
        // The stored result gives the list a button to tap; its exercise and side return in the
        // log line expected below.
        app.Sql($"INSERT INTO bonus_exercises VALUES ('{PatientId}', 'CUSHION_BALANCE', 60, 'BOTH')");
        app.Tap("StartSession").Until("StartProgram").Wait(1).Tap("ProgramBack").UntilGone("Program");

        app.Tap("toResults").TapWhenReady("ResultList/Button").UntilScene("main").Until("@ToolsPage");
        Assert.NotEmpty(app.Log("Starting CUSHION_BALANCE-BOTH"));

        app.TapWhenReady("jumpButton").UntilScene("Patient").Until("ResultList");
    }

    [Fact]
    public void A_finished_session_shows_in_the_records()
    {
        var app = Start().ArriveHome("quick").StartSession().PassOpening().PassGuide();
        app.TapWhenReady("StartButton").Until("@ResultBioPage", seconds: 150).PassClosing().PassIntroduction().Until("Week");

        app.Tap("toStatistics").Until("QualityGraph").Shows("Today", "Mar 2, 2026").Screen("records/first-session");
        // The number of badges depends on how the session went, so it is read from the database
        // rather than fixed; only the total of 27 is.
        app.Tap("toBadges").Wait(0.2).Shows($"{app.Scalar("SELECT COUNT(*) FROM patient_badges")} / 27");
        app.Tap("toResults").Wait(0.2).Shows("Knee lift · Left side", app.Scalar("SELECT CAST(ROUND(score) AS INT) FROM bonus_exercises") + "%");
    }

    /// <summary>
    /// An exercise done again from the results is a practice run: its page says that its points go neither to the level nor to the
    /// clinic, and its level ring stands at once where the session left it. The session's own page tells nothing of practice.
    /// </summary>
    [Fact]
    public void An_exercise_done_again_from_the_results_is_told_as_a_practice_run()
    {
        var app = Start(language: "en").ArriveHome("quick").StartSession().PassOpening().PassGuide();
        app.TapWhenReady("StartButton").Until("@ResultBioPage", seconds: 150).Shows("Today’s results");
        // Read while the session's own result page is open, because the practice run's figures are
        // later compared with these.
        var session = app.ResultFigures();
        // A session that earned nothing would make the unchanged level below a weaker proof.
        Assert.True(session.Earned > 0);
        Assert.False(app.Sees("practiceNote"));
        app.PassClosing().PassIntroduction();
        // Counted after the session has closed, so that its own results are not taken for
        // something the practice run sent.
        var sent = app.Requests("results/").Count;

        app.Tap("toResults").TapWhenReady("ResultList/Button").UntilScene("main").PerformUntil("@ResultBioPage").Wait(1)
            .Shows("Practice run", "The points of this practice run are not added to your level or sent to your clinic.")
            .Screen("records/practice-run");
        Assert.Equal(["Level", session.Written], [app.TextOf("expLabel"), app.TextOf("level/expValue")]);
        Assert.True(app.Sees("levelProgress"));
        // The wait covers the time in which earned points and level would be animated, so a late
        // change to the stored experience or the written level would be caught.
        Assert.Equal(session.Experience, app.Wait(FigureSteps.EarnedSeconds + FigureSteps.LevelSeconds).StoredExperience());
        Assert.Equal(session.Written, app.TextOf("level/expValue"));
        Assert.Equal(sent, app.Requests("results/").Count);
    }

    [Fact]
    public void Sessions_on_three_days_add_up_in_the_counter_the_graph_and_the_badges()
    {
        var app = Start().ArriveHome("quick");
        // Each date is the day after the session just played: the sessions fall on 2, 3 and 4
        // March, and the last restart opens 5 March with none done, hence "Session 4" beside three
        // stored days.
        foreach (var tomorrow in (string[])["2026-03-03", "2026-03-04", "2026-03-05"])
        {
            app.StartSession().PassOpening().PassGuide().TapWhenReady("StartButton").Until("@ResultBioPage", seconds: 150).PassClosing();
            app.Restart(today: tomorrow).PassIntroduction().Do("ready StartSession 60");
        }

        Assert.Contains("Session 4", string.Join(' ', app.Screen("records/three-days").Texts));
        // The first ten characters are the date without its time, so two sessions on one day would
        // count once.
        Assert.Equal("3", app.Scalar("SELECT COUNT(DISTINCT substr(date, 1, 10)) FROM patient_stats"));
        app.Tap("toStatistics").Until("QualityGraph").Screen("records/three-days-statistics");
        app.Tap("toBadges").Wait(0.2).Shows($"{app.Scalar("SELECT COUNT(*) FROM patient_badges")} / 27");
    }

    /// <summary>Twenty days of February with gaps, ending on three in a row; badges; results, one of them not prescribed.</summary>
    private static void StoreHistory(DrivenApp app)
    {
        // Days 4 to 28 without the multiples of 5 leave 20, the last three being 26, 27 and 28.
        // The divisions are whole, so only day 28 gets the extra 20: day 27 scores 40 + 27 + 18 +
        // 0 = 85, day 28 scores 40 + 28 + 0 + 20 = 88.
        var days = Enumerable.Range(4, 25).Where(day => day % 5 != 0)
            .Select(day => $"('{PatientId}', 660, '2026-02-{day:D2}', {40 + day + day % 4 * 6 + day / 28 * 20})");
        app.Sql($"INSERT INTO patient_stats (uid, duration, date, score) VALUES {string.Join(',', days)}");
        app.Sql("DELETE FROM patient_badges");
        // Five rows, of which the badges page must count four: UNKNOWN is no badge it knows.
        app.Sql("INSERT INTO patient_badges VALUES ('TIME_1'), ('FIRST_1'), ('POINTS_1'), ('CONSECUTIVE_1'), ('UNKNOWN')");
        string[] results =
        [
            "'KNEE_LIFT', 48.5, 'LEFT'", "'KNEE_LIFT', 100, 'LEFT'", "'KNEE_LIFT', 65, 'RIGHT'", "'STAND_BALANCE', 69.5, 'BOTH'",
            "'GONE', 99, 'BOTH'",
        ];
        app.Sql($"INSERT INTO bonus_exercises VALUES {string.Join(',', results.Select(result => $"('{PatientId}', {result})"))}");
    }
}
