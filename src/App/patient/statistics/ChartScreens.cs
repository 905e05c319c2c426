using Aldimor.Session.Curves;

namespace Aldimor.Patient;

/// <summary>The graphs of the statistics, each with its scale and its days. Give them a size or let them flex.</summary>
internal static class ChartScreens
{
    private const float ScaleWidth = 56, LabelsHeight = 68, RuleHeight = 2, DottedWidth = 3;

    /// <summary>
    /// The titles of the scales, which say which figure of a day a chart draws: a day of two sessions has its last session's points on
    /// one and the mean of its sessions on another, and a day of one session the same figure on all. The trend's curve only leans toward
    /// each day's figure, and its title says so.
    /// </summary>
    private const string BestOfDayKey = "POINTS_BEST_OF_DAY", TrendKey = "POINTS_TREND",
        DayAverageKey = "POINTS_DAY_AVERAGE";

    /// <summary>The side of the dot on a chart's newest point, which its figure keeps clear of.</summary>
    internal const float DotSide = 26;

    /// <summary>How high a dot must stand for its figure to fit under it, above the chart's foot.</summary>
    internal const float LowDot = 2 * DotSide;

    private const float CircleSide = 64, StreakBarHeight = 12;

    /// <summary>A line of the smallest type: a figure of the scale, or its title.</summary>
    private const float SmallLineHeight = 34;

    /// <summary>Room above a plot for the title of its scale: a line, and a gap so that it is not read as the top rule's label.</summary>
    private const float ScaleTitleHeight = SmallLineHeight + Sizes.SmallGap;

    /// <summary>The height of a week whose plot sets the three figures of its scale apart, a line of small type each.</summary>
    public const float ThreeFiguresHeight = ScaleTitleHeight + 3 * SmallLineHeight + Sizes.SmallGap + LabelsHeight;

    /// <summary>Seven calendar days. Call ClickedUsrBtnGraph of its <see cref="MyGraph"/> and <see cref="ScoreDayNumber"/>.</summary>
    /// <param name="low">
    /// Its scale names only none and a full score: a graph of less than <see cref="ThreeFiguresHeight"/> has no room for the half
    /// between them.
    /// </param>
    /// <param name="scaleKey">The title over the scale, which says what the points are of.</param>
    public static SceneObject Week(string name, bool low = false, string scaleKey = BestOfDayKey)
    {
        var labels = new ScoreDayNumber();
        var graph = new MyGraph();
        var days = Enumerable.Range(0, History.WeekDays).Select(i =>
            Kit.Stack(Label($"wday{i + 1}txt").Ref(out labels.wdaytxt[i]), Label($"day{i + 1}txt").Ref(out labels.daytxt[i])).Spaced(0));
        var scores = Enumerable.Range(0, History.WeekDays).Select(i =>
            Kit.Caption($"score{i + 1}").FontSize(FontSizes.Smallest).Tinted(Colors.Text).At(Anchor.Bottom).Ref(out graph.scoreTexts[i]));
        return Frame(name, OverDays("MyGraph", scores).With(graph), Days(days).With(labels), scaleKey, middleFigure: !low);
    }

    public static SceneObject Quality(string name)
    {
        var graph = new QualityGraph
        {
            dayTemplate = new Template("Day", () => Label("Day").Flex()),
            DottedLine = new Template("DottedLine",
                () => Plot("DottedLine").With(new Polyline { Color = Colors.Outline, Width = DottedWidth, Dash = DottedWidth })),
        };
        var pulse = new SceneObject("Pulse").Background(Colors.Accent.WithAlpha(0.75f), Image.Round).Size(DotSide).At(Anchor.Center);
        var plot = Plot("QualityGraph",
                Kit.Layer("DottedLines").Ref(out graph.dottedLines),
                Plot("Curve").With(graph.curveMesh = new Mesh { Color = Colors.Accent }),
                Dot("Dot", pulse, Kit.Caption("DotValue").FontSize(FontSizes.Smallest).Tinted(Colors.Text).At(Anchor.Top, 0, DotSide)
                    .Ref(out graph.DotValue)).Ref(out graph.Dot))
            .With(new GraphBuilder(), graph);
        return Frame(name, plot, Days([]).Ref(out graph.daysGO), scaleWidth: 0, scaleKey: DayAverageKey);
    }

    public static SceneObject LastSessions(string name)
    {
        var graph = new GraphImage
        {
            TopLineCol = Colors.Accent,
            TopCol = Colors.Accent.WithAlpha(0.45f),
            BottomCol = Colors.Accent.WithAlpha(0.03f),
        };
        var dot = Dot("TopRightDot");
        graph.TopRightDot = dot.Transform;
        var plot = OverDays("GraphImage", Plot("Area").With(graph.Area = new Mesh()),
            Plot("Line").With(graph.LR = new Polyline { FlatEnds = true }), dot);

        // The labels are counted from the newest day, at the right.
        var labels = Enumerable.Range(0, History.WeekDays).Select(age => Label($"Day{age}")
            .Span(new Vector2(1 - (age + 1f) / History.WeekDays, 0), new Vector2(1 - (float)age / History.WeekDays, 1)));
        return Kit.Column(
                Feedback("FeedbackStart", Icons.FlagCheckered, "STATS_FEEDBACK_START").Ref(out graph.FeedbackStart),
                Feedback("FeedbackGood", Icons.TrendingUp, "STATS_FEEDBACK_GOOD").Ref(out graph.FeedbackGood),
                Feedback("FeedbackBad", Icons.TrendingDown, "STATS_FEEDBACK_BAD").Ref(out graph.FeedbackBad),
                Frame("Curve", plot.With(graph), new SceneObject("Days", labels).Ref(out graph.DaysLabelsRoot), scaleKey: DayAverageKey)
                    .Flex())
            .Named(name).Spaced(Sizes.TinyGap);
    }

    /// <summary>
    /// The curve's end, the newest day's score, has its figure and the dot that the other graphs put on their newest point; the scale is
    /// theirs.
    /// </summary>
    public static SceneObject Trend(string name)
    {
        var graph = new TamselGraph();
        var end = Dot("End", label: Kit.Caption("EndValue").FontSize(FontSizes.Smallest).Tinted(Colors.Text).At(Anchor.Top, 0, DotSide)
                .Ref(out graph.endValue))
            .Inactive().Ref(out graph.end);
        var days = Days(Enumerable.Range(0, History.WeekDays).Reverse().Select(age => Label($"Day{age}").With(new DayText { days = age })));
        return Frame(name, OverDays("TamselGraph", end).With(graph), days, scaleKey: TrendKey);
    }

    public static SceneObject Streak(string name)
    {
        var streak = new PatientWorkoutDays { MaxBarWidth = float.PositiveInfinity };
        var bar = new SceneObject("Bar").Background(Colors.Accent, Image.Round).Size(0, StreakBarHeight).At(Anchor.Left);
        streak.BarRT = bar.Transform;
        var line = Kit.Layer("WorkoutDays",
            [
                new SceneObject("Track").Background(Colors.Raised, Image.Round).Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f))
                    .Height(StreakBarHeight),
                bar,
                .. Enumerable.Range(0, History.WeekDays).Select(day => StreakCircle(streak, day)),
            ]);
        var shown = new StreakSwitch { days = line };
        var atClinic = Kit.Column(Kit.Note("StreakAtClinicText", "STATS_STREAK_AT_CLINIC").Lines(2)).Named("StreakAtClinic").Centered()
            .Fill().Inactive().Ref(out shown.atClinic);
        return new SceneObject(name, line.Fill((CircleSide / 2, 0)).With(streak), atClinic).Height(CircleSide).With(shown);
    }

    private static SceneObject StreakCircle(PatientWorkoutDays streak, int day)
    {
        var place = new Vector2(day / (History.WeekDays - 1f), 0.5f);
        var circle = new SceneObject($"Circle{day + 1}").Background(Colors.Raised, Image.Round).Span(place, place).Size(CircleSide)
            .Set<Image>(image => (image.BorderWidth, image.BorderColor) = (DottedWidth, Colors.Outline));
        var full = Kit.Layer("Full").Background(Colors.Accent, Image.Round);
        if (day < History.WeekDays - 1)
        {
            var number = Kit.Number("CircleItemText", DbText.Of(day + 1), FontSizes.Body).Tinted(Colors.OnAccent).Fill();
            return streak.WOutCirclesGObjs[day] = circle.Containing(full, number);
        }

        streak.WOutCirclesGObjs[day] = full.Tinted(Colors.Gold)
            .Containing(Kit.Icon("Star", Icons.Star, color: Colors.OnAccent).At(Anchor.Center));
        return circle.Containing(full);
    }

    /// <summary>
    /// Rules at none, half and a full score behind the plot, and the days beneath it, under a title that says what the points are of.
    /// Only a scale beside the plot has a 0; without one, the figures stand on their rules, and the title above the top rule's.
    /// </summary>
    private static SceneObject Frame(string name, SceneObject plot, SceneObject days, string scaleKey, float scaleWidth = ScaleWidth,
        bool middleFigure = true)
    {
        var top = scaleWidth > 0 ? ScaleTitleHeight : ScaleTitleHeight + SmallLineHeight;
        return Kit.Column(
                new SceneObject("Plot",
                    [
                        Rule("BottomLine", 0, scaleWidth > 0 ? "0" : null, scaleWidth),
                        Rule("MiddleLine", 0.5f, middleFigure ? "50" : null, scaleWidth),
                        Rule("TopLine", 1, "100", scaleWidth),
                        Kit.Caption("ScaleTitle", key: scaleKey).FontSize(FontSizes.Smallest).At(Anchor.TopLeft, 0, -top),
                        plot,
                    ]).Flex(),
                days.Height(LabelsHeight))
            .Named(name).Spaced(Sizes.SmallGap)
            .Padded(new Insets(Left: scaleWidth, Top: top));
    }

    /// <summary>The figure stands left of the rule, or on it where the graph has no room for a scale.</summary>
    private static SceneObject Rule(string name, float share, string? figure = null, float scaleWidth = 0)
    {
        var rule = new SceneObject(name).Background(Colors.Raised, 0).Span(new Vector2(0, share), new Vector2(1, share)).Height(RuleHeight);
        if (figure == null)
            return rule;

        var text = Kit.Caption(name + "Text", text: figure).FontSize(FontSizes.Smallest);
        return rule.Containing(scaleWidth > 0 ? text.At(Anchor.Left, -scaleWidth) : text.At(Anchor.BottomLeft));
    }

    private static SceneObject Plot(string name, params IEnumerable<SceneObject?> children) => Kit.Layer(name, children).Pivot(0, 0);

    /// <summary>A plot from the middle of the first of seven labels to the middle of the last.</summary>
    private static SceneObject OverDays(string name, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name, children).Span(new Vector2(0.5f / History.WeekDays, 0), new Vector2(1 - 0.5f / History.WeekDays, 1))
            .Pivot(0, 0);

    private static SceneObject Days(IEnumerable<SceneObject> labels) => Kit.Split(labels).Named("Days").Spaced(0);

    private static SceneObject Label(string name) => Kit.Caption(name).FontSize(FontSizes.Smallest).Centered();

    private static SceneObject Dot(string name, SceneObject? behind = null, SceneObject? label = null) =>
        new SceneObject(name, behind, Kit.Layer("Core").Background(Colors.Text, Image.Round), label)
            .Span(Vector2.Zero, Vector2.Zero).Size(DotSide);

    private static SceneObject Feedback(string name, Icons icon, string key) =>
        Kit.Row(Kit.Icon(name + "Icon", icon, color: Colors.Accent), Kit.Label(name + "Text", key).Lines(1).Flex())
            .Named(name).Spaced(Sizes.SmallGap);
}
