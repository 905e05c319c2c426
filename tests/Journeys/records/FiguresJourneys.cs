using System.Globalization;

namespace Tarvo.Journeys;

public sealed class FiguresJourneys : Journey
{
    private const int PatientId = 101;

    [Fact]
    public void After_a_whole_session_the_screens_the_tablet_and_the_clinic_tell_the_same_figures()
    {
        var app = Start(language: "en").ArriveHome("patient").Screen("figures/home-before");
        Assert.Equal(new HomeFigures(6, 5, Done: false), app.HomeFigures());
        var before = app.StatisticsFigures();
        Assert.Equal((app.ClinicFigures(PatientId).Experience, "–", (int?)null), (before.Experience, before.LastSession, before.Minutes));

        app.Tap("toToday").Wait(0.2).StartSession().PassOpening().PerformUntil("@ResultBioPage").Wait(1.9).Screen("figures/results-bars");
        var results = app.ResultFigures();
        app.Screen("figures/results-level");
        app.PassClosing().PassIntroduction().Screen("figures/home-done");
        var home = app.HomeFigures();
        var statistics = app.StatisticsFigures();
        app.Screen("figures/statistics");
        var list = app.ResultListFigures();
        app.Screen("figures/results-list");
        var badges = app.BadgeFigures();
        app.Screen("figures/badges");

        var clinic = app.ClinicFigures(PatientId);
        Assert.Equal(new HomeFigures(6, clinic.SessionsDone, Done: true), home);
        Assert.Equal(6, clinic.SessionsDone);
        var experience = app.StoredExperience();
        Assert.Equal(
            [experience, experience, experience, experience - before.Experience, FigureSteps.Level(experience)],
            [results.Experience, statistics.Experience, clinic.Experience, results.Earned, results.Level]);
        Assert.True(results.Earned > 0);
        Assert.Equal(new StatisticsFigures("Today", app.StoredMinutes(), experience, results.Written), statistics);
        Assert.Equal(experience.ToString("N0", CultureInfo.GetCultureInfo("en-US")), results.Written);
        Assert.Equal([clinic.Badges, clinic.Badges], [badges, app.StoredBadges()]);
        Assert.True(badges > 0);
        Assert.Equal(app.StoredResults(), list);
        Assert.NotEmpty(list);

        // Repeated the same day, the session earns points again but counts once.
        app.Tap("toToday").Wait(0.2).StartSession().PassOpening().PerformUntil("@ResultBioPage").Wait(1.9);
        var repeat = app.ResultFigures();
        app.PassClosing().PassIntroduction();
        Assert.Equal(new HomeFigures(6, 6, Done: true), app.HomeFigures());
        Assert.Equal(6, app.ClinicFigures(PatientId).SessionsDone);
        Assert.Equal(
            [app.StoredExperience(), app.StoredExperience() - experience], [repeat.Experience, repeat.Earned]);

        app.Restart(today: "2026-03-03").PassIntroduction().Screen("figures/home-next-day");
        Assert.Equal(new HomeFigures(7, 6, Done: false), app.HomeFigures());
    }

    /// <summary>
    /// The demo patient's session has one score, and each of its exercises one: the recaps show what the clinic got, and the badge of the
    /// score, the tablet's statistics, the clinic, the home's week and the statistics' graph tell the session's.
    /// </summary>
    [Fact]
    public void After_the_demo_session_its_score_is_one_number_on_every_screen_and_at_the_clinic()
    {
        var app = Start(language: "en").ArriveHome("patient");
        app.Sql("DELETE FROM patient_badges WHERE code = 'FIRST_1'");
        app.Tap("toToday").Wait(0.2).StartSession().PassOpening();
        var recaps = app.RecapPointsUntilResults();
        app.Wait(FigureSteps.EarnedSeconds).Screen("figures/results-three-badges").PassClosing().PassIntroduction();

        var clinic = app.Requests("results/").Where(sent => (int)sent["status"]! == 201).Select(sent => sent["body"]!).ToList();
        var sets = clinic.Where(body => body["state"] != null).Select(body => body["score"]!.ToJsonString()).ToList();
        Assert.Equal(["KNEE_LIFT", "KNEE_LIFT", "KNEE_HOLD", "STAND_BALANCE", "SMALL_JUMPS"],
            clinic.Where(body => body["state"] != null).Select(body => (string?)body["code"]));
        Assert.Equal(sets, recaps);

        var record = clinic.Last(body => body["total_score"] != null);
        var score = (int)record["total_score"]!;
        var band = Assert.Single(record["badges"]!.AsArray().Select(badge => (string?)badge), code => code!.StartsWith("POINTS_"));
        var written = score.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(
            [FigureSteps.ScoreBadge(score), written, written, written],
            [band!, app.Scalar("SELECT score FROM patient_stats")!, app.TextOf("WeekCard/score7"), app.Tap("toStatistics").Wait(0.2).TextOf("DotValue")]);
        app.Screen("figures/statistics-dot");

        // The jumps are among the results too, by their share of full marks, though they are not done again on their own.
        app.Tap("toResults").Wait(0.2).Shows("Small jumps").Screen("figures/results-with-jumps");
        Assert.Equal(4, app.Targets.Count(target => target.Contains("Do it again")));
    }

    /// <summary>
    /// The programme list estimates the whole session, with the time to set up; the tools page and the pause dialog count only its exercise, the pause dialog from
    /// the start of the current one, which it marks, so that in the first exercise it does not seem to stand still.
    /// </summary>
    [Theory]
    [InlineData("it", "tempo stimato, con preparazione e pause", "minuti di esercizio", "compreso questo")]
    [InlineData("fr", "durée estimée, avec préparation et pauses", "minutes d’exercice", "celui-ci compris")]
    [InlineData("de", "geschätzt, mit Aufbau und Pausen", "Übungsminuten", "diese eingeschlossen")]
    [InlineData("en", "estimated time, with set-up and rests", "minutes of exercise", "this one included")]
    public void The_planned_minutes_say_what_they_count(string language, string inAll, string ofExercise, string fromThisOne)
    {
        var app = Start(language: language).ArriveHome("patient");
        // The home's button bears the title of the page that it opens.
        var button = app.TextOf("SeeProgram");
        app.TapWhenReady("StartSession").Until("StartProgram").Wait(1);
        Assert.Equal(button, app.TextOf("ProgramTitle"));
        var whole = app.Shows(inAll).Screen($"figures/programme-{language}").PlannedMinutes("ProgramLength");
        // The length gives way to the buttons at the foot, whose words stay on one line like the start's.
        Assert.Equal(app.Area("StartProgramText").Height, app.Area("VoiceOnText").Height);
        app.Tap("StartProgram").UntilScene("main");
        for (var polls = 0; polls < 60 && !app.Sees("@ToolsPage"); polls++)
        {
            app.Try("tap MessagePage/nextButton");
            app.Wait(0.5);
        }

        var exercise = app.Until("@ToolsPage").Wait(0.5).Shows(ofExercise).Screen($"figures/tools-{language}").PlannedMinutes("SessionLength");
        app.PassOpening().PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(0.5).Shows(ofExercise, fromThisOne);
        Assert.True(app.Sees("Timeline/Now"));
        var left = app.Screen($"figures/pause-{language}").PlannedMinutes("MinutesLeft");

        Assert.InRange(left, 1, exercise);
        Assert.InRange(exercise, 1, whole - 1);
    }
}
