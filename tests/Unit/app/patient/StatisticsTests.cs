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
    public void The_week_ends_on_the_newest_day_and_the_streak_at_its_first_gap()
    {
        Store((5, 104), (6, -3), (8, 50.5f), (20, 90));
        Db.Insert("patient_stats", new() { ["uid"] = "8", ["date"] = Clock.Today, ["score"] = 33 });

        Assert.Equal([0, 0, 0, 50, 0, 0, 100], MyGraph.RetrieveData(7));
        Assert.Equal(2, PatientWorkoutDays.RetrieveData());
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
        Assert.Equal(["1 DAY_AGO", "01 March '26", "0h 4m"], [Label<PatientDate>(), Label<PatientDay>(), Label<PatientDuration>()]);

        Store((0, 69));
        curve.RetrieveData();
        Assert.True(curve.FeedbackBad.IsActiveSelf);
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

    private static string Label<T>() where T : StoredLabel => Stage.Find<T>()!.Object.Require<Text>().Plain;

    private static void Store(params (int DaysAgo, float Score)[] sessions)
    {
        foreach (var (age, score) in sessions)
            Db.Insert("patient_stats",
                new() { ["uid"] = User.id, ["date"] = Clock.Today.AddDays(-age), ["score"] = score, ["duration"] = 90 });
    }

    private void Show()
    {
        Settings.language = "en";
        Stage.Add(Kit.Root("Canvas", StatisticsScreen.Build()));
        RunFrames(3);
    }
}
