namespace Aldimor.Session;

/// <summary>
/// The page of a jump exercise: a tutorial, a trial from which it learns how deep this patient's jumps dip, and the exercise, in which it
/// counts them against a clock.
/// </summary>
public sealed partial class JumpPage : Page
{
    public const string Id = "JumpPage";

    public const int TutorialPhase = 0, TrialPhase = 1, ExercisePhase = 2;

    private const int CountdownFrom = 3;
    private const float GoSeconds = 0.5f;

    public VideoPlayer videoPlayer = null!;
    public SceneObject tutorial = null!, trial = null!, exercise = null!;

    /// <summary>Stands in for a video that cannot be played.</summary>
    public SceneObject placeholder = null!;

    /// <summary>Covers the video until it is ready.</summary>
    public FadeOut fadeOutImage = null!;

    /// <summary>Covers the trial and the exercise while it counts down to them.</summary>
    public FadeOut countdown = null!;
    public Text countdownText = null!, nameText = null!, debugText = null!;

    /// <summary>Says what the countdown leads to.</summary>
    public Translation countdownCaption = null!;
    public Translation side = null!;

    public int phase;
    public int jumpsDone;

    /// <summary>The seconds of the exercise phase, without its pauses.</summary>
    public float time;

    private DynamicExercise activity = null!;

    /// <summary>A dialog has stopped the exercise.</summary>
    private bool paused;

    /// <summary>The trial was broken off for the pause dialog, and runs again from its countdown when the patient goes on.</summary>
    private bool trialPaused;

    /// <summary>How many windows of the signal have been evaluated in this phase.</summary>
    private int countSkipper;

    private JumpExercisesLogic Logic => activity.Logic;

    public override void enter(GUIMgr.Direction dir)
    {
        Log.Info("Enter JumpPage");
        activity = (DynamicExercise)Base.instance.activityMgr.currActivity!;
        activity.init(activity);
        base.enter(dir);
        ResetForNextAct();
        Base.instance.audioMgr.PlayMusic();
        TutorialVoice.Play(activity, this);
        nameText.Value = _(activity.name);
        ShowSide();
        debugText.Object.SetActive(Helper.ConfigData().show_angle);
        StartRoutine(PlayVideo());
    }

    public override void exit(GUIMgr.Direction dir)
    {
        activity?.stop(true);
        base.exit(dir);
    }

    public override void restartExer() => ResetForNextAct();

    public override void loadTranslations() => Log.Info(Name.ToUpperInvariant() + " - Nothing to translate.");

    /// <summary>The page's one control: it starts the trial, and pauses the exercise.</summary>
    public void GoToTrialPhase()
    {
        if (phase == TutorialPhase)
        {
            activity.begun = true;
            StartRoutine(RunTrial());
        }
        else if (phase == ExercisePhase && !exerEnded)
        {
            Pause();
        }
    }

    /// <summary>
    /// The pause of the tutorial and of the trial, so that a patient may stop, or say that she feels pain, before she has jumped. A trial
    /// is broken off, since its seconds would run out under the dialog.
    /// </summary>
    public void PauseBeforeExercise()
    {
        if (phase == ExercisePhase)
            return;
        if (phase == TrialPhase)
        {
            StopAllRoutines();
            activity.stop(true);
            countdown.Object.SetActive(false);
            trialPaused = true;
        }

        Base.instance.guiMgr.showModal("PauseModal");
    }

    public void NextActivity()
    {
        Log.Info("Skip jump exercise");
        EventNotification.center.send(new Activity.NextEvt(this, 0, skipped: true));
    }

    /// <summary>Goes back to the tutorial, with nothing counted.</summary>
    public void ResetForNextAct()
    {
        StopAllRoutines();
        activity.stop(true);
        (phase, jumpsDone, time, paused, timerON, exerEnded, trialPaused) = (TutorialPhase, 0, 0, false, false, false, false);
        activity.begun = false;
        ForgetSignal();
        countdown.Object.SetActive(false);
        ShowOnly(tutorial);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        videoPlayer.Failed += (_, _) => placeholder.SetActive(true);
        EventNotification.center.addListnerOn(typeof(Modal.ResumeExericise), this, _ => OnResume());
    }

    protected override void OnUpdate()
    {
        if (debugText.Object.IsActive)
            debugText.Value = $"ACCELEROMETER\n{Logic.Accelerometer}\n GYROSCOPE\n{Logic.Gyroscope}\n JUMPS DONE:{jumpsDone}\n";
        if (phase == TrialPhase && !testCompleteSuccessfully && NextWindow() is { } attempt)
            EvaluateTest(attempt);
        else if (phase == ExercisePhase && !paused && NextWindow() is { } window)
            jumpsDone += JumpSignal.EvaluateJumps(window, activity.sign, JumpLimit);
    }

    private void ShowSide()
    {
        side.Object.SetActive(activity.side != Activity.Side.NONE);
        side.code = activity.side == Activity.Side.LEFT ? "LEFT_SIDE" : "RIGHT_SIDE";
        side.Retranslate();
    }

    private IEnumerator PlayVideo()
    {
        placeholder.SetActive(false);
        fadeOutImage.Object.SetActive(true);
        videoPlayer.Url = LocalAssets.FullPath("LocalAssets/ExercisesVideos/" + Path.GetFileName(activity.videoName));
        videoPlayer.Prepare();
        yield return Wait.Until(() => videoPlayer.IsPrepared || placeholder.IsActiveSelf);
        fadeOutImage.StartFadeOut();
        yield return Wait.Until(() => fadeOutImage.fadeFinished);
        if (videoPlayer.IsPrepared)
            videoPlayer.Play();
    }

    /// <param name="caption">The key of what the countdown leads to.</param>
    private IEnumerator CountDown(string caption)
    {
        countdownCaption.code = caption;
        countdownCaption.Retranslate();
        // Shown afresh, in case the last one is still fading.
        countdown.Object.SetActive(false);
        countdown.Object.SetActive(true);
        for (var second = CountdownFrom; second > 0; second--)
        {
            countdownText.Value = DbText.Of(second);
            yield return Wait.RealSeconds(1);
        }

        countdownText.Value = _("GO").ToUpperInvariant();
        countdown.StartFadeOut();
    }

    /// <summary>The next window of the signal, filtered; null until it is complete.</summary>
    private double[]? NextWindow() =>
        Logic.inputDataBuffer.Count < (countSkipper + 1) * JumpSignal.WindowLength
            ? null
            : JumpSignal.Filter(Logic.inputDataBuffer.Window(countSkipper++ * JumpSignal.WindowLength, JumpSignal.WindowLength));

    private void ForgetSignal()
    {
        countSkipper = 0;
        Logic.inputDataBuffer.Clear();
    }

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var panel in (SceneObject[])[tutorial, trial, exercise])
            panel.SetActive(panel == shown);
    }
}
