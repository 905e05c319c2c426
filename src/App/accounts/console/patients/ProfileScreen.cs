namespace Aldimor.Accounts;

/// <summary>The picked patient's panel.</summary>
internal static class ProfileScreen
{
    /// <summary>Leaves room for three saved plans above the hand-over button.</summary>
    private const float WeekHeight = 190;

    /// <param name="programme">Runs today's session of the patient's programme.</param>
    public static SceneObject Build(Profile profile, PerformSequence programme, Action handOver) =>
        Kit.Card("Profile",
                Kit.EmptyState("Placeholder", Icons.AccountArrowLeftOutline, "PICK_A_PATIENT").Flex().Ref(out profile.image),
                Kit.Column(
                        Kit.Row(
                                Kit.Heading("PatientName").Verbatim().Lines(1).Flex().Ref(out profile.nameText),
                                Kit.Pill("PatientXp").Verbatim().Ref(out profile.xpText))
                            .Named("PatientHeading").Spaced(Sizes.SmallGap),
                        Kit.Note("SessionsDone").Verbatim().Inactive().Ref(out profile.sessionsDone),
                        Week(profile).Height(WeekHeight),
                        Programme(programme),
                        Kit.Overline("PlansNameTxt", "SAVED_PLANS"),
                        Kit.Note("NoPlans", "NO_SAVED_PLANS").Inactive().Ref(out profile.noPlansImage),
                        Kit.ScrollList("PatientPlans").Content(out profile.entries))
                    .Named("Widgets").Spaced(Sizes.SmallGap).Flex().Inactive().Ref(out profile.widgets),
                Kit.Column(Kit.SecondaryButton("HandOverBtn", "HAND_OVER", onClick: handOver, icon: Icons.HomeImportOutline))
                    .Named("BGPanel").Inactive().Ref(out profile.BGPanel))
            .Padded(Sizes.Gap).With(profile);

    /// <summary>
    /// A saved plan, on one line at the size of its neighbours: a row that wrapped would leave no room for three of them above the hand-over
    /// button, so a long name ends in "…", and the plan's own page shows it whole.
    /// </summary>
    /// <param name="side">Null for no tag.</param>
    public static SceneObject Entry(PerformPlanPatient entry, string name, string? side) =>
        Kit.ListRow("PlanPatientBtn",
                Kit.Label("Text", text: name).Verbatim().Lines(1).Flex(),
                side == null ? null : PlansScreen.SideTag(side),
                Kit.Chevron())
            .MinSize(height: Sizes.Touch).Tappable(entry.OnClick).With(entry);

    private static SceneObject Programme(PerformSequence programme) =>
        Kit.ListRow("PerformSequence",
                Kit.Icon("ProgrammeIcon", Icons.Play, color: Colors.Accent),
                Kit.Label("Text", "PROGRAM_TITLE").Lines(1).Flex(),
                Kit.Chevron())
            .MinSize(height: Sizes.Touch).Tappable(programme.OnClick).With(programme);

    private static SceneObject Week(Profile profile) =>
        new SceneObject("Week",
            ChartScreens.Week("Graph").Fill().Ref(out profile.graph),
            Kit.Column(Kit.Note("NoSessionsText", "PATIENT_NO_HISTORY")).Named("NoSessions").Centered().Fill().Inactive().Ref(out profile.noSessions));
}
