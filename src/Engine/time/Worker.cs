namespace Tarvo.Engine;

/// <summary>A thread started by <see cref="Clock.StartWorker(string, Action{Worker})"/>. Stopping it is up to its body.</summary>
public sealed class Worker
{
    [ThreadStatic]
    private static Worker? current;

    private readonly Action<Worker> body;
    private volatile bool ended;
    private volatile bool stopRequested;

    internal Worker(string name, Action<Worker> body)
    {
        Name = name;
        this.body = body;
    }

    /// <summary>The worker that the calling thread is, if it is one.</summary>
    public static Worker? Current => current;

    public string Name { get; }

    public bool IsAlive => !ended;

    /// <summary>For the body to test between its passes.</summary>
    public bool StopRequested => stopRequested;

    public void RequestStop() => stopRequested = true;

    /// <summary>Sleeps until the worker has ended. Returns false after the time-out, and at once when the worker itself asks.</summary>
    public bool Join(TimeSpan? timeout = null) => current != this && Clock.SleepUntil(() => ended, timeout);

    internal void Run()
    {
        current = this;
        Log.Guard($"The worker {Name}", () => body(this));
        ended = true;
    }
}
