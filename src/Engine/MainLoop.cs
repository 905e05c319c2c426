using System.Collections.Concurrent;

namespace Tarvo.Engine;

/// <summary>
/// One frame of the application. The host calls <see cref="Step"/> sixty times for each second of its clock, whatever the display does,
/// and draws apart from that. A frame always stands for the same slice of time, so code that moves by so much a frame keeps its speed.
/// </summary>
/// <remarks>
/// The order within a frame: posted actions, a pending scene load, input, fixed steps, updates, routines, late updates, layout,
/// end-of-frame routines, destruction, layout again, quitting. Start hooks that are due run before each kind of update.
/// </remarks>
public static class MainLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Raised before any update: the time to deliver input.</summary>
    public static event Action? FrameStarted;

    /// <summary>Raised after the behaviours' fixed updates, once for each fixed step.</summary>
    public static event Action? FixedStep;

    /// <summary>Raised once a frame, after the late updates.</summary>
    public static event Action? Updated;

    /// <summary>Raised whenever positions must be settled; twice a frame, so it has to be cheap when nothing changed.</summary>
    public static event Action? Layout;

    /// <summary>Raised by <see cref="Reset"/>, for the engine's other parts to forget their state.</summary>
    public static event Action? Resetting;

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call it.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void Step()
    {
        if (Runtime.HasQuit)
            return;

        Time.BeginFrame();
        RunPosted();
        Stage.LoadPendingScene();
        Raise(FrameStarted, nameof(FrameStarted));

        while (Time.TakeFixedStep())
        {
            Scheduler.Run(Hook.FixedUpdate);
            Raise(FixedStep, nameof(FixedStep));
            Scheduler.Resume(WaitPhase.FixedStep);
        }

        Time.EndFixedSteps();
        Scheduler.Run(Hook.Update);
        Scheduler.Resume(WaitPhase.Update);
        Scheduler.Run(Hook.LateUpdate);
        Raise(Updated, nameof(Updated));
        Raise(Layout, nameof(Layout));
        Scheduler.Resume(WaitPhase.EndOfFrame);
        Scheduler.DestroyDue();
        Raise(Layout, nameof(Layout));

        if (Runtime.QuitRequested)
            Shutdown();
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

    /// <summary>Puts the engine back to its state before the first frame, with no object, scene or template.</summary>
    public static void Reset()
    {
        Stage.Reset();
        Scheduler.Reset();
        Template.ForgetAll();
        Posted.Clear();
        Time.Reset();
        Runtime.QuitRequested = Runtime.HasQuit = Runtime.KeepScreenAwake = false;
        Web.Network.IsReachable = true;
        Resetting?.Invoke();
        Display.Invalidate();
    }

    private static void RunPosted()
    {
        // What these actions post in their turn waits for the next frame.
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Log.Guard("Posted action", action);
    }

    private static void Raise(Action? listeners, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(name, listener);
    }
}
