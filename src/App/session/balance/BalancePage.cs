namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>The page of stability exercises: the patient's lean as a pointer on a target, which leaves a trace along each axis.</summary>
public sealed class BalancePage : BiofeedbackPage
{
    public const string Id = "balancePage";

    private const float GoodAreaDegrees = 15;

    /// <summary>How many page widths a trace takes over the whole set.</summary>
    private const float TraceLengthInPages = 2;

    /// <summary>From the edge of the traces' frame to where they begin.</summary>
    public const float TraceGap = 40;

    /// <summary>How far the target, and each trace with it, stands up and to the left of the middle of that frame.</summary>
    public const float TargetOffset = 15;

    public SceneObject seriesCont = null!;

    /// <summary>The set's mean distance from upright so far, the figure that scores it.</summary>
    public Text meanDistance = null!;

    /// <summary>What to do and that figure; the position card stands in its place until the set begins.</summary>
    public SceneObject advice = null!;

    private StabilityRTLogic logic = null!;
    private BullsEye beTarget = null!;
    private Widgets.Graph froGraph = null!, sagGraph = null!;
    private RectSlider frontSlider = null!, sagSlider = null!;
    private SetsCounter setCounter = null!;
    private Vector2 originalPointerPosition;

    public override void init()
    {
        base.init();
        beTarget = (BullsEye)m_Widgets["bullsEye"];
        originalPointerPosition = beTarget.pointer.Transform.AnchoredPosition;
        froGraph = (Widgets.Graph)m_Widgets["frontGraph"];
        sagGraph = (Widgets.Graph)m_Widgets["sagGraph"];
        frontSlider = (RectSlider)m_Widgets["slider1"];
        sagSlider = (RectSlider)m_Widgets["slider2"];
        setCounter = (SetsCounter)m_Widgets["stateCircles"];
    }

    public override void loadTranslations() => m_Texts["setLabel"].Value = _("SETS").ToUpperInvariant() + ":";

    public override void exit(GUIMgr.Direction dir)
    {
        base.exit(dir);
        ClearDrawing();
    }

    public override void onRestart()
    {
        base.onRestart();
        wasPaused = false;
        ClearDrawing();
    }

    public override void stopExer()
    {
        froGraph.Pause();
        sagGraph.Pause();
        wasPaused = true;
        base.stopExer();
    }

    protected override void unpauseExer() => startExer();

    protected override void HoldGraphs(bool held)
    {
        foreach (var graph in (Widgets.Graph[])[froGraph, sagGraph])
        {
            if (held)
                graph.Pause();
            else
                graph.RePlay();
        }
    }

    protected override void ShowPositionScreen()
    {
        base.ShowPositionScreen();
        advice.SetActive(false);
        SetTargetLimits();
    }

    protected override void startExer()
    {
        base.startExer();
        advice.SetActive(true);
        var exercise = CurrentExercise;
        if (!wasPaused)
            StartAfresh(exercise);

        froGraph.RePlay();
        sagGraph.RePlay();
        setCounter.setCurrSet(exercise.sets - 1);
        seriesCont.SetActive(aMgr.totalSets > 1 && aMgr.currentGroupActivities.Count > 1);
        wasPaused = false;
    }

    protected override void updateExer()
    {
        var angles = logic.lastAngles;
        var (frontal, sagittal) = (angles.X, angles.Y);
        ShowAngles(() => $"FRO: {MathF.Round(frontal, 1)} - SAG: {MathF.Round(sagittal, 1)}");
        updateBullsEye(frontal, sagittal);
        updateGraphs(frontal, sagittal);
        ShowTimeLeft();
        meanDistance.Value = $"{logic.meanDist}°";

        var coach = Coach;
        coach.PlayBal(logic.lastMeanDist(coach.thisSectorTime(logic.time)), logic.time);
    }

    private void StartAfresh(Exercise exercise)
    {
        logic = (StabilityRTLogic)exercise.rtLogic!;
        ClearDrawing();
        initGraph(froGraph, -Vector2.UnitX, new Vector2(0, TargetOffset));
        initGraph(sagGraph, Vector2.UnitY, new Vector2(-TargetOffset, 0));
        frontSlider.setParent();
        sagSlider.setParent();
        setCounter.createSets(aMgr.totalSets);
        Coach.Reset();
    }

    /// <summary>Lays a trace behind the target, with its beginning just out of the side from which it will run.</summary>
    private void initGraph(Widgets.Graph graph, Vector2 direction, Vector2 offset)
    {
        var exercise = CurrentExercise;
        var target = beTarget.Transform.Size;
        var length = TraceLengthInPages * Transform.Size.X;
        graph.Transform.SizeDelta = new Vector2(length, target.Y);
        graph.Transform.AnchoredPosition = direction * (target.X - length + TraceGap) + offset;

        var upper = exercise.maxGraphRange == RangeNotSet ? exercise.maxAngRange : exercise.maxGraphRange;
        var lower = exercise.minGraphRange == RangeNotSet ? -exercise.maxAngRange : exercise.minGraphRange;
        graph.init(GraphLinesFor(exercise), exercise.time, upper, lower);
    }

    private void SetTargetLimits()
    {
        var range = CurrentExercise.maxAngRange;
        beTarget.setLimits(new Vector2(-range, range), new Vector2(-GoodAreaDegrees, GoodAreaDegrees));
    }

    // The signs are turned so that the page moves as a mirror would.
    private void updateBullsEye(float frontal, float sagittal) => beTarget.setValue(-frontal, -sagittal);

    // Each trace is named after the axis that it runs along, and so shows the other angle.
    private void updateGraphs(float frontal, float sagittal)
    {
        froGraph.AddPoint(-sagittal);
        sagGraph.AddPoint(-frontal);
        frontSlider.setPosition(froGraph.currentPercValue);
        sagSlider.setPosition(sagGraph.currentPercValue);
    }

    private void ClearDrawing()
    {
        froGraph.reset();
        sagGraph.reset();
        frontSlider.setPosition(0);
        sagSlider.setPosition(0);
        beTarget.pointer.Transform.AnchoredPosition = originalPointerPosition;
        meanDistance.Value = "0°";
    }
}
