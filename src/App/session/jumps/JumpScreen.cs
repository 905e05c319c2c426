/*
 * Builds the object tree for the jump exercise and hands its parts to a JumpPage. Build makes that
 * page first; Tutorial, Trial and Exercise then store their texts, figures and panels in its
 * fields through Ref and bind their buttons to its methods. The page joins the root only after
 * those fields are set. The root starts inactive, and of the panels for the phases beneath it the
 * tutorial alone starts active, while the others wait to be switched on.
 */
namespace Aldimor.Session;

/// <summary>The page "JumpPage", a panel for each of its phases.</summary>
internal static class JumpScreen
{
    /// <summary>
    /// StartWidth also sizes the trial's skip and retry buttons, and RingSize also sets how far
    /// down the note under the ring stands, so changing either moves more than one part.
    /// </summary>
    private const float StartWidth = 440, RingSize = 800, CountSize = 240, CountdownSize = 360, SignalWidth = 12;

    private const float GridWidth = 2;

    /// <summary>Room for the scale's figures to the left and below, and for the jumps' figures under them.</summary>
    private static readonly Insets ChartInsets = new(Left: Sizes.Margin, Right: Sizes.Margin, Top: Sizes.Margin + Sizes.Gap, Bottom: 2 * Sizes.Touch);

    /// <summary>
    /// One figure serves both the tutorial's placeholder and the trial, so another pose here
    /// changes both.
    /// </summary>
    private static readonly Figure Jumper = new(BodyPose.Standing);

    public static SceneObject Build()
    {
        // The player has to be set before Tutorial runs, which hands it to the video's view; the
        // same instance is attached to the root below.
        var page = new JumpPage { videoPlayer = new VideoPlayer { Loop = true, Muted = true } };
        return Kit.Screen(DynamicExercise.PageName,
                Tutorial(page).Ref(out page.tutorial),
                Trial(page).Inactive().Ref(out page.trial),
                Exercise(page).Inactive().Ref(out page.exercise),
                Kit.Screen("countdown",
                        Kit.Stack(
                                Kit.Title("countdownCaption", key: "TRIAL_JUMP").Centered().Ref(out page.countdownCaption),
                                Kit.Number("countdownText", size: CountdownSize).Centered().Ref(out page.countdownText))
                            .Spaced(0).Justified(Align.Center).Fill(Sizes.Margin))
                    .With(page.countdown = new FadeOut { FadeOutWhenTriggered = true, FadeSpeed = 2 }).Inactive(),
                Kit.Caption("dynamicDebugText").Verbatim().Width(Sizes.Form).At(Anchor.BottomLeft, Sizes.Margin, Sizes.Margin)
                    .Inactive().Ref(out page.debugText))
            .With(page.videoPlayer, page).Inactive();
    }

    /// <summary>
    /// The placeholder's bottom inset is the height of the band, which keeps the figure clear of
    /// the texts and the start button there. It starts inactive, in the same layer as the video.
    /// </summary>
    private static SceneObject Tutorial(JumpPage page) =>
        Kit.Layer("tutorial",
            Kit.Video("jumpVideo", corner: 0).Set<VideoView>(view => view.Player = page.videoPlayer).Fill(),
            Kit.Figure("VideoPlaceHolder", Jumper).Fill(new Insets(Top: Sizes.Margin, Bottom: BiofeedbackScreen.BandHeight))
                .Inactive().Ref(out page.placeholder),
            Kit.Screen("fadeOutImage").Tinted(Colors.Surface).With(page.fadeOutImage = new FadeOut { FadeOutWhenTriggered = true }),
            SensorChip.Session().At(Anchor.TopRight, Sizes.Margin, Sizes.Margin),
            Kit.PauseButton("tutorialPause", page.PauseBeforeExercise),
            BiofeedbackScreen.Band(Kit.Row(
                    Kit.Stack(
                            Kit.Overline("side", key: "LEFT_SIDE").Ref(out page.side),
                            Kit.Title("jumpName").Lines(1).Ref(out page.nameText),
                            Kit.Subheading("jumpAdvice", key: "TRIAL_ADVICE").Tinted(Colors.Quiet))
                        .Spaced(Sizes.SmallGap).Flex(),
                    Kit.PrimaryButton("StartButton", key: "START", onClick: page.GoToTrialPhase, icon: Icons.Play).Width(StartWidth))
                .Fill((Sizes.Margin, 0))));

    /// <summary>
    /// The figures and the chart are built before the page's tree because TrialChart requires
    /// references to their parts when it is created.
    /// </summary>
    private static SceneObject Trial(JumpPage page)
    {
        // Hidden until TrialChart.Show has drawn a window, and hidden again by its Clear. The row
        // stands in the space that the bottom of ChartInsets leaves free under the chart.
        var figures = Kit.Row(
                Kit.Stat("jumpsFound", Icons.Run, key: "TRIAL_JUMPS_FOUND").With(new Singular("TRIAL_JUMP_FOUND")).Ref(out Text jumps),
                Kit.Stat("jumpSpacing", Icons.TimerOutline, key: "TRIAL_JUMP_SPACING").Ref(out Text spacing))
            .Spaced(Sizes.Gap).Justified(Align.Center)
            .Dock(Edge.Bottom, Sizes.Touch, new Insets(Left: Sizes.Margin, Right: Sizes.Margin, Bottom: Sizes.Gap)).Inactive();
        // The pivots at (0, 0) match TrialChart's arithmetic, which measures points from the lower
        // left corner; another pivot would shift the lines against the marks. Labels and marks
        // have layers of their own because Clear destroys all children of both, so nothing lasting
        // may be put in them.
        var chart = new SceneObject("chart",
                new SceneObject("grid").With(new Polyline { Color = Colors.Raised, Width = GridWidth }).Fill().Pivot(0, 0)
                    .Ref(out Polyline grid),
                GraphManager.Build("jumpGraph", Colors.Accent, SignalWidth, spacing: 24).Fill().Pivot(0, 0).Ref(out page.trialGraph),
                Kit.Layer("labels").Ref(out SceneObject labels),
                Kit.Layer("marks").Ref(out SceneObject marks))
            .Fill(ChartInsets).Pivot(0, 0);
        // It sits on the chart object itself because Show takes its own Transform.Size as the
        // drawing area. With a window of 120 values at 50 a second, the value at index 59 is
        // placed at 60 / 120, halfway across that width.
        chart.With(page.chart = new TrialChart
        {
            graph = page.trialGraph,
            grid = grid,
            labels = labels,
            marks = marks,
            figures = figures,
            jumpsValue = jumps,
            spacingValue = spacing,
        });

        // Figure, chart and counts share the one signal area. The row with skip and retry starts
        // inactive and is kept in retryPanel for the page to show.
        return Kit.Page("trial",
            Kit.Panel("trialTitle",
                    Kit.Title("trialLabelText", key: "TRIAL_JUMP").Centered().Ref(out page.trialText),
                    Kit.PauseButton("trialPause", page.PauseBeforeExercise).At(Anchor.Left, Sizes.Gap, 0))
                .Ref(out page.trialTitleBar),
            new SceneObject("signal", Kit.Figure("trialFigure", Jumper).Fill(Sizes.Margin).Ref(out page.trialFigure), chart, figures)
                .Background(Colors.Surface).Flex(),
            Kit.Row(
                    Kit.SecondaryButton("SkipExercise", key: "SKIP", onClick: page.NextActivity).Width(StartWidth),
                    Kit.PrimaryButton("RetryExercise", key: "RETRY", onClick: page.Retry, icon: Icons.Refresh).Width(StartWidth))
                .Justified(Align.Center).Inactive().Ref(out page.retryPanel));
    }

    /// <summary>
    /// The ProgressNumbers is created in the argument, but Counter sets its ring before attaching
    /// it, since its OnEnable writes the ring's fill at once. The note's offset adds the ring's own
    /// top margin and height, so it stays just below the ring. Its key is the one RingEchelons.Note
    /// gives for an increment of 0.
    /// </summary>
    private static SceneObject Exercise(JumpPage page) =>
        Kit.Layer("exercise",
            Counter(page, page.progress = new ProgressNumbers()).At(Anchor.Top, 0, Sizes.Margin),
            Kit.Subheading("ringNote", key: "JUMPS_RING_NOTE_AT_END").Tinted(Colors.Quiet).Centered().Lines(1)
                .At(Anchor.Top, 0, Sizes.Margin + RingSize + Sizes.SmallGap).Ref(out page.ringNote),
            Kit.Row(
                    Kit.Icon("clockIcon", Icons.TimerOutline, Sizes.LargeIcon, Colors.Quiet),
                    Kit.Number("time", size: FontSizes.Hero).Ref(out page.timer))
                .At(Anchor.Bottom, 0, Sizes.Margin),
            Kit.PauseButton("pause", page.GoToTrialPhase).Tinted(Colors.Raised));

    /// <summary>
    /// The ring, filled as the jumps are counted, with the count and the jumps to do on its face. The fill moves on by a fixed step for
    /// each quarter of the jumps that the count passes and is whole once all are done, so the face gives the count rather than a share.
    /// </summary>
    private static SceneObject Counter(JumpPage page, ProgressNumbers fill) =>
        Kit.Ring("progress", RingSize, 0,
                Kit.Stack(
                        Kit.Row(
                                Kit.Number("jumpsDone", "0", CountSize).Ref(out page.jumpsDoneText),
                                Kit.Number("jumpsOf", "/", FontSizes.Hero).Tinted(Colors.Quiet).Ref(out page.jumpsOf),
                                Kit.Number("jumpsToDo", size: FontSizes.Hero).Tinted(Colors.Quiet).Ref(out page.jumpsToDoText))
                            .Spaced(Sizes.SmallGap).Justified(Align.Center),
                        Kit.Subheading("jumpsUnit", key: "JUMPS_UNIT").Tinted(Colors.Quiet).Centered().Lines(1))
                    .Spaced(0).Justified(Align.Center).Centered())
            .Ref(out fill.ring).With(fill);
}
