namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>
/// Plots a live value over time. Samples are smoothed, and those of each short window become one point. The line is spread over a pool
/// of objects so that none grows without bound.
/// </summary>
public sealed class Graph : Widget
{
    private const int SamplesPerSmoothness = 10;

    /// <summary>The line's colours at the bottom and at the top of the rectangle.</summary>
    public Color m_LowColor = Color.White, m_HighColor = Color.White;
    public float m_LineThickness = 1;

    /// <summary>Draws steps in place of slopes.</summary>
    public bool isLimitGraph;

    /// <summary>Whether the rectangle moves along <see cref="slideDirection"/> as fast as the line grows.</summary>
    public bool slide;
    public Vector2 slideDirection;
    public Vector2 offsetStartGraph;

    /// <summary>0 for no smoothing; each tenth averages one more sample.</summary>
    public float smoothnes;
    public int m_PointsPerLineRenderer = 256;

    /// <summary>The seconds whose samples make one point.</summary>
    public float m_AcquisitionTimeWindow = 0.05f;

    private readonly Queue<float> queue = new();
    private readonly List<float> m_TimeWindowsValues = [];
    private SceneObjectPool? m_UILineRendererPool;
    private GraphLine? m_CurrentLineRenderer;
    private int m_RemainedPointsForCurrentLR;
    private int windowDimension;
    private float windowTime, indexTime;
    private float m_XMultiplier, m_YMultiplier;
    private float m_MinPointValue, m_MaxPointValue;
    private float m_maxXPoint;
    private bool m_GraphFull;
    private bool m_Stopped = true;
    private float lastValue;
    private Vector2 wantedPos;

    /// <summary>The latest smoothed sample, from -1 at the bottom to 1 at the top.</summary>
    public float currentPercValue => lastValue.LinearMap(m_MinPointValue, m_MaxPointValue, -1, 1);

    /// <summary>Begins an empty, paused graph whose width stands for <paramref name="maxTime"/> seconds.</summary>
    /// <param name="numberOfLineRenderer">The size of the pool. There is always at least one line.</param>
    public void init(int numberOfLineRenderer, float maxTime, float maxPointValue, float minPointValue)
    {
        reset();
        _InitParams(maxTime, maxPointValue, minPointValue);
        var template = new Template("line", _InitUILineRenderer);
        m_UILineRendererPool = new SceneObjectPool(template, (uint)Math.Max(1, numberOfLineRenderer), allowResizeUp: false, Object);
        NextLineRenderer();
        Pause();
    }

    /// <summary>Adds this frame's sample. False when it was ignored: the graph is paused, full or not initialised.</summary>
    public bool AddPoint(float value)
    {
        if (m_CurrentLineRenderer == null || m_GraphFull || m_Stopped)
            return false;

        queue.Enqueue(Maths.Clamp(value, m_MinPointValue, m_MaxPointValue));
        if (queue.Count > windowDimension)
            queue.Dequeue();
        lastValue = queue.Average();
        m_TimeWindowsValues.Add((lastValue - m_MinPointValue) * m_YMultiplier);
        if (slide)
            wantedPos += Vector2.Normalize(slideDirection) * Time.Delta * m_XMultiplier;
        return true;
    }

    public void Pause() => m_Stopped = true;

    public void RePlay() => m_Stopped = false;

    /// <summary>Wipes the line. No sample is taken until the graph is initialised again.</summary>
    public void reset()
    {
        m_UILineRendererPool?.DestroyAll();
        m_UILineRendererPool = null;
        m_CurrentLineRenderer = null;
        m_TimeWindowsValues.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (m_Stopped)
            return;

        if (windowTime >= m_AcquisitionTimeWindow && m_TimeWindowsValues.Count > 0)
            CloseWindow();
        indexTime += Time.Delta;
        windowTime += Time.Delta;
        if (slide)
            Transform.AnchoredPosition = (Transform.AnchoredPosition + wantedPos) / 2;
    }

    /// <summary>A line of the pool, in the graph's colours and manner.</summary>
    private SceneObject _InitUILineRenderer() =>
        Kit.Layer("line").With(new GraphLine { LowColor = m_LowColor, HighColor = m_HighColor, isLimitGraph = isLimitGraph });

    private void _InitParams(float maxTime, float max, float min)
    {
        windowTime = indexTime = 0;
        (m_MinPointValue, m_MaxPointValue) = (min, max);
        m_maxXPoint = Transform.Size.X;
        m_XMultiplier = m_maxXPoint / maxTime;
        m_YMultiplier = Transform.Size.Y / (max - min);
        m_GraphFull = false;
        wantedPos = Transform.AnchoredPosition;
        queue.Clear();
        windowDimension = (int)(smoothnes * SamplesPerSmoothness) + 1;
    }

    private void CloseWindow()
    {
        var x = (indexTime - windowTime) * m_XMultiplier;
        _AddPoint(new Vector2(x, m_TimeWindowsValues.Average()) + offsetStartGraph);
        m_TimeWindowsValues.Clear();
        windowTime = 0;
        m_GraphFull = x >= m_maxXPoint;
    }

    private void _AddPoint(Vector2 point)
    {
        m_CurrentLineRenderer?.AddPoint(point, m_LineThickness);

        // Two lines share the point at which they meet, or there would be a gap.
        if (m_RemainedPointsForCurrentLR == 0)
            NextLineRenderer()?.AddPoint(point, m_LineThickness);
        m_RemainedPointsForCurrentLR--;
    }

    /// <summary>Null when the pool is used up: the last line then goes on growing.</summary>
    private GraphLine? NextLineRenderer()
    {
        var next = m_UILineRendererPool?.GetElement()?.Require<GraphLine>();
        m_CurrentLineRenderer = next ?? m_CurrentLineRenderer;
        m_RemainedPointsForCurrentLR = m_PointsPerLineRenderer;
        return next;
    }
}
