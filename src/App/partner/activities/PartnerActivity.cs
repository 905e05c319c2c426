namespace Aldimor.Partner;

/// <summary>
/// An exercise of the partner edition. It has no logic and reads no sensor: it hands its code to its page, which the flow's own panels
/// open, and which runs the exercise and sends its results.
/// </summary>
public abstract class PartnerActivity(string code) : Activity(code, null)
{
    public override Typology typology => Typology.PULMORA;

    public override int stars => 0;

    public override int score => 0;

    private NotSupportedException ScoredByPage => new($"{code} is scored and sent by its page.");

    public override void stop(bool visual) => Log.Info($"Exercise {code} stopped");

    public override float GetExperienceValue() => throw ScoredByPage;

    public override float GetResultValue() => throw ScoredByPage;

    /// <summary>Its page sends its results; the patient's experience has none of it.</summary>
    public override int EarnedPoints => 0;

    public override void SendResult(Activity act, string session_id) => throw ScoredByPage;
}

/// <summary>An aerobic exercise with the ring.</summary>
public sealed class PulmoraExercise(string code, O2RingPage page) : PartnerActivity(code)
{
    public override void start(bool visual)
    {
        page.exerciseCode = code;
        page.Object.SetActive(false);
        Helper.Require("PreWorkoutPanel").SetActive(true);
        Helper.Require("FirstRequestPanel").SetActive(true);
    }

    public override void reset(int currSet) => page.Restart();

    public override Experience GetExperience() => new(0, page.exerciseTime);
}

/// <summary>A respiratory exercise with the ring.</summary>
public sealed class PulmoraRespiratoryExercise : PartnerActivity
{
    private readonly O2RingPageNewExer page;

    public PulmoraRespiratoryExercise(string code, O2RingPageNewExer page, int sets)
        : base(code) => (this.page, this.sets) = (page, sets);

    public override void start(bool visual)
    {
        page.exerciseCode = code;
        page.Object.SetActive(false);
    }

    public override void reset(int currSet) => page.Restart();

    public override Experience GetExperience() => new(0, page.exerciseTime);
}

/// <summary>A speech-therapy exercise.</summary>
public sealed class PulmoraLogopedicExercise : PartnerActivity
{
    private readonly LogopedicExercisePage page;

    public PulmoraLogopedicExercise(string code, LogopedicExercisePage page, int sets)
        : base(code) => (this.page, this.sets) = (page, sets);

    public override void start(bool visual)
    {
        page.exerciseCode = code;
        page.Object.SetActive(false);
    }

    public override void reset(int currSet)
    {
    }

    public override Experience GetExperience() => new(0, page.exerciseTime);
}
