namespace Aldimor.Partner;

/// <summary>The pieces that the aerobic and the respiratory page are both made of.</summary>
internal static class RingPageParts
{
    /// <summary>Where a page's cards lie, between its header and its footer.</summary>
    public static readonly Insets Content = new(Sizes.Margin, 192, Sizes.Margin, Sizes.Footer + Sizes.Gap);

    private const float CanvasWidth = 1920, AlertWidth = 704, FiguresHeight = 272;

    private const float FootPictureWidth = 200;
    private const float ReadingWidth = 300, TimeHeight = 88, ClockWidth = 190, PlannedWidth = 150;

    /// <summary>The column between a lane's legend and its course that holds a graph's scale, clear of the line of time.</summary>
    private const float AxisWidth = 112;
    private const float LineWidth = 8, LineSpacing = 4, VeilAlpha = 0.55f, FadePerSecond = 2;

    public static SceneObject Header(RingExercisePage page, string pauseName) =>
        Kit.Header(
            new SceneObject("PausePlace",
                    Kit.RoundButton(pauseName, Icons.Pause, () => page.pausePanel.SetActive(true)).At(Anchor.Center)
                        .Ref(out page.pauseActivator))
                .Size(Sizes.Control),
            Kit.Title("ExerciseTitle").Ref(out page.monitor.title),
            Kit.Chip("RingSilent",
                    Kit.Icon("RingSilentIcon", Icons.BluetoothOff, color: Colors.AlarmText),
                    Kit.Label("RingSilentText", "RING_NOT_ANSWERING").Lines(1))
                .Inactive().Ref(out page.monitor.silenceCue));

    /// <summary>The card of the readings and their graphs, under any further lane. The caller attaches the monitor.</summary>
    public static SceneObject Monitor(string name, RingMonitor monitor, SceneObject? topLane = null) =>
        Kit.Card(name,
                topLane,
                Lane(Reading("Saturation", Icons.WaterPercent, Colors.Sky, "RING_SATURATION", out monitor.saturation, out monitor.saturationMark,
                        out monitor.saturationLast),
                    Plot("SaturationGraph", Colors.Sky, out monitor.saturationGraph),
                    Axis("SaturationGraph", out monitor.saturationTop, out monitor.saturationBottom)).Flex(),
                Lane(Reading("Pulse", Icons.HeartPulse, Colors.AlarmText, "RING_PULSE", out monitor.bpm, out monitor.pulseMark,
                        out monitor.pulseLast),
                    Plot("PulseGraph", Colors.AlarmText, out monitor.pulsationGraph),
                    Axis("PulseGraph", out monitor.pulseTop, out monitor.pulseBottom)).Flex(),
                Lane(Legend("Time", Icons.TimerOutline, Colors.Quiet, "RING_TIME"),
                    new SceneObject("Timeline",
                        Kit.Subheading("PlannedTime").Tinted(Colors.Quiet).TextAlign(Align.End).Width(PlannedWidth).At(Anchor.Right)
                            .Ref(out monitor.durationTime),
                        Kit.Number("ElapsedTime").Width(ClockWidth).At(Anchor.Left).Ref(out monitor.currentTime))).Height(TimeHeight),
                Kit.Layer("Future",
                        Kit.Layer("MovingPanel", new SceneObject("Now").Background(Colors.Text, Image.Round).Dock(Edge.Left, 4))
                            .Background(Colors.Surface.WithAlpha(VeilAlpha), 0).Ref(out monitor.movingPanel))
                    .Fill(new Insets(CourseLeft, Sizes.Gap, Sizes.Gap, Sizes.Gap + TimeHeight + Sizes.SmallGap)))
            .Padded(Sizes.Gap).Spaced(Sizes.SmallGap);

    /// <summary>Where the courses of the lanes begin within the monitor's card.</summary>
    private const float CourseLeft = 2 * Sizes.Gap + ReadingWidth + AxisWidth + Sizes.SmallGap;

    /// <summary>
    /// A line of the monitor: what it shows at the left, and its course over the run's time at the right, after the column of a graph's
    /// scale, which every lane leaves so that their courses line up.
    /// </summary>
    public static SceneObject Lane(SceneObject legend, SceneObject course, SceneObject? axis = null) =>
        Kit.Split(legend.Width(ReadingWidth),
                Kit.Split((axis ?? new SceneObject("Axis")).Width(AxisWidth), course).Spaced(Sizes.SmallGap))
            .Named("Lane");

    public static SceneObject Legend(string name, Icons icon, Color color, string key) =>
        Kit.Row(Kit.Icon(name + "Icon", icon, color: color), Kit.Label(name + "Label", key).Lines(1).Flex()).Spaced(Sizes.SmallGap);

    /// <summary>The bottom of an alert, which leaves the monitor's line of time in view.</summary>
    private static float ClearOfTime => Content.Bottom + Sizes.Gap + TimeHeight + Sizes.SmallGap;

    /// <summary>An alert that waits beyond the right edge, and slides over the page's right side, above the line of time.</summary>
    public static SceneObject Alert(string name, Color color, out RingAlert alert)
    {
        alert = new RingAlert { videoPlayer = PartnerClips.Looping() };
        return Kit.Panel(name,
                new SceneObject("Picture",
                        Kit.Video(name + "Video", Sizes.SmallCorner).Set<Image>(view => view.Fit = ImageFit.Contain).Fill()
                            .With(alert.videoPlayer),
                        Kit.Picture("OverImage").Tinted(color).Fill(Sizes.Margin).Ref(out alert.OverImage))
                    .Flex(),
                Kit.Heading(name + "Text").Centered().Lines(4).Ref(out alert.text))
            .Padded(Sizes.Gap).Set<Image>(card => (card.BorderColor, card.BorderWidth) = (color, Sizes.TinyGap))
            .Span(new Vector2(1, 0), Vector2.One, Content with { Left = Sizes.Margin, Right = -Sizes.Margin - AlertWidth, Bottom = ClearOfTime })
            .With(alert, new AlertPanel { slideOffset = new Vector2(-2 * Sizes.Margin - AlertWidth, 0) });
    }

    /// <summary>
    /// The alert of a low saturation, which slides up over the page's foot and stops short of the controls at its right end: the title,
    /// the readings, their graphs and the time stay in view while it shows, however long their words. It names the reading and the
    /// patient's limit above what to check.
    /// </summary>
    /// <param name="stopShortOf">The foot's controls, left to right, of which any that shows stays clear of the alert.</param>
    public static SceneObject SaturationAlert(string name, out RingAlert alert, params SceneObject[] stopShortOf)
    {
        alert = new RingAlert { videoPlayer = PartnerClips.Looping(), stopShortOf = stopShortOf };
        return Kit.Panel(name,
                Kit.Split(
                        new SceneObject("Picture",
                                Kit.Video(name + "Video", Sizes.SmallCorner).Set<Image>(view => view.Fit = ImageFit.Contain).Fill()
                                    .With(alert.videoPlayer),
                                Kit.Picture("OverImage").Tinted(Colors.AlarmText).Fill(Sizes.SmallGap).Ref(out alert.OverImage))
                            .Width(FootPictureWidth),
                        Kit.Stack(
                                Kit.Subheading(name + "Reading").Tinted(Colors.AlarmText).Lines(1).Ref(out alert.text),
                                Kit.Body(name + "Text").Lines(2).Ref(out alert.detail))
                            .Spaced(0).Justified(Align.Center).Padded(new Insets(Right: Sizes.Gap)))
                    .Flex())
            .Padded(Sizes.SmallGap)
            .Set<Image>(card => (card.BorderColor, card.BorderWidth) = (Colors.AlarmText, Sizes.TinyGap))
            // Waits below the screen; the pivot at its left keeps that edge where it is when its right edge is moved.
            .Span(Vector2.Zero, Vector2.UnitX,
                new Insets(Sizes.Margin, Sizes.SmallGap, Sizes.Margin, Sizes.SmallGap - Sizes.Footer))
            .Pivot(0, 0.5f)
            .With(alert, new AlertPanel { slideOffset = new Vector2(0, Sizes.Footer) });
    }

    public static SceneObject SaturationStop(string name, RingExercisePage page) =>
        Kit.Dialog(name,
                Kit.Emblem("stopEmblem", Icons.WaterPercentAlert, color: Colors.AlarmText),
                Kit.Subheading("stopText").Ref(out page.textSaturationMinimum),
                Kit.Row(
                    Kit.SecondaryButton("stopExit", "EXIT", onClick: page.Leave),
                    Kit.PrimaryButton("stopResume", "RESUME", onClick: page.resumeExercise, icon: Icons.Play)))
            .Inactive().Ref(out page.saturationUnderAlertPanel);

    public static SceneObject Pause(string name, RingPause pause) =>
        Kit.Dialog(name, Sizes.Form,
                Kit.Emblem("pauseEmblem", Icons.Pause),
                Kit.Heading("pauseTitle", "EXER_IN_PAUSE"),
                Kit.PrimaryButton("pauseResume", "CONTINUE", onClick: pause.Resume, icon: Icons.Play),
                Kit.SecondaryButton("pauseRestart", "RESTART", onClick: pause.Restart, icon: Icons.Restart),
                Kit.SecondaryButton("pauseExit", "EXIT", onClick: pause.Exit, icon: Icons.Logout))
            .With(pause).Inactive().Ref(out pause.page.pausePanel);

    /// <summary>The symptom questions of an early exit, waiting beside the screen.</summary>
    public static SceneObject ExitTriage(string name, RingExercisePage page) =>
        Kit.Layer(name, TriageScreen.Build("ExitQuestions")).Fill(new Insets(Left: CanvasWidth, Right: -CanvasWidth))
            .Ref(out page.triageDuringExercise);

    /// <summary>The figures above the graphs, which stay in view, and the ways on beneath them.</summary>
    /// <param name="ofEffort">
    /// Whether the readings' figures leave out the phases at the lowest intensity, as the aerobic page's do: their labels then say so.
    /// </param>
    public static SceneObject End(string name, RingEndPanel panel, bool ofEffort, params IEnumerable<SceneObject> bottoms)
    {
        var of = ofEffort ? "RING_EFFORT_" : "RING_";
        var time = Figure("endTime", "RING_TIME", out panel.timeText);
        panel.timeLabel = time.Child("endTimeText").Require<Translation>();
        return Kit.Layer(name,
                Kit.Split(
                        time,
                        Figure("endPulseMin", of + "PULSE_MIN", out panel.BPMmin),
                        Figure("endPulseMax", of + "PULSE_MAX", out panel.BPMmax),
                        // A reading that was really measured, the one that the readings held for most of the effort.
                        Figure("endSaturation", of + "SATURATION_TYPICAL", out panel.satAverage),
                        Figure("endSaturationMin", of + "SATURATION_MIN", out panel.satMin))
                    .Named("Figures").Padded(new Insets(Sizes.Margin, Sizes.Margin, Sizes.Margin, Sizes.Gap)).Background(Colors.Ground, 0)
                    .Dock(Edge.Top, FiguresHeight),
                Kit.Layer("Bottom", bottoms).Background(Colors.Surface, 0).Dock(Edge.Bottom, Sizes.Footer),
                // Questions under an object of this name close when they are answered, where others lead home.
                Kit.Layer("EndPanel", TriageScreen.Build("EndQuestions").Ref(out panel.triage)))
            .With(panel).Inactive();
    }

    /// <summary>A row that fills the foot of an end panel.</summary>
    public static SceneObject EndRow(string name, params IEnumerable<SceneObject> children) =>
        Kit.Row(children).Named(name).Padded((Sizes.Margin, 0)).Fill();

    /// <summary>The line of an end panel's foot that says what to do after a run that went past the patient's limits.</summary>
    public static SceneObject EndWarning(string name, out Text line) =>
        Kit.Body(name).Tinted(Colors.AlarmText).Lines(2).Inactive().Ref(out line);

    public static SceneObject Fade(RingEndPanel panel) =>
        Kit.Screen("FadeInImg").With(new FadeIn { FadeSpeed = FadePerSecond }).Inactive().Ref(out panel.fadeInImg);

    /// <param name="last">Says, once the run is over, that the figure is the last reading, beside the end's lowest and highest.</param>
    private static SceneObject Reading(string name, Icons icon, Color color, string key, out Text value, out Image mark, out SceneObject last)
    {
        var legend = Legend(name, icon, color, key);
        mark = legend.Child(0).Require<Image>();
        return Kit.Stack(
                legend,
                Kit.Number(name + "Value").TextAlign(Align.Start).Ref(out value),
                Kit.Caption(name + "Last", "RING_LAST_READING").Tinted(Colors.Quiet).Lines(1).Inactive().Ref(out last))
            .Justified(Align.Center);
    }

    /// <summary>A graph over the run's time.</summary>
    private static SceneObject Plot(string name, Color color, out GraphManager graph) =>
        new SceneObject(name + "Area",
                GraphManager.Build(name, color, LineWidth, LineSpacing).Fill((0, Sizes.SmallGap)).Pivot(0, 0).Ref(out graph))
            .Background(Colors.Ground, Sizes.TinyGap);

    /// <summary>The figures of a graph's top and bottom edge, beside them.</summary>
    private static SceneObject Axis(string name, out Text top, out Text bottom) =>
        new SceneObject(name + "Axis",
            Kit.Caption(name + "Top").FontSize(FontSizes.Smallest).Lines(1).TextAlign(Align.End).At(Anchor.TopRight).Ref(out top),
            Kit.Caption(name + "Bottom").FontSize(FontSizes.Smallest).Lines(1).TextAlign(Align.End).At(Anchor.BottomRight).Ref(out bottom));

    private static SceneObject Figure(string name, string key, out Text value) =>
        Kit.StatTile(name, key).FontSize(FontSizes.Number).Ref(out value);
}
