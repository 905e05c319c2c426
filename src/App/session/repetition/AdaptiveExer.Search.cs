namespace Aldimor.MobileApplication.GUI.Pages;

// The search for the patient's maximal angle, over the first repetitions of a side.
public abstract partial class AdaptiveExer
{
    /// <summary>How often the patient is asked to try again before they are told to leave the exercise.</summary>
    private const int MostRetries = 2;

    /// <summary>A shorter hold is over before going too far can be told from a swing.</summary>
    private const float LeastHoldToWarnSeconds = 1.5f;

    /// <summary>The change of a reach as far as last time's.</summary>
    private const string NoChange = "0°";

    /// <summary>The line at the height of the best angle so far.</summary>
    public SceneObject adaptiveLine = null!;

    /// <summary>That angle, or its difference from the stored maximal.</summary>
    public Text adaptiveAngle = null!;

    /// <summary>Says that <see cref="adaptiveAngle"/> is a difference.</summary>
    public SceneObject adaptiveLastText = null!;

    /// <summary>The records that valid repetitions have set.</summary>
    private readonly List<float> adaptiveMaxValues = [];

    /// <summary>The angles of the repetition under way.</summary>
    private readonly List<float> angle_buffer = [];

    private StoredMaximal? stored;
    private bool isRecActive = true;
    private bool positiveWork;
    private int maximal_counter, maximal_valid_counter, maximal_fail_count;
    private float overWorkTresholdTime;

    // The repetition under way: whether it has begun, passed the least angle, and set a record.
    private bool repDone, valid_maximal_rep, adaptiveFound;

    /// <summary>The best angle so far.</summary>
    private float adaptiveMax;

    // How things stood before the repetition under way, in case it is rejected.
    private float lastAdaptiveMax, line_last_pos;
    private string last_angle = "";

    /// <summary>The position screen does duty as the recording panel.</summary>
    private SceneObject adaptiveRec => positionPanel;

    /// <summary>This side had a maximal stored before this start.</summary>
    private bool hasOldMaximal => stored?.Angle != null;

    private static float minwork_increased => CurrentExercise.minWork + Reduction(CurrentExercise.minWork);

    private float LineHeight
    {
        get => adaptiveLine.Transform.Position.Y;
        set => adaptiveLine.Transform.Position = adaptiveLine.Transform.Position with { Y = value };
    }

    /// <summary>Whether a repetition is free of the jumps that a knock to the sensor causes.</summary>
    public static bool SmoothDetection(IReadOnlyList<float> angles, Exercise exercise)
    {
        var longestStep = DataLogicValue.work_distance_multiplier * Math.Abs(exercise.maxWork - exercise.restIdeal);
        return angles.Zip(angles.Skip(1)).All(pair => Math.Abs(pair.Second - pair.First) <= longestStep);
    }

    /// <summary>Undoes what this start has registered.</summary>
    public void ResetMaximal()
    {
        stored?.Restore();
        stopAtaptiveRec();
    }

    private static float Reduction(float value) => Math.Abs(DataLogicValue.work_percentage_reduction * value / 100);

    private static float Reduced(float value) => value - Reduction(value);

    /// <summary>Whether an angle lies further in the direction of the work than another.</summary>
    private bool IsBeyond(float angle, float other) => positiveWork ? angle > other : angle < other;

    /// <summary>
    /// The difference from the stored maximal, between the two angles in whole degrees as the result gives them, with its sign; a
    /// difference of none has no sign.
    /// </summary>
    private string Change(float angle, float oldMax)
    {
        var degrees = Math.Abs(RepetitionRTLogic.WholeDegrees(angle) - RepetitionRTLogic.WholeDegrees(oldMax));
        return degrees == 0 ? NoChange : $"{(IsBeyond(angle, oldMax) ? "+" : "-")}{degrees}°";
    }

    /// <summary>
    /// The figure on the line, or none: the line's plate shows only with a figure on it. A change of none is worded, as the same reach
    /// as last time, in place of a figure.
    /// </summary>
    private void ShowLineAngle(string figure)
    {
        adaptiveAngle.Value = figure;
        var same = figure == NoChange && adaptiveLastText.IsActiveSelf;
        adaptiveAngle.Object.SetActive(!same);
        adaptiveLastText.Require<Translation>().Rekey(same ? "SAME_AS_LAST_MAXIMAL" : "SINCE_LAST_MAXIMAL");

        adaptiveAngle.Object.Parent?.SetActive(figure.Length > 0);
    }

    private void PrepareSearch(Exercise exercise)
    {
        stored = new StoredMaximal(exercise);
        if (stored.Angle is { } angleForLogic)
        {
            exercise.workIdeal = exercise.targetMeanMax = angleForLogic;
            RecogniseWorkAt(angleForLogic);
        }

        positiveWork = exercise.targetMeanMax > exercise.targetRest;
        isRecActive = true;
        maximal_counter = maximal_valid_counter = 0;
        adaptiveMax = overWorkTresholdTime = 0;
        adaptiveMaxValues.Clear();
        ForgetRepetition();
    }

    /// <summary>A later set searches nothing: it has the maximal of the set before on its side.</summary>
    private void TakeOverMaximal()
    {
        var exercise = CurrentExercise;
        var source = aMgr.activities.Take(aMgr.currActIndex).LastOrDefault(earlier => earlier.side == exercise.side);
        exercise.maximal = adaptiveMax = (source as Exercise)?.maximal ?? exercise.targetMeanMax;
        isRecActive = false;
        Logic.SearchMaximal(false);
    }

    /// <summary>One frame of the search, or its end.</summary>
    private void adaptiveMaximal()
    {
        if (maximal_valid_counter < DataLogicValue.min_massimal_rep && maximal_counter < DataLogicValue.max_massimal_rep)
        {
            if (!adaptiveRec.IsActive)
                startAtaptiveRec();
            AdaptiveMax();
            return;
        }

        var exercise = CurrentExercise;
        var found = adaptiveMaxValues.DefaultIfEmpty(exercise.restIdeal);
        var best = positiveWork ? found.Max() : found.Min();
        if (!IsBeyond(exercise.minWork, best))
            AcceptMaximal(exercise, IsBeyond(best, exercise.maxWork) ? exercise.maxWork : best);
        else if (maximal_fail_count < MostRetries && TryRaise(ExerciseMessage.MaximalToLow))
            maximal_fail_count++;
        else if (TryRaise(ExerciseMessage.ExerciseToHard2))
            maximal_fail_count = 0;
    }

    private void AcceptMaximal(Exercise exercise, float maximal)
    {
        maximal_fail_count = 0;
        Logic.maximal = adaptiveMax = exercise.workIdeal = exercise.targetMeanMax = exercise.maximal = maximal;
        Logic.first_maximal = !hasOldMaximal;
        if (stored?.Angle is { } oldMax)
            Logic.maximal_increase = Change(maximal, oldMax);

        stored?.Register(maximal);
        stopAtaptiveRec();
        RecogniseWorkAt(maximal);
        isRecActive = false;
        Logic.ClearScores();
    }

    /// <summary>The exercise changes here, on the main thread; the running logic takes its own copy between two passes.</summary>
    private void RecogniseWorkAt(float angle) => Logic.AdoptWorkAngle(angle);

    private void AdaptiveMax()
    {
        if (Logic.IsWork())
        {
            FollowWork(Logic.lastAngle);
            return;
        }

        overWorkTresholdTime = 0;
        if (repDone && adaptiveFound && stored?.Angle is { } oldMax)
            ShowChange(Reduced(adaptiveMax), oldMax);
        if (repDone)
            JudgeRepetition();
        (lastAdaptiveMax, line_last_pos, last_angle) = (adaptiveMax, LineHeight, adaptiveAngle.Value ?? "");
    }

    private void FollowWork(float angle)
    {
        angle_buffer.Add(angle);
        repDone = true;
        if (angle <= minwork_increased)
            return;

        valid_maximal_rep = true;
        if (angle <= adaptiveMax || Reduced(adaptiveMax) > CurrentExercise.maxWork)
        {
            WatchOverreach(angle);
            return;
        }

        overWorkTresholdTime = 0;
        adaptiveFound = true;
        adaptiveMax = angle;

        // By the angle and not by the marker, which is smoothed and would leave the line short after a brisk movement.
        var (upper, lower) = RangeOf(CurrentExercise);
        LineHeight = Reduced(slider.GetPosition(angle.LinearMap(lower, upper, -1, 1)));
        // In whole degrees as the result sends the largest angle, so that the two never differ by a rounding.
        var candidate = Reduced(angle);
        // On the way up, a leg short of last time's reach is still rising: it reads as the angle reached, and as a change once it
        // has gone as far, or once it comes down.
        if (stored?.Angle is { } oldMax && !IsBeyond(oldMax, candidate))
            ShowChange(candidate, oldMax);
        else
            ShowReach(candidate);
    }

    private void ShowReach(float angle)
    {
        adaptiveLastText.SetActive(false);
        ShowLineAngle($"{RepetitionRTLogic.WholeDegrees(angle)}°");
    }

    private void ShowChange(float angle, float oldMax)
    {
        adaptiveLastText.SetActive(true);
        ShowLineAngle(Change(angle, oldMax));
    }

    /// <summary>Holding far beyond the plan's angle suggests a bad calibration, or a risk to the joint.</summary>
    private void WatchOverreach(float angle)
    {
        var exercise = CurrentExercise;
        var tempo = exercise.timer;
        var reach = Math.Abs(angle - exercise.restIdeal) / Math.Abs(exercise.maxWork - exercise.restIdeal);
        var holdsAreLong = Math.Min(tempo.work_1, tempo.work_2) > LeastHoldToWarnSeconds;
        if (angle <= exercise.maxWork || reach <= DataLogicValue.work_treshold || !holdsAreLong)
            return;

        overWorkTresholdTime += Time.Delta;
        var hold = maximal_counter % 2 == 0 ? tempo.work_1 : tempo.work_2;
        if (overWorkTresholdTime >= hold * (1 - DataLogicValue.work_time_treshold))
            TryRaise(ExerciseMessage.WorkTreshold);
    }

    private void JudgeRepetition()
    {
        if (valid_maximal_rep && Logic.is_rest_valid && SmoothDetection(angle_buffer, CurrentExercise))
        {
            if (adaptiveFound)
                adaptiveMaxValues.Add(Reduced(adaptiveMax));
            maximal_valid_counter++;
            Logic.CountSearchRepetition();
        }
        else if (adaptiveFound)
        {
            (adaptiveMax, LineHeight) = (lastAdaptiveMax, line_last_pos);
            ShowLineAngle(last_angle);
        }

        maximal_counter++;
        ForgetRepetition();
    }

    private void ForgetRepetition()
    {
        adaptiveFound = repDone = valid_maximal_rep = false;
        angle_buffer.Clear();
    }

    private void startAtaptiveRec()
    {
        var exercise = CurrentExercise;
        Logic.SearchMaximal(true);
        adaptiveRec.SetActive(true);
        adaptiveLine.SetActive(true);
        slider.Object.SetActive(true);
        Instruct(Video.ShowsNoMovement ? "DO_EXERCISE" : "DO_MOVE");

        adaptiveMax = minwork_increased;
        LineHeight = Reduced(slider.GetPosition(workGraph.currentPercValue));
        adaptiveLastText.SetActive(hasOldMaximal);

        // Set against last time's maximal, the resting leg would read as a loss: the change shows from the first reach on.
        ShowLineAngle(hasOldMaximal ? "" : $"{Maths.RoundToInt(exercise.minWork)}°");
        (lastAdaptiveMax, line_last_pos, last_angle) = (adaptiveMax, LineHeight, adaptiveAngle.Value ?? "");
    }

    private void stopAtaptiveRec()
    {
        if (!adaptiveRec.IsActive)
            return;

        logic?.SearchMaximal(false);
        adaptiveRec.SetActive(false);
    }
}
