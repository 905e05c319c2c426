namespace Aldimor.Session;

/// <summary>
/// Every kind of exercise that a session runs, by the typology that the catalogue gives it. A row says how its activity is built, which
/// page of scene "main" runs it, and what sets it apart in the guide, the recap and the session's record: the scene holds each row's
/// page, and the session opens it. A new kind is a new row.
/// </summary>
internal static class ActivityKinds
{
    public const string BiofeedbackMenu = "BiofeedbackMenu";
    public const string DynamicMenu = "DynamicMenu";

    /// <summary>The partner edition's layer. Its pages are opened by the panels of their flows, not by the session.</summary>
    public const string PartnerLayer = "Pulmora";

    /// <summary>The biofeedback page on screen answers the dialogs; the movement is measured again where the patient stands.</summary>
    private static readonly PageControls OnBiofeedbackPage = new(
        ThroughGuide: _ => BiofeedbackPage.Shown?.onRestart(),
        Recalibrate: _ => BiofeedbackPage.Shown?.reCalibrate = true,
        Remeasure: _ => BiofeedbackPage.Shown?.restartExer(),
        KeepsPosition: true,
        HidesPause: true);

    /// <summary>The jump page starts afresh whatever the dialogs ask, and the patient takes position again before the trial.</summary>
    private static readonly PageControls OnJumpPage = new(RestartJumps, RestartJumps, RestartJumps, KeepsPosition: false, HidesPause: false);

    public static readonly ActivityKind Repetition =
        new(["TYPE_REP", "TYPE_ISO"], RepetitionPage.Id, BiofeedbackMenu, RepetitionScreen.Build)
        {
            NewExercise = (plan, devices) => new Exercise.RepetitionExercise(plan, devices),
            PlannedSeconds = plan => plan.RepetitionSeconds,
            Figure = SetFigure.Angle,
            Controls = OnBiofeedbackPage,
            DrawsPath = true,
            RemeasuresMovement = true,
        };

    /// <summary>Also the kind of a typology that no row names.</summary>
    public static readonly ActivityKind Balance = new(["TYPE_BAL"], BalancePage.Id, BiofeedbackMenu, BalanceScreen.Build)
    {
        NewExercise = (plan, devices) => new Exercise.StabilityExercise(plan, devices),
        PlannedSeconds = plan => plan.duration_balance,
        OnTrunk = true,
        EarnsQualityOverTime = true,
        Figure = SetFigure.Distance,
        Controls = OnBiofeedbackPage,
    };

    public static IReadOnlyList<ActivityKind> All { get; } =
    [
        Repetition,
        Balance,
        new(["TYPE_ACTIVITY_JUMP"], DynamicExercise.PageName, DynamicMenu, JumpScreen.Build)
        {
            NewActivity = row =>
                new DynamicExercise(row.Code, row.Page<JumpPage>(), row.Entry, row.Plan, ExerciseCatalogue.JumpRow(row.Code)),

            // The time that its own clock allows, which the catalogue gives by difficulty as it gives a balance's.
            PlannedSeconds = plan => plan.duration_balance,
            Figure = SetFigure.Jumps,
            Controls = OnJumpPage,
        },
        new(["TYPE_PULMORA"], Page: null, PartnerLayer, AerobicScreen.Build)
        {
            NewActivity = row => new PulmoraExercise(row.Code, row.Page<O2RingPage>()),
            HasGuideSteps = false,
            IsRecorded = false,
        },
        new(["TYPE_PULMORA_RESPIRATORY"], Page: null, PartnerLayer, RespiratoryScreen.Build)
        {
            NewActivity = row => new PulmoraRespiratoryExercise(row.Code, row.Page<O2RingPageNewExer>(), row.Plan.Int("sets")),
            HasGuideSteps = false,
            IsRecorded = false,
        },
        new(["TYPE_PULMORA_LOGOPEDIC"], Page: null, PartnerLayer, SpeechScreen.Build)
        {
            NewActivity = row => new PulmoraLogopedicExercise(row.Code, row.Page<LogopedicExercisePage>(), row.Plan.Int("sets")),
            HasGuideSteps = false,
            IsRecorded = false,
        },
    ];

    /// <summary>Typologies that the catalogue may name, but that this application cannot run.</summary>
    private static readonly string[] Refused = ["TYPE_ACTIVITY_STEP"];

    /// <summary>The row that names the typology, if one does. Every question about a typology's kind starts here.</summary>
    public static ActivityKind? Find(string typology) => All.FirstOrDefault(kind => kind.Typologies.Contains(typology));

    /// <summary>The kind of the exercise, for building one from the rows of a plan.</summary>
    /// <exception cref="NotSupportedException">The typology is one that this application cannot run.</exception>
    public static ActivityKind Of(string typology) =>
        Refused.Contains(typology)
            ? throw new NotSupportedException($"{typology} is a kind of exercise that this application cannot run.")
            : Find(typology) ?? Balance;

    /// <summary>The kind of a biofeedback exercise: that of its typology when that is one, else <see cref="Balance"/>.</summary>
    public static ActivityKind ExerciseOf(string typology) => Find(typology) is { NewExercise: not null } kind ? kind : Balance;

    /// <summary>The pages of the kinds whose pages lie in that menu or layer, in the order of the table.</summary>
    public static IEnumerable<SceneObject> ScreensIn(string menu) => All.Where(kind => kind.Menu == menu).Select(kind => kind.Screen());

    private static void RestartJumps(Activity jumps) => ((DynamicExercise)jumps).page.restartExer();
}
