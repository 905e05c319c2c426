namespace Aldimor.Activities;

/// <summary>
/// What sets one kind of exercise apart from the others: how it is built, which page runs it, and how the session treats it. The rows are
/// in <see cref="ActivityKinds"/>.
/// </summary>
/// <param name="Typologies">What the catalogue calls exercises of this kind.</param>
/// <param name="Page">
/// The id that the session opens the page that runs it by, in <paramref name="Menu"/>; none for the kinds whose flows' panels open
/// their pages.
/// </param>
/// <param name="Menu">The menu, or the layer, of scene "main" that holds the page.</param>
/// <param name="Screen">Builds the page.</param>
internal sealed record ActivityKind(string[] Typologies, [PageName] string? Page, [ObjectName] string Menu, Func<SceneObject> Screen)
{
    /// <summary>Builds a biofeedback exercise from its prescription, for the kinds that are one.</summary>
    public Func<ExercisePrescription, KeltDeviceMgr, Exercise>? NewExercise { get; init; }

    /// <summary>Builds an activity of the other kinds from its rows.</summary>
    public Func<PlannedRow, Activity>? NewActivity { get; init; }

    /// <summary>
    /// The seconds of exercise that one set plans, as the session's timeline counts them once it is built: none for the kinds whose
    /// activities plan no time of their own.
    /// </summary>
    public Func<ExercisePrescription, float> PlannedSeconds { get; init; } = _ => 0;

    /// <summary>The panels of its flow open its page, so the session starts it without the guide.</summary>
    public bool OpensItself => Page is null;

    /// <summary>The guide shows where the band goes and how to stand before it calibrates.</summary>
    public bool HasGuideSteps { get; init; } = true;

    /// <summary>The band is worn on the trunk, whichever side the exercise works.</summary>
    public bool OnTrunk { get; init; }

    /// <summary>Its result counts in the session's record, and is queued for the server.</summary>
    public bool IsRecorded { get; init; } = true;

    /// <summary>
    /// Its quality is what its logic earned over the planned time. It is stored when the exercise ends, and the recap speaks of it as of
    /// a balance held.
    /// </summary>
    public bool EarnsQualityOverTime { get; init; }

    /// <summary>What each set's card of the recap shows beside its points.</summary>
    public SetFigure Figure { get; init; }

    /// <summary>What the pause dialog and the exercise's messages do to its page; null for the kinds whose flows' panels run it.</summary>
    public PageControls? Controls { get; init; }

    /// <summary>The page searches for the patient's largest angle and draws a path through it, as the adaptive tutorial explains.</summary>
    public bool DrawsPath { get; init; }

    /// <summary>The pause dialog offers to measure the movement again: the page has a maximal angle to measure.</summary>
    public bool RemeasuresMovement { get; init; }
}

/// <summary>What the pause dialog and the exercise's messages do to the page that runs an activity of a kind.</summary>
/// <param name="ThroughGuide">Puts the page back before the activity starts again from the sensor's placement.</param>
/// <param name="Recalibrate">Has the page calibrate again when the guide has run again.</param>
/// <param name="Remeasure">Has the page measure the movement again.</param>
/// <param name="KeepsPosition">The patient stays in position while the movement is measured again.</param>
/// <param name="HidesPause">The page's pause button goes when its set is skipped or started again, until the page shows it.</param>
internal sealed record PageControls(
    Action<Activity> ThroughGuide, Action<Activity> Recalibrate, Action<Activity> Remeasure, bool KeepsPosition, bool HidesPause);

/// <summary>What a set reached, as the recap shows it. A row of the results stores it in <c>max</c>.</summary>
public enum SetFigure
{
    /// <summary>Only the points.</summary>
    None,

    /// <summary>The largest angle, in degrees.</summary>
    Angle,

    /// <summary>The mean distance from the centre of balance.</summary>
    Distance,

    /// <summary>The jumps counted, as the clinic is told of them.</summary>
    Jumps,
}

/// <summary>One row of a plan or a session, and the exercise's row in the catalogue.</summary>
internal sealed record PlannedRow(string Code, DbRow Entry, DbRow Plan)
{
    /// <summary>The page of scene "main" that runs it.</summary>
    /// <exception cref="NotSupportedException">The scene has no such page.</exception>
    public T Page<T>() where T : Component =>
        Stage.Find<T>(includeInactive: true) ?? throw new NotSupportedException($"The scene {Stage.SceneName} has no {typeof(T).Name}.");
}
