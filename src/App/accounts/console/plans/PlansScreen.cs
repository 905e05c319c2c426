namespace Aldimor.Accounts;

/// <summary>The saved plans: their table, the picked one's panel, and the view of a plan that is opened for a patient.</summary>
internal static class PlansScreen
{
    private const float StartWidth = 400, NamesWidth = 520, TagWidth = 100;

    public static SceneObject Table(PlansClick table) =>
        Kit.Column(
                Kit.Row(
                    Kit.Subheading("PlansTitle", "SAVED_PLANS").Lines(1).Flex(),
                    Kit.RoundButton("RefreshPlans", Icons.Refresh, table.Refresh)),
                Kit.ScrollList("PlanList").Content(out table.rows),
                DashboardScreen.Empty("NoSavedPlans", Icons.ClipboardTextOutline, "NO_SAVED_PLANS").Ref(out table.noPlansImage),
                DashboardScreen.Loading("PlansLoading").Ref(out table.chineseFrame))
            .Named("BGTablePlans").Spaced(Sizes.MediumGap).Inactive().Ref(out table.BGTablePlans);

    /// <param name="side">Null for no tag.</param>
    public static SceneObject Row(PlanClick row, string name, string duration, string? side) =>
        Kit.ListRow("PlanBtn",
                Kit.Stack(Kit.Label("Name", text: name).Verbatim().Lines(2), Kit.Caption("Duration", text: duration).Lines(1)),
                side == null ? null : SideTag(side))
            .Tappable(row.OnClick).With(row);

    // The starter is on the panel, not on its button: that is hidden when the first plan is picked, and would not hear of it.
    public static SceneObject Panel(PlanProfile panel, StartGate gate)
    {
        var start = new PerformPlan();
        return Kit.Card("BGPanelPlans",
                Kit.EmptyState("PlanPlaceholder", Icons.ClipboardPlayOutline, "PICK_A_PLAN").Flex().Ref(out panel.placeholder),
                Kit.Column(
                        Kit.Heading("NameText").Verbatim().Lines(2).Ref(out panel.nameText),
                        // The clinic's time first, and beneath it the two figures that the patient's screens show of the plan.
                        Kit.Row(
                                Kit.Icon("DurationIcon", Icons.ClockOutline, color: Colors.Accent),
                                Kit.Label("DurationText").Ref(out panel.durationText))
                            .Spaced(Sizes.SmallGap),
                        Kit.Caption("EstimateText").Ref(out panel.estimateText),
                        Kit.Caption("ExerciseText").Ref(out panel.exerciseText),
                        Kit.ScrollList("PlanExercises").Content(out panel.entries),
                        Kit.Caption("NoPatientHint", "PLAN_WITHOUT_PATIENT").Centered(),
                        Kit.PrimaryButton("StartPlanBtn", "START", onClick: () => gate.Then(start.OnClick), icon: Icons.Play))
                    .Named("PlanWidgets").Spaced(Sizes.SmallGap).Flex().Inactive().Ref(out panel.widgets))
            .Padded(Sizes.Gap).With(panel, start).Inactive();
    }

    /// <param name="side">Null for no tag.</param>
    /// <param name="dose">The sets and repetitions, as the patient's programme writes them; null or empty for none.</param>
    public static SceneObject Entry(string code, string? side, string? dose) =>
        Kit.ListRow("PlanEntry",
                Kit.Body("Text", key: code).Lines(2).Flex(),
                string.IsNullOrEmpty(dose) ? null : Kit.Pill("Dose", text: dose).Verbatim(),
                side == null ? null : SideTag(side))
            .MinSize(height: Sizes.Touch);

    public static SceneObject Program(FillPatientProgramClinic list, StartGate gate)
    {
        var start = new StartProgramClinic { program = list };
        return ProgramScreen.Panel(list, "PLAN_PREVIEW",
            Kit.Stack(
                    Kit.Label("ProgramPlan").Verbatim().Lines(1).TextAlign(Align.End).Ref(out list.planName),
                    Kit.Note("ProgramPatient").Verbatim().Lines(1).TextAlign(Align.End).Ref(out list.patientName))
                .Spaced(0).MaxWidth(NamesWidth),
            Kit.PrimaryButton("StartProgram", "START", onClick: () => gate.Then(start.OnClick), icon: Icons.Play)
                .Width(StartWidth).With(start));
    }

    /// <summary>The initial of the side, or of both.</summary>
    public static SceneObject SideTag(string side)
    {
        var letters = side switch
        {
            "both" => $"{Initial("LEFT")}+{Initial("RIGHT")}",
            "left" => Initial("LEFT"),
            _ => Initial("RIGHT"),
        };
        return Kit.Pill("SideImg", text: letters, color: side == "both" ? Colors.Sky : Colors.Quiet).Padded(0).Width(TagWidth);

        static string Initial(string key) => string.Concat(I18nMgr.instance._(key).Take(1)).ToUpperInvariant();
    }
}
