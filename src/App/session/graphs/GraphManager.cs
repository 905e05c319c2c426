using Aldimor.Session.Curves;

namespace Aldimor.Session;

/// <summary>
/// A curve that draws itself as a band, a point at a time, however many values arrive at once. Call <see cref="init"/>, then
/// <see cref="Play"/>, add points and set <see cref="draw"/>. The curve's origin is the object's pivot, and the band takes its colour from
/// the object's <see cref="Polyline"/>.
/// </summary>
public sealed class GraphManager : Behaviour
{
    private const float SecondsPerPoint = 0.01f;

    /// <summary>The distance between the band's points. At most one is drawn a frame, so this also sets how fast the band grows.</summary>
    public float spacing = 1;
    public float graphWidth = 1;

    /// <summary>Whether the rectangle moves left as time passes, by its width in <see cref="maxTime"/>.</summary>
    public bool slide;

    /// <summary>The period, in seconds, of the phase that is taken off the time of each point.</summary>
    public float m_AcquisitionTimeWindow = 0.05f;

    /// <summary>Set it to begin drawing.</summary>
    public bool draw;

    /// <summary>Set it to end the drawing under way.</summary>
    public bool restarted;

    private float m_MinPointValue, m_MaxPointValue;
    private float m_XMultiplier, m_YMultiplier;
    private Vector2 wantedPos;
    private float windowTime;
    private Vector2[] evenlySpacedPoints = [];
    private int prevAmountOfPoints;
    private bool doOnce, drawing;
    private float sinceLastPoint;

    /// <summary>Null before <see cref="init"/>.</summary>
    public Curves.Graph? graph { get; private set; }

    public bool paused { get; private set; } = true;

    /// <summary>The seconds that the rectangle's width stands for.</summary>
    public float maxTime { get; private set; }

    /// <summary>Whether the band has reached the last point added so far.</summary>
    public bool finished { get; private set; }

    /// <summary>The band as far as it is drawn.</summary>
    public Polyline graphMesh => field ??= Object.Get<Polyline>() ?? Object.Add<Polyline>();

    /// <summary>A graph for a screen, with its origin at the bottom left. Size and place it, keeping the pivot there.</summary>
    public static SceneObject Build(string name, Color color, float width, float spacing = 16, bool slide = false) =>
        new SceneObject(name)
            .With(new Polyline { Color = color }, new GraphManager { graphWidth = width, spacing = spacing, slide = slide }).Pivot(0, 0);

    /// <summary>Begins an empty, paused graph at a point of the rectangle, and scales times and values to the rectangle's size.</summary>
    public void init(float startX, float startY, float maxTime, float maxPointValue, float minPointValue)
    {
        graph = (Object.Get<GraphBuilder>() ?? Object.Add<GraphBuilder>()).CreateGraph(startX, startY);
        this.maxTime = maxTime;
        (m_MinPointValue, m_MaxPointValue) = (minPointValue, maxPointValue);
        m_XMultiplier = Transform.Size.X / maxTime;
        m_YMultiplier = Transform.Size.Y / (maxPointValue - minPointValue);
        windowTime = 0;
        wantedPos = Transform.AnchoredPosition;
        graphMesh.Width = graphWidth;
        ClearBand();
        paused = true;
    }

    /// <summary>Adds a value at a time in seconds. It is dropped while the graph is paused.</summary>
    public void AddPoint(float YValue, float XValue, float anchorsLenght) =>
        AddAnchor(XValue, (YValue - m_MinPointValue) * m_YMultiplier, anchorsLenght);

    /// <summary>Like <see cref="AddPoint"/>, on a scale that begins at 0 whatever the minimum.</summary>
    public void AddPointPulmora(float YValue, float XValue, float anchorsLenght) =>
        AddAnchor(XValue, Transform.Size.Y * YValue / m_MaxPointValue, anchorsLenght);

    /// <summary>
    /// Raises the top of the scale of <see cref="AddPointPulmora"/>, which begins at 0: what is drawn already shrinks towards the origin,
    /// so that it reads on the new scale, and later values follow it.
    /// </summary>
    public void RaiseTopPulmora(float maxPointValue)
    {
        if (graph == null || maxPointValue <= m_MaxPointValue)
            return;

        var share = m_MaxPointValue / maxPointValue;
        (m_MaxPointValue, m_YMultiplier) = (maxPointValue, Transform.Size.Y / (maxPointValue - m_MinPointValue));
        for (var i = 0; i < graph.points.Count; i++)
            graph.points[i] = graph.points[i] with { Y = graph.points[i].Y * share };

        // The band is traced again along the lowered path, as far as it had grown.
        var drawn = graphMesh.Points.Count;
        evenlySpacedPoints = graph.CalculateEvenlySpacedPoints(spacing);
        prevAmountOfPoints = graph.NumPoints;
        graphMesh.Points = evenlySpacedPoints[..Math.Min(drawn, evenlySpacedPoints.Length)];
    }

    public void Play() => paused = false;

    public void Pause() => paused = true;

    /// <summary>Wipes the band and keeps only the path's first segment. Set <see cref="draw"/> again to draw.</summary>
    public void reset()
    {
        while (doOnce && graph is { NumSegments: > 1 })
            graph.DeleteSegment(graph.NumPoints - 1);
        ClearBand();
        finished = draw = doOnce = drawing = restarted = false;
    }

    protected override void OnLateUpdate()
    {
        if (graph == null)
            return;

        if (draw && !doOnce)
        {
            // The start point is only there to hang the first value on.
            graph.DeleteSegment(0);
            doOnce = drawing = true;
        }

        if (paused)
            return;

        if (restarted)
            restarted = drawing = false;
        if (drawing)
            Grow(graph);
        if (slide)
            Slide();

        windowTime += Time.Delta;
        if (windowTime >= m_AcquisitionTimeWindow)
            windowTime = 0;
    }

    private void AddAnchor(float seconds, float height, float tangent)
    {
        if (!paused)
            graph?.AddSegment((seconds - windowTime) * m_XMultiplier, height, tangent);
    }

    private void ClearBand()
    {
        graphMesh.Clear();
        evenlySpacedPoints = [];
        prevAmountOfPoints = 0;
    }

    private void Grow(Curves.Graph path)
    {
        sinceLastPoint += Time.Delta;
        if (sinceLastPoint < SecondsPerPoint)
            return;

        sinceLastPoint = 0;
        var drawn = graphMesh.Points.Count;
        if (drawn == evenlySpacedPoints.Length && prevAmountOfPoints < path.NumPoints)
        {
            evenlySpacedPoints = path.CalculateEvenlySpacedPoints(spacing);
            prevAmountOfPoints = path.NumPoints;
        }

        finished = drawn == evenlySpacedPoints.Length;
        if (!finished)
            graphMesh.Add(evenlySpacedPoints[drawn]);
    }

    private void Slide()
    {
        wantedPos.X -= Time.Delta * m_XMultiplier;
        Transform.AnchoredPosition = (Transform.AnchoredPosition + wantedPos) / 2;
    }
}
