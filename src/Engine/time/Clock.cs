namespace Tarvo.Engine;

/// <summary>
/// The one source of dates, elapsed time, sleep and threads. It is real in the window and simulated in tests, where a quarter of an hour
/// passes in seconds and the same way every time. Any thread may read it.
/// </summary>
public static class Clock
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    /// <summary>The host sets it before anything else runs.</summary>
    public static ClockSource Source { get; set; } = new RealClock();

    private static readonly ProcessState Statics = new(() => Source = new RealClock());

    /// <summary>Time since the start. It never runs backwards.</summary>
    public static TimeSpan Elapsed
    {
        get
        {
            Stillness.TimeReads++;
            return Source.Elapsed;
        }
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now
    {
        get
        {
            Stillness.TimeReads++;
            return Source.Now;
        }
    }

    public static DateTime UtcNow => Now.ToUniversalTime();

    public static DateTime Today => Now.Date;

    /// <summary>Pauses a worker or the main thread. A plain lock may not be held meanwhile: use a <see cref="Gate"/> for that.</summary>
    public static void Sleep(TimeSpan duration) => Source.Sleep(duration);

    public static void Sleep(int milliseconds) => Sleep(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Sleeps until the condition holds. Returns false when the time-out comes first.</summary>
    public static bool SleepUntil(Func<bool> condition, TimeSpan? timeout = null)
    {
        var start = Elapsed;
        while (!condition())
        {
            if (Elapsed - start >= timeout)
                return false;
            Sleep(PollInterval);
        }

        return true;
    }

    /// <summary>
    /// Runs the body on a thread of its own. All its waiting must go through this clock. An exception ends it and is logged.
    /// </summary>
    public static Worker StartWorker(string name, Action<Worker> body)
    {
        var worker = new Worker(name, body);
        Source.Start(worker);
        return worker;
    }

    public static Worker StartWorker(string name, Action body) => StartWorker(name, _ => body());

    /// <summary>Keeps simulated time still until the result is disposed, so that outside work takes no simulated time.</summary>
    public static IDisposable Hold() => Source.Hold();

    /// <summary>
    /// For a server inside this process that answers late on purpose: lets time run although its caller holds the clock, and completes
    /// when the duration has passed.
    /// </summary>
    public static Task StallAsync(TimeSpan duration, CancellationToken cancellation = default) => Source.StallAsync(duration, cancellation);
}
