/*
 * Assembles the repetition page from a band with two graphs and a marker, a measuring panel, the
 * corner counters and two callouts. Build makes the page object first, and the parts are then
 * written into its fields through Ref, from where the page's own code drives them. Several parts
 * start hidden or without a width, since AdaptiveExer and RepetitionPage size, place and show them
 * once an exercise runs.
 */
namespace Aldimor.Session;

/// <summary>The repetition exercise's page: the target curve and the patient's line under the video, and the counters in the corner.</summary>
internal static class RepetitionScreen
{
    /// <summary>
    /// PlotBottom and PlotHeight add up to 380, which is also the offset of the quality arrow from
    /// the page's bottom, so changing either moves the arrow along with the graph.
    /// </summary>
    private const float PlotHeight = 328, PlotBottom = 52, RibbonWidth = 80, RibbonSpacing = 15, MarkerSize = 84, SonarSize = 280;
    private const float BorderWidth = 10, LineThickness = 6, LineLabelInset = 640;

    /// <summary>The note on the measuring frame stands beside the pause button, clear of the figure's head.</summary>
    private const float NoteLeft = Sizes.Margin + Sizes.LargeIcon + Sizes.Gap;

    /// <summary>Where the repetition that has just ended lies on the graph, from the middle of the page.</summary>
    private const float ArrowOffset = -480;

    /// <summary>
    /// The plate is open by frame 12 and closes from frame 55; with the 10 closing frames that
    /// makes 65, about 2.7 seconds at 24 frames a second.
    /// </summary>
    internal static readonly Callout Score = new(new Vector2(360, 240), PlateHeight: 160, Arrow.PlateOpensAt, Arrow.PlateClosesAt);
    /// <summary>
    /// Runs for 85 + 10 = 95 frames, about 4 seconds. AnnouncementImage sets canShowQuality only
    /// after the last one, so a longer callout also holds back the rating of repetitions.
    /// </summary>
    internal static readonly Callout Announcement =
        new(new Vector2(600, 300), PlateHeight: 112, AnnouncementImage.CaptionFrame, AnnouncementImage.LastCaptionFrame);

    /// <summary>Dim enough for the white line to stand out on it.</summary>
    private static Color RibbonColor => Color.Lerp(Colors.Ground, Colors.Graph, 0.46f);

    public static SceneObject Build()
    {
        var page = new RepetitionPage();
        return BiofeedbackScreen.Build(RepetitionPage.Id, page,
            BiofeedbackScreen.Band(
                new SceneObject("now").Background(Colors.Surface, 0).Size(4, BiofeedbackScreen.BandHeight).At(Anchor.Center),
                Plot(page)),
            RecordingPanel(page).Inactive().Ref(out page.positionPanel),
            new SceneObject("corner", Counters(page).At(Anchor.TopRight)).Size(0).At(Anchor.TopRight, Sizes.Margin, Sizes.Margin),
            QualityArrow().Ref(out page.arrow),
            CurveAnnouncement(page).Ref(out page.announcement));
    }

    /// <summary>
    /// Both graphs are built with no width: PlaceGraph sets their width and position when an
    /// exercise starts and keeps the height given here.
    /// </summary>
    private static SceneObject Plot(RepetitionPage page) =>
        new SceneObject("plot",
                GraphManager.Build("predictionGraph", RibbonColor, RibbonWidth, RibbonSpacing, slide: true)
                    .Size(0, PlotHeight).At(Anchor.BottomLeft).Ref(out page.newGraph),
                BiofeedbackScreen.Trace("workGraph", -Vector2.UnitX).Size(0, PlotHeight).At(Anchor.BottomLeft).Ref(out page.workGraph),
                BiofeedbackScreen.Marker("slider1", Vector2.UnitY, MarkerSize).Ref(out page.slider))
            .Dock(Edge.Bottom, PlotHeight, new Insets(Bottom: PlotBottom));

    /// <summary>
    /// The sets part is referenced twice: as the object that RepetitionPage hides when there is
    /// only one set, and as the counter that it fills.
    /// </summary>
    private static SceneObject Counters(RepetitionPage page) =>
        BiofeedbackScreen.CornerPanel(page,
            BiofeedbackScreen.Label("repLabel", "REPETITIONS"),
            Sonar.Build("sonarObj", SonarSize).Ref(out page.sonar),
            BiofeedbackScreen.Sets().Ref(out page.seriesCont).Ref(out page.setCounter));

    private static SceneObject RecordingPanel(RepetitionPage page)
    {
        // Held in a variable because HiddenWhileSilent needs it below. Its image is clear apart
        // from the border and does not block the pointer, so the frame can cover the page without
        // taking its clicks.
        var measuring = Kit.Layer("Border",
                    Kit.Row(
                            Kit.Icon("measuringIcon", Icons.RecordCircleOutline, color: Colors.OnAccent),
                            Kit.Label("measuringText", key: "MEASURING_NOTE").Tinted(Colors.OnAccent).Lines(1))
                        .Spaced(Sizes.SmallGap).Padded((Sizes.Gap, 0)).Background(Colors.Gold, Image.Round).Height(Sizes.Control)
                        .At(Anchor.TopLeft, NoteLeft, Sizes.Margin + (Sizes.LargeIcon - Sizes.Control) / 2))
            .With(new Image { Color = Color.Clear, BorderColor = Colors.Gold, BorderWidth = BorderWidth, BlocksPointer = false });
        // The angle's label is a child of the thin line, so ShowPositionScreen hides both when it
        // switches adaptiveLine off.
        return Kit.Layer("AdaptiveBorderRep",
            BiofeedbackScreen.PositionCard(page, "CalibIMG"),
            measuring,
            new SceneObject("AdaptiveLineRep",
                    Kit.Row(
                            Kit.Number("AdaptiveAngleRep").Tinted(Colors.OnAccent).Ref(out page.adaptiveAngle),
                            Kit.Label("AdaptiveLastTimeRep", key: "SINCE_LAST_MAXIMAL").Tinted(Colors.OnAccent)
                                .Ref(out page.adaptiveLastText))
                        .Spaced(Sizes.SmallGap).Padded((Sizes.Gap, 0)).Background(Colors.Gold, Image.Round).Height(Sizes.Control)
                        .At(Anchor.Right, LineLabelInset).Pivot(0, 0.5f))
                .Background(Colors.Gold, 0).Dock(Edge.Bottom, LineThickness).Pivot(0.5f, 0.5f).Ref(out page.adaptiveLine))
            .With(new HiddenWhileSilent { note = measuring });
    }

    /// <summary>
    /// Stays hidden until StartArrow activates it, and hides itself again after its last frame. The
    /// Refs inside Containing assign the plate and the percentage, so that call has to come before
    /// With, which hands both to the Arrow.
    /// </summary>
    internal static SceneObject QualityArrow() =>
        Kit.Picture("ArrowDownR").Size(Score.Size.X, Score.Size.Y).Inactive()
            .Containing(Score.Plate("ArrowDownRPlate", Kit.Number("QualityTextR", size: FontSizes.Hero * 0.75f).Ref(out Text percentage))
                .Ref(out SceneObject plate))
            .With(new Arrow { sprites = Score.Frames(), callout = Score, plate = plate, qText = percentage })
            .At(Anchor.Bottom, ArrowOffset, PlotBottom + PlotHeight);

    /// <summary>
    /// The anchor set here does not decide where the callout appears, because AnnouncementImage
    /// moves itself to a fixed place whenever it is enabled. It needs the page in order to release
    /// the rating when it ends.
    /// </summary>
    internal static SceneObject CurveAnnouncement(RepetitionPage page) =>
        Kit.Picture("AnnouncementImage").Size(Announcement.Size.X, Announcement.Size.Y).Inactive()
            .Containing(Announcement.Plate("AnnouncementPlate",
                    Kit.Heading("announcementText", key: "FOLLOW_THE_CURVE").Tinted(Colors.OnAccent).Lines(1))
                .Ref(out SceneObject plate))
            .With(new AnnouncementImage { sprites = Announcement.Frames(), callout = Announcement, plate = plate, page = page })
            .At(Anchor.Bottom);
}
