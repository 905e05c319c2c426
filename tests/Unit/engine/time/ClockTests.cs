/*
 * Checks the clock that the engine runs on: frames, fixed steps, slow motion and pauses, workers,
 * outside jobs and the pacer. Time moves only when a test runs frames or sleeps on the clock, so
 * the expected moments are exact. Workers run their own code but wait through Clock.Sleep, gates
 * and Join, which lets the clock decide whose turn it is.
 */
using System.Globalization;

namespace Tarvo.Tests;

public sealed class ClockTests : StageTest
{
    [Theory]
    [InlineData(1, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0, 0)]
    public void A_second_has_sixty_frames_and_physics_follows_the_time_scale(float scale, int steps)
    {
        var counter = Spawn(new Counter());
        SetTimeScale(scale);
        RunSeconds(1);
        // Updates go on at scale zero, and only fixed steps follow the scale. A sixtieth of a
        // second is no whole number of ticks, so the exact total shows that rounding does not pile
        // up over the frames.
        Assert.Equal((60, steps, TimeSpan.FromSeconds(1)), (counter.Updates, counter.Steps, Clock.Elapsed));
    }

    /// <summary>
    /// Ending slow motion does not lift a pause, and a slow motion requested during a pause does
    /// not start time again. Resume goes back to full speed, not to the slow motion from before.
    /// </summary>
    [Theory]
    [InlineData("slow 0.5", 0.5f)]
    [InlineData("slow 0.5, pause", 0)]
    [InlineData("pause, slow 0.4", 0)]
    [InlineData("pause, end", 0)]
    [InlineData("slow 0.4, pause, end", 0)]
    [InlineData("slow 0.4, pause, end, resume", 1)]
    [InlineData("slow 0.4, pause, resume", 1)]
    [InlineData("slow 0.4, end", 1)]
    public void A_pause_holds_through_a_slow_motion_and_a_resume_ends_both(string requests, float scale)
    {
        foreach (var request in requests.Split(", "))
        {
            switch (request.Split(' '))
            {
                case ["slow", var share]:
                    // Parsed without regard to the machine's culture, as a decimal comma would
                    // change what "0.5" means.
                    Time.SlowDown(float.Parse(share, CultureInfo.InvariantCulture));
                    break;
                case ["pause"]:
                    Time.Pause();
                    break;
                case ["end"]:
                    Time.EndSlowMotion();
                    break;
                default:
                    Time.Resume();
                    break;
            }
        }

        Assert.Equal((scale, scale == 0), (Time.Scale, Time.IsPaused));
    }

    [Fact]
    public void Workers_take_turns_by_wake_time_between_frames()
    {
        var passes = new List<string>();
        foreach (var period in (int[])[7, 10])
        {
            Clock.StartWorker($"every {period}", self =>
            {
                // Sleeping comes first and the stop request is checked after each sleep, so the
                // first pass falls at one full period. Both workers add to one plain list, which
                // relies on their running one at a time.
                for (Clock.Sleep(period); !self.StopRequested; Clock.Sleep(period))
                    passes.Add($"{period}@{Clock.Elapsed.TotalMilliseconds}");
            });
        }

        RunFrames(2);
        // Two frames last 33.3 ms, so the wakes at 35 and 40 are not reached.
        Assert.Equal(["7@7", "10@10", "7@14", "10@20", "7@21", "7@28", "10@30"], passes);
    }

    [Fact]
    public void Joining_and_gates_wait_through_the_clock()
    {
        var gate = new Gate();
        var worker = Clock.StartWorker("holder", () =>
        {
            using (gate.Enter())
                Clock.Sleep(100);
            Clock.Sleep(100);
            throw new InvalidOperationException("broken");
        });

        // Lets the worker take the gate first. The test then waits at the gate until 100.
        Clock.Sleep(10);
        using (gate.Enter())
            Assert.Equal(100, Clock.Elapsed.TotalMilliseconds);
        // The worker ends at 200. Joining from 100 for 50 gives up at 150, and the second call
        // waits for the rest and succeeds although the worker ended by throwing.
        Assert.False(worker.Join(TimeSpan.FromMilliseconds(50)));
        Assert.True(worker.Join());
        Assert.Contains("holder", Assert.Single(TakeUncaught()).Message);
    }

    [Fact]
    public void A_worker_that_never_sleeps_is_reported_by_name()
    {
        var impatient = new SimulatedClock(Clock.Now) { WorkerPatience = TimeSpan.FromMilliseconds(50) };
        Clock.Source = impatient;
        var release = new SemaphoreSlim(0);
        // A semaphore is not a wait that the clock knows of, so to the clock this worker stays
        // busy and the frame cannot go on.
        Clock.StartWorker("spinner", () => release.Wait());

        Assert.Contains("spinner", Assert.Throws<TimeoutException>(impatient.RunFrame).Message);
        // Lets the blocked worker end.
        release.Release();
    }

    /// <summary>
    /// The delay of 30 ms is real time and costs at most one frame. Two stalled seconds are 120
    /// frames, plus at most one to notice the end.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 121)]
    public void Outside_work_takes_no_time_unless_it_stalls(int stallSeconds, int frames)
    {
        var job = Background.RunAsync(async () =>
        {
            await Task.Delay(30);
            if (stallSeconds > 0)
                await Clock.StallAsync(TimeSpan.FromSeconds(stallSeconds));
            return "answer";
        });

        RunUntil(() => job.IsDone);
        Assert.Equal("answer", job.Result);
        Assert.InRange(Time.Frame, frames - 1, frames);
    }

    [Fact]
    public void The_pacer_catches_up_a_little_and_writes_off_the_rest()
    {
        var pacer = new FramePacer();
        // The first frame is due at once. After 10 ms none is, and at 55 ms those of 16.7, 33.3
        // and 50 are. The long gap is capped, and the final 0 shows that the frames beyond the cap
        // are dropped and not saved up.
        Assert.Equal([1, 0, 3, FramePacer.MostFramesAtOnce, 0], ((int[])[0, 10, 45, 5000, 0]).Select(DueAfter));

        int DueAfter(int milliseconds)
        {
            Clock.Sleep(milliseconds);
            return pacer.TakeDueFrames();
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        public int Steps { get; private set; }

        protected override void OnUpdate() => Updates++;

        protected override void OnFixedUpdate() => Steps++;
    }
}
