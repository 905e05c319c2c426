namespace Aldimor.Session;

/// <summary>What the exercise pages share. They have no ground: the video shows behind them, above the band of the graphs.</summary>
internal static class BiofeedbackScreen
{
    /// <summary>The videos keep the figure above this height.</summary>
    public const float BandHeight = 432;
    public const float PanelWidth = 360;

    private const float CardWidth = 560, CardTop = 232, CountdownSize = 200, SpinnerSize = 120;
    private const float StartWidth = 440, TimeBarHeight = 24, ReadOutWidth = 1100, HintWidth = 1100, HintHeight = 200;

    /// <param name="content">What the page shows during the exercise.</param>
    public static SceneObject Build(string name, BiofeedbackPage page, params IEnumerable<SceneObject?> content)
    {
        (page.normColor1, page.normColor2, page.badColor2) = (Colors.Accent, Colors.Text, Colors.Alarm);
        page.standIn = VideoMgr.StandIn(() => Base.instance.activityMgr.currActivity is { } activity
            ? TutorialArt.Wearing(activity)
            : new Figure(BodyPose.Standing));
        return Kit.Layer(name,
                Stage(page),
                Tutorial(page),
                Kit.Layer("exercise",
                        Kit.Layer("content", content),
                        Kit.Layer("positioning", Kit.PauseButton("positionPause", page.PauseBeforeStart), PositionHint())
                            .Inactive().Ref(out page.positionPause),
                        AngleReadOut(page),
                        Kit.Root("aboveDialogs", order: 1, VoicePanel(page)))
                    .With(new Widget()).Inactive(),
                Kit.PrimaryButton("StartButton", key: "START", onClick: page.OnStartButtonClick, icon: Icons.Play).AsWidget()
                    .Width(StartWidth).At(Anchor.BottomRight, Sizes.Margin, (BandHeight - Sizes.Button) / 2),
                Kit.PauseButton("pause").AsWidget(),
                Kit.CloseButton("exitBtn").AsWidget().At(Anchor.TopRight, Sizes.Margin, Sizes.Margin).Inactive())
            .With(page, page.standIn).Inactive();
    }

    /// <summary>Says, in the band that is still empty, what the countdown leads to and what will appear there.</summary>
    private static SceneObject PositionHint() =>
        Kit.Stack(
                Kit.Heading("positionHintTitle", key: "CALIBRATION_BAND_TITLE").Centered(),
                Kit.Note("positionHintText", key: "CALIBRATION_BAND_NOTE").Centered().Lines(2))
            .Spaced(Sizes.SmallGap).Justified(Align.Center).Background(Colors.Ground, Sizes.SmallCorner).Width(HintWidth)
            .At(Anchor.Bottom, 0, (BandHeight - HintHeight) / 2).Height(HintHeight);

    public static SceneObject Band(params IEnumerable<SceneObject?> children) =>
        new SceneObject("band", children).Background(Colors.Ground, 0).Dock(Edge.Bottom, BandHeight);

    /// <summary>
    /// The page's counters over the time bar and the time left. While the sensor is silent the time does not show, beside the cue that
    /// says so: in its room, which it keeps, a note says that it waits for the sensor.
    /// </summary>
    public static SceneObject CornerPanel(BiofeedbackPage page, params IEnumerable<SceneObject?> counters)
    {
        var time = Kit.Stack(
                Kit.Row(Label("timeLabel", "TIME"), Kit.Spacer(), Kit.Number("timeLeft").Ref(out page.timeLeft)),
                Kit.Picture("timeBar").Set<Image>(bar => bar.Material = Materials.Bar(Colors.Accent, Colors.Raised))
                    .With(new Widget()).Height(TimeBarHeight))
            .Named("timeCount").Aligned(Align.Stretch).With(new CanvasGroup());
        var waits = Kit.Row(
                Kit.Icon("timeWaitsIcon", Icons.TimerSand, color: Colors.Quiet),
                Kit.Caption("timeWaitsText", key: "TIME_WAITS_FOR_SENSOR").Lines(2).Flex())
            .Named("timeWaits").Spaced(Sizes.SmallGap).Fill().Inactive();
        return Kit.Hud("rightUpCorner", [.. counters, Kit.Stack(time, waits).Named("timeRoom").Aligned(Align.Stretch)])
            .Spaced(Sizes.SmallGap).Width(PanelWidth).With(new HiddenWhileSilent { note = time, keepsPlace = true, instead = waits })
            .Ref(out page.cornerPanel);
    }

    public static SceneObject Sets() =>
        Kit.Row(Kit.Caption("setLabel").Bold().Lines(1), SetsCounter.Build("stateCircles"))
            .Named("series").Spaced(Sizes.SmallGap).Aligned(Align.Stretch);

    public static SceneObject Label(string name, string key) => Kit.Overline(name, key).Tinted(Colors.Quiet).Lines(1);

    /// <summary>Tells the patient what to do before the graphs can, beside the figure.</summary>
    public static SceneObject PositionCard(BiofeedbackPage page, string name) =>
        Kit.Hud(name,
                Kit.Heading("CalibText", key: "TAKE_POSITION").Ref(out page.instruction),
                Countdown("CountDownImage", CountdownSize, FontSizes.Hero).Ref(out page.countdown),
                Kit.Spinner("calibrating", SpinnerSize).Inactive().Ref(out page.calibrating))
            .Padded(Sizes.Padding).Width(CardWidth).At(Anchor.TopLeft, Sizes.Margin, CardTop);

    /// <summary>The dot at the tip of a live line.</summary>
    public static SceneObject Marker(string name, Vector2 direction, float size) =>
        new SceneObject(name, new SceneObject("dot").Background(Colors.Text, Image.Round).Fill(size / 4))
            .Background(Colors.Graph.WithAlpha(0.45f), Image.Round).Size(size).At(Anchor.Center)
            .With(new RectSlider { slideDirection = direction, IsHorizontal = direction.X != 0 });

    /// <summary>A live line, which its page sizes and places.</summary>
    public static SceneObject Trace(string name, Vector2 direction) =>
        new SceneObject(name).With(new Graph { m_LineThickness = 9, smoothnes = 0.5f, slide = true, slideDirection = direction });

    /// <summary>
    /// Stands in for a film that does not show the movement: the figure of the exercise in its starting position, wearing the strap, on
    /// a ground that the panels stand out from.
    /// </summary>
    private static SceneObject Stage(BiofeedbackPage page) =>
        Kit.StandIn("stage", page.standIn, new Insets(Top: Sizes.Margin, Bottom: BandHeight), Colors.Surface);

    private static SceneObject Tutorial(BiofeedbackPage page) =>
        Kit.Layer("tutorial",
                Band(Kit.Stack(
                        Kit.Overline("exerSet"),
                        Kit.Title("exerName").Lines(1),
                        Kit.Subheading("exerStartLabel").Tinted(Colors.Quiet))
                    .Spaced(Sizes.SmallGap).Justified(Align.Center)
                    .Fill(new Insets(Left: Sizes.Margin, Right: StartWidth + 2 * Sizes.Margin))),
                Kit.PauseButton("tutorialPause", page.PauseBeforeStart),
                Kit.Row(SpeechIcon.Build().Inactive().Ref(out page.tutorialIcon), SensorChip.Session())
                    .At(Anchor.TopRight, Sizes.Margin, Sizes.Margin))
            .With(new Widget());

    private static SceneObject AngleReadOut(BiofeedbackPage page) =>
        Kit.Caption("angleTxt").Tinted(Colors.Text).Width(ReadOutWidth).At(Anchor.BottomLeft, Sizes.Margin, BandHeight + Sizes.TinyGap)
            .Inactive().Ref(out page.angleTxt);

    /// <summary>Its countdown runs while the pause dialog is open, and must be read through it.</summary>
    private static SceneObject VoicePanel(BiofeedbackPage page) =>
        Kit.Row(
                SpeechIcon.Build().Ref(out page.exerIcon),
                Countdown("SkipCountDown", Sizes.LargeIcon, FontSizes.Number).Inactive().Ref(out page.skipCountdown))
            .Named("voicePanel").Height(Sizes.LargeIcon).At(Anchor.TopLeft, Sizes.Margin + Sizes.LargeIcon + Sizes.Gap, Sizes.Margin);

    private static SceneObject Countdown(string name, float size, float fontSize) =>
        Kit.Ring(name, size, value: 1, Kit.Number(name + "Text", size: fontSize).Ref(out Text number))
            .With(new SkipCountdown { countdown = number });
}
