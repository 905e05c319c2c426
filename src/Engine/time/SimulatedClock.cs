namespace Tarvo.Engine;

/// <summary>
/// A clock that moves only when the main thread moves it. Workers are real threads, but only one thread runs at a time: the main thread
/// hands over to each worker as its wake time comes, and gets control back when the worker sleeps again or ends.
/// </summary>
public sealed class SimulatedClock(DateTime start) : ClockSource, IDisposable
{
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromMilliseconds(1);

    [ThreadStatic]
    private static Sleeper? current;

    private readonly PriorityQueue<Sleeper, (long Ticks, long Order)> sleepers = new();
    private readonly SemaphoreSlim parked = new(0);
    private readonly object outside = new();
    private readonly List<(long Ticks, TaskCompletionSource Done)> stalls = [];
    private int holds;
    private long ticks;
    private long order;
    private long frames;
    private long stillFrames;
    private long stillCountedAt = -1;

    /// <summary>The real time for which a worker may run without sleeping.</summary>
    public TimeSpan WorkerPatience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The real time for which a frame waits for outside work, such as a web request.</summary>
    public TimeSpan HoldPatience { get; init; } = TimeSpan.FromSeconds(90);

    public override TimeSpan Elapsed => new(Volatile.Read(ref ticks));

    public override DateTime Now => DateTime.SpecifyKind(start + Elapsed, DateTimeKind.Local);

    /// <summary>Waits for outside work, lets a frame's time pass, and runs the frame.</summary>
    public void RunFrame()
    {
        WaitForHolds();

        frames++;
        Advance(new TimeSpan(EndOf(frames) - EndOf(frames - 1)));
        MainLoop.Step();
    }

    // A frame is no whole number of ticks; this way sixty of them make a second exactly.
    private static long EndOf(long frame) => frame * TimeSpan.TicksPerSecond / Time.FramesPerSecond;

    private bool IsOutsideIdle()
    {
        lock (outside)
            return holds == 0 && stalls.Count == 0;
    }

    /// <summary>
    /// Passes over as many of the next frames as change nothing, at most so many, and returns how many that was: none unless everything
    /// has been still for a while, and none that a worker's wake time, a timer or a date that the stage watches reaches. The
    /// <see cref="Stillness.GuardFrames"/> before those, and at the end of the stretch, run too. Time, the game's time and the count of
    /// frames come out as they would after running the frames.
    /// </summary>
    public long PassStillFrames(long most)
    {
        if (!IsOutsideIdle() || MainLoop.StillUntil(out var gameTimeLimit) is not { } until)
        {
            stillFrames = 0;
            return 0;
        }

        // Each frame that begins still counts once, however often it is asked about.
        if (stillCountedAt != frames)
            (stillFrames, stillCountedAt) = (stillFrames + 1, frames);
        if (stillFrames < Stillness.SettlingFrames)
            return 0;

        var limit = until == Stillness.Forever ? long.MaxValue : until.Ticks;
        if (sleepers.TryPeek(out _, out var wake))
            limit = Math.Min(limit, wake.Ticks);

        long passed = 0;
        while (passed < most - Stillness.GuardFrames && EndOf(frames + 1 + Stillness.GuardFrames) < limit
            && Time.PassFrame(gameTimeLimit, Stillness.GuardFrames))
        {
            frames++;
            passed++;
        }

        if (passed == 0)
            return 0;
        Volatile.Write(ref ticks, EndOf(frames));
        stillCountedAt = frames;
        Roster.PassOver(passed);
        return passed;
    }

    /// <summary>
    /// Says that something outside the frames, such as a test or the driver, may have changed what the stage follows: the frames must
    /// settle again before any is passed over.
    /// </summary>
    public void Unsettle() => stillFrames = 0;

    /// <summary>Lets time pass with no frame. The workers run meanwhile, in order of wake time.</summary>
    /// <exception cref="TimeoutException">A worker did not sleep or end in time.</exception>
    public void Advance(TimeSpan duration)
    {
        var end = ticks + Math.Max(0, duration.Ticks);
        while (sleepers.TryPeek(out var sleeper, out var wake) && wake.Ticks <= end)
        {
            sleepers.Dequeue();
            Volatile.Write(ref ticks, Math.Max(ticks, wake.Ticks));
            sleeper.Turn.Release();
            if (!parked.Wait(WorkerPatience))
                throw new TimeoutException($"The worker {sleeper.Name} ran for {WorkerPatience.TotalSeconds} s without sleeping.");
        }

        Volatile.Write(ref ticks, end);
        EndStalls();
    }

    internal override void Sleep(TimeSpan duration)
    {
        if (current is not { } sleeper)
        {
            Advance(duration);
            return;
        }

        // A sleep of nothing would let a loop run for ever at one instant.
        Schedule(sleeper, duration > ShortestSleep ? duration : ShortestSleep);
        parked.Release();
        sleeper.Turn.Wait();
    }

    internal override void Start(Worker worker)
    {
        var sleeper = new Sleeper(worker.Name, new SemaphoreSlim(0));
        Schedule(sleeper, TimeSpan.Zero);
        StartThread(worker.Name, () =>
        {
            current = sleeper;
            sleeper.Turn.Wait();
            worker.Run();
            parked.Release();
        });
    }

    internal override bool RunsDuringWork => false;

    internal override IDisposable Hold()
    {
        ChangeOutside(() => holds++);
        return new Release(() => ChangeOutside(() => holds--));
    }

    internal override async Task StallAsync(TimeSpan duration, CancellationToken cancellation)
    {
        var stall =
            (Ticks: Elapsed.Ticks + duration.Ticks, Done: new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        ChangeOutside(() => stalls.Add(stall));
        using var registration = cancellation.Register(() => ChangeOutside(() => stalls.Remove(stall)));
        await stall.Done.Task.WaitAsync(cancellation).ConfigureAwait(false);
    }

    private void Schedule(Sleeper sleeper, TimeSpan after) => sleepers.Enqueue(sleeper, (ticks + after.Ticks, order++));

    private void ChangeOutside(Action change)
    {
        lock (outside)
        {
            change();
            Monitor.PulseAll(outside);
        }
    }

    private void WaitForHolds()
    {
        lock (outside)
        {
            // Each stall lifts the hold of the request that it delays.
            while (holds > stalls.Count)
            {
                if (!Monitor.Wait(outside, HoldPatience))
                    throw new TimeoutException($"A request or a load held the clock for {HoldPatience.TotalSeconds} s.");
            }
        }
    }

    private void EndStalls()
    {
        lock (outside)
        {
            if (stalls.Count > 0)
                stalls.RemoveAll(stall => stall.Ticks <= ticks && stall.Done.TrySetResult());
        }
    }

    /// <summary>Lets go of the hand-over from the workers. Only the main thread calls it, between frames, when no worker runs.</summary>
    public void Dispose() => parked.Dispose();

    private sealed record Sleeper(string Name, SemaphoreSlim Turn);
}
