namespace Tarvo.Engine;

/// <summary>
/// One frame of the application. The host calls <see cref="Step"/> sixty times for each second of its clock, whatever the display does,
/// and draws apart from that. A frame always stands for the same slice of time, so code that moves by so much a frame keeps its speed.
/// </summary>
/// <remarks>
/// The order within a frame: work handed to the main thread, a pending scene load, input, fixed steps, updates, routines, late updates,
/// layout, end-of-frame routines, destruction, layout again, quitting. Start hooks that are due run before each kind of update.
/// </remarks>
public static class MainLoop
{
    /// <summary>Raised before any update: the time to deliver input.</summary>
    public static event Action? FrameStarted;

    /// <summary>Raised after the behaviours' fixed updates, once for each fixed step.</summary>
    public static event Action? FixedStep;

    /// <summary>Raised once a frame, after the late updates.</summary>
    public static event Action? Updated;

    /// <summary>Raised whenever positions must be settled; twice a frame, so it has to be cheap when nothing changed.</summary>
    public static event Action? Layout;

    /// <summary>
    /// The main thread's work, which it runs at the start of each frame. The host claims it before anything else runs, and a reset of
    /// the process gives it to the calling thread. What belongs to the main thread calls its <see cref="Scheduler.EnsureOwner"/>.
    /// </summary>
    public static Scheduler Scheduler { get; } = new("the main thread");

    private static readonly ProcessState Statics = new(Scheduler.Clear);

    public static void Step()
    {
        if (Runtime.HasQuit)
            return;

        Time.BeginFrame();

        // What this work hands over in its turn waits for the next frame.
        Scheduler.Update();
        Stage.LoadPendingScene();
        Raise(FrameStarted, nameof(FrameStarted));

        while (Time.TakeFixedStep())
        {
            Roster.Run(Hook.FixedUpdate);
            Raise(FixedStep, nameof(FixedStep));
            Roster.Resume(WaitPhase.FixedStep);
        }

        Time.EndFixedSteps();
        Roster.Run(Hook.Update);
        Roster.Resume(WaitPhase.Update);
        Roster.Run(Hook.LateUpdate);
        Raise(Updated, nameof(Updated));
        Raise(Layout, nameof(Layout));
        Roster.Resume(WaitPhase.EndOfFrame);
        Roster.DestroyDue();
        Raise(Layout, nameof(Layout));

        if (Runtime.QuitRequested)
            Shutdown();
    }

    /// <summary>
    /// The clock's time before which no frame would change anything, as long as no thread acts and nothing is reported meanwhile, or null
    /// when the next frame may. Game time limits what waits for it by <paramref name="gameTimeLimit"/>.
    /// </summary>
    internal static TimeSpan? StillUntil(out double gameTimeLimit)
    {
        gameTimeLimit = 0;
        if (Runtime.HasQuit || Runtime.QuitRequested || !Scheduler.IsEmpty || Stage.HasPendingLoad)
            return null;
        if (!Stillness.AreStill(FrameStarted) || !Stillness.AreStill(FixedStep) || !Stillness.AreStill(Updated)
            || !Stillness.AreStill(Layout))
            return null;
        return Roster.StillUntil(out gameTimeLimit);
    }

    /// <summary>Runs the quit hooks, then destroys every object.</summary>
    public static void Shutdown()
    {
        if (Runtime.HasQuit)
            return;

        foreach (var behaviour in Stage.FindAll<Behaviour>())
            behaviour.Call(Hook.Quit);
        Stage.Clear();
        Runtime.HasQuit = true;
    }

    private static void Raise(Action? listeners, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(name, listener);
    }
}
