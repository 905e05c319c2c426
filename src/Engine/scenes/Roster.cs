namespace Tarvo.Engine;

/// <summary>Who is due this frame: behaviours to update, routines to resume, things to destroy.</summary>
internal static class Roster
{
    private static readonly List<Routine> Routines = [];
    private static readonly List<(Action Destroy, double Due)> Doomed = [];
    private static Behaviour[] behaviours = [];
    private static bool stale;

    private static readonly ProcessState Statics = new(() =>
    {
        Routines.Clear();
        Doomed.Clear();
        (behaviours, stale) = ([], false);
    });

    /// <summary>Says that a behaviour began to run, so the list of those to call must be collected again.</summary>
    public static void Invalidate() => stale = true;

    public static void Add(Routine routine) => Routines.Add(routine);

    public static void DestroyLater(Action destroy, float seconds) => Doomed.Add((destroy, Time.Now + seconds));

    public static void Run(Hook hook)
    {
        RunStarts();
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsRunning && (behaviour.FrameHooks & (hook | Hook.Start)) == hook)
                behaviour.Call(hook);
        }
    }

    public static void Resume(WaitPhase phase)
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].ResumeIfDue(phase);
        Routines.RemoveAll(static routine => routine.IsDone);
    }

    public static void DestroyDue()
    {
        // A destruction hook may doom more; the loop takes those too.
        for (var i = 0; i < Doomed.Count;)
        {
            var (destroy, due) = Doomed[i];
            if (due > Time.Now + Time.Tolerance)
            {
                i++;
                continue;
            }

            Doomed.RemoveAt(i);
            destroy();
        }
    }

    private static void RunStarts()
    {
        // A start hook may enable other behaviours, which then start as well.
        while (stale)
        {
            stale = false;
            behaviours = [.. Stage.FindAll<Behaviour>().Where(b => b.IsRunning && b.FrameHooks != Hook.None).OrderBy(b => b.UpdateOrder)];
            foreach (var behaviour in behaviours)
            {
                if (!behaviour.IsRunning || (behaviour.FrameHooks & Hook.Start) == 0)
                    continue;
                behaviour.FrameHooks &= ~Hook.Start;
                behaviour.Call(Hook.Start);
            }
        }
    }
}
