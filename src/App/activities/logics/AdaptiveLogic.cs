namespace Aldimor.Activities.Logics;

/// <summary>
/// Scores a movement against a target curve. At each pass the worker moves the target to its time and credits the time that the angle
/// spends inside a tube around it, phase by phase; at each rest those credits become the quality of the repetition that just ended.
/// </summary>
/// <remarks>
/// Each value belongs to one side, which its mark names: the worker owns what it measures and scores (<see cref="WorkerOwnedAttribute"/>),
/// the page what it counts and finds in its search (<see cref="PageOwnedAttribute"/>). The other side reads a single number at any time
/// and hands over what it changes.
/// </remarks>
public abstract class AdaptiveLogic(KeltDeviceMgr devMgr) : RealTimeLogic(devMgr)
{
    /// <summary>The value of <see cref="lastTick"/> that makes the next evaluation credit no time.</summary>
    public const long NoTick = -1;

    /// <summary>How far towards the plan's work angle the patient must be for the time to count as work.</summary>
    private const float WorkBeginsAtShare = 0.15f;

    /// <summary>The look-ahead, as a share of the planned time.</summary>
    private const float LookAheadShare = 1f / 8;

    /// <summary>The last angle as the sensor gave it, before any correction.</summary>
    [WorkerOwned]
    public float raw_angle { get; protected set => field = ByWorker(value); }

    /// <summary>The angle above which work is being validated.</summary>
    [WorkerOwned]
    public double workThreshold { get; protected set => field = ByWorker(value); }

    /// <summary>The repetitions that the curve has gone through, whatever the patient did. The page counts them.</summary>
    [PageOwned]
    public int currentRep { get; set => field = ByPage(value); }

    /// <summary>
    /// The repetitions in which the patient worked long enough and came back to rest, and those that the search for the maximal found
    /// valid. Results report these.
    /// </summary>
    [WorkerOwned]
    public int adaptive_repetitions { get; protected set => field = ByWorker(value); }

    [WorkerOwned]
    public float last_rep_quality { get; private set => field = ByWorker(value); }

    /// <summary>Set when the first half of the cycle was the last to be scored.</summary>
    [WorkerOwned]
    public bool rep_score_calculated { get; private set => field = ByWorker(value); }

    /// <summary>Whether rest had been reached in the repetition that was scored last.</summary>
    [WorkerOwned]
    public bool is_rest_valid { get; private set => field = ByWorker(value); }

    /// <summary>The clock's ticks at the previous evaluation.</summary>
    [WorkerOwned]
    public long lastTick { get; protected set => field = ByWorker(value); } = NoTick;

    /// <summary>True while the page searches for the patient's maximal. Nothing is counted or scored meanwhile.</summary>
    [WorkerOwned]
    public bool maximal_rec { get; private set => field = ByWorker(value); } = true;

    // What the page found in its search.
    [PageOwned]
    public float? maximal { get; set => field = ByPage(value); }

    [PageOwned]
    public string maximal_increase { get; set => field = ByPage(value); } = "";

    [PageOwned]
    public bool first_maximal { get; set => field = ByPage(value); }

    [WorkerOwned]
    public float recognitionLevel { get; protected set => field = ByWorker(value); }

    /// <summary>The phase of the curve at the worker's last pass.</summary>
    [WorkerOwned]
    public Phase currPhase { get; private set => field = ByWorker(value); }

    /// <summary>The corrected angle of the last pass, 0 before the first.</summary>
    [WorkerOwned]
    public float lastAngle { get; private set => field = ByWorker(value); }

    /// <summary>The corrected angles of the set, one a pass.</summary>
    [WorkerOwned]
    protected List<float> angles { get => ByWorker(field); } = [];

    /// <summary>The qualities of the repetitions scored, from 0 to 1.</summary>
    [WorkerOwned]
    private List<float> rep_scores { get => ByWorker(field); } = [];

    /// <summary>The mean of <see cref="rep_scores"/>, which the page may read while the worker runs; null while there is none.</summary>
    [WorkerOwned]
    private float? meanRepScore { get; set => field = ByWorker(value); }

    // The seconds inside the tube in each phase of this repetition.
    [WorkerOwned]
    private float rest_score { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float trans_up_score { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float work_score { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float trans_down_score { get; set => field = ByWorker(value); }

    /// <summary>The target angle of the curve at the worker's last pass.</summary>
    [WorkerOwned]
    private float correctAngle { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float totalSecondsInWork { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool wasInWork { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool doOnceWork { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool rest_reached { get; set => field = ByWorker(value); }

    [PageOwned]
    private bool countRep { get; set => field = ByPage(value); }

    // The exercise's work angles as the worker knows them while it runs: taken at each start, and handed over when the search finds a
    // maximal.
    [WorkerOwned]
    private float runningTargetMeanMax { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float runningWorkIdeal { get; set => field = ByWorker(value); }

    protected Exercise mExercise => (Exercise)mActivity;

    /// <summary>Whether the lowest angle of a stretch is its peak: in a movement downwards, or upwards to an angle below zero.</summary>
    protected bool LowestIsPeak =>
        mExercise.verse != Exercise.Verse.UP || (mExercise.restIdeal < WorkIdeal && WorkIdeal < 0);

    private ExerciseTimer Tempo => mExercise.timer;

    private float TargetMeanMax => isUpdating ? runningTargetMeanMax : mExercise.targetMeanMax;

    private float WorkIdeal => isUpdating ? runningWorkIdeal : mExercise.workIdeal;

    /// <summary>Half the tube's width in degrees. It grows with the target, from the least work angle to the plan's.</summary>
    private float TubeHalfWidth
    {
        get
        {
            var reach = (TargetMeanMax - mExercise.minWork) / (mExercise.maxWork - mExercise.minWork);
            var percent = DataLogicValue.L_tubo_min + reach * (DataLogicValue.L_tubo_max - DataLogicValue.L_tubo_min);
            return percent / 100 * (mExercise.maxGraphRange - mExercise.minGraphRange) * 0.5f;
        }
    }

    /// <summary>The corrected angle from which time counts as work.</summary>
    private float WorkBeginsAt
    {
        get
        {
            var (rest, work) = (mExercise.origRestIdeal, mExercise.origWorkIdeal);

            // When work lies below rest the angles are negated, so the threshold must be too.
            return (work < rest ? -rest : rest) + Math.Abs(work - rest) * WorkBeginsAtShare;
        }
    }

    public override bool start(bool visual)
    {
        lock (Shared)
        {
            if (!isUpdating)
                (lastTick, runningTargetMeanMax, runningWorkIdeal) = (NoTick, mExercise.targetMeanMax, mExercise.workIdeal);
            return base.start(visual);
        }
    }

    /// <summary>The curve at the present time. It changes nothing: the worker follows the curve at each pass.</summary>
    public (float Angle, float Width, Phase Phase) GetGraphAngle()
    {
        lock (Shared)
            return CurveAt(Tempo.At(time));
    }

    /// <summary>The curve some way ahead. It changes nothing.</summary>
    public (float Angle, float Width) GetGraphPrediction()
    {
        var (angle, width, _) = CurveAt(Tempo.At(time + mActivity.time * LookAheadShare));
        return (angle, width);
    }

    public bool IsWork() => currPhase != Phase.Rest;

    /// <summary>Raises <see cref="currentRep"/> at the first frame after each hold.</summary>
    public void CountReps()
    {
        const float LastSixth = 1f / 6;
        var t = Tempo.CycleTime(time);
        if (t <= 0)
            Count(when: currentRep != 0);
        else if (t <= Tempo.trans_up_1 + Tempo.work_1)
            countRep = false;
        else if (t <= Tempo.FirstHalf - Tempo.rest_1 * LastSixth)
            Count(when: true);
        else if (t <= Tempo.FirstHalf + Tempo.trans_up_2 + Tempo.work_2)
            countRep = false;
        else
            Count(when: t <= Tempo.Cycle - Tempo.trans_down_2 * LastSixth);

        void Count(bool when)
        {
            if (!when || countRep)
                return;
            currentRep++;
            countRep = true;
        }
    }

    /// <summary>
    /// The mean quality of the repetitions, from 0 to 1. During the search for the maximal it is 0, and they are dropped.
    /// </summary>
    public float GetTotalScore()
    {
        lock (Shared)
        {
            if (maximal_rec)
            {
                ClearScores();
                return 0;
            }

            return meanRepScore is { } mean ? Maths.Clamp01(mean) : 0;
        }
    }

    public void ClearScores() => HandOver(() =>
    {
        rep_scores.Clear();
        meanRepScore = null;
    });

    public void ClearAllScorePhases() => HandOver(() => rest_score = trans_up_score = work_score = trans_down_score = 0);

    /// <summary>Forgets the place on the curve: the repetition counted, and the scoring of the half under way.</summary>
    public void ForgetCurve()
    {
        currentRep = 0;
        HandOver(() => rep_score_calculated = false);
        ClearAllScorePhases();
    }

    /// <summary>Begins or ends the search for the maximal.</summary>
    public void SearchMaximal(bool searching) => HandOver(() => maximal_rec = searching);

    /// <summary>Counts a repetition that the search for the maximal found valid.</summary>
    public void CountSearchRepetition() => HandOver(() => adaptive_repetitions++);

    /// <summary>Makes an angle the top of the curve and the level from which work is recognised. The exercise already has it.</summary>
    public void AdoptWorkAngle(float angle) =>
        HandOver(() => (runningTargetMeanMax, runningWorkIdeal, workThreshold, recognitionLevel) = (angle, angle, angle, angle));

    /// <summary>Forgets the work of an abandoned repetition, which would otherwise count at the next rest.</summary>
    protected void ForgetWork() => (totalSecondsInWork, wasInWork) = (0, false);

    /// <summary>Credits the time since the previous call to the present phase. Returns whether the angle is inside the tube.</summary>
    protected bool evaluate(float angle)
    {
        FollowCurve();
        var now = Clock.Elapsed.Ticks;
        var score_time = lastTick == NoTick ? 0 : (float)TimeSpan.FromTicks(now - lastTick).TotalSeconds;
        lastTick = now;
        if (!maximal_rec)
            TimeWork(angle, score_time);

        var halfWidth = TubeHalfWidth;
        var distance = Math.Abs(angle - correctAngle);
        bool inside;
        switch (currPhase)
        {
            case Phase.UpTransation:
                inside = distance <= 2 * halfWidth;
                trans_up_score += inside ? score_time : 0;
                break;
            case Phase.Work:
                inside = distance <= halfWidth;
                work_score += inside ? score_time : 0;
                break;
            case Phase.DownTransation:
                inside = distance <= 2 * halfWidth;
                trans_down_score += inside ? score_time : 0;
                break;
            default:
                inside = EvaluateRest(angle - mExercise.targetRest, halfWidth, score_time);
                break;
        }

        return inside;
    }

    /// <summary>Keeps the angle of a pass, which the page reads as <see cref="lastAngle"/>.</summary>
    protected void KeepAngle(float angle)
    {
        angles.Add(angle);
        lastAngle = angle;
    }

    protected void ForgetAngles()
    {
        angles.Clear();
        lastAngle = 0;
    }

    /// <summary>
    /// Moves the worker's target to the present time, and scores the repetition that has just ended. The search for the maximal runs
    /// from the start, so the rest before its repetition is the initial one.
    /// </summary>
    private void FollowCurve()
    {
        var point = Tempo.At(time);
        if (point is { Phase: Phase.Rest, Half: 1 } && !rep_score_calculated)
        {
            ScoreRepetition(maximal_rec ? Tempo.rest_init : Tempo.rest_2, Tempo.trans_up_1, Tempo.work_1, Tempo.trans_down_1);
            rep_score_calculated = true;
        }
        else if (point is { Phase: Phase.Rest, Half: 2 } && rep_score_calculated)
        {
            ScoreRepetition(Tempo.rest_1, Tempo.trans_up_2, Tempo.work_2, Tempo.trans_down_2);
            rep_score_calculated = false;
        }

        (correctAngle, _, currPhase) = CurveAt(point);
    }

    private (float Angle, float Width, Phase Phase) CurveAt(CyclePoint point)
    {
        var (rest, work) = (mExercise.targetRest, TargetMeanMax);
        var swelling = 1 + Math.Min(point.Progress, 1 - point.Progress) * DataLogicValue.transition_line;
        return point.Phase switch
        {
            Phase.UpTransation => (Maths.Lerp(rest, work, point.Progress), swelling, point.Phase),
            Phase.Work => (work, 1, point.Phase),
            Phase.DownTransation => (Maths.Lerp(work, rest, point.Progress), swelling, point.Phase),
            _ => (rest, 1, point.Phase),
        };
    }

    /// <summary>Adds up the seconds of this repetition that were spent working. The sum stands through the rest that follows.</summary>
    private void TimeWork(float angle, float seconds)
    {
        if (currPhase == Phase.Rest)
        {
            doOnceWork = wasInWork = false;
            return;
        }

        if (!doOnceWork)
            totalSecondsInWork = 0;
        doOnceWork = true;

        var working = angle >= WorkBeginsAt;
        if (working && wasInWork)
            totalSecondsInWork += seconds;
        wasInWork = working;
    }

    private bool EvaluateRest(float aboveRest, float halfWidth, float seconds)
    {
        var inside = aboveRest <= halfWidth;
        if (inside)
        {
            // Full credit within the tolerance, falling to none at the edge of the tube.
            var tolerance = Math.Max(DataLogicValue.delta_tollerance * halfWidth, DataLogicValue.tollerance_min);
            rest_score += aboveRest <= tolerance ? seconds : seconds * (1 - (aboveRest - tolerance) / (halfWidth - tolerance));
        }

        if (!rest_reached && aboveRest <= halfWidth * (1 + DataLogicValue.rest_repetition_tollerance))
        {
            rest_reached = true;
            if (!maximal_rec && totalSecondsInWork >= DataLogicValue.min_work * (Tempo.work_1 + Tempo.work_2) / 2)
                adaptive_repetitions++;
        }

        return inside;
    }

    /// <summary>Each phase weighs its seconds times its weight, and the hold takes up whatever the others leave of the whole.</summary>
    private void ScoreRepetition(float rest, float rise, float hold, float fall)
    {
        var whole = rest + rise + hold + fall;
        var restWeight = rest * DataLogicValue.rest_weight;
        var riseWeight = rise * DataLogicValue.up_transation_weight;
        var fallWeight = fall * DataLogicValue.down_transation_weight;
        var holdWeight = whole - restWeight - riseWeight - fallWeight;
        var earned = restWeight * Share(rest_score, rest) + riseWeight * Share(trans_up_score, rise)
            + holdWeight * Share(work_score, hold) + fallWeight * Share(trans_down_score, fall);

        is_rest_valid = rest_reached;
        rest_reached = false;
        rest_score = trans_up_score = work_score = trans_down_score = 0;
        last_rep_quality = Share(earned, whole);
        rep_scores.Add(last_rep_quality);
        meanRepScore = rep_scores.Average();

        static float Share(float part, float of) => Maths.InverseLerp(0, of, part);
    }
}
