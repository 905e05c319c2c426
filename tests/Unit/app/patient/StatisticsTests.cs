namespace Tarvo.Tests;

public sealed class StatisticsTests : AppTest
{
    public StatisticsTests() => User.id = "7";

    public override void Dispose()
    {
        User.id = "";
        base.Dispose();
    }

    [Fact]
    public void The_week_ends_today_and_the_streak_at_its_first_gap()
    {
        Store((0, 104), (1, -3), (3, 50.5f), (20, 90));
        Db.Insert("patient_stats", new() { ["uid"] = "8", ["date"] = Clock.Today, ["score"] = 33 });

        Assert.Equal([0, 0, 0, 50, 0, 0, 100], MyGraph.RetrieveData(7));
        Assert.Equal(2, PatientWorkoutDays.RetrieveData());
    }

    /// <summary>A day of rest has no point in any graph, while a session that scored nothing has one at 0.</summary>
    [Fact]
    public void A_day_without_a_session_is_drawn_as_no_point_and_a_score_of_nothing_as_one()
    {
        Store((0, 104), (1, -3), (3, 50.5f));
        var week = new MyGraph();
        week.GenerateValues(7);

        Assert.Equal([0, 0, 0, 50, 0, 0, 100], week.values);
        Assert.Equal([3..4, 5..7], week.RunsOfDaysDone());

        Show();
        var curve = Stage.Find<GraphImage>(includeInactive: true)!;
        for (var shown = curve.Object; shown != null; shown = shown.Parent)
            shown.SetActive(true);
        RunFrames(2);
        var line = curve.LR.Points;
        Assert.Equal(3, curve.DaysWithData);
        Assert.InRange(line[0].X, curve.Transform.Size.X * 4 / 6 - 1, curve.Transform.Size.X * 4 / 6 + 1);

        var trend = Stage.Find<TamselGraph>(includeInactive: true)!;
        for (var shown = trend.Object; shown != null; shown = shown.Parent)
            shown.SetActive(true);
        RunFrames(2);
        Assert.Equal((0.5f, 50f), (trend.Samples[0].X, trend.Samples[0].Y));
        Assert.Equal((1f, 104f), (trend.Samples[^1].X, trend.Samples[^1].Y));
    }

    /// <summary>
    /// The trend stands on the scale of the other graphs, so that a score looks as high on it as beside it: a lone 10 low, not at the top.
    /// Its curve is drawn to the height of its samples and its end's dot at the newest day's score, with the figure inside the plot.
    /// </summary>
    [Theory]
    [InlineData("0:10")]
    [InlineData("0:3")]
    [InlineData("2:30 0:60")]
    [InlineData("6:20 5:15 3:10 0:5")]
    [InlineData("4:40 3:65 1:100 0:30")]
    [InlineData("1:50 0:100")]
    public void The_trend_draws_a_score_as_high_as_the_other_graphs_do(string sessions)
    {
        var stored = sessions.Split(' ').Select(session => session.Split(':').Select(figure => int.Parse(figure, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToArray();
        Store([.. stored.Select(session => (session[0], (float)session[1]))]);
        Show();
        var trend = Stage.Find<TamselGraph>(includeInactive: true)!;
        for (var shown = trend.Object; shown != null; shown = shown.Parent)
            shown.SetActive(true);
        RunFrames(2);

        var newest = stored[^1][1];
        Assert.Equal(DbText.Of(newest), trend.endValue.Value);
        Assert.Equal(new Vector2(1, newest / History.FullScore), trend.end.Transform.AnchorMin);
        Assert.Equal(Scale("LastSessions"), Scale("Trend"));
        var plot = trend.Object.ScreenRect;
        Assert.InRange(trend.endValue.Object.ScreenRect.Min.Y, plot.Min.Y, plot.Max.Y);
        // The line's upper edge stands half its width above the curve's peak.
        var peak = plot.Height * trend.Samples.Max(sample => sample.Y) / History.FullScore;
        if (trend.Samples.Count > 1)
            Assert.InRange(CurveTop() - plot.Min.Y, peak, peak + 8);

        static List<(string, float, string)> Scale(string chart) =>
        [
            .. Stage.Find(chart, includeInactive: true)!.FindDescendant("Plot")!.Children.Where(rule => rule.Name.EndsWith("Line"))
                .Select(rule => (rule.Name, rule.Transform.AnchorMin.Y, rule.GetInChildren<Text>()?.Value ?? "")),
        ];

        // The highest row of the curve's ink, in screen points from the foot of the picture.
        float CurveTop()
        {
            using var picture = new SkiaSharp.SKBitmap(Display.Width, Display.Height);
            using (var canvas = new SkiaSharp.SKCanvas(picture))
                Renderer.Draw(canvas);
            for (var row = Display.Height - (int)plot.Max.Y; row < Display.Height - (int)plot.Min.Y; row++)
            {
                for (var x = (int)plot.Min.X; x < (int)plot.Max.X; x++)
                {
                    if (picture.GetPixel(x, row) is { Red: < 60, Green: > 120 and < 150, Blue: > 160 and < 190 })
                        return Display.Height - row;
                }
            }
            return float.NaN;
        }
    }

    [Theory]
    [InlineData("en", "2,083")]
    [InlineData("de", "2.083")]
    [InlineData("it", "2.083")]
    [InlineData("fr", "2\u202f083")]
    public void Points_are_grouped_by_thousands_as_the_language_writes_them(string language, string written)
    {
        Db.Insert("sequences", new() { ["patient_id"] = User.id, ["patient_xp"] = 2083.4f });
        Settings.language = language;

        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(written), Helper.Points(2083));
        Show(language);
        Assert.Equal(Helper.Points(2083), Label<PatientScore>());
    }

    [Fact]
    public void Two_sessions_of_a_day_share_one_point()
    {
        Store((2, 60), (1, 80), (1, 70));
        Show();
        var curve = Stage.Find<GraphImage>(includeInactive: true)!;

        Assert.Equal([60, 75], Stage.Find<QualityGraph>()!.performancesList);
        Assert.Equal([0, 0, 0, 0, 0, 60, 75], curve.RetrieveData());
        Assert.True(curve.FeedbackGood.IsActiveSelf);
        Assert.Equal(["1 DAY_AGO", "Mar 1, 2026", "~4 PROGRAM_MINUTES_SHORT"], [Label<PatientDate>(), Label<PatientDay>(), Label<PatientDuration>()]);
        // Of the seven places under each chart, only the two days with a session are labelled; the others stay blank.
        foreach (var labels in (SceneObject[])[Stage.Find<QualityGraph>()!.daysGO, curve.DaysLabelsRoot])
        {
            var texts = labels.Children.Select(label => label.Require<Text>().Value).ToList();
            Assert.Equal((History.WeekDays, 2), (texts.Count, texts.Count(text => text != "")));
        }

        Store((0, 69));
        curve.RetrieveData();
        Assert.True(curve.FeedbackBad.IsActiveSelf);
    }

    /// <summary>
    /// A session repeated on its day: the week and the trend draw the day's best session, whichever came last, and the quality and last
    /// sessions the mean of the day's sessions, the oldest of seven days too; each chart's title says which. A day of one session has one
    /// figure on all of them.
    /// </summary>
    [Fact]
    public void A_day_of_two_sessions_has_its_best_on_the_week_and_its_mean_on_the_charts_that_say_so()
    {
        Store((6, 40), (6, 80), (5, 70), (4, 70), (3, 70), (2, 70), (1, 100), (1, 55), (0, 55), (0, 100));
        Show();
        foreach (var chart in (string[])["Quality", "LastSessions", "Trend"])
            Stage.Find(chart, includeInactive: true)!.SetActive(true);
        RunFrames(2);

        Assert.Equal([80, 70, 70, 70, 70, 100, 100], MyGraph.RetrieveData(7));
        Assert.Equal("100", Stage.Find<TamselGraph>()!.endValue.Value);
        float[] means = [60, 70, 70, 70, 70, 77.5f, 77.5f];
        Assert.Equal(means, Stage.Find<QualityGraph>()!.performancesList);
        Assert.Equal(means, Stage.Find<GraphImage>()!.RetrieveData());
        Assert.Equal("78", Stage.Find<QualityGraph>()!.DotValue!.Value);

        Stage.Add(Kit.Root("Home", ChartScreens.Week("Week")));
        RunFrames(1);
        Assert.Equal(
            ["POINTS_BEST_OF_DAY", "POINTS_DAY_AVERAGE", "POINTS_DAY_AVERAGE", "POINTS_TREND"],
            ((string[])["Week", "Quality", "LastSessions", "Trend"]).Select(chart => Stage.Find(chart)!.FindDescendant("ScaleTitle")!
                .Require<Text>().Value));
    }

    [Theory]
    [InlineData(0, "0 PROGRAM_MINUTES_SHORT")]
    [InlineData(766, "~13 PROGRAM_MINUTES_SHORT")]
    [InlineData(3600, "~1 STATS_HOURS_SHORT")]
    [InlineData(3629, "~1 STATS_HOURS_SHORT")]
    [InlineData(3631, "~1 STATS_HOURS_SHORT 1 PROGRAM_MINUTES_SHORT")]
    [InlineData(13200, "~3 STATS_HOURS_SHORT 40 PROGRAM_MINUTES_SHORT")]
    public void The_time_counted_names_hours_and_minutes_only_where_it_has_them(int seconds, string written)
    {
        if (seconds > 0)
            Db.Insert("patient_stats", new() { ["uid"] = User.id, ["date"] = Clock.Today, ["score"] = 80, ["duration"] = seconds });
        Show();

        Assert.Equal(written, Label<PatientDuration>());
    }

    /// <summary>
    /// A run of the partner edition is stored with a fixed 100 that is no score: every graph of points reads the session's 95 for the day,
    /// as its results and the clinic do, while the day still counts as one of exercise.
    /// </summary>
    [Fact]
    public void A_partner_run_does_not_lift_the_score_of_a_day_with_a_session()
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = Edition.PartnerName };
        Network.IsReachable = false;
        var run = new PartnerResult(Api.AerobicResult(User.id), "PULMORA_TREADMILL", 76);
        run.Send(new DailySummary(31.84f, 240, 240, 76, null));

        // Runs alone leave the graphs of points nothing to draw, and the page says why.
        Show();
        Assert.True(Stage.Find("NoHistory")!.IsActive);
        Assert.Equal("STATS_EMPTY_PULMOVITA", Stage.Find("NoHistory")!.GetInChildren<Text>(includeInactive: true)!.Value);
        Assert.Equal(1, PatientWorkoutDays.RetrieveData());
        Stage.Find("Canvas")!.DestroyNow();

        Clock.Sleep(TimeSpan.FromDays(1));
        Store((0, 95));
        run.Send(new DailySummary(100.0009f, 240, 240, 240.002f, null));
        Show();
        foreach (var chart in (string[])["Quality", "LastSessions", "Trend"])
            Stage.Find(chart, includeInactive: true)!.SetActive(true);
        RunFrames(2);

        var quality = Stage.Find<QualityGraph>()!;
        Assert.Equal([95f], quality.performancesList);
        Assert.Equal("95", quality.DotValue!.Value);
        Assert.Equal([0, 0, 0, 0, 0, 0, 95], Stage.Find<GraphImage>()!.RetrieveData());
        Assert.Equal("95", Stage.Find<TamselGraph>()!.endValue.Value);
        Assert.Equal([0, 0, 0, 0, 0, 0, 95], MyGraph.RetrieveData(7));
        Assert.Equal(2, PatientWorkoutDays.RetrieveData());
    }

    /// <summary>One day is written one way on every tab and tile of the statistics, whatever room each has for it.</summary>
    [Theory]
    [InlineData("en", "Mar 1")]
    [InlineData("de", "1. März")]
    [InlineData("fr", "1er mars")]
    [InlineData("it", "1 mar")]
    public void Each_tab_writes_a_day_as_the_others_do(string language, string written)
    {
        Store((1, 80), (2, 40));
        Show(language);
        foreach (var chart in (string[])["Quality", "LastSessions", "Trend"])
            Stage.Find(chart, includeInactive: true)!.SetActive(true);
        RunFrames(2);

        string[] labels =
        [
            Stage.Find<QualityGraph>()!.daysGO.Child(1).Require<Text>().Value.Replace('\n', ' '),
            Stage.Find<GraphImage>()!.DaysLabelsRoot.Child(0).Require<Text>().Value,
            Stage.Find<TamselGraph>()!.Object.Parent!.Parent!.FindChild("Days")!.Child(History.WeekDays - 2).Require<Text>().Value,
        ];
        Assert.All(labels, label => Assert.Equal(written, label));
        Assert.StartsWith(written, Label<PatientDay>());
    }

    [Theory]
    [InlineData(0, "TODAY")]
    [InlineData(1, "1 DAY_AGO")]
    [InlineData(3, "3 DAYS_AGO")]
    public void The_last_session_is_told_in_days_and_one_day_in_the_singular(int age, string label)
    {
        Store((age + 7, 50), (age, 50));
        Show();

        Assert.Equal(label, Label<PatientDate>());
    }

    [Theory]
    [InlineData(1, 7, 1)]
    [InlineData(9, 9, 9)]
    [InlineData(25, 18, 18)]
    public void The_quality_graph_shows_the_newest_eighteen_days(int days, int labels, int points)
    {
        Store([.. Enumerable.Range(0, days).Select(age => (age, 100f - age))]);
        Show();
        var graph = Stage.Find<QualityGraph>()!;

        Assert.Equal((labels, points), (graph.daysGO.Children.Count, graph.dottedLines.Children.Count));
        Assert.Equal(graph.daysGO.Child(points - 1).ScreenRect.Center.X, graph.Dot.ScreenRect.Center.X, 1f);
        Assert.Equal(graph.Transform.Size.Y, graph.Dot.Transform.AnchoredPosition.Y, 1f);
    }

    /// <summary>However long a tile's words are in the language, they keep the size of the others', and its figure stands level with theirs.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void The_tiles_figures_stand_level_above_words_of_one_size(string language)
    {
        TranslateAs(language);
        foreach (var doneElsewhere in (int[])[0, 5])
        {
            Db.Delete("sequences", new() { ["patient_id"] = User.id });
            Db.Insert("sequences", new() { ["patient_id"] = User.id, ["session_done"] = doneElsewhere });
            Show(language);
            var tiles = Stage.Find("SessionPanel")!.Children;

            var figures = tiles.Select(tile => tile.Child(0).ScreenRect.Max.Y).ToList();
            var words = tiles.Select(tile => tile.Child(1).Require<Text>()).ToList();
            Assert.All(figures, top => Assert.Equal(figures[0], top, 0.5f));
            Assert.All(words, text => Assert.Equal((FontSizes.Caption, false), (text.ShownFontSize, text.IsCutOff)));
            Stage.Find("Canvas")!.DestroyNow();
        }
    }

    /// <summary>
    /// The tiles count this tablet's sessions, and say so while the clinic counts more: a patient new to the tablet, who has sessions
    /// done, has no figure of them here rather than "Not yet", and a first session here gives its time. A tablet that holds them all, or
    /// a patient with none, keeps the plain words.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(6, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 0, false)]
    [InlineData(null, 0, false)]
    public void The_tiles_name_this_tablet_when_the_clinic_counts_sessions_that_it_lacks(int? doneAtClinic, int here, bool named)
    {
        if (doneAtClinic is { } done)
            Db.Insert("sequences", new() { ["patient_id"] = User.id, ["session_done"] = done, ["patient_xp"] = 1460 });
        Store([.. Enumerable.Range(0, here).Select(age => (age, 80f))]);
        Show();

        string[] words = ["STATS_LAST_SESSION", "STATS_BEST_DAY", "STATS_TOTAL_TIME"];
        Assert.Equal(
            [.. words.Select(key => named ? key + "_HERE" : key), "STATS_EXPERIENCE"],
            Stage.Find("SessionPanel")!.Children.Select(tile => tile.Child(1).Require<Text>().Value));
        var none = doneAtClinic > 0 ? History.Dash : "STATS_NOT_YET";
        Assert.Equal(here == 0 ? (string[])[none, none] : ["TODAY", "Mar 2, 2026"], (string[])[Label<PatientDate>(), Label<PatientDay>()]);
        Assert.Equal(here == 0 && doneAtClinic > 0 ? History.Dash : here == 0 ? "0 PROGRAM_MINUTES_SHORT" : $"~{Math.Round(here * 1.5)} PROGRAM_MINUTES_SHORT",
            Label<PatientDuration>());
    }

    /// <summary>
    /// A patient whose sessions the clinic alone keeps, such as one whose records another patient's sign-in cleared, is told where they
    /// are where they would be drawn: on the statistics with the day of the last, on the home's week more briefly.
    /// </summary>
    [Theory]
    [InlineData("en", 6, "2026-03-02",
        "Your clinic keeps the 6 sessions that you have done so far, the last on March 2. "
            + "The sessions that you do on this tablet from now on will show here.",
        "Your clinic keeps the 6 sessions that you have done so far. New sessions on this tablet will show here.")]
    [InlineData("it", 1, "2025-12-08",
        "La tua clinica conserva la tua prima seduta, fatta l’8 dicembre 2025. "
            + "Qui vedrai le sedute che farai d’ora in poi su questo tablet.",
        "La tua clinica conserva la tua prima seduta. Le nuove sedute su questo tablet compariranno qui.")]
    [InlineData("de", 3, "",
        "Ihre Praxis bewahrt Ihre 3 bisherigen Einheiten auf. Die Einheiten, die Sie ab jetzt auf diesem Tablet machen, sehen Sie hier.",
        "Ihre Praxis bewahrt Ihre 3 bisherigen Einheiten auf. Neue Einheiten auf diesem Tablet sehen Sie hier.")]
    public void Sessions_that_the_clinic_alone_keeps_are_told_where_they_are(
        string language, int done, string last, string statistics, string week)
    {
        TranslateAs(language);
        Db.Insert("sequences", new() { ["patient_id"] = User.id, ["session_done"] = done, ["last_session_date"] = last });
        Show(language);
        Stage.Add(Kit.Root("Home", StatisticsScreen.WeekCard()));
        RunFrames(2);

        Assert.Equal((statistics, week), (Words("NoHistoryText"), Words("NoWeek")));
        Assert.All((string[])[Label<PatientDate>(), Label<PatientDay>(), Label<PatientDuration>()],
            label => Assert.Equal(History.Dash, label));
        // Her days in a row are no more known here than her sessions: no seven empty days.
        Assert.Equal((false, true), (Shown("WorkoutDays"), Shown("StreakAtClinic")));

        // A session kept here is drawn, and the words go back to those of the tablet's sessions.
        Store((0, 80));
        foreach (var shown in new[] { "SessionPanel", "StatsPanel", "WeekCard", "ConsecutiveDaysPanel" }.Select(name => Stage.Find(name)!))
        {
            shown.SetActive(false);
            shown.SetActive(true);
        }
        RunFrames(2);
        Assert.All(Stage.FindAll<HistorySwitch>(), shown => Assert.Equal((true, false), (shown.graphs.IsActive, shown.empty.IsActive)));
        Assert.NotEqual(History.Dash, Label<PatientDate>());
        Assert.Equal((true, false), (Shown("WorkoutDays"), Shown("StreakAtClinic")));
        Assert.True(Stage.Find("Streak/WorkoutDays/Circle1/Full")!.IsActive, "the day done here counts");
    }

    private static bool Shown(string name) => Stage.Find(name, includeInactive: true)!.IsActive;

    private static string Words(string name) => Stage.Find(name)!.Require<Text>().Plain.Replace('\u00A0', ' ');

    private static string Label<T>() where T : StoredLabel => Stage.Find<T>()!.Object.Require<Text>().Plain;

    /// <summary>
    /// A day is all stopped early only while it has rows and none of them ended: a session with every exercise done, or a run that
    /// reached its end, is enough; yesterday's and another patient's rows do not count.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("0", true)]
    [InlineData(History.UnscoredRunLeft, true)]
    [InlineData("0 " + History.UnscoredRunLeft, true)]
    [InlineData("0 1", false)]
    [InlineData(History.UnscoredRunLeft + " " + History.UnscoredRun, false)]
    public void A_day_is_stopped_early_only_when_none_of_its_sessions_or_runs_ended(string today, bool stopped)
    {
        foreach (var completed in today.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Db.Insert("patient_stats", new() { ["uid"] = User.id, ["date"] = Clock.Today, ["sequence_completed"] = completed });
        Db.Insert("patient_stats", new() { ["uid"] = User.id, ["date"] = Clock.Today.AddDays(-1), ["sequence_completed"] = 0 });
        Db.Insert("patient_stats", new() { ["uid"] = "8", ["date"] = Clock.Today, ["sequence_completed"] = 0 });

        Assert.Equal(stopped, History.AllStoppedEarly(User.id, Clock.Today));
    }

    private static void Store(params (int DaysAgo, float Score)[] sessions)
    {
        foreach (var (age, score) in sessions)
            Db.Insert("patient_stats",
                new() { ["uid"] = User.id, ["date"] = Clock.Today.AddDays(-age), ["score"] = score, ["duration"] = 90 });
    }

    private void Show(string language = "en")
    {
        Settings.language = language;
        // Beside the side menu, at the width that the home gives the page.
        Stage.Add(Kit.Root("Canvas", HomeScreen.Build([HomeEntry.For(StatisticsScreen.Build(), Icons.ChartLine, "STATISTICS")], Kit.Spacer())));
        RunFrames(3);
    }
}
