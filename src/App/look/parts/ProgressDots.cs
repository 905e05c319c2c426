using SkiaSharp;

namespace Aldimor.Look;

/// <summary>
/// A dot for each step: filled when done, large and white for the one in hand, hollow when still to come. They shrink to fit.
/// </summary>
public sealed class ProgressDots : Graphic, IMeasurable
{
    private const float Pitch = 42, RadiusShare = 0.31f, CurrentRadiusShare = 0.38f, OutlineShare = 0.08f;

    public int Count { get; set => ChangeLayout(ref field, value); }

    public int Done { get; set => Change(ref field, value); }

    public float PreferredWidth => Count * Pitch;

    public float PreferredHeight(float width) => Pitch;

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var pitch = MathF.Min(Pitch, box.Width / Count);
        for (var i = 0; i < Count; i++)
        {
            var (radius, paint) = i < Done ? (RadiusShare, Paints.Fill(color))
                : i == Done ? (CurrentRadiusShare, Paints.Fill(Colors.Text * Fade))
                : (RadiusShare - OutlineShare / 2, Paints.Stroke(Colors.Outline * Fade, pitch * OutlineShare));
            canvas.DrawCircle(box.Left + (i + 0.5f) * pitch, box.MidY, radius * pitch, paint);
        }
    }
}
