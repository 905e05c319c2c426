namespace Aldimor.Activities;

/// <summary>An activity that the biofeedback pages run: repetitions along a target curve, or holding a balance.</summary>
public abstract partial class Exercise : Activity
{
    public enum Verse { UP, DOWN }

    private const float RestSeconds = 8;

    /// <summary>The lowest angle that counts as work, and the plan's work angle, both as the graph shows them.</summary>
    public float minWork, maxWork;

    /// <summary>The angles in force. The work angle follows the patient's maximal.</summary>
    public float workIdeal, restIdeal;

    /// <summary>The plan's angles, never negated.</summary>
    public float origWorkIdeal, origRestIdeal;
    public float maxAngRange, minAngRange;
    public float maxGraphRange, minGraphRange;

    /// <summary>The top and the bottom of the target curve.</summary>
    public float targetMeanMax = 1, targetRest;

    /// <summary>The patient's maximal angle, once the page has measured it.</summary>
    public float maximal;
    public float isoDuration = -1;
    public int order;
    public float angOffset;

    /// <summary>Two movements make one repetition.</summary>
    public bool doubleRepetition;
    public Verse verse = Verse.UP;
    public Dictionary<AudioMessenger.Intention, AudioMessenger.IntentionAudioBank> audioBanks = [];

    protected Exercise(ExercisePrescription plan, KeltDeviceMgr devMgr, RealTimeLogic logic)
        : base(plan.code, null)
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
        (sets, order, division, difficulty, showSide) = (plan.sets, plan.order, plan.division, plan.difficulty, plan.show_side);
        (repetitions, doubleRepetition, restTime) = (plan.repetition_ideal, plan.doubleRep, RestSeconds);
        tools = ExerciseCatalogue.ParseTools(plan.tools);
        tutVideoName = videoName = plan.video + ".mp4";
    }

    public string id => code;

    public ExerciseTimer timer { get; }

    /// <summary>The page of "BiofeedbackMenu" that runs it.</summary>
    public abstract string PageName { get; }

    /// <summary>The row of this kind of exercise among the trophies.</summary>
    public abstract int TrophyIndex { get; }

    public abstract int ActivityDuration { get; }

    public override int stars => rtLogic?.getStar() ?? 0;

    public override int score => rtLogic?.score ?? 0;

    /// <summary>Whether the exercise ran to its end or was skipped. An interrupted one scores nothing.</summary>
    private bool IsScored => skipped || rtLogic is { doneAcquiring: true };

    /// <summary>Builds an exercise with its logic, ready for its first set.</summary>
    public static Exercise exerFactory(KeltDeviceMgr? devMgr, ExercisePrescription plan)
    {
        Log.Info("exerFactory");
        devMgr ??= new KeltDeviceMgr();
        Exercise exercise = plan.typology is "TYPE_REP" or "TYPE_ISO" ? new RepetitionExercise(plan, devMgr) : new StabilityExercise(plan, devMgr);
        exercise.SetTargets(plan);
        exercise.init(exercise);
        return exercise;
    }

    public override void start(bool visual)
    {
        Log.Info("Exercise started");
        rtLogic?.start(visual);
    }

    public override void stop(bool visual)
    {
        Log.Info("Exercise stopped");
        rtLogic?.stop(visual);
    }

    public override void reset(int currSet)
    {
        Log.Info("Exercise reset");
        rtLogic?.reset(currSet);
    }

    /// <summary>Keeps the score among the patient's best: it replaces the first lower one of this exercise and side, or joins them.</summary>
    public void addBonusExer()
    {
        var db = DB.Current;
        var earned = GetExperienceValue();
        foreach (var row in db.Get("bonus_exercises", [DB.RowId, "side", "score"], new() { ["uid"] = User.id, ["exercise_name"] = name }))
        {
            if (row["side"] != side.ToString() && (showSide || row["side"] != "BOTH"))
                continue;

            Log.Info("Exercise already in the database");
            if (row.Float("score") < earned)
            {
                db.UpdateSetNumericFilter("bonus_exercises", Record(), new() { [DB.RowId] = row[DB.RowId] });
                return;
            }
        }

        db.Insert("bonus_exercises", Record());

        DbValues Record() => new() { ["uid"] = User.id, ["exercise_name"] = name, ["score"] = earned, ["side"] = showSide ? side : "BOTH" };
    }

    /// <summary>Lets a kind of exercise replace the angle range that follows from its targets.</summary>
    protected virtual void SetAngRange()
    {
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

    /// <summary>Turns the plan's angles, whatever their signs, into a curve that rises from rest to work, with room above and below.</summary>
    private void SetTargets(ExercisePrescription plan)
    {
        var (work, rest, limit) = (FirstWorkAngle(plan), plan.rest_ideal, plan.work_ideal);
        (workIdeal, restIdeal, maxWork, origWorkIdeal, origRestIdeal) = (work, rest, limit, limit, rest);
        var above = Math.Max(10, Math.Abs(0.2f * limit));
        var below = Math.Max(5, Math.Abs(0.1f * rest));
        var bothPositive = work >= 0 && rest >= 0;
        var sameSign = bothPositive || (work <= 0 && rest <= 0);

        if (sameSign && Math.Abs(work) > Math.Abs(rest))
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (Math.Abs(work), Math.Abs(rest), above + Math.Abs(limit), Math.Abs(rest) - below);
            (minWork, maxWork) = (Math.Abs(minWork), Math.Abs(maxWork));
        }
        else if (work > rest)
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (work, rest, above + limit, rest - below);
        }
        else if (bothPositive || !sameSign)
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (-work, -rest, above - limit, -rest - below);
            (workIdeal, restIdeal, minWork, maxWork) = (-workIdeal, -restIdeal, -minWork, -maxWork);
        }
        else
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (-work, -rest, -rest - below, above - limit);
            (minWork, maxWork) = (-minWork, -maxWork);
        }

        SetAngRange();
        (minGraphRange, maxGraphRange) = (minAngRange, maxAngRange);
        Log.Info($"min graph range: {minGraphRange}, max graph range: {maxGraphRange}, work: {work}, rest: {rest}");
    }

    /// <summary>The members with which the result of either kind begins.</summary>
    private ResultBody BeginResult(string session_id) => new ResultBody()
        .Text("patient_id", User.id)
        .Text("execution_date", ResultBody.Today())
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
