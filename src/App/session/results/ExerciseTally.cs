namespace Aldimor.Session;

/// <summary>
/// How the exercises of a session fared, each counted once. It is stopped when pain ended one of its sets or sides, the patient left
/// the session while one was measuring, or the lost sensor cut one off after it was started, even when another was done: what was
/// begun of it was cut off. Otherwise it counts by the best
/// that became of its sets and sides: done when one of them ended on its page without a skip; skipped when one was skipped from its
/// page. Any other is not started: one that the session did not reach, left before it was measured, or left out because the catalogue
/// lacks it. Those done before a resume count as done.
/// </summary>
public sealed record ExerciseTally(int Done, int Skipped, int Stopped, int NotStarted)
{
    /// <summary>What became of an exercise, the better first.</summary>
    private enum Fate { Done, Stopped, Skipped, NotStarted }

    public static ExerciseTally Of(ActivityMgr engine)
    {
        var fates = engine.activities.GroupBy(activity => activity.group)
            .Select(sets => sets.Any(IsStopped) ? Fate.Stopped : sets.Min(FateOf)).ToList();
        var (done, skipped, stopped) = (engine.ExercisesBefore + Count(Fate.Done), Count(Fate.Skipped), Count(Fate.Stopped));
        return new ExerciseTally(done, skipped, stopped, Math.Max(0, engine.plannedExercises - done - skipped - stopped));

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
