namespace Aldimor.Partner;

/// <summary>
/// Runs a respiratory exercise beside its video. A timed exercise runs one set each time the page is shown. One by repetitions runs once,
/// for all its sets, until the patient reports it done or its time is up.
/// </summary>
public sealed class O2RingPageNewExer : RingExercisePage
{
    private const float FirstFrameSeconds = 2;

    public VideoPlayer videoPlayerExercise = null!;
    /// <summary>The report that the repetitions are done, offered with <see cref="resumeRepText"/> to an exercise by repetitions.</summary>
    public SceneObject bottomPannelDuringExer = null!;
    public Text resumeRepText = null!;
    public SceneObject rewatchButton = null!;

    /// <summary>The controls that are offered only while the set runs.</summary>
    public SceneObject canvasListener = null!;

    public SceneObject rewatchPanel = null!;
    public EndPanelNewExer endPanel = null!;

    private bool isOfTypeRep;
    private bool isVideoHeld;

    /// <summary>Which of the exercise's sets this run is: a timed set follows those done, and one by repetitions holds them all.</summary>
    private int set;

    protected override string DecreaseText => I18nMgr.instance._("RING_ALERT_PULSE");

    protected override bool IsCovered => base.IsCovered || rewatchPanel.IsActive || endPanel.Object.IsActive;

    protected override bool OffersPause => base.OffersPause && !endPanel.Object.IsActive;

    /// <summary>An exercise by repetitions also ends when the patient reports it done, which its end panel shows.</summary>
    protected override bool ReachedEnd => base.ReachedEnd || endPanel.Object.IsActive;

    /// <summary>
    /// The time that the page plans: a timed exercise runs each set for its last phase's time, and one by repetitions, which holds all
    /// its sets, ends at the latest after all of its phases' times.
    /// </summary>
    public static int PlannedSeconds(string code, IReadOnlyList<RingPhase> phases) =>
        phases.Count == 0 ? 0 : PartnerPlan.IsTimed(code) ? phases[^1].Seconds : phases.Sum(phase => phase.Seconds);

    public override void Restart() => StopAndShow("FirstRequestPanelNewExerType");

    /// <summary>Goes on to the next set.</summary>
    public void Restart2() => StopAndShow(PreWorkoutScreens.RespiratoryName);

    public void onDoneButtonPressed()
    {
        ConnectSensor.expectedDurationForSession = exerciseTime;
        SlideOutSaturationPanel();
        settinTheEndPanel();
    }

    /// <summary>Takes the exercise up again after it was reported done.</summary>
    public void resumeExecution()
    {
        endPanel.Object.SetActive(false);
        monitor.SetAtEnd(false);
    }

    public void onRewatchVideoPanelActivation()
    {
        HoldVideo();
        rewatchPanel.SetActive(true);
    }

    public void RestartExerciseFromRewatichVideoPanel() => rewatchPanel.SetActive(false);

    public void restartPlayingExerciseVideo()
    {
        isVideoHeld = false;
        videoPlayerExercise.Frame = ConnectSensor.videoFrameDuringExercise;
        videoPlayerExercise.Play();
    }

    protected override void OnEnable()
    {
        var code = ConnectSensor.respiratoryEsCode;
        ConnectSensor.videoFrameDuringExercise = 0;
        ConnectSensor.hasReachedRepetitionRespiratoryEnd = false;
        SessionHash = ConnectSensor.SessionHash ?? "";
        isOfTypeRep = !PartnerPlan.IsTimed(code);
        (saturationUnderCounter, isVideoHeld) = (0, false);
        set = isOfTypeRep ? 1 : ConnectSensor.numberOfSetsDoneForRespiratory + 1;

        // Every sample of a set counts as work.
        CurrentIntensity = 1;
        var sets = ConnectSensor.numberOfSetsInRespiratory;
        resumeRepText.Value = isOfTypeRep
            ? RepetitionText(sets, ConnectSensor.numberOfRepetitionInRespiratory)
            : PartnerTexts.Of("RESPIRATORY_SET_NOW", set, sets);
        StartRoutine(
            PartnerClips.PlayAfter(FirstFrameSeconds, videoPlayerExercise, ConnectSensor.VideoPathOfRespiratoryExercise, () => isPaused));
        BeginRun(code, all => PlannedSeconds(code, all));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        canvasListener.SetActive(!endPanel.Object.IsActive);
        bottomPannelDuringExer.SetActive(isOfTypeRep);
        // A timed set tells which of several it is, as the speech page does.
        resumeRepText.Object.SetActive(isOfTypeRep || ConnectSensor.numberOfSetsInRespiratory > 1);
        if (isPaused && !isVideoHeld)
            HoldVideo();
        else if (!isPaused && isVideoHeld)
            restartPlayingExerciseVideo();
    }

    protected override int CellOf(int intensity) => 0;

    protected override void OnTimeUp()
    {
        ConnectSensor.hasReachedRepetitionRespiratoryEnd = true;
        settinTheEndPanel();

        // After the panel, which has counted the set, and before its questions: a close while they wait loses no reading. An exercise
        // by repetitions whose time is up cannot be taken up again, so it is as finished as a timed set; the way home does not send it
        // again.
        CreateResultSequence();
    }

    /// <summary>
    /// Each timed set is sent on its own, with its number, and the sets done are stored with it. The exercise is done to its end with
    /// the last of its sets, or with one by repetitions, which holds them all, when it reached its end. The record of it names this
    /// run's session and code, as the aerobic page's does. An exercise by repetitions that the patient finished has done its whole
    /// plan, however little of its time it took.
    /// </summary>
    protected override void SendResult()
    {
        var (session, code, done) = (User.currPlan, ConnectSensor.respiratoryEsCode, ConnectSensor.numberOfSetsDoneForRespiratory);
        var lastSet = isOfTypeRep || done >= ConnectSensor.numberOfSetsInRespiratory;
        var summary = Summary() with { EstimatedDuration = totalExerciseDuration * ConnectSensor.numberOfSetsInRespiratory };

        void StoreProgress()
        {
            if (!isOfTypeRep)
                PartnerPlan.RecordSets(session, code, done);
            if (lastSet)
                PartnerPlan.RecordDone(session, code);
        }

        new PartnerResult(Api.RespiratoryResult(User.id), code, exerciseTime)
        {
            Completed = ReachedEnd,
            Order = done,
            Set = set,
            Readings = (heartRateSamples, oxygenSaturationSamples),
        }.Send(isOfTypeRep && ReachedEnd ? summary with { Score = DailySummary.WholePlan } : summary, ReachedEnd ? StoreProgress : null);
    }

    private static string RepetitionText(int sets, int repetitions) => sets > 1
        ? PartnerTexts.Of("RESPIRATORY_REPEAT", sets, repetitions) + "\n" + I18nMgr.instance._("RESPIRATORY_REPEAT_PAUSE")
        : PartnerTexts.Of("RESPIRATORY_REPEAT_ONCE", PartnerTexts.Repetitions(repetitions));

    private void settinTheEndPanel()
    {
        SlideOutIntensityPanel();
        endPanel.ExerciseEndPanel(Figures(), isOfTypeRep);
        monitor.SetAtEnd(true);
    }

    private void HoldVideo()
    {
        isVideoHeld = true;
        videoPlayerExercise.Pause();
        ConnectSensor.videoFrameDuringExercise = Math.Max(0, videoPlayerExercise.Frame);
    }

    private void StopAndShow([ObjectName] string panel)
    {
        StopRun();
        Helper.Require(panel).SetActive(true);
    }
}
