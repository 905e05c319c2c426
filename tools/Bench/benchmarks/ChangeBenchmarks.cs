/*
 * Leads a headless subject through the application while a FrameMeter records the cost of each
 * frame, then reports the costliest. Changes tours a new data folder and judges scene loads and
 * other frames by separate goals; History first fills the database with a year of results, then
 * visits the home and the records.
 */
namespace Tarvo.Bench;

/// <summary>The longest frames on tours of the application, each met for the first time: how long a user sees nothing move.</summary>
internal static class ChangeBenchmarks
{
    private const double SceneGoalMilliseconds = 300;
    private const double PageGoalMilliseconds = 100;
    private const string PatientId = "101";
    private const int ResultsPerDay = 5;

    public static IEnumerable<Benchmark> All => [new("changes", Changes), new("history", History)];

    private static IEnumerable<Figure> Changes()
    {
        using var subject = Subject.Headless();
        // Declared after the subject and so disposed before it, while the application whose event
        // it leaves still exists.
        using var meter = new FrameMeter(subject, Display.TakeChange);
        subject.Do("ready toOldLogin");
        // The first picture belongs to the start.
        meter.Frames.Clear();
        VisitRecords(subject.ArriveHome("quick")).RunSession().Do("game Cart", "wait 1");

        var load = meter.Frames.Where(frame => frame.LoadedScene is not null).MaxBy(frame => frame.Total)!;
        var change = meter.Frames.Where(frame => frame.LoadedScene is null).MaxBy(frame => frame.Total)!;
        return
        [
            new("the slowest scene load", load.Total, SceneGoalMilliseconds, "ms", Describe(load)),
            new("the slowest page change", change.Total, PageGoalMilliseconds, "ms", Describe(change)),
        ];
    }

    private static IEnumerable<Figure> History()
    {
        // Yields the numbers 1 to 365, one row for each past day.
        const string Days = "WITH RECURSIVE days(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM days WHERE n < 365)";
        using var subject = Subject.Headless().ArriveHome("patient");
        // Day n = 1 is yesterday with a score of 41, and n = 60 wraps round to 40; today gets no
        // row.
        subject.Do($"sql {Days} INSERT INTO patient_stats (uid, duration, date, score) "
            + $"SELECT '{PatientId}', 660, date('{Clock.Today:yyyy-MM-dd}', -n || ' days'), 40 + n % 60 FROM days");
        // Five rounds of 365 rows make 1825 exercise results.
        for (var i = 0; i < ResultsPerDay; i++)
            subject.Do($"sql {Days} INSERT INTO bonus_exercises SELECT '{PatientId}', 'KNEE_LIFT', 40 + n % 60, 'LEFT' FROM days");

        // Created only now, so that signing in and filling the tables stay out of the figures.
        using var meter = new FrameMeter(subject, Display.TakeChange);
        // Loads the home anew, now with the history in place.
        VisitRecords(subject.Do("scene Patient").PassIntroduction());
        var slowest = meter.Frames.MaxBy(frame => frame.Total)!;
        return [new("home and records with a year of history", slowest.Total, SceneGoalMilliseconds, "ms", Describe(slowest))];
    }

    private static Subject VisitRecords(Subject subject) => subject.Tap("toStatistics", "toBadges", "toResults", "toMessages", "toToday");

    private static string Describe(FrameCost frame) =>
        $"{frame.LoadedScene ?? $"at \"{frame.Command}\""}: update {frame.Update:0}, draw {frame.Draw:0}";
}
