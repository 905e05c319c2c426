using Aldimor.Session.Curves;
using Graph = Aldimor.Session.Curves.Graph;

namespace Aldimor.Patient;

/// <summary>The mean score of each of the last eighteen days with a session, as a curve over the days' labels.</summary>
public sealed class QualityGraph : Chart
{
    public const int MostDays = 18;

    // The curve is shaped on a grid of its own, and then stretched over the rectangle.
    private const float DayWidth = 9.6f, FullHeight = 24, HandleLength = 8, SampleSpacing = 0.1f, SampleResolution = 10;

    private const float FirstPulseSeconds = 2, PulsePauseSeconds = 5, RingSide = 25, RingOpacity = 0.75f;
    private const float RingGrowthPerFrame = 0.25f, RingFadePerFrame = 0.0025f;

    /// <summary>The thickness of the curve.</summary>
    public float Width = 8;

    public Mesh curveMesh = null!;

    /// <summary>Its children are the labels, of equal width and together as wide as this object. There are seven at least.</summary>
    public SceneObject daysGO = null!;
    public Template dayTemplate = null!;

    /// <summary>Holds the lines from each point down to the base line.</summary>
    public SceneObject dottedLines = null!;
    public Template DottedLine = null!;

    /// <summary>Marks the newest point. Its first child is the ring that pulses.</summary>
    public SceneObject Dot = null!;

    /// <summary>The newest point's score, beneath it.</summary>
    public Text? DotValue;

    /// <summary>One score for each day shown, oldest first.</summary>
    public List<float> performancesList { get; private set; } = [];

    /// <summary>How many labels at the end have no day.</summary>
    public int indexToSkip { get; private set; }

    public Graph? qualityGraph { get; private set; }

    public void RetrieveData()
    {
        var days = History.Scored().GroupBy(each => each.Day, each => each.Score).OrderBy(day => day.Key).TakeLast(MostDays).ToList();
        performancesList = days.ConvertAll(day => day.Average());
        while (daysGO.Children.Count < Math.Max(History.WeekDays, days.Count))
            dayTemplate.Instantiate(daysGO);
        indexToSkip = daysGO.Children.Count - days.Count;

        var culture = Helper.CurrentCulture();
        foreach (var (i, label) in daysGO.Children.Index())
            label.Require<Text>().Value = i < days.Count ? days[i].Key.DayMonthLines(culture) : "";
        Dot.SetActive(days.Count > 0);
    }

    /// <summary>Swells and fades the ring around the newest point, again and again.</summary>
    public IEnumerator StartPulse()
    {
        var ring = Dot.Child(0).Require<Image>();
        yield return Wait.Seconds(FirstPulseSeconds);
        while (true)
        {
            while (ring.Color.A > 0)
            {
                ring.Transform.SizeDelta += new Vector2(RingGrowthPerFrame);
                ring.Color = ring.Color.WithAlpha(MathF.Max(0, ring.Color.A - RingFadePerFrame));
                yield return null;
            }

            ring.Transform.SizeDelta = new Vector2(RingSide);
            ring.Color = ring.Color.WithAlpha(RingOpacity);
            yield return Wait.Seconds(PulsePauseSeconds);
        }
    }

    protected override void OnEnable()
    {
        RetrieveData();
        UpdateGraph();
        StartRoutine(StartPulse());
    }

    protected override void LayOut(Vector2 size)
    {
        dottedLines.DestroyChildren();
        if (performancesList.Count == 0)
            return;

        var scale = size / new Vector2(DayWidth * daysGO.Children.Count, FullHeight);
        var anchors = performancesList
            .Select((score, day) => new Vector2((day + 0.5f) * DayWidth, score * FullHeight / History.FullScore)).ToList();
        BuildGraph(anchors);
        var samples = qualityGraph!.CalculateEvenlySpacedPoints(SampleSpacing, SampleResolution);
        BuildGraphMesh(Array.ConvertAll(samples, point => point * scale));
        foreach (var point in anchors.Select(anchor => anchor * scale))
            DottedLine.Instantiate(dottedLines).Require<Polyline>().Points = [point, point with { Y = 0 }];
        Dot.Transform.AnchoredPosition = anchors[^1] * scale;
        DotValue?.Value = DbText.Of(Points.Whole(performancesList[^1]));
        // The figure stands under its dot, unless the dot is so low that it would meet the days' labels under the chart.
        DotValue?.Object.At(Dot.Transform.AnchoredPosition.Y < ChartScreens.LowDot ? Anchor.Bottom : Anchor.Top, 0, ChartScreens.DotSide);
    }

    private void BuildGraph(List<Vector2> anchors)
    {
        qualityGraph = Object.Require<GraphBuilder>().CreateGraph(anchors[0].X, anchors[0].Y);
        foreach (var anchor in anchors.Skip(1))
            qualityGraph.AddSegment(anchor.X, anchor.Y, HandleLength);
    }

    /// <summary>A ribbon along the points.</summary>
    private void BuildGraphMesh(Vector2[] points)
    {
        List<Vector2> vertices = [];
        for (var i = 0; i < points.Length; i++)
        {
            var direction = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var side = direction == Vector2.Zero ? direction : Vector2.Normalize(new Vector2(-direction.Y, direction.X)) * Width / 2;
            vertices.AddRange([points[i] + side, points[i] - side]);
        }

        curveMesh.Set(vertices, Curves.StripTriangles(points.Length));
    }
}
