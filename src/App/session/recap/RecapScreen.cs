/*
 * Builds the recap page's object tree in one pass and hands the parts that change later to an
 * ExerRecapPage, which is attached to the root as its behaviour. Build creates that page first,
 * since Results and Next write its fields through Ref while they lay out the upper and lower
 * halves. No result is filled in here: the row of cards starts empty, and the page gets a template
 * that makes cards with SetCardScreen. Next also drives its own entrance, by an Animator that
 * calls Pose.
 */
namespace Aldimor.Session;

/// <summary>The page after each set: the results above; below, what comes next and the countdown to it.</summary>
internal static class RecapScreen
{
    private const float SidePictureHeight = 300;
    /// <summary>
    /// LowerHeight serves twice: as the space Results leaves free at the bottom and, less two
    /// paddings, as the height of the lower band. ActionsWidth is likewise both the width of the
    /// button column and part of the right inset that keeps its neighbours clear of it, so change
    /// each in one place only.
    /// </summary>
    private const float LowerHeight = 440, BackdropWidth = 900, BackdropHeight = 560, PreviewWidth = 528, ActionsWidth = 360;
    /// <summary>What comes next rises into place as the page opens, so that the band is never bare.</summary>
    private const float ArrivingSeconds = 0.6f, ArrivingRise = 48;

    /// <summary>The videos leave their lower third to the graphs. The preview lets it overflow, and so shows the figure large.</summary>
    private static readonly Insets PreviewCrop = new(Left: -150, Right: -150, Bottom: -170);

    public static SceneObject Build()
    {
        var page = new ExerRecapPage { cardTemplate = new Template("SetCard", SetCardScreen.Build), standIn = new FilmStandIn() };
        // "down" and "allDone" fill the same area beside the buttons, so they would overlap if
        // both were visible. The exit button starts hidden and the skip button visible.
        return Kit.Screen(ExerRecapPage.Id,
                Results(page).Fill(new Insets(Bottom: LowerHeight)).Ref(out page.up),
                Kit.Layer("lower",
                        Next(page).Ref(out page.down),
                        Kit.Row(
                                Kit.Emblem("allDoneEmblem", Icons.FlagCheckered),
                                Kit.Stack(Kit.Title("allDoneTitle", key: "RECAP_ALL_DONE"),
                                    Kit.Note("allDoneNote", key: "RECAP_ALL_DONE_NOTE")).Flex())
                            .Named("allDone").Fill(new Insets(Right: ActionsWidth + Sizes.Gap)).Ref(out page.allDone),
                        Kit.Column(
                                Kit.Ring("countdown", 184, 1, Kit.Number("countdownText").Ref(out page.countdownText))
                                    .Aligned(Align.Center).With(new CanvasGroup()).Ref(out page.countdownRing).Ref(out page.countdown),
                                Kit.SecondaryButton("skipBtn", key: "SKIP", onClick: page.forcedExit, icon: Icons.SkipNext),
                                Kit.SecondaryButton("exitBtn", key: "EXIT", onClick: page.exit).Inactive())
                            .Width(ActionsWidth).At(Anchor.Right))
                    .Dock(Edge.Bottom, LowerHeight - 2 * Sizes.Padding, (Sizes.Margin, Sizes.Padding)))
            .With(page);
    }

    /// <summary>
    /// The card row takes its height from SetCardScreen, so a taller card needs no change here.
    /// Keep the name "cantComputeLabel": setResult finds that label by name to show or hide it.
    /// </summary>
    private static SceneObject Results(ExerRecapPage page) =>
        new SceneObject("up",
                Kit.Title("upTitle", key: "EXERCISE_ENDED").Lines(1).Centered().Dock(Edge.Top, insets: (Sizes.Margin, Sizes.Padding)),
                new SceneObject("background").Background(Colors.Ground.WithAlpha(0.45f)).Size(BackdropWidth, BackdropHeight)
                    .At(Anchor.Bottom, y: Sizes.Gap).Ref(out page.background),
                Kit.Row().Named("cards").Centered().Dock(Edge.Bottom, SetCardScreen.Height, new Insets(Bottom: 120))
                    .Ref(out page.prevListParent),
                Kit.Row(
                        Kit.Caption("expLabel", key: "EXPERIENCE_LABEL").Inactive(),
                        Kit.Note("maximalLabel", key: "RECAP_ANGLE_LEGEND").Ref(out page.maximalLabel),
                        Kit.Note("dynamicExerciseLabel", key: "RECAP_JUMP_LEGEND").Ref(out page.dynamicExerciseLabel),
                        Kit.Note("cantComputeLabel", key: "RECAP_NO_ANGLE").Tinted(Colors.Gold).Inactive(),
                        Kit.Note("notDoneLabel", key: "RECAP_NOT_DONE").Inactive().Ref(out page.notDoneLabel))
                    .Centered().Dock(Edge.Bottom, Sizes.Touch, new Insets(Bottom: Sizes.Gap)))
            .Background(Colors.Surface, 0);

    private static SceneObject Next(ExerRecapPage page)
    {
        var fade = new CanvasGroup();
        var player = new VideoPlayer { Loop = true, Muted = true };
        page.standIn.player = () => player;
        // The negative insets make the video 528 + 150 + 150 = 828 wide in a panel of 528, and the
        // Mask cuts off the overflow.
        var content = Kit.Row(
            new SceneObject("nextPreview",
                    Kit.Video("previewVideo", corner: 0).Fill(PreviewCrop).With(player).Ref(out page.videoPlayer),
                    Kit.StandIn("preview", page.standIn, Sizes.SmallGap, plain: true),
                    Kit.Layer("sidePicture", TutorialScreens.SideChange("sideImg", SidePictureHeight).At(Anchor.Center)
                        .Ref(out page.sideImg)))
                .Background(Colors.Panel).With(new Mask(), page.standIn).Width(PreviewWidth),
            Kit.Stack(
                    Kit.Overline("downTitle", key: "NEXT_EXERCISE").FontSize(FontSizes.Subheading),
                    Kit.Title("nextName").Lines(2),
                    Kit.Note("nextPlace", key: "NONE_ARTICLE").Ref(out page.nextPlace))
                .Justified(Align.Center).Flex()).Spaced(Sizes.Padding).Stretched().Fill().With(fade);

        // Setting "Ending" moves the Animator to a state that holds the final pose, even if the
        // 0.6 seconds of "Waiting" are not over.
        return Kit.Layer("down", content).Fill(new Insets(Right: ActionsWidth + Sizes.Gap))
            .With(new Animator().State("Waiting", Pose, ArrivingSeconds).State("Ending", _ => Pose(1)).OnBool("Ending", true, to: "Ending"));

        // At progress 0 the row is transparent and 48 below its place; at 0.5 it is half opaque
        // and 24 below; at 1 it is opaque and in place. Opacity grows evenly, while the movement
        // eases in and out.
        void Pose(float progress)
        {
            fade.Alpha = progress;
            content.Transform.AnchoredPosition = new Vector2(0, Maths.SmoothStep(-ArrivingRise, 0, progress));
        }
    }
}
