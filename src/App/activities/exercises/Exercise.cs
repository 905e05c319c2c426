namespace Aldimor.Activities;

/// <summary>An activity that the biofeedback pages run: repetitions along a target curve, or holding a balance.</summary>
public abstract partial class Exercise : AngleActivity
{
    public enum Verse { UP, DOWN }

    /// <summary>The patient's maximal angle, once the page has measured it.</summary>
    public float maximal;
    public Verse verse = Verse.UP;
    public Dictionary<AudioMessenger.Intention, AudioMessenger.IntentionAudioBank> audioBanks = [];

    protected Exercise(ExercisePrescription plan, KeltDeviceMgr devMgr, RealTimeLogic logic)
        : base(plan.code)
    {
        mDevMgr = devMgr;
        rtLogic = logic;
        timer = plan.timer;
        Place(GetCalibrationParameters(plan.calibPos, plan.sensorPos));
        side = ParseSide(plan.side);
        sensorParams = [SensorParams.Standard()];
        freq = sensorParams[0].freq;
        dataParams = [.. AnglesOf(plan.anglePlane).Select(angle => DataParam.Worn(angle, WorkPosition(plan.workSensorPosition, side)))];
        (from_angle, angOffset, flip_left, absValue, offset, sign) =
            (plan.from_angle, plan.angOffset, plan.flip_left, plan.abs_value > 0, plan.offset, plan.sign);

        group = realGroup = plan.group;
        (sets, order, division, difficulty, showSide) = (plan.sets, plan.order, plan.division, plan._difficulty, plan.show_side);
        (repetitions, doubleRepetition, restTime) = (plan.repetition_ideal, plan._doubleRep, RestSeconds);
        tools = ExerciseCatalogue.ParseTools(plan._tool);
        tutVideoName = videoName = plan.video + ".mp4";
    }

    public string id => code;

    public ExerciseTimer timer { get; }

    /// <summary>The row of this kind of exercise among the trophies.</summary>
    public abstract int TrophyIndex { get; }

    public abstract int ActivityDuration { get; }

    public override int stars => rtLogic?.getStar() ?? 0;

    public override int score => rtLogic?.score ?? 0;

    /// <summary>Builds an exercise with its logic, ready for its first set.</summary>
    /// <param name="kind">Its row, when the caller has looked it up; else that of the plan's typology.</param>
    internal static Exercise exerFactory(KeltDeviceMgr? devMgr, ExercisePrescription plan, ActivityKind? kind = null)
    {
        Log.Info("exerFactory");
        devMgr ??= new KeltDeviceMgr();
        kind ??= ActivityKinds.ExerciseOf(plan.typology);
        var exercise = kind.NewExercise!(plan, devMgr);
        exercise.Kind = kind;
        exercise.SetTargets(exercise.FirstWorkAngle(plan), plan.rest_ideal, plan.work_ideal);
        exercise.init(exercise);
        return exercise;
    }

    /// <summary>Loads the spoken messages of its intentions.</summary>
    public override void PreparePage()
    {
        Base.instance.audioMex.loadAudioBanks(audioBanks);
        Log.Info($"NEXT EXERCISE - Typology: {typology}");
    }

    /// <summary>The work angle to begin with.</summary>
    protected virtual float FirstWorkAngle(ExercisePrescription plan) => plan.work_ideal;

    private static RawValue[] AnglesOf(string anglePlane) => anglePlane switch
    {
        "ANGLE_FRONTAL" => [RawValue.ANGLE_FRONTAL],
        "ANGLE_SAGITTAL" => [RawValue.ANGLE_SAGITTAL],
        "ANGLE_FRONTAL_SAGITTAL" => [RawValue.ANGLE_FRONTAL, RawValue.ANGLE_SAGITTAL],
        _ => [RawValue.ANGLE_HORIZONTAL],
    };

    /// <summary>The members with which the result of either kind begins.</summary>
    private ResultBody BeginResult(string session_id) => new ResultBody()
        .Text("patient_id", User.id)
        .Text("execution_date", ResultBody.SessionDay())
        .Text("session_id", session_id)
        .Text("code", name)
        .Number("duration", Maths.RoundToInt(time))
        .Number("is_home", IsHome);

    private void Record(string path, ResultBody body, float max)
    {
        StoreForRecap(GetExperienceValue(), max);
        addBonusExer();
        if (bonusSequence)
            Log.Info("Need to save the bonus Exercise's results");
        QueueResult(path, body);
    }
}
