namespace Tarvo.Tests;

public sealed class JumpSignalTests : AppTest
{
    /// <summary>Only the dips between two upward crossings count, so not the first: -9, -6 and -5.</summary>
    private static readonly double[] Window = [0, 1, -20, 1, -9, 1, -6, 1, -5, 1, 1];

    [Theory]
    [InlineData(-3, 2, -6.0)]
    [InlineData(-7, 2, null)]
    public void The_trial_learns_the_last_of_the_dips_that_it_needs(double thresholdMax, int minToFind, double? threshold) =>
        Assert.Equal(threshold, JumpSignal.LearnThreshold(Window, 1, thresholdMax, minToFind));

    [Fact]
    public void Only_dips_below_the_limit_are_jumps()
    {
        Assert.Equal(2, JumpSignal.EvaluateJumps(Window, 1, -8 * 0.7));
        Assert.Equal(0, JumpSignal.EvaluateJumps([30, .. Window], 1, -1));
    }

    [Theory]
    [InlineData("en", 65.4f, "1:05.4")]
    [InlineData("de", 3.99f, "0:03,9")]
    [InlineData("fr", 600, "10:00,0")]
    public void The_clock_reads_minutes_and_seconds_to_the_tenth_in_the_language(string language, float seconds, string shown)
    {
        Settings.language = language;
        Assert.Equal(shown, JumpPage.ClockText(seconds));
    }

    [Fact]
    public void Each_dip_below_the_limit_is_a_jump_marked_on_the_chart_and_none_above_it_or_cut_by_the_window()
    {
        // Five dips between upward crossings of 0: -9, -8, -6, -5 and -3; and one before the first, cut by the window's start.
        double[] filtered = [0, -12, -4, 1, -9, 1, -8, 1, -6, 1, -5, 1, -3, 1, 1];
        const double Limit = -5.6;
        var page = JumpScreen.Build();
        Stage.Add(Kit.Root("Canvas", page));
        page.SetActive(true);
        page.Child("trial").SetActive(true);
        var chart = Stage.Find<TrialChart>()!;
        RunFrames();

        Assert.Equal(3, chart.Show(filtered, 1, Limit).Count);

        // The line draws itself: a dip's mark and its place in the count come as the line reaches it, never before.
        List<string> counts = [];
        while (!chart.graph.finished)
        {
            RunFrames();
            var head = chart.graph.graphMesh.Points is [.., var last] ? last.X : float.NegativeInfinity;
            var shown = chart.marks.Children.Where(mark => mark.Name.StartsWith("jump", StringComparison.Ordinal) && mark.IsActiveSelf).ToList();
            Assert.All(shown, mark => Assert.True(mark.Child("dot").Transform.AnchoredPosition.X <= head + 0.01f));
            Assert.Equal($"{shown.Count}", chart.jumpsValue.Value);
            counts.Add(chart.jumpsValue.Value);
        }

        Assert.Equal(["0", "1", "2", "3"], counts.Distinct());
        RunFrames();

        // The marks stand on the dips of -9, -8 and -6, at their heights, and the cut dip before the first rise is veiled.
        var dots = chart.marks.Children.Where(mark => mark.FindChild("dot") != null)
            .Select(mark => mark.Child("dot").Transform.AnchoredPosition).ToList();
        var stride = chart.Transform.Size.X / filtered.Length;
        Assert.Equal([(4 + 1) * stride, (6 + 1) * stride, (8 + 1) * stride], dots.Select(dot => dot.X), new FloatNear(0.01f));
        Assert.Equal(3 * (dots[1].Y - dots[0].Y), dots[2].Y - dots[0].Y, 0.01f);
        Assert.Equal("3", chart.jumpsValue.Value);
        Assert.Equal((3 + 1) * stride, chart.marks.Child("before").Transform.Size.X, 0.01f);
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        public int GetHashCode(float value) => 0;
    }
}
