namespace Aldimor.Activities.Logics;

/// <summary>
/// Scores a movement against a target curve. The page moves the target on every frame; the worker credits the time that the angle spends
/// inside a tube around it, phase by phase. At each rest those credits become the quality of the repetition that just ended.
/// </summary>
public abstract class AdaptiveLogic(KeltDeviceMgr devMgr) : RealTimeLogic(devMgr)
{
    /// <summary>The value of <see cref="lastTick"/> that makes the next evaluation credit no time.</summary>
    public const long NoTick = -1;

    /// <summary>How far towards the plan's work angle the patient must be for the time to count as work.</summary>
    private const float WorkBeginsAtShare = 0.15f;

    /// <summary>The look-ahead, as a share of the planned time.</summary>
    private const float LookAheadShare = 1f / 8;

    /// <summary>The last angle as the sensor gave it, before any correction.</summary>
    public float raw_angle;

    /// <summary>The angle above which work is being validated.</summary>
    public double workThreshold
    {
        get;
        protected set
        {
            Measuring.EnsureOwner();
            field = value;
        }
    }

    /// <summary>The repetitions that the curve has gone through, whatever the patient did.</summary>
    public int currentRep;

    /// <summary>
    /// The repetitions in which the patient worked long enough and came back to rest, and those that the search for the maximal found
    /// valid. Results report these.
    /// </summary>
    public int adaptive_repetitions
    {
        get;
        protected set
        {
            Measuring.EnsureOwner();
            field = value;
        }
    }

    public float last_rep_quality;

    /// <summary>Set when the first half of the cycle was the last to be scored.</summary>
    public bool rep_score_calculated;

    /// <summary>Whether rest had been reached in the repetition that was scored last.</summary>
    public bool is_rest_valid;

    /// <summary>The clock's ticks at the previous evaluation.</summary>
    public long lastTick = NoTick;

    /// <summary>True while the page searches for the patient's maximal. Nothing is counted or scored meanwhile.</summary>
    public bool maximal_rec
    {
        get;
        private set
        {
            Measuring.EnsureOwner();
            field = value;
        }
    } = true;

    // What the page found in its search.
    public float? maximal;
    public string maximal_increase = "";
    public bool first_maximal;

    /// <summary>The corrected angles of the set, one a pass.</summary>
    protected readonly List<float> angles = [];

    private readonly List<float> rep_scores = [];

    // The seconds inside the tube in each phase of this repetition.
    private float rest_score, trans_up_score, work_score, trans_down_score;
    private float correctAngle;
    private float totalSecondsInWork;
    private bool wasInWork;
    private bool doOnceWork;
    private bool rest_reached;
    private bool countRep;

    // The exercise's work angles as the worker knows them while it runs: taken at each start, and handed over when the search finds a
    // maximal.
    private float runningTargetMeanMax, runningWorkIdeal;

    public float recognitionLevel
    {
        get;
        protected set
        {
            Measuring.EnsureOwner();
            field = value;
        }
    }

    /// <summary>The phase at the last call of <see cref="GetGraphAngle"/>.</summary>
    public Phase currPhase { get; private set; }

    public float lastAngle
    {
        get
        {
            lock (Shared)
                return angles.Count > 0 ? angles[^1] : 0;
        }
    }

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

    /// <summary>Moves the target to the present time and scores a repetition that has just ended. The page calls it every frame.</summary>
    public (float Angle, float Width) GetGraphAngle()
    {
        lock (Shared)
        {
            var point = Tempo.At(time);
            if (point is { Phase: Phase.Rest, Half: 1 } && !rep_score_calculated)
            {
                // The search for the maximal runs from the start, so the rest before its repetition is the initial one.
                ScoreRepetition(maximal_rec ? Tempo.rest_init : Tempo.rest_2, Tempo.trans_up_1, Tempo.work_1, Tempo.trans_down_1);
                rep_score_calculated = true;
            }
            else if (point is { Phase: Phase.Rest, Half: 2 } && rep_score_calculated)
            {
                ScoreRepetition(Tempo.rest_1, Tempo.trans_up_2, Tempo.work_2, Tempo.trans_down_2);
                rep_score_calculated = false;
            }

            var target = CurveAt(point);
            (currPhase, correctAngle) = (point.Phase, target.Angle);
            return target;
        }
    }

    /// <summary>The curve some way ahead. It changes nothing.</summary>
    public (float Angle, float Width) GetGraphPrediction() => CurveAt(Tempo.At(time + mActivity.time * LookAheadShare));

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
                rep_scores.Clear();
            return rep_scores.Count == 0 ? 0 : Maths.Clamp01(rep_scores.Average());
        }
    }

    public void ClearScores()
    {
        lock (Shared)
            rep_scores.Clear();
    }

    public void ClearAllScorePhases() => HandOver(() => rest_score = trans_up_score = work_score = trans_down_score = 0);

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
        var now = Clock.Elapsed.Ticks;
        var score_time = lastTick == NoTick ? 0 : (float)TimeSpan.FromTicks(now - lastTick).TotalSeconds;
        lastTick = now;
        if (!maximal_rec)
            TimeWork(angle, score_time);

        var halfWidth = TubeHalfWidth;
        var distance = Math.Abs(angle - correctAngle);
        return currPhase switch
        {
            Phase.UpTransation => Credit(ref trans_up_score, distance <= 2 * halfWidth),
            Phase.Work => Credit(ref work_score, distance <= halfWidth),
            Phase.DownTransation => Credit(ref trans_down_score, distance <= 2 * halfWidth),
            _ => EvaluateRest(angle - mExercise.targetRest, halfWidth, score_time),
        };

        bool Credit(ref float phaseScore, bool inside)
        {
            phaseScore += inside ? score_time : 0;
            return inside;
        }
    }

    private (float Angle, float Width) CurveAt(CyclePoint point)
    {
        var (rest, work) = (mExercise.targetRest, mExercise.targetMeanMax);
        var swelling = 1 + Math.Min(point.Progress, 1 - point.Progress) * DataLogicValue.transition_line;
        return point.Phase switch
        {
            Phase.UpTransation => (Maths.Lerp(rest, work, point.Progress), swelling),
            Phase.Work => (work, 1),
            Phase.DownTransation => (Maths.Lerp(work, rest, point.Progress), swelling),
            _ => (rest, 1),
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
        HandOver(() => rest_reached = false);
        ClearAllScorePhases();
        last_rep_quality = Share(earned, whole);
        rep_scores.Add(last_rep_quality);

        static float Share(float part, float of) => Maths.InverseLerp(0, of, part);
    }
}
