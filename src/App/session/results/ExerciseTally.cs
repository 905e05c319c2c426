namespace Aldimor.Session;

/// <summary>
/// How the exercises that a session's results list fared, each counted once. It is stopped when pain ended one of its sets or sides,
/// the patient left the session while one was measuring, or the lost sensor cut one off after it was started, even when another was
/// done: what was begun of it was cut off. Otherwise it counts by the best that became of its sets and sides: done when one of them
/// ended on its page without a skip; skipped when one was skipped from its page; not started when the session did not reach it, or left
/// it before it was measured. The exercises done before a resume are counted apart, as the list does not show them.
/// </summary>
/// <param name="Before">The exercises done before the session was broken off and taken up again.</param>
/// <param name="Unlisted">The exercises that the list cannot show, as the catalogue lacks them.</param>
public sealed record ExerciseTally(int Done, int Skipped, int Stopped, int NotStarted, int Before = 0, int Unlisted = 0)
{
    /// <summary>What became of an exercise, the better first.</summary>
    private enum Fate { Done, Stopped, Skipped, NotStarted }

    /// <summary>Some exercise of the session was not started, whether the list shows it or not.</summary>
    public bool LeftSomeUnstarted => NotStarted + Unlisted > 0;

    public static ExerciseTally Of(ActivityMgr engine)
    {
        var fates = engine.activities.GroupBy(activity => activity.group)
            .Select(sets => sets.Any(IsStopped) ? Fate.Stopped : sets.Min(FateOf)).ToList();
        var tally = new ExerciseTally(Count(Fate.Done), Count(Fate.Skipped), Count(Fate.Stopped), Count(Fate.NotStarted),
            engine.ExercisesBefore);
        return tally with { Unlisted = Math.Max(0, engine.plannedExercises - engine.ExercisesBefore - fates.Count) };

        int Count(Fate fate) => fates.Count(each => each == fate);
    }

    /// <summary>Pain ended the set, the session was left while it was measuring, or the lost sensor cut it off after its start.</summary>
    public static bool IsStopped(Activity set) =>
        set is { ended: true, pain: > 0 } or { ended: false, abruptExit: true, duration: > 0 } or { ended: false, cutOff: true };

    private static Fate FateOf(Activity set) => set switch
    {
        { ended: true, skipped: false } => Fate.Done,
        { ended: true } => Fate.Skipped,
        _ => Fate.NotStarted,
    };
}
