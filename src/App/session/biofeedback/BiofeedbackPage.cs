namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// The frame of the pages on which the patient performs a sensor exercise. It shows the tutorial, puts the patient into position,
/// calibrates, starts the activity's logic, and lets the page draw its values until the planned time is over.
/// </summary>
public abstract partial class BiofeedbackPage : Page
{
    private const float LockedSeconds = 0.5f;
    private const float LastSeconds = 10;
    private const float SecondsPerGraphLine = 10;

    /// <summary>The range of a graph that the plan leaves open.</summary>
    protected const float RangeNotSet = -999;

    /// <summary>The read-out of the angles, for those who set up an exercise.</summary>
    public Text angleTxt = null!;

    /// <summary>The panel with the counters and the time bar.</summary>
    public SceneObject cornerPanel = null!;
    public Color normColor1, normColor2, badColor2;

    /// <summary>Shows the exercise's figure in the film's place while no film shows the movement.</summary>
    public FilmStandIn standIn = null!;

    /// <summary>Asks for a new search for the maximal angle, whatever the set.</summary>
    public bool restartMax;

    private readonly Dictionary<string, FSMState<BiofeedbackPage>> mStates = new()
    {
        ["tutorial"] = new TutorialState(),
        ["exercise"] = new ExerciseState(),
    };

    private FiniteStateMachine<BiofeedbackPage> mFsm = null!;
    private SceneObject tutorialUI = null!, exerciseUI = null!;
    private Material timeBarMat = null!;

    /// <summary>The minutes and seconds left of the set, over the time bar.</summary>
    public Text timeLeft = null!;
    private bool videoPlayingBeforePause;

    /// <summary>The page stands still with the set's time, which waits for the sensor.</summary>
    private bool heldForSensor;

    /// <summary>The video played when the page began to wait for the sensor, and goes on when the samples do.</summary>
    private bool videoHeldForSensor;

    /// <summary>When the start button was pressed; 0 until it is.</summary>
    private double timeStarted;

    /// <summary>The calibration is behind us, so there is an exercise to pause and resume.</summary>
    private bool hasBegun;

    /// <summary>The exercise page on screen. It is logged when there is none.</summary>
    public static BiofeedbackPage? Shown
    {
        get
        {
            var page = Stage.Find(ActivityKinds.BiofeedbackMenu)?.Children.FirstOrDefault(child => child.IsActive)?.Get<BiofeedbackPage>();
            if (page == null)
                Log.Info("can't Find Exercise Page");
            return page;
        }
    }

    /// <summary>The next start goes on after a pause, rather than afresh.</summary>
    protected bool wasPaused { get; set; }

    /// <summary>The end of this exercise has been dealt with.</summary>
    protected bool exerDone { get; set; }

    protected static ActivityMgr aMgr => Base.instance.activityMgr;

    protected static VideoMgr Video => Base.instance.videoMgr;

    protected static AudioMessengerNew Coach => AudioMessengerNew.Current;

    protected static PauseModal pauseModal => (PauseModal)Base.instance.guiMgr.modals["PauseModal"];

    protected static Exercise CurrentExercise =>
        aMgr.currActivity as Exercise ?? throw new InvalidOperationException("No exercise is current.");

    protected static bool IsSensorConnected => VornLib.instance.BLEGetState() == BleState.Connected;

    private static DeviceMgr devMgr => Base.instance.appDevMgr;

    private static bool UsesXSens => Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS;

    /// <summary>The calibration is behind us: the logic runs, or is paused.</summary>
    public bool HasBegun => hasBegun;

    private bool InTutorial => mFsm.inState(mStates["tutorial"]);

    private KeltButton StartButton => (KeltButton)m_Widgets["StartButton"];

    private KeltButton PauseButton => (KeltButton)m_Widgets["pause"];

    public override void init()
    {
        base.init();
        tutorialUI = m_Widgets["tutorial"].Object;
        exerciseUI = m_Widgets["exercise"].Object;
        timeBarMat = m_Widgets["timeBar"].Object.Require<Image>().Material!;
        mFsm = new FiniteStateMachine<BiofeedbackPage>(this);
        PauseButton.Object.SetActive(false);
        PauseButton.command = pause;
        ((KeltButton)m_Widgets["exitBtn"]).command = prematureExit;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        Log.Info("Enter BiofeedbackPage");
        base.enter(dir);
        mFsm.configure(mStates[aMgr.currSetIndex <= 0 ? "tutorial" : "exercise"]);
    }

    public override void exit(GUIMgr.Direction dir)
    {
        if (UsesXSens && IsSensorConnected)
            devMgr.devMgr.stop(SensorCode.XSens);
        Helper.Find(VideoMgr.ScreenName)?.SetActive(false);
        StoreQuality();
        // The page is left after each exercise, and also to start one again, as after a lost sensor: only a session with something done
        // counts as the day's.
        if (Helper.Find(SaveSession.ObjectName)?.Get<SaveSession>() is { HasRecorded: true })
            SessionNumberText.RecordSession(aMgr);
        Helper.FreeMem();
        base.exit(dir);
        mFsm.stop();
        wasPaused = videoPlayingBeforePause = restartMax = false;
    }

    public override void disable(bool removeEvent)
    {
        base.disable(removeEvent);
        if (Video.isPlaying || videoHeldForSensor)
        {
            Video.pause();
            videoPlayingBeforePause = true;
        }

        if (hasBegun)
            pauseExer();
    }

    public override void enable(bool addEvents, bool toOtherPopup)
    {
        base.enable(addEvents, false);
        if (toOtherPopup)
            return;

        if (videoPlayingBeforePause)
            Video.play();
        videoPlayingBeforePause = false;
        if (hasBegun)
            unpauseExer();
    }

    public void OnStartButtonClick()
    {
        if (StartButton.Object.IsActiveSelf)
        {
            timeStarted = Time.Now;
            CurrentExercise.begun = true;
            m_Texts["exerStartLabel"].Value = _("EXERCISE_STARTS_IN").ToUpperInvariant();
            StartButton.Object.SetActive(false);
        }

        tutorialIcon.Object.SetActive(false);
    }

    /// <summary>Opens the pause dialog. There is nothing to pause during the tutorial.</summary>
    public void pause()
    {
        if (InTutorial)
            return;

        Base.instance.guiMgr.showModal("PauseModal");
        aMgr.currActivity?.rtLogic?.stop(true);
        VoiceCommands.Bridge?.AddComand(VoiceCommands.Forward, pauseModal.back);
    }

    /// <summary>Opens the pause dialog before the exercise has begun, when it offers only to go on or to leave.</summary>
    public void PauseBeforeStart() => Base.instance.guiMgr.showModal("PauseModal");

    /// <summary>Ends the whole session here.</summary>
    public void prematureExit()
    {
        if (UsesXSens)
            devMgr.devMgr.stop(SensorCode.XSens);
        aMgr.forcedSessionEnd();
    }

    /// <summary>Starts the set afresh, on the spot and with the calibration that it has.</summary>
    public override void restartExer()
    {
        if (!hasBegun)
            return;

        // The worker must not add to the set that is about to be thrown away.
        stopExer();
        wasPaused = false;
        Video.toStart();
        startExer();
    }

    /// <summary>Goes back to the beginning of the tutorial.</summary>
    public virtual void onRestart()
    {
        Base.instance.audioMex.reset();
        if (InTutorial)
        {
            Video.stop();
            Video.setVideoUrl(TutorialState.VideoOf(CurrentExercise), play: true, loop: false, resetting: true);
            TutorialState.PlayVoice(this);
            return;
        }

        CurrentExercise.stop(true);
        CurrentExercise.reset(aMgr.currSetIndex);
        nextExerciseCB();
    }

    /// <summary>Stops measuring. A later start goes on from here.</summary>
    public virtual void stopExer()
    {
        // What stops the set decides what plays next, and a later start waits for the sensor afresh if it is still silent.
        heldForSensor = videoHeldForSensor = false;
        aMgr.currActivity?.stop(true);
    }

    protected static int GraphLinesFor(Activity activity) => (int)(activity.time / SecondsPerGraphLine);

    /// <summary>Starts the set: afresh, unless <see cref="wasPaused"/>.</summary>
    protected virtual void startExer()
    {
        var activity = CurrentExercise;
        if (activity.rtLogic is RepetitionRTLogic)
        {
            var videoTime = Video.frameCount / Video.frameRate * 0.5f;
            Log.Info($"Set duration from video: {activity.time} with video time {videoTime} and repetitions {activity.repetitions}");
            if (!wasPaused)
                activity.reset(aMgr.currSetIndex);
        }

        activity.start(true);
        hasBegun = true;
        PauseButton.Object.SetActive(true);
        positionPause.SetActive(false);
        cornerPanel.SetActive(true);
        if (!wasPaused)
            pauseModal.SetRegisterMovement(false);
        SpeechReconitionInExer();
    }

    /// <summary>Draws one frame of the running exercise.</summary>
    protected abstract void updateExer();

    /// <summary>Stops the page's graphs where they stand, or lets them go on from there.</summary>
    protected virtual void HoldGraphs(bool held)
    {
    }

    /// <summary>Whether the page stands still because the sensor sends nothing.</summary>
    protected bool IsHeldForSensor => heldForSensor;

    /// <summary>
    /// Stands the page still while the set's time waits for the sensor: the graphs draw nothing from no samples and the video, whose
    /// movement the patient follows, pauses. All of it goes on from there with the samples.
    /// </summary>
    private void WaitWithTheTime()
    {
        var waits = aMgr.currActivity?.rtLogic is { WaitsForSensor: true };
        if (waits == heldForSensor)
            return;

        heldForSensor = waits;
        HoldGraphs(waits);
        if (waits && Video.isPlaying)
        {
            Video.pause();
            videoHeldForSensor = true;
        }
        else if (!waits && videoHeldForSensor)
        {
            Video.play();
            videoHeldForSensor = false;
        }
    }

    protected virtual void pauseExer() => stopExer();

    protected virtual void unpauseExer() => aMgr.currActivity?.start(true);

    protected void nextExerciseCB() => mFsm.changeState(mStates["tutorial"]);

    /// <summary>Hands over to the session engine, once, when the planned time is over.</summary>
    protected virtual void endedCheck()
    {
        if (exerDone || aMgr.currActivity is not { rtLogic: { doneAcquiring: true } logic } activity)
            return;

        Log.Info($"ENDED {logic.time} {activity.time}");
        exerDone = true;
        SendEnd();
    }

    protected void SendEnd() => EventNotification.center.send(new Activity.NextEvt(this, CurrentExercise.restTime, skipped: false));

    /// <summary>
    /// Empties the time bar as the set goes by, turns it to the warning colour for the last seconds, and writes the time left over it.
    /// </summary>
    protected void ShowTimeLeft()
    {
        var exercise = CurrentExercise;
        var left = exercise.time - exercise.duration;
        ShowTimeLeft(1 - exercise.duration / exercise.time, left < LastSeconds ? badColor2 : normColor1, left);
    }

    /// <summary>Fills the read-out of the angles when the configuration asks for it, and hides it otherwise.</summary>
    protected void ShowAngles(Func<string> describe)
    {
        var shown = Helper.ConfigData().show_angle;
        angleTxt.Object.SetActive(shown);
        if (shown)
            angleTxt.Value = describe();
    }

    protected override void OnEnable()
    {
        VoiceCommands.Offer(tutorialIcon, (VoiceCommands.Forward, OnStartButtonClick));
        VoicePanel.SetActive(false);

        // A second tap on the button that led here must not start the exercise.
        StartButton.Interactable = false;
        After(LockedSeconds, () => StartButton.Interactable = true);
    }

    protected override void OnUpdate() => mFsm.update();

    private static void StoreQuality()
    {
        if (aMgr.currActivity is not { } activity)
            return;

        activity.quality = activity.rtLogic is AdaptiveLogic adaptive
            ? adaptive.GetTotalScore()
            : activity.rtLogic?.qualityComputer?.getTotalQuality() ?? 1;
        Log.Info("store quality: " + activity.quality);
    }

    private void ShowTimeLeft(float share, Color color, float seconds)
    {
        timeBarMat.SetFloat("_Fill", share).SetColor("_Color1", color).SetColor("_Color2", color);
        var whole = (int)MathF.Ceiling(MathF.Max(seconds, 0));
        timeLeft.Value = $"{whole / 60}:{whole % 60:00}";
    }
}
