/*
 * Runs real activities against the simulated patient and checks the angles, counts and scores they
 * arrive at. The constructor connects a device and sets up the shared Base.instance, then a test
 * picks a patient mode and calls Begin, which calibrates and starts an activity. Frames then run
 * until a time or the end of the activity is reached. Because Base.instance is static, Dispose has
 * to stop the activity and reset it before the next test.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>The patient does real activities, which see it only through the sensor's bytes.</summary>
public sealed class VirtualPatientTests : AppTest
{
    private static readonly ExercisePrescription KneeLift = new()
    {
        code = "KNEE_LIFT",
        typology = "TYPE_REP",
        anglePlane = "ANGLE_SAGITTAL",
        workSensorPosition = "WORK_POS_STAND_FORWARD",
        calibPos = "CALIB_STAND",
        sensorPos = "SENSOR_THIGH",
        side = "left",
        repetition_ideal = 4,
        work_ideal = 80,
        from_angle = -180,
        timer = ActivityTest.SixSecondRepetitions,
    };

    /// <summary>
    /// Static fields are set from top to bottom, so KneeLift must stay above the plans derived from
    /// it; a with expression on null would throw.
    /// </summary>
    private static readonly ExercisePrescription Balance =
        KneeLift with { typology = "TYPE_BAL", anglePlane = "ANGLE_FRONTAL_SAGITTAL", sensorPos = "SENSOR_CHEST", duration_balance = 20 };

    private static readonly ExercisePrescription Frontal = KneeLift with { anglePlane = "ANGLE_FRONTAL", work_ideal = 40 };

    /// <summary>
    /// The plans differ in how the exercise turns the sensor's pose into an angle: sign, offset,
    /// flipping, plane or body position. The keys serve as the names of the test cases.
    /// </summary>
    private static readonly Dictionary<string, ExercisePrescription> Plans = new()
    {
        ["plain"] = KneeLift,
        ["backwards"] = KneeLift with { work_ideal = -70, rest_ideal = -10 },
        ["negated and shifted"] = KneeLift with { sign = -1, offset = 15, angOffset = 5 },
        ["absolute"] = KneeLift with { abs_value = 1, flip_left = true },
        ["flipped"] = Frontal with { flip_left = true },
        ["horizontal"] = KneeLift with { anglePlane = "ANGLE_HORIZONTAL" },
        ["supine"] = KneeLift with { calibPos = "CALIB_SUPINE", workSensorPosition = "WORK_POS_LAY_UP" },
        ["calibrated standing, done prone"] = KneeLift with { workSensorPosition = "WORK_POS_LAY_DOWN" },
        ["on the side"] = Frontal with { workSensorPosition = "WORK_POS_LAY_SIDE" },
    };

    private readonly Simulation simulation = new();
    private readonly DeviceMgr front;

    public VirtualPatientTests()
    {
        Use(simulation);
        Settings.address = "AA:01";
        front = Spawn(new DeviceMgr());
        Base.instance = new Base { activityMgr = new ActivityMgr(), appDevMgr = front };
        front.connectSensorInBackground();
        RunUntil(() => front.readyToStart);
    }

    public static TheoryData<string> PlanNames => [.. Plans.Keys];

    public override void Dispose()
    {
        // Stopping comes first, since the activity is reached through Base.instance, which Reset
        // then clears away.
        Base.instance.activityMgr.currActivity?.stop(true);
        RunFrames(3);
        Base.Reset();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(PlanNames))]
    public void The_patient_goes_from_rest_to_its_own_peak_whatever_the_exercise_does_to_the_angle(string plan)
    {
        var exercise = (Exercise.RepetitionExercise)Begin(Plans[plan]);
        // The patient's own peak lies at nine tenths of the way from rest to work. For the
        // backwards plan, -70 and -10 are 60 apart, so the peak is 54 above targetRest.
        var peak = exercise.targetRest + 0.9f * Math.Abs(exercise.origWorkIdeal - exercise.origRestIdeal);

        // The movement repeats every six seconds, so 7 and 10 check the same phases as 1 and 4.
        // The times must ascend, because the logic's clock is only waited for.
        foreach (var (time, angle) in new[] { (1f, exercise.targetRest), (4, peak), (7, exercise.targetRest), (10, peak) })
        {
            RunUntil(() => exercise.Logic.time >= time);
            Assert.Equal(angle, exercise.Logic.lastAngle, 0.3f);
        }
    }

    /// <summary>
    /// Late and Weak still get four repetitions counted but lose score, while Still gets none
    /// counted. The score ranges of Follow and the other modes do not meet.
    /// </summary>
    [Theory]
    [InlineData(PatientMode.Follow, 4, 0.8, 1)]
    [InlineData(PatientMode.Late, 4, 0.1, 0.6)]
    [InlineData(PatientMode.Weak, 4, 0, 0.45)]
    [InlineData(PatientMode.Still, 0, 0, 0.45)]
    public void The_logic_counts_and_scores_each_way_of_behaving(PatientMode mode, int repetitions, float least, float most)
    {
        simulation.Patient.Mode = mode;
        var exercise = (Exercise.RepetitionExercise)Begin(KneeLift);

        // As the page leaves them once it has found the maximal.
        exercise.workIdeal = exercise.targetMeanMax = 72;
        // 72 is the peak this patient reaches, 0.9 * 80, so a patient that follows can score
        // fully.
        exercise.Logic.AdoptWorkAngle(72);
        exercise.Logic.SearchMaximal(false);
        RunUntil(() =>
        {
            // Called at every check for its effect on the logic; the angle it returns is not used.
            exercise.Logic.GetGraphAngle();
            return !exercise.isStarted;
        });

        Assert.Equal(repetitions, exercise.Logic.adaptive_repetitions);
        Assert.InRange(exercise.Logic.GetTotalScore(), least, most);
    }

    /// <summary>
    /// The ranges do not overlap, so a mode that behaved like another would fail.
    /// </summary>
    [Theory]
    [InlineData(PatientMode.Still, 0, 0)]
    [InlineData(PatientMode.Follow, 1, 3)]
    [InlineData(PatientMode.Weak, 8, 16)]
    public void The_patient_sways_while_it_balances(PatientMode mode, int least, int most)
    {
        simulation.Patient.Mode = mode;
        var exercise = Begin(Balance);

        RunUntil(() => !exercise.isStarted);

        Assert.InRange(exercise.rtLogic!.meanDist, least, most);
    }

    [Fact]
    public void Jumps_dip_the_vertical_acceleration_and_a_weak_patients_are_too_small()
    {
        var jumps = new DynamicExercise("JUMPS", new JumpPage(),
            Row("calibration_position=CALIB_STAND sensor_position=SENSOR_THIGH video=v repetition_easy=10 time_easy=30 sign=1"),
            Row("sorting=1 division=1 sets=1 difficulty=easy side=none show_side=0"),
            Row("input_component=x input_type=accelerometer local_count=1 threshold_max=-3 threshold_perc=60"));
        Begin(jumps);

        RunSeconds(2.5);
        // About 125 samples in 2.5 seconds, which is 50 a second.
        Assert.InRange(jumps.Logic.inputDataBuffer.Count, 124, 127);
        Assert.InRange(jumps.Logic.inputDataBuffer.Window().Min(), -9, -7);

        simulation.Patient.Mode = PatientMode.Weak;
        RunFrames(3);
        // Empties the buffer once the new mode has had frames to take hold, or the deep dips of
        // the earlier jumps would still be the minimum. A weak jump must dip, but no lower than
        // the threshold.
        jumps.Logic.inputDataBuffer.Clear();
        RunSeconds(2.5);
        Assert.InRange(jumps.Logic.inputDataBuffer.Window().Min(), jumps.thresholdMax, -1);

        // Cells are split at spaces and equals signs, so a value can contain neither, and a
        // repeated name throws.
        static DbRow Row(string cells) =>
            new(cells.Split(' ').Select(cell => cell.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]));
    }

    [Fact]
    public void A_person_takes_over_by_key_or_by_drag_and_the_screen_moves_the_same_way()
    {
        var lift = (Exercise.RepetitionExercise)Begin(Plans["backwards"]);
        InputFeed.KeyDown(Key.Up);
        RunFrames(40);
        InputFeed.KeyUp(Key.Up);
        RunSeconds(5);
        // Five seconds after the key is released the angle is still 30 above rest, so the patient
        // holds the pose and does not go back to its own rhythm. Up raises the exercise's angle
        // even in the backwards plan.
        Assert.Equal(lift.targetRest + 30, lift.Logic.lastAngle, 1f);
        lift.stop(true);

        var balance = (Exercise.StabilityExercise)Begin(Balance);
        InputFeed.PointerDown(new(900, 600));
        RunFrames(2);
        InputFeed.PointerMove(new(900 + 350, 600 - 175));
        RunFrames(5);

        // The drag of (350, -175) becomes (15, -7.5) after the angles are negated, about 23.3
        // screen units to a degree on both axes.
        var onTheBullsEye = -balance.Logic.lastAngles;
        Assert.InRange(Vector2.Distance(onTheBullsEye, new(15, -7.5f)), 0, 0.2f);
    }

    private Exercise Begin(ExercisePrescription plan) => Begin(Exercise.exerFactory(front.devMgr, plan));

    /// <summary>Makes the activity the current one, calibrates for it and starts it.</summary>
    private T Begin<T>(T activity) where T : Activity
    {
        var manager = Base.instance.activityMgr;
        manager.activities.Add(activity);
        // One activity is added and the index moves by one, so a second Begin in the same test
        // makes the newer activity current.
        manager.currActIndex++;

        List<CalibEvent> events = [];
        front.devMgr.device(SensorCode.XSens)!.Calibrate(front, activity.calibParams!, events.Add);
        // Calibration reports twice, and the second event carries the outcome. The activity starts
        // only after a pass.
        RunUntil(() => events.Count == 2);
        Assert.IsType<CalibPass>(events[1]);

        RunFrames(3);
        activity.start(true);
        return activity;
    }
}
