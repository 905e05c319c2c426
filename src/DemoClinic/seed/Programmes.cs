namespace Tarvo.DemoClinic;

internal enum StandardProgramme { Quick, Recovery, Pulmonary }

/// <summary>The programmes of the demo's patients, and the clinician's saved plans.</summary>
internal static class Programmes
{
    /// <summary>About six minutes that show every kind of exercise.</summary>
    public static SessionPlan Tour { get; } =
        new([new("KNEE_LIFT"), new("KNEE_HOLD", Sides: Sides.Left), new("STAND_BALANCE"), new("SMALL_JUMPS")])
        {
            WarmUp = true,
            CoolDown = true,
            MessageBefore = "SESSION_NOTE_TOUR",
            MessageAfter = "SESSION_NOTE_AFTER",
        };

    /// <summary>The demo patient has been through the cycle once, so the tour is today's session.</summary>
    public static Programme Recovery { get; } = new(
    [
        Tour,
        new([new("HIP_ABDUCTION"), new("MINI_SQUAT", Sets: 2), new("CUSHION_BALANCE")]) { WarmUp = true },
        new([new("KNEE_EXTENSION", Sets: 2, Sides.Left), new("HEEL_CURL")]) { CoolDown = true, MessageBefore = "SESSION_NOTE_SLOW" },
        new([new("ARM_RAISE"), new("ELBOW_CURL"), new("STAND_BALANCE", Difficulty: Difficulty.Medium)]) { WarmUp = true },
        new([new("LEG_RAISE", Sets: 2, Sides.Left), new("KNEE_LIFT", Difficulty: Difficulty.Medium)]) { WarmUp = true, CoolDown = true },
    ]);

    public static Programme Quick { get; } = Programme.Of(new PlanItem("KNEE_LIFT", Sides: Sides.Left));

    public static Programme Pulmonary { get; } = Programme.Of(
        new("KNEE_LIFT", Sides: Sides.Left),
        new("PULMORA_BIKE"),
        new("PULMORA_TREADMILL"),
        new("PULMORA_BREATH_SITTING_TIME", Sets: 3),
        new("PULMORA_ARMS_SITTING", Sets: 2),
        new("PULMORA_VOWEL_TIME"),
        new("PULMORA_LIPS"),
        new("PULMORA_CHIN", Sets: 2));

    /// <summary>Each with the text key of its name. A plan's id is its place in this list, from 1.</summary>
    public static IReadOnlyList<(string NameKey, SessionPlan Session)> SavedPlans { get; } =
    [
        ("SAVED_PLAN_QUICK", Quick.Cycle[0]),
        ("SAVED_PLAN_TOUR", Tour),
        ("SAVED_PLAN_HIP", new([new("HIP_ABDUCTION", 2, Sides.Right), new("LEG_RAISE", 2, Sides.Right)]) { WarmUp = true }),
        ("SAVED_PLAN_ARMS", new([new("ARM_RAISE", Sets: 2), new("ELBOW_CURL", Sets: 2)]) { CoolDown = true }),
        ("SAVED_PLAN_BALANCE", new([new("STAND_BALANCE"), new("CUSHION_BALANCE", Difficulty: Difficulty.Hard)])),
    ];

    public static Programme Of(StandardProgramme standard) => standard switch
    {
        StandardProgramme.Recovery => Recovery,
        StandardProgramme.Pulmonary => Pulmonary,
        _ => Quick,
    };
}
