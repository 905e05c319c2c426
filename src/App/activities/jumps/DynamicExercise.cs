namespace Aldimor.Activities;

/// <summary>
/// A number of jumps within a planned time. Its logic only collects the signal: the jump page finds and counts the jumps.
/// </summary>
public sealed class DynamicExercise : Activity
{
    public const string PageName = JumpPage.Id;

    private const float JumpPoints = 60;
    private const float TimePoints = 40;

    /// <summary>What the page had counted when the exercise ended; nothing before its turn; null while the page is running it.</summary>
    private Tally? outcome = new(0, 0);

    /// <param name="entry">The exercise's row in the catalogue.</param>
    /// <param name="row">Its row in the plan.</param>
    /// <param name="jump">Its jump parameters.</param>
    public DynamicExercise(string code, JumpPage page, DbRow entry, DbRow row, DbRow jump)
        : base(code, null)
    {
        this.page = page;
        Place(GetCalibrationParameters(entry["calibration_position"], entry["sensor_position"]));
        tools = [new Tools()];
        tutVideoName = videoName = entry["video"] + ".mp4";
        group = realGroup = row.Int("sorting");
        (division, sets, difficulty) = (row.Int("division"), row.Int("sets"), row["difficulty"]);
        (side, showSide) = (ParseSide(row["side"]), row.Flag("show_side"));
        (repetitions, PlannedSeconds, sign) = (entry.Int("repetition_" + difficulty), entry.Float("time_" + difficulty), entry.Int("sign"));

        component = jump["input_component"];
        inputWanted = jump["input_type"].ToLowerInvariant();
        (minToFind, thresholdMax, percThreshold) = (jump.Int("local_count"), jump.Int("threshold_max"), jump.Float("threshold_perc") / 100);
        rtLogic = Logic = new JumpExercisesLogic(mDevMgr);
        init(this);
    }

    public JumpPage page { get; }

    public JumpExercisesLogic Logic { get; }

    /// <summary>The signal's axis: "x", "y" or "z".</summary>
    public string component { get; }

    /// <summary>"accelerometer" for the acceleration; anything else means the angular velocity.</summary>
    public string inputWanted { get; }

    /// <summary>How many valid minima of the signal the trial must find.</summary>
    public int minToFind { get; }

    /// <summary>A minimum of the trial is valid only below this value.</summary>
    public float thresholdMax { get; }

    /// <summary>The share of the trial's threshold below which a minimum is a jump.</summary>
    public float percThreshold { get; }

    /// <summary>The planned seconds, which its own clock counts down: as an activity, it has no planned time.</summary>
    public override float PlannedSeconds { get; }

    /// <summary>The seconds spent jumping. As an activity, it has no planned time.</summary>
    public new float time => outcome?.Seconds ?? page.time;

    public int jumpsDone => outcome?.Jumps ?? page.jumpsDone;

    public override Typology typology => Typology.DYNAMIC;

    public override int stars => 0;

    public override int score => (int)GetResultValue();

    public override void start(bool visual)
    {
        Log.Info($"Exercise {code} started");
        outcome = null;
        Logic.start(visual);
    }

    public override void stop(bool visual)
    {
        Log.Info($"Exercise {code} stopped");
        Logic.stop(visual);
    }

    public override void reset(int currSet)
    {
        Log.Info($"Exercise {code} reset");
        outcome = new Tally(0, 0);
        Logic.reset(currSet);
    }

    /// <summary>Keeps the page's count and time, before the page clears them for the next set.</summary>
    public override void Conclude() => outcome = new Tally(jumpsDone, time);

    /// <summary>The final page's bar: the share of full marks that the jumps earned, as the recap judges them.</summary>
    public override Experience GetExperience() => new(ExperienceValue, time);

    /// <summary>
    /// What the jumps add to the session's score, which is a mean of scores out of 100: the share of full marks that they earned. Their
    /// own points, which may pass 100, are the clinic's and the recap's.
    /// </summary>
    public override float GetExperienceValue() => ExperienceValue;

    public override float GetResultValue() => ResultFor(time);

    private float ExperienceValue => 100 * ShareFor(time);

    public override void SendResult(Activity act, string session_id)
    {
        var body = new ResultBody()
            .Text("code", name)
            .Text("session_id", session_id)
            .Number("duration", time)
            .Number("duration_todo", PlannedSeconds)
            .Text("execution_date", ResultBody.SessionDay())
            .Text("token", ResultBody.Stamp())
            .Text("is_home", IsHome)
            .Text("order", act.realGroup)
            .Number("pain_value", pain)
            .Number("repetitions_done", jumpsDone)
            .Number("repetitions_todo", repetitions)
            .Number("set", Base.instance.activityMgr.currActivitySets)
            .Number("score", Points.Whole(GetResultValue()))
            .Text("sequence_code", act.name)
            .Text("side", ShownSide)
            .Text("state", ResultState)
            .Text("patient_id", User.id);
        StoreForRecap(GetResultValue(), jumpsDone);
        addBonusExer();
        QueueResult(Api.JumpResult, body);
    }

    /// <summary>
    /// Points for doing all the jumps, and points for the time, which grow past their base the faster they were all done. A set without
    /// a jump earns nothing, however long its clock ran: one skipped before it began, left behind when the session ended first, or
    /// stopped by pain or a lost sensor before the first jump.
    /// </summary>
    internal float ResultFor(float seconds)
    {
        if (jumpsDone == 0)
            return 0;

        var rounds = repetitions > 0 ? jumpsDone / repetitions : 0;
        var early = rounds > 0 && seconds > 0 && seconds <= PlannedSeconds;
        return JumpPoints * rounds + (early ? PlannedSeconds / seconds * TimePoints : TimePoints);
    }

    /// <summary>The result for so many seconds as a share of full marks, from 0 to 1, as the recap's voice judges it.</summary>
    internal float ShareFor(float seconds) => Math.Clamp(ResultFor(seconds) / (JumpPoints + TimePoints), 0, 1);

    private sealed record Tally(int Jumps, float Seconds);
}
