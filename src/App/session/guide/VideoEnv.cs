namespace Aldimor.MobileApplication.GUI;

/// <summary>
/// The guide before each exercise and game. It shows where the sensor goes, then calls back whoever set it up. An exercise calibrates
/// on its own page afterwards; a game calibrates here.
/// </summary>
public sealed partial class VideoEnv : Page
{
    public const string Id = "videoEnv";

    private const float TitleEasing = 0.25f;

    /// <summary>The panel that leads to a game's calibration. Only the games' scene has one.</summary>
    public SceneObject? BTutorial;
    public CalibrationTutorial CTutorial = null!;
    public SensorTutorial DTutorial = null!;

    /// <summary>Explains the search for the maximal angle, and calls <see cref="AdaptiveTutorialEnded"/>. Games have none.</summary>
    public SceneObject? AdaptiveTutorial;
    public SpeechIcon icon = null!;
    public Transform title = null!;

    /// <summary>Holds the controls that step through the guide. It lies over the tutorials' own continue buttons.</summary>
    public SceneObject stepControls = null!;

    /// <summary>Whether the strap has moved, the position has changed, and a calibration is needed. Null for a new game.</summary>
    private bool[]? StrapPosCalibChanges;
    private int curactindex;
    private bool showAdaptiveTutorial;
    private int firstdivision = -1;
    private Vector2 titleWantedPosition;
    private int currStep;
    private Action? mCb;
    private ProgressChapter? pChapter;
    private ProgressChapter? redPChapter;
    private ProgressChapter? calibPChapter;

    public int skippableSteps => (StrapPosCalibChanges?.Length ?? 0) - (NeedsCalibration ? 1 : 0);

    private static ActivityMgr Session => Base.instance.activityMgr;

    private bool NeedsCalibration => StrapPosCalibChanges is [_, _, true];

    private bool IsAdaptiveTutorialDue =>
        AdaptiveTutorial != null && Helper.ConfigData().language == "it" && Session.currActIndex <= 0
        && DB.Current.First("patients", ["adaptive_tutorial"], new() { ["id"] = User.id })?.Flag("adaptive_tutorial") != true;

    public override void init()
    {
        base.init();
        EventNotification.center.addListnerOn(typeof(VideoProgress.ForceStart), this, forceStart);
        pChapter = m_Widgets["progressChapter"] as ProgressChapter;
        redPChapter = m_Widgets["reducedChapeter"] as ProgressChapter;
        calibPChapter = m_Widgets["calibChapter"] as ProgressChapter;
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        Show("ghostNextButton");
        if (countdownIsDue)
            StartCountdown();
    }

    public override void enable(bool addEvents, bool toOtherPopup) => base.enable(addEvents, toOtherPopup: false);

    /// <summary>Prepares the guide for the activity at the index. When that needs no calibration, the guide is over at once.</summary>
    /// <param name="flags">Whether the strap has moved, the position has changed, and a calibration is needed.</param>
    /// <param name="showVideo">False for a restart, which shows nothing but the sensor's place.</param>
    public void setUp(bool[] flags, Action cb, int index, bool showVideo)
    {
        resetAll();
        (mCb, StrapPosCalibChanges, showAdaptiveTutorial) = (cb, flags, showVideo);
        if (!NeedsCalibration)
        {
            SetupEnded();
            return;
        }

        curactindex = index;
        var division = Session.activities[index].division;
        if (!showVideo || (index != 0 && division == firstdivision))
        {
            ShowPlacement(curactindex);
            return;
        }

        firstdivision = division;
        CTutorial.InitTutorial(index, division);
        CTutorial.Object.SetActive(true);
        VoiceCommands.Offer(icon, (VoiceCommands.Forward, nextTutorialCalib));
    }

    /// <summary>Prepares the guide for a game. The callback runs when the calibration has passed.</summary>
    public void gameSetUp(Action cb)
    {
        resetAll();
        mCb = cb;
        BTutorial?.SetActive(true);
    }

    public void nextStep()
    {
        // A game's first start has no steps: its panel starts the calibration.
        if (StrapPosCalibChanges is not { } steps)
            return;

        var hasSteps = Session.currActivity is not (Game or { Kind.HasGuideSteps: false });
        if (hasSteps && ++currStep < steps.Length)
            Hide("nextButton", "forcedReplayButton");
        else if (NeedsCalibration)
            StartCountdown();
        else
            mCb?.Invoke();
    }

    /// <summary>Goes on from the calibration tutorial to the sensor's place.</summary>
    public void nextTutorialCalib()
    {
        if (!CTutorial.Object.IsActiveSelf)
            return;

        CTutorial.Object.SetActive(false);
        ShowPlacement(Session.currActIndex);
    }

    /// <summary>The sensor is in its place.</summary>
    public void SetupEnded()
    {
        if (!showAdaptiveTutorial || !IsAdaptiveTutorialDue)
        {
            mCb?.Invoke();
            return;
        }

        AdaptiveTutorial!.SetActive(true);
        if (VoiceCommands.Bridge is { } bridge)
            bridge.StartRoutine(ListenAfter(AdaptiveTutorial, bridge));
    }

    public void AdaptiveTutorialEnded() => mCb?.Invoke();

    public void replayStep() => Hide("nextButton", "replayButton");

    public void restartTutorial()
    {
        Show("ghostNextButton");
        Hide("forcedReplayButton");
        forceStart(new VideoProgress.ForceStart(this, 0));
    }

    public void forceStart(EventNotification.Notification evt)
    {
        StopAllRoutines();
        currStep = Math.Min(currStep, ((VideoProgress.ForceStart)evt).index);
    }

    /// <summary>Leaves out the remaining steps, but not the check of the sensor before a calibration.</summary>
    public void exitVideoGuide()
    {
        if (!NeedsCalibration)
        {
            ResetChapters();
            mCb?.Invoke();
            return;
        }

        HideTutorials();
        stepControls.SetActive(true);
        Hide("ghostNextButton");
        m_Texts["chapterTitle"].Value = _("READY_TO_START");
        redPChapter?.setValue(1);
        currStep = skippableSteps - 1;
        StartRoutine(CheckSensor());
    }

    protected override void OnUpdate() => title.AnchoredPosition = Vector2.Lerp(title.AnchoredPosition, titleWantedPosition, TitleEasing);

    // The microphone would hear the tutorial's own voice.
    private static IEnumerator ListenAfter(SceneObject tutorial, AndroidBridge bridge)
    {
        bridge.StopListeningAndUnMute();
        yield return Wait.Until(() => !tutorial.IsActive);
        if (bridge.isEnabled)
            bridge.StartListeningAndMute();
    }

    private void ShowPlacement(int index)
    {
        DTutorial.InitTutorial(index, Session.activities[index].division);
        DTutorial.Object.SetActive(true);
        VoiceCommands.Offer(icon, (VoiceCommands.Forward, SetupEnded));
    }

    private void resetAll()
    {
        StopAllRoutines();
        StrapPosCalibChanges = null;
        currStep = 0;
        calibrationDone = countdownIsDue = false;
        titleWantedPosition = Vector2.Zero;
        m_Texts["chapterTitle"].Value = "";
        ResetChapters();
        HideTutorials();
        stepControls.SetActive(false);
        Show("playPauseButton");
    }

    private void ResetChapters()
    {
        pChapter?.reset();
        redPChapter?.reset();
        calibPChapter?.reset();
    }

    private void HideTutorials()
    {
        BTutorial?.SetActive(false);
        CTutorial.Object.SetActive(false);
        DTutorial.Object.SetActive(false);
    }

    private void Show(params string[] widgets) => Array.ForEach(widgets, name => m_Widgets[name].Object.SetActive(true));

    private void Hide(params string[] widgets) => Array.ForEach(widgets, name => m_Widgets[name].Object.SetActive(false));
}
