namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// An exercise that adapts to the patient. The first repetitions of each side search for their maximal angle, which becomes the top of
/// the target curve; from then on they follow that curve, and each repetition is rated.
/// </summary>
public abstract partial class AdaptiveExer : BiofeedbackPage
{
    /// <summary>Tangents this short keep the curve to the straight ramps by which it is scored.</summary>
    private const float AnchorLength = 1;

    public GraphManager newGraph = null!;
    public Widgets.Graph workGraph = null!;
    public RectSlider slider = null!;
    public Sonar sonar = null!;
    public Arrow arrow = null!;
    public AnnouncementImage announcement = null!;

    /// <summary>The announcement of the curve is over, so the repetitions may be rated on screen.</summary>
    public bool canShowQuality;

    private AdaptiveLogic? logic;

    /// <summary>The target curve has been drawn for this start.</summary>
    private bool doOnce;

    private AdaptiveLogic Logic => logic ?? throw new InvalidOperationException("The exercise has not started.");

    private bool IsSearching => DataLogicValue.maximal && isRecActive;

    public override void enter(GUIMgr.Direction dir)
    {
        base.enter(dir);
        arrow.Reset();
    }

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        ClearAttempt();
        alreadyexerTohard = false;
        maximal_fail_count = 0;

        // The dialogs serve the other pages too, whose restarts must leave the stored maximals alone.
        pauseModal.replay = ExerciseMessage.Current.replay = null;
    }

    /// <summary>Forgets the attempt. The caller leads the patient back through the guide.</summary>
    public override void onRestart()
    {
        stopExer();
        wasPaused = false;
        ClearAttempt();
    }

    public override void stopExer()
    {
        arrow.Reset();
        workGraph.Pause();
        newGraph.Pause();
        wasPaused = true;
        base.stopExer();
    }

    protected override void HoldGraphs(bool held)
    {
        if (held)
        {
            workGraph.Pause();
            newGraph.Pause();
            return;
        }

        workGraph.RePlay();
        if (doOnce)
            newGraph.Play();
    }

    protected override void unpauseExer()
    {
        startExer();
        if (doOnce)
            newGraph.Play();
    }

    protected override void ShowPositionScreen()
    {
        base.ShowPositionScreen();
        adaptiveLine.SetActive(false);
        slider.Object.SetActive(false);
    }

    protected override void startExer()
    {
        base.startExer();
        if (!wasPaused)
            StartAfresh(CurrentExercise);
        lastReadedValues.Clear();
        workGraph.RePlay();
    }

    protected override void updateExer()
    {
        if (wasPaused)
            return;

        var angle = Logic.lastAngle;
        ShowAngles(DescribeAngle);
        ShowTimeLeft();
        sonar.setReps(Logic.adaptive_repetitions);
        workGraph.AddPoint(angle);
        slider.setPosition(workGraph.currentPercValue);

        Logic.CountReps();

        // The last angle, read again while the sensor is silent, is no movement to search, check or draw a curve from.
        if (IsHeldForSensor)
            return;

        meanAngle.Add(angle);

        var firstOfSide = aMgr.currSet <= 1 || restartMax;
        if (IsSearching && firstOfSide)
            adaptiveMaximal();
        else if (IsSearching)
            TakeOverMaximal();
        else if (!doOnce)
            DrawTargetCurve(firstOfSide);

        if (DataLogicValue.arrow && !isRecActive && canShowQuality)
        {
            ProcessArrow();
            restartMax = false;
        }
    }

    private static (float Upper, float Lower) RangeOf(Exercise exercise) =>
    (
        exercise.maxGraphRange == RangeNotSet ? Math.Max(exercise.maxAngRange, exercise.minAngRange) : exercise.maxGraphRange,
        exercise.minGraphRange == RangeNotSet ? Math.Min(exercise.maxAngRange, exercise.minAngRange) : exercise.minGraphRange
    );

    /// <summary>Opens the message, unless the sensor is not connected: the fault is then not the patient's.</summary>
    private static bool TryRaise(string message)
    {
        if (!IsSensorConnected)
            return false;

        ExerciseMessage.Raise(message);
        return true;
    }

    private void StartAfresh(Exercise exercise)
    {
        logic = (AdaptiveLogic)exercise.rtLogic!;
        ClearAttempt();
        logic.ClearScores();
        PrepareSearch(exercise);
        prevWork = canShowQuality = false;
        meanAngle.Clear();
        initGraph(exercise);
        initNewGraph(exercise);
        pauseModal.replay = ExerciseMessage.Current.replay = ResetMaximal;
        pauseModal.SetRegisterMovement(true);
    }

    /// <summary>Wipes the graphs, and the logic's place on the curve.</summary>
    private void ClearAttempt()
    {
        slider.setPosition(0);
        workGraph.reset();
        newGraph.reset();
        announcement.Object.SetActive(false);
        doOnce = false;
        logic?.ForgetCurve();
    }

    private void initGraph(Exercise exercise)
    {
        var (upper, lower) = RangeOf(exercise);
        PlaceGraph(workGraph.Transform);
        workGraph.init(GraphLinesFor(exercise), exercise.time, upper, lower);
    }

    private void initNewGraph(Exercise exercise)
    {
        var (upper, lower) = RangeOf(exercise);
        PlaceGraph(newGraph.Transform);
        newGraph.init(0, exercise.targetRest, exercise.time, upper, lower);
    }

    /// <summary>The present is the middle of the page: a graph begins there, and slides to the left.</summary>
    private void PlaceGraph(Transform graph)
    {
        var pageWidth = Transform.Size.X;
        graph.SizeDelta = graph.SizeDelta with { X = pageWidth * DataLogicValue.graph_speed_multiplier };
        graph.AnchoredPosition = new Vector2(pageWidth / 2, 0);
    }

    /// <param name="firstOfSide">The first set of its side, or one whose maximal is searched again.</param>
    private void DrawTargetCurve(bool firstOfSide)
    {
        if (firstOfSide)
            Log.Info("Repetitions number is " + (CurrentExercise.repetitions % 2 == 0 ? "even" : "odd"));
        else
            Log.Info("GraphMesh: Adding all points - Next rep");
        newGraph.Play();
        announcement.Object.SetActive(true);
        foreach (var (angle, seconds) in TargetCurve.From(CurrentExercise, Logic.time))
            newGraph.AddPoint(angle, seconds, AnchorLength);
        newGraph.draw = doOnce = true;
    }

    private string DescribeAngle()
    {
        var exercise = CurrentExercise;
        return $"{MathF.Round(Logic.lastAngle, 1)} (raw: {MathF.Round(Logic.raw_angle)}; \n"
            + $"angOffset: {MathF.Round(exercise.angOffset)}; flip_left: {exercise.flip_left}; absValue: {exercise.absValue}; "
            + $"offset: {MathF.Round(exercise.offset)}; from: {MathF.Round(exercise.from_angle)}; sign: {exercise.sign}; "
            + $"quibSign: {SensorLogic.sensorSign(exercise.dataParams[0])})\n"
            + $"logic time: {MathF.Round(Logic.time, 3)}; video frame: {Video.frame}";
    }
}
