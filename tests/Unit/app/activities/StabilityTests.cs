using static Aldimor.Activities.Exercise;

namespace Tarvo.Tests;

public sealed class StabilityTests : ActivityTest
{
    [Theory]
    [InlineData(0, 2, 2, 1)]
    [InlineData(3, 4, 5, 0.99f)]
    [InlineData(-6, 8, 10, 0.7f)]
    [InlineData(0, 14, 14, 0.3f)]
    [InlineData(0, -30, 30, 0.2f)]
    [InlineData(0, 35, 35, 0)]
    public void The_experience_falls_with_the_distance_from_upright(float frontal, float sagittal, int distance, float xp)
    {
        var balance = Begin<StabilityExercise>(Balance);
        Assert.Equal(0, balance.Logic.Xp);

        Tilt(frontal, sagittal);
        RunFrames(3);
        balance.start(true);
        RunUntil(() => !balance.isStarted);

        Assert.Equal(distance, balance.Logic.meanDist);
        Assert.Equal(xp, balance.Logic.Xp, 0.001f);
        Assert.Equal(100 * xp, balance.GetExperienceValue(), 0.001f);
        Assert.Equal(250, balance.Logic.Samples(1).Count, 2.0);
    }

    /// <summary>
    /// A frozen sensor leaves its last sample in the measure. Read again pass after pass, it would stand for a patient held perfectly
    /// still where the sensor last saw them, however they moved meanwhile: less sway, a mean distance nearer that point, and a share of
    /// steady time that nobody measured. The time waits for the sensor instead. The patient sways about 2° until the freeze and leans 12°
    /// from then on, unseen until the sensor sends again; the last freeze comes as the exercise would end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(18)]
    [InlineData(27)]
    public void A_frozen_sensor_adds_neither_points_nor_steady_time(float frozenAt)
    {
        const float FrozenFor = 4, Before = 2, After = 12;
        var balance = Begin<StabilityExercise>(Balance);
        var logic = balance.Logic;
        var frames = 0;
        balance.start(true);
        RunUntil(() =>
        {
            Tilt(0, Before + (frames++ % 4 < 2 ? -1 : 1));
            return logic.time > frozenAt;
        });

        // The packet that the sensor sent last may still be on its way.
        Sensor.IsFrozen = true;
        RunFrames(3);
        var (froze, pointsPerSecond, swayQuality) = (logic.time, logic.froAngles.Count / logic.time, logic.quality);
        var kept = logic.Samples(0).Count;
        Tilt(0, After);
        RunSeconds(FrozenFor);
        var thawed = logic.time;
        // The curves sent to the clinic hold no samples for the silence either: a pass or two of a short gap at most.
        Assert.InRange(logic.Samples(0).Count, kept, kept + 3);
        Assert.True(balance.isStarted);
        Assert.InRange(thawed, froze, froze + 0.25f);
        Assert.InRange(swayQuality, 0.1f, 0.9f);
        Assert.Equal(swayQuality, logic.quality);
        Sensor.IsFrozen = false;
        RunUntil(() => !balance.isStarted);

        var measured = logic.time;
        Assert.Equal(measured * pointsPerSecond, logic.froAngles.Count, 0.03 * logic.froAngles.Count);
        Assert.Equal(Maths.RoundToInt((froze * Before + (logic.time - thawed) * After) / measured), logic.meanDist);
        Assert.Equal(logic.Xp * Math.Min(measured / balance.time, 1), logic.EarnedQuality, 0.01f);
    }

    /// <summary>The emulated sensor reads one angle in both planes, so that a point lies √2 times as far out as its angle.</summary>
    [Fact]
    public void The_live_quality_follows_the_sway_and_the_page_reads_the_latest_points()
    {
        Settings.sensorType = ConfigData.SensorType.QUIB2;
        var logic = Begin<StabilityExercise>(Balance).Logic;
        logic.start(true);
        var qualities = ((float[])[0, 5, 5]).Select((distance, pass) => Measure(distance, pass == 0 ? 0 : 20)).ToList();
        logic.stop(true);
        Assert.Equal([1, 0.16f, 0.32f], qualities, (a, b) => Math.Abs(a - b) < 0.0001f);
        Assert.Equal((3, 5, 3, 0), (logic.meanDist, logic.lastMeanDist(0.1f), logic.lastMeanDist(0.5f), logic.lastMeanDist(0.02f)));

        logic.reset(1);
        logic.start(true);
        Assert.Equal((1f, 1, 5), (Measure(5, 0), logic.froAngles.Count, logic.meanDist));

        // The worker's first pass comes at once, each later one a period after the one before.
        float Measure(float distance, int milliseconds)
        {
            SensorEmulator.value = distance / MathF.Sqrt(2);
            Simulated.Advance(TimeSpan.FromMilliseconds(milliseconds) + TimeSpan.FromTicks(1));
            return logic.quality;
        }
    }

    [Fact]
    public void The_result_has_the_form_that_the_server_expects()
    {
        Settings.sensorType = ConfigData.SensorType.QUIB2;
        SensorEmulator.value = 5 / MathF.Sqrt(2);
        var balance = Begin<StabilityExercise>(Balance with { duration_balance = 1, show_side = true, group = 4, sets = 2 });
        balance.start(true);
        RunUntil(() => !balance.isStarted);
        balance.Logic.StoreQuality(balance.Logic.EarnedQuality);
        balance.SendResult(balance, "ABC");

        var queued = Assert.Single(Db.Get("requests", ["resource", "json"]));
        var samples = string.Concat(Enumerable.Repeat("{0},", 9));
        Assert.Equal("results/home_bal_result", queued["resource"]);
        Assert.Equal(
            """{"patient_id": "7","execution_date": "2026-03-02","session_id": "ABC","code": "STAND","duration": 1,"is_home": 1,""" +
            "\"mean_distance\": 5,\"score\": 99,\"sequence_code\": \"STAND\",\"set_todo\": 2,\"side\": \"left\",\"state\": \"completed\"," +
            $"\"pain_value\": 0,\"set_counter\": 2,\"x_samples\": \"[{string.Format(samples, -4)}]\",\"y_samples\": \"[{string.Format(samples, 4)}]\"," +
            $"\"order\": \"4\",\"msg_hash\": \"{ResultBody.Stamp()}\"}}",
            queued["json"]);
        Assert.Equal(["99", "5", "left", "2", "4"],
            Assert.Single(Db.Get("patients_results", ["score", "max", "side", "currSet", "actGroup"])).Values);
    }

    [Fact]
    public void A_logic_starts_once_and_a_stop_without_the_picture_is_final()
    {
        var logic = Begin<StabilityExercise>(Balance).Logic;
        Assert.Equal([true, false, true, false, false],
            [logic.start(true), logic.start(true), logic.stop(false), logic.start(true), logic.stop(true)]);
        Assert.Contains("TRY TO START A LOGIC IN STATE STARTED", LogLines);
    }

    [Fact]
    public void A_balance_left_halfway_is_counted_with_half_of_its_quality()
    {
        var balance = Begin<StabilityExercise>(Balance);
        balance.start(true);
        RunSeconds(balance.time / 2);
        balance.stop(true);
        Spawn(new SaveSession()).UpdateResultSequence(balance);

        Assert.Equal(1, balance.Logic.Xp, 0.01f);
        Assert.Equal(0.5f, balance.Logic.GetQuality(), 0.02f);
    }
}
