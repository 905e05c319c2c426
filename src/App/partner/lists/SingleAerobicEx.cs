namespace Aldimor.Partner;

/// <summary>The card of an aerobic exercise: its machine, its minutes, and a clip of someone doing it.</summary>
public sealed class SingleAerobicEx() : ExerciseCard("StartButtonAerobicProgram")
{
    /// <summary>Whole minutes; set by the list.</summary>
    public string aerobicExerciseDuration = "";

    public override void OnExerciseSelected()
    {
        base.OnExerciseSelected();
        (ConnectSensor.aerobicExerciseId, ConnectSensor.aerobicExerciseCode) = (exerciseId, exerciseCode);
        if (PartnerPlan.IsOutdoor(exerciseCode))
            Helper.Require(ExerciseListScreens.OutdoorName).SetActive(true);
        else
            StartButton.Interactable = true;
    }

    protected override void OnEnable()
    {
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
        var (kind, stem) = PartnerPlan.IsOutdoor(exerciseCode) ? ("Outdoor", "outdoor")
            : PartnerPlan.IsMonitored(exerciseCode) ? ("Monitorato", "monitorato")
            : (NameOf(tool), PartnerClips.StemOf(tool));
        exercisDescription.Value = kind;
        exercisTime.Value = aerobicExerciseDuration + " min ";
        return stem == null ? null : PartnerClips.Find(stem + "-ex");
    }

    private static string NameOf(string? tool) => tool switch
    {
        "TREADMILL" => "Tapis roulant",
        "CYCLE_ERGOMETER" => "Cicloergometro",
        "EXERCISE_BIKE" => "Cyclette",
        "HAND_PEDAL" => "Manovella",
        "FOOT_PEDAL" => "Pedivella",
        null => "",
        _ => " ",
    };
}
