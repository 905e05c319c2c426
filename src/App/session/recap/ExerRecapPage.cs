namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// The page after each set: what was finished, a card for every set of the exercise so far, what comes next, and a countdown that hands
/// over to the session engine.
/// </summary>
public sealed partial class ExerRecapPage : Page
{
    public const string Id = "exerciseRecap";

    private const float CountdownSeconds = 11;

    /// <summary>The countdown hands over this long before it would reach nothing.</summary>
    private const float HandOverSeconds = 0.5f;

    /// <summary>The time to read the cards before what comes next appears, and again before the countdown starts.</summary>
    private const float ReadingSeconds = 2;

    private const float PreviewDelaySeconds = 0.25f;
    private const float PreviewFadePerFrame = 0.01f;

    /// <summary>The area of the results, and that of the next activity. The lower one has an animator with the switch "Ending".</summary>
    public SceneObject up = null!, down = null!;

    /// <summary>Stands in the lower area's place after the last activity.</summary>
    public SceneObject allDone = null!;

    /// <summary>The backdrop of the cards, which widens with their number.</summary>
    public SceneObject background = null!;
    public VideoPlayer videoPlayer = null!;

    /// <summary>
    /// Stands in for the next exercise's film while it is not on the tablet: its figure in position, wearing the strap. None stands in
    /// while the picture of the sensor's move shows.
    /// </summary>
    public FilmStandIn standIn = null!;
    public Text countdownText = null!;
    public Image countdownRing = null!;

    /// <summary>The ring and its figure, which keep their place while they are not shown.</summary>
    public CanvasGroup countdown = null!;
    public NextExerImageSensor sideImg = null!;

    /// <summary>Where the sensor goes for what comes next, when it moves.</summary>
    public SceneObject nextPlace = null!;
    public SceneObject maximalLabel = null!, dynamicExerciseLabel = null!;

    /// <summary>Says what the dash stands for, while a card shows one for a side.</summary>
    public SceneObject notDoneLabel = null!;

    private Vector2 originalSize;
    private Figure? nextFigure;
    private Routine? loading;
    private float time = CountdownSeconds;
    private bool startTimer;

    private static ActivityMgr Engine => Base.instance.activityMgr;

    private static AudioMessengerNew Voice => AudioMessengerNew.Current;

    private Image Preview => videoPlayer.Object.Require<Image>();

    public override void init()
    {
        base.init();
        standIn.pose = () => nextFigure;
        originalSize = background.Transform.SizeDelta;
        sideImg.Object.Parent?.SetActive(false);
    }

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        var finished = Engine.currActivity ?? throw new InvalidOperationException("No activity has ended.");
        (startTimer, time) = (false, CountdownSeconds);
        ShowCountdown();
        down.Require<Animator>().SetBool("Ending", false);
        background.Width(BackdropWidth(finished.sets));
        Retitle("upTitle", TitleString());

        var figure = finished.Kind?.Figure;
        maximalLabel.SetActive(figure != SetFigure.Jumps);
        dynamicExerciseLabel.SetActive(figure == SetFigure.Jumps);
        Retitle("maximalLabel", figure == SetFigure.Distance ? "RECAP_DISTANCE_LEGEND" : "RECAP_ANGLE_LEGEND");

        ShowNext(finished);
        populatePrevious(GatherPrevious());
        Speak(finished);
        StartRoutine(waitBeforeCountingdown());
    }

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        sideImg.ResetChildren();
        prevListParent.DestroyChildren();
    }

    public void exit() => Engine.goToNextActivity();

    /// <summary>Goes on at once.</summary>
    public void forcedExit()
    {
        StopAllRoutines();
        startTimer = false;
        Voice.Stop();
        prevListParent.GetAllInChildren<setResult>().ForEach(card => card.exit());
        Engine.goToNextActivity();
    }

    /// <summary>The key of the title: a set, the left side of a set, or the whole exercise has ended, or pain has ended it.</summary>
    public static string TitleString()
    {
        if (Engine.currActivity is { pain: > 0 })
            return "EXERCISE_ENDED_PAIN";
        if (Engine.currActivity is not { skipped: false } current || Engine.nextActivity is not { } next || next.group != current.group)
            return "EXERCISE_ENDED";

        var cardinalSet = current.sets switch { 1 => "FIRST_", 2 => "SECOND_", 3 => "THIRD_", 4 => "FOURTH_", _ => "" };
        var neighbour = Engine.prevActivity is { } previous && previous.group == current.group ? previous : next;
        return neighbour.side == current.side || current.side == Activity.Side.RIGHT ? cardinalSet + "SET_ENDED"
            : current.side == Activity.Side.LEFT ? cardinalSet + "SET_LEFT_ENDED"
            : "EXERCISE_ENDED";
    }

    protected override void OnUpdate()
    {
        if (!startTimer || StorageNotice.IsOpen)
            return;

        if (time > HandOverSeconds)
        {
            time -= Time.Delta;
            ShowCountdown();
            return;
        }

        startTimer = false;
        Engine.goToNextActivity();
    }

    /// <summary>Quitting here, with nothing left to do, leaves no session to resume.</summary>
    protected override void OnQuit()
    {
        if (Base.instance.Alive()?.activityMgr is not { currActivity: { } current } engine)
            return;

        var isLast = engine.nextActivity == null;
        if (isLast || (current.skipped && current.group + 1 == engine.activitiesRef.Count))
            DB.Current.Delete("patients_results", new() { ["session_id"] = engine.currSessionId, ["uid"] = User.id });
        if (isLast)
            Base.instance.activityTimer.ResetAndDelete();
    }

    private static void Speak(Activity finished)
    {
        if (finished is not { Kind.EarnsQualityOverTime: true, rtLogic: StabilityRTLogic logic })
        {
            Voice.PlayIsoRepResult();
            return;
        }

        var earned = logic.EarnedQuality;
        logic.StoreQuality(earned);
        Log.Info($"bal xp {logic.Xp} {logic.time} {finished.time}");
        Voice.PlayBalResult(earned);
    }

    private float BackdropWidth(int set) => set switch
    {
        2 => originalSize.X + 50,
        3 => originalSize.X + 500,
        >= 4 => Display.Width,
        _ => originalSize.X,
    };

    private void ShowNext(Activity finished)
    {
        var next = finished.skipped ? Engine.nextReferencedAct : Engine.nextActivity;
        down.SetActive(next != null);
        allDone.SetActive(next == null);
        if (next == null)
        {
            // After a stop for pain, the last words are of rest, not of a session nearly done.
            Retitle("allDoneNote", finished.pain > 0 ? "RECAP_ALL_DONE_PAIN_NOTE" : "RECAP_ALL_DONE_NOTE");
            return;
        }

        var changesSide = next.group == finished.group && next.side != finished.side;
        var movesSensor = changesSide && finished.strapState != ActivityMgr.STRAP_STATE.TRUNK;
        var toLeft = next.side == Activity.Side.LEFT;
        Retitle("downTitle",
            movesSensor ? (toLeft ? "MOVE_SENSOR_LEFT" : "MOVE_SENSOR_RIGHT")
            : changesSide ? (toLeft ? "NEXT_LEFT_SIDE" : "NEXT_RIGHT_SIDE")
            : next.group == finished.group ? "NEXT_SET"
            : "NEXT_EXERCISE");
        m_Texts["nextName"].Value = _(next.name);
        var onLimb = next.strapState is not (ActivityMgr.STRAP_STATE.TRUNK or ActivityMgr.STRAP_STATE.NONE);
        var changesLimb = onLimb && toLeft != (finished.side == Activity.Side.LEFT);
        var sensorMoves = !Engine.trunkOnly && (movesSensor || next.strapState != finished.strapState || changesLimb);
        nextPlace.SetActive(sensorMoves);
        if (sensorMoves)
            Retitle("nextPlace", next.strapState + "_ARTICLE");

        // The sensor on a limb goes on the left one for the left side and on the right one otherwise, as the placement says: the
        // text names the side, unless the title has said it already.
        if (sensorMoves && !movesSensor && onLimb)
            m_Texts["nextPlace"].Value += $" · {_(toLeft ? "LEFT_SIDE" : "RIGHT_SIDE")}";

        Preview.Color = Color.White.WithAlpha(0);
        loading?.Stop();
        nextFigure = movesSensor ? null : TutorialArt.Wearing(next);
        sideImg.Object.Parent?.SetActive(movesSensor);
        if (movesSensor)
            sideImg.SetImageAndSide(finished.strapState, toLeft
                ? NextExerImageSensor.SideToSide.RightToLeft
                : NextExerImageSensor.SideToSide.LeftToRight);
        else
            setVideoUrl("LocalAssets/ExercisesVideos/" + Path.GetFileName(next.tutVideoName), next);
    }

    private void setVideoUrl(string videoName, Activity next)
    {
        Log.Info($"Set video URL:  {videoName}");
        videoPlayer.Url = Path.Combine(Runtime.DataPath, videoName);
        // The film is the picture of the right side (Figure.Showing).
        videoPlayer.Transform.LocalScale = new Vector3(!Engine.trunkOnly && next.side == Activity.Side.LEFT ? -1 : 1, 1, 1);
        loading = StartRoutine(waitForLoading());
    }

    /// <summary>Fades the film in once it plays; the stand-in shows the figure meanwhile, if the film is not on the tablet.</summary>
    private IEnumerator waitForLoading()
    {
        videoPlayer.Prepare();
        yield return Wait.Until(() => videoPlayer.IsPrepared);
        videoPlayer.Play();
        if (Engine.currActIndex != 0)
            yield return Wait.Seconds(PreviewDelaySeconds);
        while (Preview.Color.A < 1)
        {
            Preview.Color = Color.White.WithAlpha(Math.Min(1, Preview.Color.A + PreviewFadePerFrame));
            yield return null;
        }
    }

    private IEnumerator waitBeforeCountingdown()
    {
        yield return Wait.Until(() => ended);
        yield return Wait.Seconds(ReadingSeconds);
        down.Require<Animator>().SetBool("Ending", true);
        yield return Wait.Seconds(ReadingSeconds);
        startTimer = true;
        ShowCountdown();
    }

    /// <summary>
    /// The countdown shows only while it runs, so that a patient never waits on a figure that stands still. It keeps its place meanwhile,
    /// and the skip button beneath it does not move.
    /// </summary>
    private void ShowCountdown()
    {
        countdown.Alpha = startTimer ? 1 : 0;
        countdownText.Value = $"{(int)time}";
        countdownRing.FillAmount = Maths.InverseLerp(HandOverSeconds, CountdownSeconds, time);
    }

    private void Retitle(string text, string key)
    {
        var translation = m_Texts[text].Object.Require<Translation>();
        translation.code = key;
        translation.Retranslate();
    }
}
