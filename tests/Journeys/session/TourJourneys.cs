/*
 * Takes the demo patient through two sessions in a row in one running app, then checks that the
 * results are completed and the sessions table is empty.
 */
namespace Tarvo.Journeys;

public sealed class TourJourneys : Journey
{
    [Fact]
    public void The_demo_patient_does_two_whole_sessions_and_every_result_reaches_the_clinic()
    {
        var app = Start(language: "en").ArriveHome("patient");

        app.StartSession().PassOpening().PerformUntil("@ResultBioPage").Wait(1.9).Screen("results/bars");
        app.Wait(2).Screen("results/experience").Wait(4).Screen("results/level").PassClosing();
        // Read before the second session starts, because the states add up: five now, ten at the
        // end.
        var first = app.ResultStates();

        app.StartSession().PassOpening().PerformUntil("@ResultBioPage").PassClosing();

        Assert.Equal(Enumerable.Repeat("completed", 5), first);
        Assert.Equal(Enumerable.Repeat("completed", 10), app.ResultStates());
        Assert.Empty(app.Sql("SELECT * FROM sessions"));
    }
}
