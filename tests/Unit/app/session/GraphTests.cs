/*
 * Checks three pieces of curve drawing: the even resampling of a path, the curve that draws itself
 * frame by frame, and the live line that grows as values arrive. The first test works on a bare
 * path object, while the other two put their graph on a canvas through Show and advance it with
 * RunFrames.
 */
namespace Tarvo.Tests;

public sealed class GraphTests : StageTest
{
    [Fact]
    public void A_path_is_resampled_evenly_and_growth_leaves_its_beginning_alone()
    {
        var path = new Aldimor.Session.Curves.Graph(Vector2.Zero);
        Assert.Equal([Vector2.Zero], path.CalculateEvenlySpacedPoints(10));

        // The end lies 105 from the origin (84 and 63 are the legs), so steps of 10 give 11
        // points, at 0 to 100, and the last 5 get none.
        path.AddSegment(84, 63, 1);
        path.DeleteSegment(0);
        var before = path.CalculateEvenlySpacedPoints(10);
        path.AddSegment(200, 63, 1);

        Assert.Equal(11, before.Length);
        Assert.All(before.Zip(before.Skip(1)), pair => Assert.Equal(10, Vector2.Distance(pair.First, pair.Second), 0.1));
        // Compares just the first 11 points, since the longer path adds more behind them.
        Assert.Equal(before, path.CalculateEvenlySpacedPoints(10)[..before.Length]);
    }

    [Fact]
    public void A_curve_grows_a_point_a_frame_stands_still_in_a_pause_and_is_wiped_by_a_reset()
    {
        var curve = Show(GraphManager.Build("curve", Color.White, width: 8, spacing: 10, slide: true).Size(1000, 100))
            .Require<GraphManager>();
        curve.init(0, 0, maxTime: 10, maxPointValue: 30, minPointValue: 10);
        // This point, added before Play, leaves no trace: the curve ends at x 100, not near 900.
        curve.AddPoint(30, 9, 1);
        curve.Play();
        curve.AddPoint(20, 0, 1);
        curve.AddPoint(20, 1.05f, 1);
        curve.draw = true;

        RunFrames(5);
        curve.Pause();
        RunFrames(5);
        Assert.Equal(5, curve.graphMesh.Points.Count);

        curve.Play();
        RunFrames(56);
        Assert.True(curve.finished);
        // A width of 1000 over 10 seconds is 100 a second, so the end at 1.05 s lies at 105 and
        // the last full step of 10 at 100. The value 20 is halfway from 10 to 30, hence 50 of 100.
        Assert.Equal((100, 50), (MathF.Round(curve.graphMesh.Points[^1].X), MathF.Round(curve.graphMesh.Points[^1].Y)));
        Assert.Equal(-100, curve.Transform.AnchoredPosition.X, 1.0);

        curve.reset();
        RunFrames(5);
        Assert.Empty(curve.graphMesh.Points);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void A_live_line_is_unbroken_however_small_its_pool(int pool, int lines)
    {
        var graph = Show(new SceneObject("line").With(new Graph { m_PointsPerLineRenderer = 4 }).Size(1000, 100)).Require<Graph>();
        graph.init(pool, maxTime: 5, maxPointValue: 10, minPointValue: -10);
        Assert.False(graph.AddPoint(0));

        graph.RePlay();
        for (var frame = 0; frame < 90; frame++)
        {
            Assert.True(graph.AddPoint(25));
            RunFrames();
        }

        var drawn = graph.Object.GetAllInChildren<GraphLine>().ConvertAll(line => line.Points.ToList());
        Assert.Equal(lines, drawn.Count);
        // Neighbouring lines share a point: the fifth of one is the first of the next, which
        // closes the gap between them.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.Equal((5, pair.First[^1]), (pair.First.Count, pair.Second[0])));
        // At 1000 / 5 = 200 a second, 270 to 300 stands for 1.35 to 1.5 seconds of drawing.
        Assert.InRange(drawn[^1][^1].X, 270, 300);
        // The value 25 exceeds the maximum of 10, so it is held at the top: share 1, height 100.
        Assert.Equal((1, 100), (graph.currentPercValue, drawn[^1][^1].Y));

        graph.reset();
        Assert.False(graph.AddPoint(0));
    }

    private static SceneObject Show(SceneObject graph)
    {
        Stage.Add(Kit.Root("Canvas", graph));
        return graph;
    }
}
