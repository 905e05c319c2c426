using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>
/// A line through the scores of a patient's last seven days. It shades from pink for a low score to blue for a full one. A day without a
/// session has no point, as in the other graphs of the statistics, and the line breaks there.
/// </summary>
public sealed class MyGraph : Graphic
{
    private const float LineWidth = 7, DotRadius = 10, AreaOpacity = 0.16f;

    /// <summary>How far a score is written from the middle of its dot.</summary>
    private const float LabelGap = DotRadius + 6;

    /// <summary>The highest share of a full score whose figure still has room above its dot.</summary>
    private const float HighestLabelAbove = 0.6f;
    private static readonly Color FullColor = Color.Hex("#5996FF"), ZeroColor = Color.Hex("#E987FE");

    /// <summary>Oldest first.</summary>
    public int[] values = [];

    /// <summary>Oldest first: which of <see cref="values"/> belong to a day with a session. Empty, all of them do.</summary>
    public bool[] daysDone = [];

    /// <summary>The score of each day, oldest first, written by its dot.</summary>
    public readonly Text?[] scoreTexts = new Text?[History.WeekDays];

    /// <summary>Seven scores of 0 to 100, oldest first, ending today.</summary>
    public static List<int> RetrieveData(int uid) =>
        History.Week(History.Scored(DbText.Of(uid))).ConvertAll(score => Math.Clamp(score, 0, (int)History.FullScore));

    public void ClickedUsrBtnGraph(int uid)
    {
        GenerateValues(uid);
        Draw();
    }

    public void GenerateValues(int uid)
    {
        values = [.. RetrieveData(uid)];
        daysDone = [.. History.WeekDaysDone(History.Scored(DbText.Of(uid)))];
        WriteScores();
    }

    public void Draw() => Repaint();

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        if (values.Length < 2)
            return;

        var shares = Array.ConvertAll(values, value => value / History.FullScore);
        var points = shares.Select((share, i) => new SKPoint(box.Width * i / (shares.Length - 1), box.Height * (1 - share))).ToArray();
        var shades = Array.ConvertAll(shares, share => (SKColor)(Color.Lerp(ZeroColor, FullColor, share) * color));
        using var gradient = SKShader.CreateLinearGradient(default, new SKPoint(box.Width, 0), shades, SKShaderTileMode.Clamp);
        var stroke = Paints.Stroke(Color.White, LineWidth);
        stroke.Shader = gradient;
        foreach (var run in RunsOfDaysDone())
        {
            var line = points[run];
            if (line.Length > 1)
            {
                Curves.DrawArea(canvas, box, line, Paints.Fill(FullColor.WithAlpha(AreaOpacity) * color));
                canvas.DrawPoints(SKPointMode.Polygon, line, stroke);
            }

            foreach (var (point, shade) in line.Zip(shades[run]))
            {
                var fill = Paints.Fill(Color.White);
                fill.Color = shade;
                canvas.DrawCircle(point, DotRadius, fill);
            }
        }
    }

    /// <summary>Writes each day's score above its dot, or below it where the dot is near the top.</summary>
    private void WriteScores()
    {
        foreach (var (day, text) in scoreTexts.Index())
        {
            if (text == null)
                continue;

            var shown = day < values.Length && (daysDone.Length != values.Length || daysDone[day]);
            text.Object.SetActive(shown);
            if (!shown)
                continue;

            var share = values[day] / History.FullScore;
            var above = share <= HighestLabelAbove;
            text.Value = DbText.Of(values[day]);
            var place = text.Object.Transform;
            place.AnchorMin = place.AnchorMax = new Vector2((float)day / (values.Length - 1), share);
            place.Pivot = new Vector2(0.5f, above ? 0 : 1);
            place.AnchoredPosition = new Vector2(0, above ? LabelGap : -LabelGap);
        }
    }

    /// <summary>The ranges of consecutive days with a session.</summary>
    internal List<Range> RunsOfDaysDone()
    {
        List<Range> runs = [];
        for (var start = 0; start < values.Length; start++)
        {
            if (!Done(start))
                continue;

            var end = start;
            while (end + 1 < values.Length && Done(end + 1))
                end++;
            runs.Add(start..(end + 1));
            start = end;
        }

        return runs;

        bool Done(int day) => daysDone.Length != values.Length || daysDone[day];
    }
}
