namespace Aldimor.Accounts;

/// <summary>The picked patient's panel.</summary>
internal static class ProfileScreen
{
    /// <summary>
    /// A plot that sets the three figures of its scale well apart, and leaves room for two saved plans of one line whole beneath
    /// today's programme with two lines of sessions done; the rest of the plans scroll.
    /// </summary>
    private const float WeekHeight = 248;

    /// <param name="programme">Runs today's session of the patient's programme.</param>
    public static SceneObject Build(Profile profile, PerformSequence programme, Action handOver) =>
        Kit.Card("Profile",
                Kit.EmptyState("Placeholder", Icons.AccountArrowLeftOutline, "PICK_A_PATIENT").Flex().Ref(out profile.image),
                Kit.Column(
                        Kit.Row(
                                // A name gives way a little to the labelled points beside it before it is cut.
                                Kit.Heading("PatientName").Verbatim().Lines(1).Flex()
                                    .Set<Text>(text => text.MinFontSize = FontSizes.Subheading).Ref(out profile.nameText),
                                Kit.Pill("PatientXp").Verbatim().Ref(out profile.xpText))
                            .Named("PatientHeading").Spaced(Sizes.SmallGap),
                        Kit.Caption("PatientXpHere").Verbatim().Lines(2).Inactive().Ref(out profile.xpHere),
                        Week(profile).Height(WeekHeight),
                        Programme(profile, programme),
                        Kit.Overline("PlansNameTxt", "SAVED_PLANS"),
                        Kit.Note("NoPlans", "NO_SAVED_PLANS").Inactive().Ref(out profile.noPlansImage),
                        Kit.ScrollList("PatientPlans").Content(out profile.entries))
                    .Named("Widgets").Spaced(Sizes.SmallGap).Flex().Inactive().Ref(out profile.widgets),
                Kit.Column(Kit.SecondaryButton("HandOverBtn", "HAND_OVER", onClick: handOver, icon: Icons.HomeImportOutline))
                    .Named("BGPanel").Inactive().Ref(out profile.BGPanel))
            .Padded(Sizes.Gap).With(profile);

    /// <summary>
    /// A saved plan. A long name wraps to a second line rather than end in "…", which could hide the words that tell two plans apart,
    /// and its row grows to hold both lines clear of its edges.
    /// </summary>
    /// <param name="side">Null for no tag.</param>
    public static SceneObject Entry(PerformPlanPatient entry, string name, string? side) =>
        Kit.ListRow("PlanPatientBtn",
                Kit.Label("Text", text: name).Verbatim().Lines(2).Flex(),
                side == null ? null : PlansScreen.SideTag(side),
                Kit.Chevron())
            .Padded((Sizes.MediumGap, Sizes.TinyGap)).MinSize(height: Sizes.Touch).Tappable(entry.OnClick).With(entry);

    /// <summary>Today's session of the programme, with the sessions done that the programme tells.</summary>
    private static SceneObject Programme(Profile profile, PerformSequence programme) =>
        Kit.ListRow("PerformSequence",
                Kit.Icon("ProgrammeIcon", Icons.Play, color: Colors.Accent),
                Kit.Stack(
                        Kit.Label("Text", "PROGRAM_TITLE").Lines(1),
                        Kit.Caption("SessionsDone").Verbatim().Lines(3).Ref(out profile.sessionsDone),
                        Kit.Caption("SessionsHere").Verbatim().Lines(2).Inactive().Ref(out profile.sessionsHere))
                    .Flex(),
                Kit.Chevron())
            .MinSize(height: Sizes.Touch).Tappable(programme.OnClick).With(programme);

    private static SceneObject Week(Profile profile) =>
        new SceneObject("Week",
            ChartScreens.Week("Graph", low: WeekHeight < ChartScreens.ThreeFiguresHeight, scaleKey: "POINTS_HERE").Fill()
                .Ref(out profile.graph),
            Kit.Column(Kit.Note("NoSessionsText", "PATIENT_NO_HISTORY")).Named("NoSessions").Centered().Fill().Inactive().Ref(out profile.noSessions));
}
