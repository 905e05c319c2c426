/*
 * Builds the scene tree of the session's results page and wires it to a ResultBioPage, which fills
 * it when the page is entered. Build creates the page object first, and the tree then writes its
 * parts into that object's fields as they are made. Exercise rows and rows of earlier results go
 * in as templates, which the page instantiates into the lists. Parts that depend on how the
 * session went start inactive, and the page switches them on.
 */
namespace Aldimor.Session;

/// <summary>The final page: the ring between two columns of bars, the new badges beneath, and the way on.</summary>
internal static class ResultsScreen
{
    /// <summary>
    /// LowerHeight serves both the badges and the earlier results. The page shows the latter only
    /// when there are no badges, so the two do not take up that room together.
    /// </summary>
    private const float RingThickness = 36, ColumnWidth = 560, BarHeight = 24, LowerHeight = 200, ScoreWidth = 128;

    /// <summary>The ring's side; smaller when new badges beneath leave the words under it less room.</summary>
    internal const float RingSize = 400, CompactRingSize = 320;

    /// <summary>The tally's room between the two lists of exercises.</summary>
    private const float TallyWidth = 640;

    /// <summary>The countdown to leaving stands beside the button, as high as it.</summary>
    private const float LeaveRingSize = 112;

    public static SceneObject Build()
    {
        // The page has to exist before the tree, because the Ref calls below write into its
        // fields.
        var page =
            new ResultBioPage { barTemplate = new Template("ExerciseBar", Bar), prevTemplate = new Template("PreviousResult", Previous) };
        // The order of the arguments matters: Rings sets page.level, and the levelProgress note
        // after it writes to page.level.progressText, which would fail on null if it came first.
        // PairedColumns likewise reads the two lists after both Bars calls have set them. Names
        // count too: the page looks up expLabel and meanValue by name in m_Texts.
        return Kit.Page(ResultBioPage.Id,
                Kit.Title("upTitle", key: "SESSION_RESULTS").Lines(1).Centered().Ref(out page.title),
                Kit.Row(
                    Bars("left", out page.exerListLeftParent),
                    Kit.Column(
                            Rings(page),
                            Kit.Subheading("expLabel").Tinted(Colors.Quiet),
                            Kit.Note("levelProgress").Lines(1).Centered().Inactive().Ref(out page.level.progressText),
                            Kit.Note("partDone").Lines(3).Centered().Width(TallyWidth).With(new DottedParts()).Inactive().Ref(out page.partDone),
                            Kit.Note("practiceNote", key: "RESULTS_PRACTICE_NOTE").Lines(3).Centered().Inactive()
                                .Ref(out page.practiceNote))
                        .Spaced(Sizes.SmallGap).Centered().Flex(),
                    Bars("right", out page.exerListRightParent)).Named("up").Stretched().Flex().Ref(out page.up)
                    .With(new PairedColumns { left = page.exerListLeftParent, right = page.exerListRightParent }),
                BadgesResultScreen.Build().Flex(0).Height(LowerHeight).Inactive().Ref(out page.unlokedBadgesUI),
                Kit.Row(
                        Kit.Stack(
                            Kit.Subheading("downTitle", key: "PREVIOUS_RESULTS"),
                            Kit.Row(Kit.Note("meanLabel", key: "YOUR_MEAN_IS"), Kit.Label("meanValue")).Spaced(Sizes.SmallGap))
                                .Named("TitleText"),
                        Kit.ScrollList("previous").Content(out page.prevListParent).Flex())
                    .Named("down").Stretched().Height(LowerHeight).Inactive().Ref(out page.down),
                Kit.Footer(
                    Kit.Ring("leaveCountdown", LeaveRingSize, 1, Kit.Label("leaveText").Centered().Ref(out page.leaveText))
                        .Set<ProgressRing>(ring => page.leaveRing = ring).Inactive(),
                    Kit.PrimaryButton("exitBtn", key: "CONTINUE", onClick: page.forcedExitClick, icon: Icons.ArrowRight)))
            .With(page);
    }

    /// <summary>
    /// Hands out the inner column, not the object that fixes the width, so the page can destroy the
    /// list's children on exit and keep the column's place.
    /// </summary>
    private static SceneObject Bars(string name, out SceneObject list) =>
        new SceneObject(name, Kit.Column().Named("bars").Spaced(Sizes.SmallGap).Justified(Align.Center).Fill().Ref(out list))
            .Width(ColumnWidth);

    private static SceneObject Rings(ResultBioPage page)
    {
        // The page and the locals share one instance of each ring, so the texts set through front
        // and back are those that the page drives.
        var (front, back) = (page.experience, page.level) = (new ExperienceBar(), new LevelBar());
        var level = Face("level", Colors.Gold, back,
            Kit.Number("levelLabel", size: FontSizes.Hero).Ref(out back.levelLabel),
            Kit.Row(Kit.Label("expValue").Ref(out back.expValueText), Kit.Note("XP", text: "XP").Ref(out back.XPText))
                .Spaced(Sizes.TinyGap));
        // The page turns the parent by 180 degrees times its share. At share 1 this face stands at
        // 180 + 180 = 360 and reads the right way round; without its own half turn it would end up
        // facing backwards.
        level.Transform.LocalEuler = new Vector3(0, 180, 0);
        // RingSize is only the starting size: on entry the page picks CompactRingSize when badges
        // and the tally both show.
        return new SceneObject("turning",
                Face("experience", Colors.Accent, front,
                    Kit.Number("earned", size: FontSizes.Hero).Ref(out front.expValueText),
                    Kit.Note("earnedUnit").Ref(out front.XPText)),
                level)
            .Size(RingSize).Ref(out page.turning);
    }

    private static SceneObject Face(string name, Color color, ExperienceRing ring, params SceneObject[] inside) =>
        Kit.Stack(inside).Named(name).Spaced(0).Centered().Fill()
            .With(new Image { Material = Materials.Ring(color, Colors.Raised, RingThickness) }, new CanvasGroup(), new FrontFace(), ring);

    private static SceneObject Bar()
    {
        // Made anew in each call, so that a row's bar and score text belong to that row alone. The
        // page finds name, side and stopped by these names, and rekeys stopped to the actual
        // reason.
        var bar = new ExerciseRes();
        return Kit.Row(
                Kit.Avatar("numberDisc", initials: "", size: 64).LabelNamed("number"),
                Kit.Stack(
                        Kit.Label("name").Lines(2),
                        Kit.Caption("side").Lines(1),
                        Kit.Caption("stopped", key: "RESULTS_STOPPED_PAIN").Lines(1).Inactive(),
                        Filling(Colors.Accent).Ref(out bar.barObject))
                    .Spaced(Sizes.TinyGap).Flex(),
                Kit.Label("score", text: "").TextAlign(Align.End).Lines(1).Width(ScoreWidth).Ref(out bar.scoreText))
            .Spaced(Sizes.MediumGap).With(bar);
    }

    private static SceneObject Previous() =>
        Kit.Row(
                Kit.Caption("date").Width(240),
                Filling(Colors.Secondary).Containing(Kit.Caption("prevExp").Lines(1).At(Anchor.Left)).Width(ColumnWidth))
            .With(new PrevRes());

    /// <summary>
    /// The fill starts at 0, so a bar is empty until its row is given a value.
    /// </summary>
    private static SceneObject Filling(Color color) =>
        new SceneObject("bar").With(new Image { Material = Materials.Bar(color, Colors.Raised, fill: 0) }).Height(BarHeight);
}
