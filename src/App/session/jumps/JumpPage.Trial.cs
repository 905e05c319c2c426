namespace Aldimor.Session;

// The trial: the patient jumps until one window of the signal shows enough dips, and the last of them becomes the threshold.
public sealed partial class JumpPage
{
    private const float TrialSeconds = 10, ShowSignalSeconds = 5;

    public Translation trialText = null!;
    public Image trialTitleBar = null!;
    public GraphManager trialGraph = null!;

    /// <summary>Draws the trial's signal to scale, with its jumps.</summary>
    public TrialChart chart = null!;

    /// <summary>Shown until there is a signal to plot.</summary>
    public SceneObject trialFigure = null!;

    /// <summary>The buttons of a failed trial.</summary>
    public SceneObject retryPanel = null!;

    private bool testCompleteSuccessfully;
    private double threshold;

    /// <summary>The filtered window in which the trial succeeded.</summary>
    private double[] trialJumpPoints = [];

    public void Retry()
    {
        Log.Info("Retry jump exercise");
        StartRoutine(RunTrial());
    }

    private IEnumerator RunTrial()
    {
        (phase, testCompleteSuccessfully) = (TrialPhase, false);
        ShowOnly(trial);
        ForgetSignal();
        chart.Clear();
        trialFigure.SetActive(true);
        retryPanel.SetActive(false);
        SetTitle("TRIAL_JUMP", Colors.Panel);
        yield return CountDown("TRIAL_JUMP");

        activity.start(true);
        yield return Wait.RealSeconds(GoSeconds);
        var deadline = Time.Now + TrialSeconds;
        yield return Wait.Until(() => testCompleteSuccessfully || Time.Now >= deadline);
        activity.stop(true);
        if (!testCompleteSuccessfully)
        {
            Log.Info("Max time to evaluate jump reached, jump is not okay");
            SetTitle("TRIAL_FAILED", Colors.Alarm);
            retryPanel.SetActive(true);
            yield break;
        }

        SetTitle("TRIAL_DONE", Colors.Panel);
        PlotTrial();
        yield return Wait.Until(() => trialGraph.finished);
        yield return Wait.Seconds(ShowSignalSeconds);
        yield return GoToExercisePhase();
    }

    private void EvaluateTest(double[] window)
    {
        if (JumpSignal.LearnThreshold(window, activity.sign, activity.thresholdMax, activity.minToFind) is { } learnt)
            (testCompleteSuccessfully, threshold, trialJumpPoints) = (true, learnt, window);
    }

    private void PlotTrial()
    {
        trialFigure.SetActive(false);
        chart.Show(trialJumpPoints, activity.sign, JumpLimit);
    }

    /// <summary>A dip of the exercise below this counts as a jump.</summary>
    private double JumpLimit => threshold * activity.percThreshold;

    private void SetTitle(string key, Color bar)
    {
        trialTitleBar.Color = bar;
        trialText.code = key;
        trialText.Retranslate();
    }
}
