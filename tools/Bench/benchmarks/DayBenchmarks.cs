using System.Diagnostics;

namespace Tarvo.Bench;

/// <summary>A whole simulated day with the home open, in the driver, as the journeys that span days let it pass.</summary>
internal static class DayBenchmarks
{
    private const double GoalSeconds = 20;
    private const double DaySeconds = 24 * 60 * 60;

    public static IEnumerable<Benchmark> All =>
    [
        new("day", () => [Day("one simulated day with the home open", subject => subject)]),
        new("linkedday", () =>
            [Day("the same after a session, the sensor linked", subject => subject.Do("ready StartSession 60").RunSession())]),
    ];

    /// <param name="before">What happens on the home before the day, from the sign-in.</param>
    private static Figure Day(string what, Func<Subject, Subject> before)
    {
        using var subject = before(Subject.Headless(passOver: true).ArriveHome("quick"));
        var processor = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        subject.App.Wait(DaySeconds);
        return new(what, watch.Elapsed.TotalSeconds, GoalSeconds, "s",
            $"of real time, to {Clock.Now:ddd HH:mm}; {(Environment.CpuUsage.TotalTime - processor).TotalSeconds:0.0} s of processor time");
    }
}
