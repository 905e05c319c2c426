using System.Globalization;

namespace Aldimor.Session;

/// <summary>
/// The trial's signal drawn to scale: seconds along, the signal's swing up on plain lines without figures (a sensor's units tell a patient
/// nothing), and each jump numbered at its dip, as the exercise would count it. Under it, how many jumps there were and how far apart they
/// came. The signal draws itself from left to right, and a jump's mark and its place in the count come only once the line has reached it.
/// </summary>
public sealed class TrialChart : Behaviour
{
    private const int ValueSteps = 4;
    private const float LabelGap = 16, MarkSize = 56, DotSize = 20, MarkDrop = 24, VeilOpacity = 0.7f;

    public required GraphManager graph;

    /// <summary>The scale's lines.</summary>
    public required Polyline grid;

    /// <summary>The scale's figures, and the marks of the jumps.</summary>
    public required SceneObject labels, marks;

    /// <summary>How many jumps, and the seconds between them.</summary>
    public required SceneObject figures;
    public required Text jumpsValue, spacingValue;

    /// <summary>The marks of the jumps with the places of their dips along the chart, and the seconds between the first and the last.</summary>
    private readonly List<(SceneObject Mark, float X, double Seconds)> jumpMarks = [];

    private int marksShown = -1;

    /// <summary>Forgets the last trial.</summary>
    public void Clear()
    {
        graph.reset();
        grid.Clear();
        labels.DestroyChildren();
        marks.DestroyChildren();
        jumpMarks.Clear();
        marksShown = -1;
        figures.SetActive(false);
    }

    /// <summary>Draws the window and the jumps in it.</summary>
    /// <param name="limit">A dip below this counts as a jump in the exercise.</param>
    /// <returns>The jumps, as the indices of their dips.</returns>
    public IReadOnlyList<int> Show(double[] filtered, int sign, double limit)
    {
        Clear();
        var size = Transform.Size;
        var (lowest, highest, step) = Scale(filtered.Min(), filtered.Max());
        float X(double seconds) => (float)(size.X * seconds * JumpSignal.ValuesPerSecond / filtered.Length);
        float Y(double value) => (float)(size.Y * (value - lowest) / (highest - lowest));
        float SampleX(int index) => X((index + 1) / JumpSignal.ValuesPerSecond);

        for (var tick = 0; tick <= Math.Round((highest - lowest) / step); tick++)
            Line(new Vector2(0, Y(lowest + tick * step)), new Vector2(size.X, Y(lowest + tick * step)));

        for (var second = 0; X(second) <= size.X + 1; second++)
        {
            Line(new Vector2(X(second), 0), new Vector2(X(second), size.Y));
            Label($"second{second}", $"{second} s", new Vector2(X(second), -LabelGap), new Vector2(0.5f, 1));
        }

        graph.init(0, Y(filtered[0]), size.X, (float)highest, (float)lowest);
        graph.Play();
        foreach (var (index, value) in filtered.Index())
            graph.AddPoint((float)value, SampleX(index), 1);
        graph.draw = true;

        var jumps = JumpSignal.Jumps(filtered, sign, limit).Select(dip => dip.Index).ToList();
        foreach (var (number, index) in jumps.Index())
            jumpMarks.Add((Mark(number + 1, new Vector2(SampleX(index), Y(filtered[index]))), SampleX(index),
                index / JumpSignal.ValuesPerSecond));

        // What comes before the first rise and after the last is part of a jump that the window cuts, and never counts: it is veiled.
        var crossings = JumpSignal.Crossings(filtered, sign);
        var (counted, end) = crossings.Count < 2 ? (0f, 0f) : (SampleX(crossings[0]), SampleX(crossings[^1]));
        Veil("before", 0, counted);
        Veil("after", end, size.X);

        ShowMarksReached();
        figures.SetActive(true);
        return jumps;
    }

    protected override void OnLateUpdate()
    {
        if (jumpMarks.Count > 0)
            ShowMarksReached();
    }

    /// <summary>Shows the marks of the dips that the line has reached, and counts those alone.</summary>
    private void ShowMarksReached()
    {
        var head = graph.finished ? float.PositiveInfinity : graph.graphMesh.Points.Count > 0 ? graph.graphMesh.Points[^1].X : float.NegativeInfinity;
        var reached = jumpMarks.Count(jump => jump.X <= head);
        if (reached == marksShown)
            return;

        marksShown = reached;
        foreach (var (index, jump) in jumpMarks.Index())
            jump.Mark.SetActive(index < reached);
        jumpsValue.Value = $"{reached}";
        spacingValue.Value = reached < 2 ? "–" : Figure((jumpMarks[reached - 1].Seconds - jumpMarks[0].Seconds) / (reached - 1), 0.1);
    }

    /// <summary>A round scale of about four steps that holds both ends, with room under the lowest dip for its mark.</summary>
    private static (double Lowest, double Highest, double Step) Scale(double lowest, double highest)
    {
        var raw = Math.Max(highest - lowest, 1e-6) / ValueSteps;
        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        var step = new[] { 1, 2, 5, 10 }.Select(factor => factor * magnitude).First(candidate => candidate >= raw);
        var bottom = Math.Floor(lowest / step) * step;
        return (lowest - bottom < step / 2 ? bottom - step : bottom, Math.Ceiling(highest / step) * step, step);
    }

    /// <summary>As many decimals as the step needs, with the decimal mark of the language.</summary>
    private static string Figure(double value, double step)
    {
        var decimals = Math.Max(0, (int)Math.Ceiling(-Math.Log10(step) - 1e-9));
        var text = value.ToString("F" + decimals, CultureInfo.InvariantCulture);
        return Helper.ConfigData().language == "en" ? text : text.Replace('.', ',');
    }

    private void Line(Vector2 from, Vector2 to)
    {
        grid.Add(from);
        grid.Add(to);
        grid.Add(new Vector2(float.NaN));
    }

    private void Label(string name, string text, Vector2 place, Vector2 pivot) =>
        labels.AddChild(Kit.Caption(name, text: text).Lines(1).At(Anchor.BottomLeft, place.X, place.Y).Pivot(pivot.X, pivot.Y));

    private void Veil(string name, float from, float to) =>
        marks.AddChild(new SceneObject(name).Background(Colors.Surface.WithAlpha(VeilOpacity))
            .Size(Math.Max(0, to - from), Transform.Size.Y).At(Anchor.BottomLeft, from, 0).Pivot(0, 0));

    /// <summary>A dot on the dip, and the jump's number in a disc under it.</summary>
    private SceneObject Mark(int number, Vector2 dip) =>
        marks.AddChild(new SceneObject($"jump{number}",
                new SceneObject("dot").Background(Colors.Text, Image.Round).Size(DotSize).At(Anchor.BottomLeft, dip.X, dip.Y).Pivot(0.5f, 0.5f),
                new SceneObject("disc",
                        Kit.Label($"jump{number}Number", text: $"{number}").Tinted(Colors.OnAccent).Centered().Lines(1)
                            .Set<Text>(label => label.VerticalAlign = Align.Center).Fill())
                    .Background(Colors.Accent, Image.Round).Size(MarkSize)
                    .At(Anchor.BottomLeft, dip.X, dip.Y - MarkDrop - MarkSize / 2).Pivot(0.5f, 0.5f))
            .Fill());
}
