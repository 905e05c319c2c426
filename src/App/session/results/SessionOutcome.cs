namespace Aldimor.Session;

/// <summary>A session reduced to what its final page shows and its badges depend on.</summary>
/// <param name="exers">The mean score of each exercise, over its sets and sides.</param>
/// <param name="Complete">Nothing was left undone by skipping or by leaving, nor left out for want of its exercise in the catalogue.</param>
/// <param name="Key">The start and end dates of all the activities.</param>
/// <param name="Score">The session's score in whole points, as its record keeps and sends it.</param>
/// <param name="Day">The day on which it began. Its record and statistics count it for that day, even when it ends after midnight.</param>
public sealed record SessionOutcome(IReadOnlyList<float> exers, bool Complete, string Key, int Score, DateTime Day)
{
    public float Sum => exers.Sum();

    /// <summary>
    /// Some exercise was not started: the session was left before it, or the catalogue lacks it. Its score is that of the exercises
    /// done, which says nothing of the session as a whole.
    /// </summary>
    public bool LeftSomeUnstarted { get; init; }

    public static SessionOutcome Of(ActivityMgr engine, int score)
    {
        var activities = engine.activities;
        activities.ForEach(activity => Log.Info("Activity group: " + activity.group));
        return new SessionOutcome(
            [.. activities.GroupBy(activity => activity.group).Select(sets => sets.Average(ScoreOf))],
            !engine.leavesOut
                && activities.All(activity => !activity.abruptExit && (!activity.skipped || activity.rtLogic is { doneAcquiring: true })),
            string.Concat(activities.Select(activity => activity.Dates)),
            score,
            engine.startedAt.Date)
        { LeftSomeUnstarted = ExerciseTally.Of(engine).LeftSomeUnstarted };

        static float ScoreOf(Activity activity) => activity.GetExperience().score is var score && float.IsFinite(score) ? score : 0;
    }
}
