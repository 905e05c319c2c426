using System.Text.Json.Nodes;
using static Aldimor.Activities.Exercise;

namespace Tarvo.Tests;

public sealed class RepetitionTests : ActivityTest
{
    [Theory]
    [InlineData(90, 0, null, 22.5f, 0, 22.5f, -5, 108)]
    [InlineData(-90, 0, null, 22.5f, 0, -22.5f, -5, 108)]
    [InlineData(90, -10, null, 15, -10, 15, -15, 108)]
    [InlineData(-90, 10, null, 15, -10, 15, -15, 108)]
    [InlineData(-90, 0, "60", 60, 0, -60, -5, 108)]
    [InlineData(90, 0, "60,5", 60.5f, 0, 60.5f, -5, 108)]
    public void The_curve_rises_from_rest_to_work_whatever_the_signs(
        float work, float rest, string? stored, float top, float bottom, float ideal, float graphMin, float graphMax)
    {
        if (stored != null)
            Db.Insert("exercises_maximals",
                new() { ["code"] = "LIFT", ["patient_id"] = 7, ["left_maximal"] = stored, ["registered_side"] = "left" });

        var built = Begin<RepetitionExercise>(KneeLift with { work_ideal = work, rest_ideal = rest });
        Assert.Equal((top, bottom, ideal, graphMin, graphMax),
            (built.targetMeanMax, built.targetRest, built.workIdeal, built.minGraphRange, built.maxGraphRange));
    }

    [Theory]
    [InlineData(false, 1, Phase.Rest, 0, 1)]
    [InlineData(false, 2.5f, Phase.UpTransation, 30, 1.25f)]
    [InlineData(false, 5, Phase.Work, 60, 1)]
    [InlineData(false, 5.75f, Phase.DownTransation, 15, 1.125f)]
    [InlineData(false, 8.5f, Phase.UpTransation, 30, 1.25f)]
    [InlineData(false, 14.5f, Phase.UpTransation, 30, 1.25f)]
    [InlineData(true, 3.75f, Phase.UpTransation, 20, 1.25f)]
    [InlineData(true, 9, Phase.Rest, 10, 1)]
    [InlineData(true, 9.5f, Phase.UpTransation, 20, 1.25f)]
    [InlineData(true, 13.5f, Phase.DownTransation, 20, 1.25f)]
    [InlineData(true, 14.5f, Phase.Rest, 10, 1)]
    [InlineData(true, 16, Phase.UpTransation, 10, 1)]
    public void The_target_follows_the_tempo(bool uneven, float seconds, Phase phase, float angle, float width)
    {
        var logic = uneven ? Begin<RepetitionExercise>(Uneven).Logic : Lift(KneeLift).Logic;
        logic.time = seconds;
        Assert.Equal((angle, width, phase), logic.GetGraphAngle());
    }

    /// <summary>
    /// Each phase is held for its whole length at the target plus an offset, inside the tube (half-width 5.15°, doubled while moving)
    /// or not, after a rest at the given angle; full credit up to 1° above rest, none at the tube's edge. The first repetition weighs
    /// the second half's rest of 2 s with the first half's moves over 7 s, the second the first half's rest of 1 s over 6 s.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 1, 1)]
    [InlineData(10, 10, 5, -10, 1, 1)]
    [InlineData(13.075f, 11, 0, 0, 0.7929f, 0.8667f)]
    [InlineData(10, 0, 6, 0, 0.4143f, 0.2667f)]
    public void A_repetition_is_rated_by_the_time_in_the_tube_in_each_phase(
        float rest, float rise, float hold, float fall, float first, float second)
    {
        var logic = new TubeProbe(Base.instance.appDevMgr.devMgr, Simulated.Advance);
        logic.init(Begin<RepetitionExercise>(Uneven));
        logic.SearchMaximal(false);
        logic.Hold(1, 0, 10);
        logic.Hold(1, 2, rest);
        (float At, double Seconds)[][] moves = [[(3.75f, 1.5), (5.5f, 2), (7.5f, 1.5)], [(9.5f, 1), (11, 3), (13.5f, 1)]];
        var ratings = new List<float>();
        foreach (var (half, rated) in moves.Zip([8.5f, 14.5f]))
        {
            foreach (var ((at, seconds), offset) in half.Zip([rise, hold, fall]))
                logic.Hold(at, seconds, logic.Target(at) + offset);
            logic.Hold(rated, 1, rest);
            ratings.Add(MathF.Round(logic.last_rep_quality, 4));
        }

        Assert.Equal([first, second], ratings);
    }

    [Theory]
    [InlineData(80, 0, 1, 6, 97, 100)]
    [InlineData(80, 0, 0.5f, 6, 50, 69)]
    [InlineData(80, 0, 0, 0, 20, 35)]
    [InlineData(0, 90, 1, 6, 97, 100)]
    [InlineData(0, 90, 0, 0, 20, 35)]
    [InlineData(-80, -20, 1, 6, 97, 100)]
    public void The_score_follows_the_effort_in_either_direction(float work, float rest, float effort, int counted, float least, float most)
    {
        var lift = Lift(KneeLift with { work_ideal = work, rest_ideal = rest });
        Perform(lift, effort, until: () => lift.Logic.doneAcquiring);

        Assert.Equal((counted, 6), (lift.Logic.adaptive_repetitions, lift.Logic.currentRep));
        Assert.InRange(lift.GetResultValue(), least, most);
    }

    [Fact]
    public void Brief_work_does_not_count_though_it_comes_in_two_stretches_with_a_pause_between()
    {
        var lift = Lift(KneeLift);
        Perform(lift, 0, until: () => lift.Logic.time > 3.1f);
        Perform(lift, 1, until: () => lift.Logic.time > 3.35f);
        lift.stop(true);
        RunSeconds(30);
        Perform(lift, 0, until: () => lift.Logic.time > 4);
        Perform(lift, 1, until: () => lift.Logic.time > 4.25f);
        Perform(lift, 0, until: () => lift.Logic.time > 8);

        Assert.Equal(0, lift.Logic.adaptive_repetitions);
        Assert.InRange(lift.Logic.time, 8, 8.1f);
    }

    /// <summary>
    /// A sensor that stops sending leaves its last sample in the measure. Read again pass after pass, that stale angle would go on being
    /// scored while the curve moves on, and could complete a repetition that no movement made. The curve waits for the sensor instead,
    /// and the patient's repetitions go on from where they stood.
    /// </summary>
    [Theory]
    [InlineData(4.6f)]
    [InlineData(5.4f)]
    [InlineData(5.9f)]
    public void A_sample_that_the_sensor_did_not_send_again_counts_for_nothing(float frozenAt)
    {
        var lift = Lift(KneeLift);
        Perform(lift, 1, until: () => lift.Logic.time > frozenAt);
        var counted = (lift.Logic.adaptive_repetitions, lift.Logic.repetitions);

        Sensor.IsFrozen = true;
        var (froze, thaws, curve) = (lift.Logic.time, Clock.Elapsed + TimeSpan.FromSeconds(4), lift.Logic.Samples(0).Count);
        Perform(lift, 1, until: () => Clock.Elapsed > thaws);
        Assert.Equal(counted, (lift.Logic.adaptive_repetitions, lift.Logic.repetitions));
        Assert.True(lift.Logic.WaitsForSensor);
        Assert.InRange(lift.Logic.time, froze, froze + 0.25f);

        // The curve sent to the clinic holds no samples for the silence: a few passes of a short gap at most.
        Assert.InRange(lift.Logic.Samples(0).Count, curve, curve + 10);

        Sensor.IsFrozen = false;
        Perform(lift, 1, until: () => lift.Logic.doneAcquiring);
        Assert.InRange(lift.Logic.adaptive_repetitions, counted.adaptive_repetitions + 2, 6);
    }

    [Fact]
    public void A_peak_is_the_highest_angle_though_its_movement_was_too_brief_to_count()
    {
        var lift = Lift(KneeLift);
        Perform(lift, 1, until: () => lift.Logic.time > 6.5f);
        foreach (var angle in (float[])[30, 0, 75.5f, 0, 30])
        {
            Tilt(0, angle);
            RunSeconds(0.2);
        }

        Assert.Equal((1, 75), (lift.Logic.repetitions, lift.Logic.maxAngle));
    }

    /// <summary>A lift held at a whole angle reads a hair below it; the record sent to the clinic still says that angle.</summary>
    [Fact]
    public void A_peak_at_a_whole_angle_is_not_cut_to_the_degree_below()
    {
        var lift = Lift(KneeLift);
        Perform(lift, 1, until: () => lift.Logic.time > 6.5f);
        foreach (var angle in (float[])[30, 0, 72, 72, 0, 30])
        {
            Tilt(0, angle);
            RunSeconds(0.2);
        }

        Assert.Equal(72, lift.Logic.maxAngle);
    }

    /// <summary>
    /// The first set ends on a counted movement to 75°. In the second, a patient who follows the curve exactly never leaves the tube, so
    /// no movement of theirs is recognised: their peak is still the one they reached, truncated to whole degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(0, 0)]
    public void A_set_reports_the_peak_reached_in_it_though_no_movement_was_recognised(float effort, int peak)
    {
        var lift = Lift(KneeLift with { sets = 2 });
        Perform(lift, 1, until: () => lift.Logic.time > 6.5f);
        foreach (var angle in (float[])[30, 0, 75.5f, 0, 30])
        {
            Tilt(0, angle);
            RunSeconds(0.2);
        }

        lift.stop(true);
        lift.reset(1);
        Perform(lift, effort, until: () => lift.Logic.doneAcquiring);
        lift.SendResult(lift, "ABC");

        Assert.Equal(0, lift.Logic.repetitions);
        var sent = JsonNode.Parse(Assert.Single(Db.Get("requests", ["json"]))["json"]!)!;
        Assert.Equal(lift.Logic.getMaxAngle(1), (int)sent["max_angle"]!);
        Assert.InRange((int)sent["max_angle"]!, peak - 1, peak);
    }

    [Fact]
    public void The_result_has_the_form_that_the_server_expects()
    {
        var lift = Lift(KneeLift with { group = 3, sets = 2 });
        Perform(lift, 0, until: () => lift.Logic.time > 0.2f);
        lift.stop(true);
        lift.skipped = true;
        lift.SendResult(lift, "ABC");

        var queued = Assert.Single(Db.Get("requests", ["resource", "json"]));
        Assert.Equal("results/home_rep_result", queued["resource"]);
        Assert.Equal(
            """{"patient_id": "7","execution_date": "2026-03-02","session_id": "ABC","code": "LIFT","duration": 38,"is_home": 1,""" +
            "\"repetitions_todo\": 6,\"repetitions_done\": 0,\"score\": 0,\"sequence_code\": \"LIFT\",\"set_todo\": 2,\"side\": \"left\"," +
            "\"state\": \"skipped\",\"work_ideal\": 20,\"work_parameter\": \"ANGLE_SAGITTAL\",\"set_counter\": \"2\",\"pain_value\": 0," +
            $"\"max_angle\": 0,\"work_samples\": \"[0,0,]\",\"order\": \"3\",\"msg_hash\": \"{ResultBody.Stamp()}\"}}",
            queued["json"]);
    }

    [Fact]
    public void A_new_score_replaces_only_the_first_lower_one()
    {
        foreach (var stored in (int[])[80, 20, 10])
            Db.Insert("bonus_exercises", new() { ["uid"] = 7, ["exercise_name"] = "LIFT", ["side"] = "BOTH", ["score"] = stored });
        var lift = Lift(KneeLift);
        for (var counted = 0; counted < 6; counted++)
            lift.Logic.CountSearchRepetition();
        lift.addBonusExer();

        Assert.Equal([80, 30, 10], Db.Get("bonus_exercises", ["score"], null, DB.RowId).Select(row => row.Int("score")));
    }

    /// <summary>
    /// What the page changes while the worker runs, the worker makes on its own thread before its next pass, in the order asked; a stop
    /// makes what still waits, and with no worker a change is made at once.
    /// </summary>
    [Fact]
    public void The_page_hands_its_changes_over_to_the_worker()
    {
        var lift = Begin<RepetitionExercise>(KneeLift);
        var logic = lift.Logic;
        lift.start(true);
        RunFrames();

        logic.SearchMaximal(false);
        logic.CountSearchRepetition();
        Assert.Equal((true, 0), (logic.maximal_rec, logic.adaptive_repetitions));
        RunFrames(2);
        Assert.Equal((false, 1), (logic.maximal_rec, logic.adaptive_repetitions));

        logic.SearchMaximal(true);
        lift.stop(true);
        Assert.True(logic.maximal_rec);
        logic.CountSearchRepetition();
        Assert.Equal(2, logic.adaptive_repetitions);
    }

    [Fact]
    public void A_lost_sensor_is_logged_once_and_the_clock_runs_on()
    {
        var lift = Lift(KneeLift);
        Base.instance.appDevMgr.devMgr.closeAll();
        lift.start(true);
        RunSeconds(2);

        Assert.Single(LogLines, line => line.Contains("is not open"));
        Assert.InRange(lift.Logic.time, 1.9f, 2.1f);
    }

    /// <summary>From 10° to 90°, after a rest of 3 s, with halves of different tempos.</summary>
    private static ExercisePrescription Uneven => KneeLift with
    {
        work_ideal = 90,
        rest_ideal = 10,
        timer = new ExerciseTimer
        {
            rest_init = 3,
            trans_up_1 = 1.5f,
            work_1 = 2,
            trans_down_1 = 1.5f,
            rest_1 = 1,
            trans_up_2 = 1,
            work_2 = 3,
            trans_down_2 = 1,
            rest_2 = 2,
        },
    };

    /// <summary>The exercise after the search for the maximal, which found three quarters of the way to the plan's angle.</summary>
    private static RepetitionExercise Lift(ExercisePrescription plan)
    {
        var lift = Begin<RepetitionExercise>(plan);
        lift.targetMeanMax = Maths.Lerp(lift.targetRest, lift.maxWork, 0.75f);
        lift.Logic.SearchMaximal(false);
        return lift;
    }

    /// <summary>Plays the page and a patient who goes the given share of the way to each target.</summary>
    private void Perform(RepetitionExercise lift, float effort, Func<bool> until)
    {
        var direction = lift.origWorkIdeal < lift.origRestIdeal ? -1 : 1;
        for (Follow(); !until(); Follow())
        {
            if (!lift.isStarted)
                lift.start(true);
        }

        void Follow()
        {
            var target = lift.Logic.GetGraphAngle().Angle;
            lift.Logic.CountReps();
            Tilt(0, direction * Maths.Lerp(lift.targetRest, target, effort));
            RunFrames(lift.isStarted ? 1 : 3);
        }
    }

    /// <summary>Scores angles that the test gives it, at the times that it names.</summary>
    private sealed class TubeProbe(KeltDeviceMgr devMgr, Action<TimeSpan> advance) : AdaptiveLogic(devMgr)
    {
        public override float Xp => 0;

        public float Target(float seconds)
        {
            time = seconds;
            return GetGraphAngle().Angle;
        }

        /// <summary>Moves the curve to the time, and credits the angle for so many seconds.</summary>
        public void Hold(float seconds, double length, float angle)
        {
            Target(seconds);
            advance(TimeSpan.FromSeconds(length));
            evaluate(angle);
        }

        public override void reset(int set)
        {
        }

        protected override void acquireAndCompute()
        {
        }
    }
}
