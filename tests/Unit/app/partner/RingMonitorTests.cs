/*
 * Drives a RingMonitor built on its own page and checks its colours, icons and pulse graph. Each
 * test calls Begin, which sets the limits and a plain look, then passes readings to ShowSample.
 * The caller decides whether a reading is low or high; the monitor shows that decision. The graph
 * draws over time, so its test runs the clock before it looks at points.
 */
namespace Tarvo.Tests;

public sealed class RingMonitorTests : AppTest
{
    [Fact]
    public void A_low_saturation_shows_at_once_in_the_figures_colour_and_its_icon_and_goes_when_it_rises()
    {
        var monitor = Monitor();
        monitor.Begin("Cyclette", 240, 60, 150, 92);

        // The low flag brings the alarm colour, and the next sample without it takes the colour
        // away again.
        monitor.ShowSample(1, 90, 86, low: true);
        Assert.Equal(("86 %", Colors.AlarmText), (monitor.saturation.Value, monitor.saturation.Color));
        Assert.Equal((Sprites.Of(Icons.WaterPercentAlert), Colors.AlarmText), (monitor.saturationMark.Sprite, monitor.saturationMark.Color));

        monitor.ShowSample(2, 90, 95, low: false);
        Assert.Equal((Colors.Text, Sprites.Of(Icons.WaterPercent)), (monitor.saturation.Color, monitor.saturationMark.Sprite));
    }

    [Fact]
    public void A_high_pulse_shows_in_the_figures_colour_and_its_icon_and_a_new_run_begins_plain()
    {
        var monitor = Monitor();
        monitor.Begin("Cyclette", 240, 60, 137, 92);
        monitor.ShowSample(1, 170, 97, low: false, high: true);
        Assert.Equal(("170 BPM", Colors.AlarmText, Sprites.Of(Icons.HeartFlash)),
            (monitor.bpm.Value, monitor.bpm.Color, monitor.pulseMark.Sprite));
        // The two alarms are separate: a high pulse leaves the saturation figure plain.
        Assert.Equal(Colors.Text, monitor.saturation.Color);

        monitor.ShowSample(2, 120, 97, low: false);
        Assert.Equal((Colors.Text, Sprites.Of(Icons.HeartPulse)), (monitor.bpm.Color, monitor.pulseMark.Sprite));

        // Puts the alarm back on, so that the Begin after it has something to clear.
        monitor.ShowSample(3, 170, 97, low: false, high: true);
        monitor.Begin("Cyclette", 240, 60, 137, 92);
        Assert.Equal((Colors.Text, Sprites.Of(Icons.HeartPulse)), (monitor.bpm.Color, monitor.pulseMark.Sprite));
    }

    [Fact]
    public void A_pulse_above_the_graphs_top_raises_it_to_a_round_figure_and_what_is_drawn_follows_the_new_scale()
    {
        var monitor = Monitor();
        monitor.Begin("Cyclette", 60, 60, 137, 92);
        var graph = monitor.pulsationGraph;
        var height = graph.Transform.Size.Y;
        // Guards the comparisons below, which would mean little on a graph without height.
        Assert.True(height > 100, $"The graph is {height} high");
        Assert.Equal("140 BPM", monitor.pulseTop.Value);

        monitor.ShowSample(10, 70, 97, low: false);
        // Lets part of the band be drawn on the old scale, so that the change has something to
        // redraw.
        RunSeconds(2);
        monitor.ShowSample(20, 151, 97, low: false);
        RunSeconds(0.5);
        RunUntil(() => graph.finished, seconds: 20);

        Assert.Equal("160 BPM", monitor.pulseTop.Value);
        // The earlier reading must move too: 70 stood at 70/140, half the height, and belongs at
        // 70/160 = 0.4375 of it once the top is 160.
        Assert.Equal([height * 70 / 160, height * 151 / 160], Anchors(graph).TakeLast(2), Close);
        // Readings sit on every third point and the last point is one of them, so the fourth from
        // the end is the reading before it.
        var first = graph.graph!.points[^4];
        Assert.Equal(height * 70 / 160, graph.graphMesh.Points.MinBy(point => MathF.Abs(point.X - first.X)).Y, graph.spacing);
        // The band, drawn before and after the change, reaches the highest rate and stays under the top.
        Assert.InRange(graph.graphMesh.Points.Max(point => point.Y), height * 151 / 160 - graph.spacing, height * 151 / 160 + 0.5f);

        // A lower rate leaves the scale where it is.
        monitor.ShowSample(30, 120, 97, low: false);
        // The scale only grows within a run: 120 would fit under 140, yet the top stays at 160.
        Assert.Equal("160 BPM", monitor.pulseTop.Value);
        Assert.Equal(height * 120 / 160, Anchors(graph).Last(), 0.01f);
    }

    private static readonly IEqualityComparer<float> Close = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 0.01f);

    /// <summary>The heights of the points that the values were added at: every third point of the path.</summary>
    private static IEnumerable<float> Anchors(GraphManager graph) => graph.graph!.points.Where((_, i) => i % 3 == 0).Select(point => point.Y);

    private RingMonitor Monitor()
    {
        // The title and the silence cue are not made by RingPageParts.Monitor here, so they are
        // supplied before the page is built.
        var monitor = new RingMonitor { title = Spawn(new Text()), silenceCue = Spawn(new Text(), "SilenceCue").Object };
        LoadScene("monitor", RingPageParts.Monitor("Monitor", monitor).Size(1600, 800).With(monitor));
        return monitor;
    }
}
