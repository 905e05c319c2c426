/*
 * Fills one card of the aerobic list and, when it is chosen, leaves the exercise's id and code in
 * ConnectSensor, where PreWorkoutPanel reads them. An outdoor exercise then opens its own panel,
 * while the others enable the start button. Describe tests the code for outdoor, then for
 * monitored, and only then goes by the plan's machine.
 */
namespace Aldimor.Partner;

/// <summary>The card of an aerobic exercise: its machine, its minutes, and a clip of someone doing it.</summary>
public sealed class SingleAerobicEx() : ExerciseCard("StartButtonAerobicProgram")
{
    /// <summary>Whole minutes; set by the list.</summary>
    public string aerobicExerciseDuration = "";

    protected override void Choose()
    {
        (ConnectSensor.aerobicExerciseId, ConnectSensor.aerobicExerciseCode) = (exerciseId, exerciseCode);
        if (PartnerPlan.IsOutdoor(exerciseCode))
            Helper.Require(ExerciseListScreens.OutdoorName).SetActive(true);
        else
            StartButton.Interactable = true;
    }

    protected override void OnEnable()
    {
        // A choice left from an earlier showing is dropped, so that the start button does not stay
        // enabled without a new one.
        if (isSelected)
            Deselect();
        base.OnEnable();
    }

    protected override void Deselect()
    {
        base.Deselect();
        StartButton.Interactable = false;
    }

    protected override string? Describe(DbRow description)
    {
        var tool = PartnerPlan.ToolOf(exerciseId);
        var (kind, stem) = PartnerPlan.IsOutdoor(exerciseCode) ? (I18nMgr.instance._("AEROBIC_OUTDOOR"), "outdoor")
            : PartnerPlan.IsMonitored(exerciseCode) ? (I18nMgr.instance._("AEROBIC_MONITORED"), "monitorato")
            : (NameOf(tool), PartnerClips.StemOf(tool));
        exercisDescription.Value = kind;
        exercisTime.Value = $"{aerobicExerciseDuration} {I18nMgr.instance._("PARTNER_MINUTES")}";
        return stem == null ? null : PartnerClips.Find(stem + "-ex");
    }

    /// <summary>
    /// The tool completes the text key, so "TREADMILL" reads AEROBIC_TOOL_TREADMILL; no tool gives
    /// an empty name, and an unlisted one a blank.
    /// </summary>
    private static string NameOf(string? tool) => tool switch
    {
        "TREADMILL" or "CYCLE_ERGOMETER" or "EXERCISE_BIKE" or "HAND_PEDAL" or "FOOT_PEDAL" => I18nMgr.instance._("AEROBIC_TOOL_" + tool),
        null => "",
        _ => " ",
    };
}
