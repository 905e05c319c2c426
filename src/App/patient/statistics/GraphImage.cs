namespace Aldimor.Patient;

/// <summary>The mean scores of the last seven days with a session, as a smooth filled curve, and how the newest compares.</summary>
public sealed class GraphImage : Chart
{
    public float MinVal, MaxVal = History.FullScore;
    public int RawValuesSamples = History.WeekDays;

    /// <summary>The points of the curve between two values.</summary>
    public int CurveSamples = 24;

    /// <summary>Oldest first.</summary>
    public float[] RawValues = [];

    /// <summary>How many of the newest values belong to a day with a session. Those before them are drawn as no point at all.</summary>
    public int DaysWithData = History.WeekDays;

    public bool DrawTopLine = true, DrawGraphArea = true;
    public float LineWidth = 8, LineOffset;
    public Color TopLineCol, TopCol, BottomCol;

    /// <summary>The top line and the area beneath it. Both cover this object.</summary>
    public Polyline LR = null!;
    public Mesh Area = null!;

    /// <summary>Its children are the labels, the newest day first.</summary>
    public SceneObject DaysLabelsRoot = null!;

    public SceneObject FeedbackGood = null!, FeedbackBad = null!, FeedbackStart = null!;
    public Transform TopRightDot = null!;

    /// <summary>
    /// Labels the days, leaving those without a session unlabelled, shows the feedback, and gives the days' means, oldest first, with
    /// zeros for missing days.
    /// </summary>
    public List<float> RetrieveData()
    {
        var days = LastDays();
        DaysWithData = days.Count;
        foreach (var (age, label) in DaysLabelsRoot.Children.Index())
            label.Require<Text>().Value = age < days.Count ? days[age].Day.DayMonth(Helper.CurrentCulture(), shortMonth: true) : "";

        var feedback = days.Count < 2 ? FeedbackStart
            : days[0].Scores.Average() >= days.Skip(1).SelectMany(day => day.Scores).Average() ? FeedbackGood
            : FeedbackBad;
        foreach (var each in (SceneObject[])[FeedbackStart, FeedbackGood, FeedbackBad])
            each.SetActive(each == feedback);

        return [.. Enumerable.Range(0, History.WeekDays).Reverse().Select(age => age < days.Count ? (float)days[age].Scores.Average() : 0)];
    }

    public void UpdateGraphValues(float[] values)
    {
        RawValues = values;
        RawValuesSamples = values.Length;
        UpdateGraph();
    }

    /// <summary>A cubic Hermite spline through the points, which ends on the last of them.</summary>
    public List<Vector2> InterpolateCurve(IReadOnlyList<Vector2> vRaw)
    {
        List<Vector2> curve = [];
        var last = vRaw.Count - 2;
        for (var i = 0; i <= last; i++)
        {
            var (p0, p1) = (vRaw[i], vRaw[i + 1]);
            var m0 = i == 0 ? p1 - p0 : (p1 - vRaw[i - 1]) / 2;
            var m1 = i == last ? p1 - p0 : (vRaw[i + 2] - p0) / 2;
            for (var j = 0; j < CurveSamples; j++)
                curve.Add(Hermite(p0, m0, p1, m1, (float)j / (i == last ? CurveSamples - 1 : CurveSamples)));
        }

        return curve;
    }

    protected override void OnEnable() => UpdateGraphValues([.. RetrieveData()]);

    protected override void LayOut(Vector2 size)
    {
        var xStep = 1f / (RawValuesSamples - 1);
        var NormValues = RawValues.Select(value => (Math.Clamp(value, MinVal, MaxVal) - MinVal) / (MaxVal - MinVal));

        // A spline swings past a steep step, which would show a score below none or above a full one.
        List<Vector2> points = [.. NormValues.Select((share, i) => new Vector2(i * xStep, share) * size).TakeLast(DaysWithData)];
        var curve = (points.Count > 1 ? InterpolateCurve(points) : points).ConvertAll(point => Vector2.Clamp(point, Vector2.Zero, size));
        FillArea(DrawGraphArea ? curve : [], size.Y);
        LR.Width = LineWidth;
        LR.Color = TopLineCol;
        LR.Points = DrawTopLine ? curve.ConvertAll(point => point + new Vector2(0, LineOffset)) : [];
        TopRightDot.Object.SetActive(curve.Count > 0);
        if (curve.Count > 0)
            TopRightDot.AnchoredPosition = curve[^1];
    }

    /// <summary>Newest first: each day with all of its sessions, the oldest of the seven as the others.</summary>
    private static List<(DateTime Day, List<int> Scores)> LastDays() =>
    [
        .. History.Scored().GroupBy(each => each.Day, each => Maths.RoundToInt(each.Score))
            .OrderByDescending(day => day.Key).Take(History.WeekDays).Select(day => (day.Key, day.ToList())),
    ];

    private static Vector2 Hermite(Vector2 p0, Vector2 m0, Vector2 p1, Vector2 m1, float t)
    {
        var (square, cube) = (t * t, t * t * t);
        return (2 * cube - 3 * square + 1) * p0 + (cube - 2 * square + t) * m0 + (3 * square - 2 * cube) * p1 + (cube - square) * m1;
    }

    private void FillArea(List<Vector2> curve, float height)
    {
        var vertices = curve.SelectMany(point => (Vector2[])[point, point with { Y = 0 }]).ToList();
        Area.Set(vertices, Curves.StripTriangles(curve.Count), vertices.Select(vertex => Color.Lerp(BottomCol, TopCol, vertex.Y / height)));
    }
}
