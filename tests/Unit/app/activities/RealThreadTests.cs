namespace Tarvo.Tests;

/// <summary>The logics on the machine's own clock and threads, where a worker and its page really run at the same time.</summary>
public sealed class RealThreadTests : ActivityTest
{
    private const int Pauses = 200;
    private const int PausesPerRestart = 25;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_quick_pauses_and_restarts_leave_one_worker_and_no_error(bool balance)
    {
        // No frame polls the simulated sensor here, which would be silent, and the set's time would wait for it: the emulator always
        // has a new sample.
        Settings.sensorType = ConfigData.SensorType.QUIB2;
        var exercise = balance ? Begin<Exercise.StabilityExercise>(Balance) : (Exercise)Begin<Exercise.RepetitionExercise>(KneeLift);
        var logic = exercise.rtLogic!;
        Clock.Source = new RealClock();

        var earlier = Enumerable.Range(0, Pauses).Select(run => RunBriefly(exercise, run)).ToList();
        exercise.start(true);
        Assert.All(earlier, worker => Assert.True(worker.Join(Patience)));
        Assert.True(logic.mAcqThread!.IsAlive);

        logic.time = exercise.time - 0.1f;
        Assert.True(logic.mAcqThread.Join(Patience));
        Assert.Equal((RealTimeLogic.State.STOPPED, true), (logic.state, logic.doneAcquiring));
        Assert.NotEmpty(logic.Samples(0));
        Assert.Empty(Complaints);
    }

    /// <summary>
    /// The page counts on every frame while the worker's passes follow each other beside it, and reads what the worker publishes; not
    /// one count is lost, the worker makes each (the count refuses any other thread while it runs), and every copy of the samples is the
    /// beginning of the final one.
    /// </summary>
    [Fact]
    public void What_the_page_hands_over_while_the_worker_passes_is_all_kept()
    {
        const int Counts = 200_000;
        // The emulated sensor has a new sample at every pass, so that the curve grows however the worker is timed.
        Settings.sensorType = ConfigData.SensorType.QUIB2;
        var exercise = Begin<Exercise.RepetitionExercise>(KneeLift);
        var logic = exercise.Logic;
        Clock.Source = new RealClock { Speed = 100 };
        logic.onTutorial = true;
        exercise.start(true);

        // A busy machine gives the worker fewer passes: the page goes on counting until the worker has made a few, or half a minute.
        var copies = new List<(int Count, float Last)>();
        var counted = 0;
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (counted < Counts || logic.Samples(0).Count < 10 && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            logic.CountSearchRepetition();
            counted++;
            ReadAsThePageDoes(logic);
            if (logic.Samples(0) is [.., var last] samples)
                copies.Add((samples.Count, last));
        }

        exercise.stop(true);
        var kept = logic.Samples(0);
        Assert.Equal(counted, logic.adaptive_repetitions);
        Assert.True(kept.Count >= 10, $"The worker kept only {kept.Count} samples meanwhile.");
        Assert.All(copies, copy => Assert.Equal(kept[copy.Count - 1], copy.Last));
        Assert.Empty(Complaints);
    }

    /// <summary>Starts the logic, plays its page for up to two passes, and stops it. Returns that run's worker.</summary>
    private static Worker RunBriefly(Exercise exercise, int run)
    {
        var logic = exercise.rtLogic!;
        if (run % PausesPerRestart == 0)
        {
            logic.ResetSamples();
            exercise.reset(0);
        }

        var (started, measuredBefore) = (Clock.Elapsed, logic.time);
        exercise.start(true);

        // Most runs end before or during their first pass; every tenth outlasts a sleep.
        var length = TimeSpan.FromMilliseconds(run % 10 == 0 ? 30 : run % 3);
        while (Clock.Elapsed - started < length)
            ReadAsThePageDoes(logic);
        exercise.stop(true);

        var measured = logic.time;
        Assert.InRange(measured - measuredBefore, 0, (Clock.Elapsed - started).TotalSeconds + 0.001);
        Clock.Sleep(run % 2);
        Assert.Equal(measured, logic.time);
        return logic.mAcqThread!;
    }

    private static void ReadAsThePageDoes(RealTimeLogic logic)
    {
        logic.Samples(0);
        (logic as StabilityRTLogic)?.lastMeanDist(1);
        (logic as AdaptiveLogic)?.GetGraphAngle();
        (logic as AdaptiveLogic)?.CountReps();
    }
}
