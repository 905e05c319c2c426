namespace Tarvo.Engine;

/// <summary>
/// Outside work, such as reading a file or talking to a server, done off the main thread. It takes no simulated time, and must not sleep
/// on the clock or touch the stage.
/// </summary>
public static class Background
{
    public static Job<T> Run<T>(Func<T> work) => RunAsync(() => Task.FromResult(work()));

    public static Job<T> RunAsync<T>(Func<Task<T>> work)
    {
        var job = new Job<T>();
        var hold = Clock.Hold();
        Task.Run(work).ContinueWith(
            task =>
            {
                MainLoop.Scheduler.Add(() => job.Finish(task));
                hold.Dispose();
            },
            TaskScheduler.Default);
        return job;
    }
}

/// <summary>Background work that a routine can yield. Its outcome appears at the start of a frame.</summary>
public sealed class Job<T> : Wait
{
    public bool IsDone { get; private set; }

    /// <summary>What the work returned; the default until it is done, and after a failure.</summary>
    public T? Result { get; private set; }

    /// <summary>What the work threw. Nobody logs it but the caller.</summary>
    public Exception? Error { get; private set; }

    protected internal override bool IsOver => IsDone;

    internal void Finish(Task<T> task)
    {
        if (task.IsCompletedSuccessfully)
            Result = task.Result;
        else
            Error = task.Exception?.InnerException ?? new OperationCanceledException();
        IsDone = true;
    }
}
