using SkiaSharp;

namespace Aldimor.Patient;

/// <summary>A line through the scores of a patient's last seven days. It shades from pink for a low score to blue for a full one.</summary>
public sealed class MyGraph : Graphic
{
    private const float LineWidth = 7, DotRadius = 10, AreaOpacity = 0.16f;
    private static readonly Color FullColor = Color.Hex("#5996FF"), ZeroColor = Color.Hex("#E987FE");

    /// <summary>Oldest first.</summary>
    public int[] values = [];

    /// <summary>Seven scores of 0 to 100, oldest first, ending on the patient's newest day of exercise.</summary>
    public static List<int> RetrieveData(int uid) =>
        History.Week(History.Sessions(DbText.Of(uid))).ConvertAll(score => Math.Clamp(score, 0, (int)History.FullScore));

    public void ClickedUsrBtnGraph(int uid)
    {
        GenerateValues(uid);
        Draw();
    }

    public void GenerateValues(int uid) => values = [.. RetrieveData(uid)];

    public void Draw() => Repaint();

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        if (values.Length < 2)
            return;

        var shares = Array.ConvertAll(values, value => value / History.FullScore);
        var points = shares.Select((share, i) => new SKPoint(box.Width * i / (shares.Length - 1), box.Height * (1 - share))).ToArray();
        var shades = Array.ConvertAll(shares, share => (SKColor)(Color.Lerp(ZeroColor, FullColor, share) * color));
        using var gradient = SKShader.CreateLinearGradient(default, new SKPoint(box.Width, 0), shades, SKShaderTileMode.Clamp);
        Curves.DrawArea(canvas, box, points, Paints.Fill(FullColor.WithAlpha(AreaOpacity) * color));

        var stroke = Paints.Stroke(Color.White, LineWidth);
        stroke.Shader = gradient;
        canvas.DrawPoints(SKPointMode.Polygon, points, stroke);
        foreach (var (point, shade) in points.Zip(shades))
        {
            var fill = Paints.Fill(Color.White);
            fill.Color = shade;
            canvas.DrawCircle(point, DotRadius, fill);
        }
    }
}
