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
            {
                var reads = Stillness.TimeReads;
                behaviour.Call(hook);
                if (Stillness.TimeReads != reads)
                    behaviour.ReadTimeInFrame = Stillness.Frame;
            }
        }
    }

    /// <summary>
    /// The clock's time before which nothing on the stage acts by itself, or null when something may act in the next frame. Game time
    /// limits what waits for it by <paramref name="gameTimeLimit"/>.
    /// </summary>
    public static TimeSpan? StillUntil(out double gameTimeLimit)
    {
        gameTimeLimit = double.MaxValue;
        if (stale)
            return null;

        var until = Stillness.Forever;
        foreach (var behaviour in behaviours)
        {
            if (!behaviour.IsRunning || (behaviour.FrameHooks & (Hook.Update | Hook.LateUpdate | Hook.FixedUpdate)) == 0)
                continue;
            if (behaviour.StillUntil is not { } still)
                return null;
            // One that says it only follows others, yet read the time in the last frame, may act on the time.
            if (still == Stillness.Forever && behaviour.ReadTimeInFrame == Stillness.Frame)
                return null;
            until = still < until ? still : until;
        }

        foreach (var routine in Routines)
        {
            if (routine.IsDone)
                continue;
            // One that polls what changes over time may read the time, when it catches up at the end of a pass.
            if (routine.ReadTimeInFrame == Stillness.Frame && routine.AwaitedDeadline is { End: double.MaxValue }
                && !routine.AwaitedCatchesUp)
                return null;
            switch (routine.AwaitedDeadline)
            {
                case null:
                    return null;
                case { GameTime: false, End: var end } when end < until.TotalSeconds:
                    until = TimeSpan.FromSeconds(end - Stillness.Margin);
                    break;
                case { GameTime: true, End: var end }:
                    gameTimeLimit = Math.Min(gameTimeLimit, end - Stillness.Margin);
                    break;
            }
        }

        foreach (var (_, due) in Doomed)
            gameTimeLimit = Math.Min(gameTimeLimit, due - Stillness.Margin);
        return until;
    }

    /// <summary>Tells each behaviour that so many frames passed without running.</summary>

    public static void PassOver(long frames)
    {
        foreach (var routine in Routines)
            routine.PassOver(frames);
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsRunning)
                behaviour.PassedOver(frames);
        }
    }

    public static void Resume(WaitPhase phase)
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            var reads = Stillness.TimeReads;
            Routines[i].ResumeIfDue(phase);
            if (Stillness.TimeReads != reads)
                Routines[i].ReadTimeInFrame = Stillness.Frame;
        }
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
