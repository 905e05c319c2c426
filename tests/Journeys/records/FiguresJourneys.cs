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
        Assert.Equal(app.ClinicFigures(PatientId).Experience, before.Experience);

        app.Tap("toToday").Wait(0.2).StartSession().PassOpening().PerformUntil("@ResultBioPage").Wait(1.9).Screen("figures/results-bars");
        var results = app.ResultFigures();
        app.Screen("figures/results-level");
        app.PassClosing().PassIntroduction().Screen("figures/home-done");
        var home = app.HomeFigures();
        var statistics = app.StatisticsFigures();
        app.Screen("figures/statistics");
        var list = app.ResultListFigures();
        app.Screen("figures/results-list");

        var clinic = app.ClinicFigures(PatientId);
        Assert.Equal(new HomeFigures(6, clinic.SessionsDone, Done: true), home);
        Assert.Equal(6, clinic.SessionsDone);
        var experience = app.StoredExperience();
        Assert.Equal(
            [experience, experience, experience, experience - before.Experience, FigureSteps.Level(experience)],
            [results.Experience, statistics.Experience, clinic.Experience, results.Earned, results.Level]);
        Assert.True(results.Earned > 0);
        Assert.Equal(new StatisticsFigures("Today", app.StoredMinutes(), experience), statistics);
        Assert.Equal(app.StoredResults(), list);
        Assert.NotEmpty(list);

        app.Restart(today: "2026-03-03").PassIntroduction().Screen("figures/home-next-day");
        Assert.Equal(new HomeFigures(7, 6, Done: false), app.HomeFigures());
    }
}
