namespace Aldimor.Activities.Logics;

/// <summary>
/// The logic of repetition and isometric exercises. On top of the scoring that it inherits, it recognises movements by thresholds, and
/// keeps their peak angles and a simpler quality for the recap.
/// </summary>
public sealed class RepetitionRTLogic(KeltDeviceMgr devMgr) : AdaptiveLogic(devMgr)
{
    // How long the angle must stay beyond a threshold, in seconds.
    private const double restValidationTimeThreshold = 0.3;
    private const double workValidationTimeThreshold = 0.5;

    /// <summary>Less than any reach that a patient can tell apart, more than the error of the sums that turn an orientation into an angle.</summary>
    private const float RoundingNoiseDegrees = 0.001f;

    [WorkerOwned]
    private List<float> maxDistances { get => ByWorker(field); } = [];

    /// <summary>The successive record peaks.</summary>
    [WorkerOwned]
    private List<float> maxes { get => ByWorker(field); } = [];

    /// <summary>The peak of each counted movement's last stretch inside the tube.</summary>
    [WorkerOwned]
    private List<float> avgMaxes { get => ByWorker(field); } = [];

    [WorkerOwned]
    private bool firstRepetition { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool firstRepRecognized { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool work { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float currentMax { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float currentMin { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float maxMeanDistance { get; set => field = ByWorker(value); }

    /// <summary>The furthest angle of the set in the exercise's direction, whether or not a movement was recognised.</summary>
    [WorkerOwned]
    private float furthest { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private float? currAvgMax { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private int _repetitions { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private int lastRepIndex { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private double restThreshold { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private double restValidationTime { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private double workValidationTime { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool restValidationFlag { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private bool workValidationFlag { get; set => field = ByWorker(value); }

    [WorkerOwned]
    private ValidationState validationState { get; set => field = ByWorker(value); }

    private enum ValidationState { WaitingForRest, WaitingForWork }

    public override int repetitions => mExercise.doubleRepetition ? _repetitions / 2 : _repetitions;

    public override float Xp
    {
        get
        {
            var total = GetTotalScore();
            Log.Info($"xp {adaptive_repetitions} {mExercise.repetitions} {total}");
            var fraction = ExperienceFraction(adaptive_repetitions, mExercise.repetitions, total);
            if (float.IsNaN(fraction))
                Log.Info("NaN error in exercise: " + mExercise.name);
            return fraction;
        }
    }

    /// <summary>
    /// The peak of the recognised movements. A patient who never leaves the tube has none recognised, and is sent the peak of the set:
    /// the result is a clinical record, and the angle that they reached is no less real.
    /// </summary>
    public override int maxAngle =>
        firstRepRecognized ? WholeDegrees(Record) : furthest is float.MinValue or float.MaxValue ? 0 : WholeDegrees(furthest);

    /// <summary>The whole degrees of an angle, cut as a reach is, but not below a whole angle that the orientation's sums miss by a hair.</summary>
    private static int WholeDegrees(float angle) => (int)(Math.Abs(angle) + RoundingNoiseDegrees);

    public override int dataBuffer
    {
        get
        {
            lock (Shared)
                return maxes.Count == 0 ? 0 : (int)Math.Abs(maxes.Average());
        }
    }

    public override int? maxAvgAngle
    {
        get
        {
            lock (Shared)
            {
                Log.Info("max " + string.Join(" ", avgMaxes));
                return avgMaxes.Count == 0 ? null : Maths.RoundToInt(avgMaxes.Average());
            }
        }
    }

    private bool Upwards => mExercise.verse == Exercise.Verse.UP;

    /// <summary>The furthest angle so far, in the exercise's direction.</summary>
    private float Record => Upwards ? currentMax : currentMin;

    /// <summary>Three tenths for doing the repetitions, seven for doing them well. Not a number when none was planned or done.</summary>
    public static float ExperienceFraction(int done, int planned, float meanQuality) =>
        Math.Min(1, 0.3f * Math.Min(1, (float)done / planned) + 0.7f * Math.Min(1, meanQuality));

    /// <summary>The scores of earlier repetitions and the page's counter stay: the page clears those when it starts afresh.</summary>
    public override void reset(int set)
    {
        lock (Shared)
        {
            (currentSet, lastTick, time, quality, score) = (set, NoTick, 0, 0, 0);
            (_repetitions, adaptive_repetitions, lastRepIndex) = (0, 0, 0);
            ForgetSilences();
            (currentMax, currentMin, currAvgMax, maxMeanDistance) = (float.MinValue, float.MaxValue, null, 0);
            furthest = Upwards ? float.MinValue : float.MaxValue;
            firstRepetition = firstRepRecognized = work = false;
            qualityComputer = new QualityComputer(mExercise.repetitions);
            foreach (var list in (List<float>[])[maxDistances, maxes, avgMaxes])
                list.Clear();
            ForgetAngles();
            ForgetWork();
            ResetThresholds(mExercise.restIdeal, mExercise.workIdeal);
        }
    }

    public override void destroy()
    {
        lock (Shared)
            ForgetAngles();
    }

    protected override void acquireAndCompute()
    {
        var data = mExercise.dataParams[0];
        raw_angle = acquireAngle(data);
        var angle = Corrected(raw_angle);
        var fresh = TakeSample();
        // Across a short gap the curve of the result goes on with the stale sample; a silence that the time waits for adds nothing to
        // it, and breaks the run of scored time.
        if (fresh || !WaitsForSensor)
            SampleAngle(data.rValue, angle);
        if (!fresh)
        {
            if (SilentTooLong)
                lastTick = NoTick;
            return;
        }

        KeepAngle(angle);
        furthest = Upwards ? Math.Max(furthest, angle) : Math.Min(furthest, angle);

        var inside = evaluate(angle);
        qualityComputer?.addPass(sampleSeconds, IsWork(), inside, inside);
        Validate(angle);
        if (firstRepRecognized)
            RecogniseMovement(inside);
        else
            RecogniseFirstMovement(inside);
        TrackPeak(angle, inside);
        Publish();
    }

    private void ResetThresholds(float rest, float target)
    {
        recognitionLevel = target < 0 && rest < target ? target : target > 0 && target < rest ? -target : Math.Abs(target);
        var direction = target < rest ? -1 : 1;
        restThreshold = direction * (rest + (target - rest) * 0.5);
        workThreshold = direction * target;
        (validationState, restValidationTime, workValidationTime) = (ValidationState.WaitingForRest, 0, 0);
        restValidationFlag = workValidationFlag = false;
        Log.Info($"rest: {rest}, work: {target}, rest threshold: {restThreshold}, work threshold: {workThreshold}");
    }

    /// <summary>The angle as the graph shows it, with work always above rest.</summary>
    private float Corrected(float angle)
    {
        var exercise = mExercise;
        if (angle > exercise.from_angle + 360)
            angle -= 360;
        angle -= exercise.angOffset;
        if (exercise.flip_left && exercise.side == Activity.Side.LEFT)
            angle = -angle;
        if (exercise.absValue)
            angle = Math.Abs(angle);
        angle = (angle + exercise.offset) * exercise.sign;
        return exercise.origWorkIdeal < exercise.origRestIdeal ? -angle : angle;
    }

    /// <summary>Waits in turn for a real rest and for real work, so that a twitch is no movement.</summary>
    private void Validate(float angle)
    {
        if (validationState == ValidationState.WaitingForRest)
        {
            restValidationTime = angle < restThreshold ? restValidationTime + sampleSeconds : 0;
            if (restValidationTime > restValidationTimeThreshold)
                (restValidationFlag, validationState) = (true, ValidationState.WaitingForWork);
        }
        else
        {
            workValidationTime = angle > workThreshold ? workValidationTime + sampleSeconds : 0;
            if (workValidationTime > workValidationTimeThreshold)
                (workValidationFlag, validationState) = (true, ValidationState.WaitingForRest);
        }
    }

    private void RecogniseFirstMovement(bool inside)
    {
        if (inside)
        {
            firstRepetition = true;
        }
        else if (firstRepetition && TryCountMovement())
        {
            (currentMax, currentMin, firstRepRecognized) = (angles.Max(), angles.Min(), true);
            maxes.Add(Record);
        }
    }

    private void RecogniseMovement(bool inside)
    {
        var leftTheTube = work && !inside;
        work = inside;
        if (!leftTheTube)
            return;

        TryCountMovement();
        MeasurePeak();
    }

    /// <summary>Takes the peak since the tube was last left, whether or not that movement counted.</summary>
    private void MeasurePeak()
    {
        var movement = angles[lastRepIndex..^1];
        lastRepIndex = angles.Count - 1;
        var peak = Upwards ? movement.Max() : movement.Min();
        maxDistances.Add(Math.Abs(peak - Record));
        maxMeanDistance = maxDistances.Average();
        if (Upwards ? peak <= currentMax : peak >= currentMin)
            return;

        if (Upwards)
            currentMax = peak;
        else
            currentMin = peak;
        maxes.Add(peak);
    }

    private bool TryCountMovement()
    {
        if (!restValidationFlag || !workValidationFlag)
            return false;

        restValidationFlag = workValidationFlag = false;
        _repetitions++;
        if (currAvgMax is { } peak)
            avgMaxes.Add(peak);
        return true;
    }

    private void TrackPeak(float angle, bool inside)
    {
        var peak = currAvgMax ?? angle;
        currAvgMax = !inside ? null : LowestIsPeak ? Math.Min(peak, angle) : Math.Max(peak, angle);
    }

    private void Publish()
    {
        var pace = repetitions / (time / mExercise.time * mExercise.repetitions);
        var reach = maxAngle / mExercise.maxAngRange;
        var evenness = (maxAngle - maxMeanDistance) / currentMax;
        var rating = 0.5f * pace + 0.3f * reach + 0.2f * evenness;
        quality = float.IsNaN(rating) ? 0 : rating;

        scores[currentSet] = score;
        sRepetitions[currentSet] = repetitions;
        qualities[currentSet] = quality;
        meanAngles[currentSet] = dataBuffer;
        maxAngles[currentSet] = maxAngle;
    }
}
