using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>One line of text in the world, centred on its object: a number on a dial, a counter. Sentences belong on a canvas.</summary>
public sealed class WorldText(string text = "") : FlatVisual
{
    private const float FontSize = 64;

    /// <summary>Of the outline, as a share of the type's size.</summary>
    private const float OutlineShare = 0.16f;

    public string Text { get; set; } = text;

    /// <summary>The size of the type, in units.</summary>
    public float Size { get; set; } = 0.5f;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    /// <summary>A rim round each letter, which keeps the text legible over art of its own colour. It fades with the text.</summary>
    public Color? Outline { get; set; }

    /// <summary>What the art was painted from; its colour without the alpha, which fades the whole.</summary>
    private (string Text, FontWeight Weight, float Size, Color Hue, Color? Outline)? painted;

    private Art? art;

    private SKTextBlob? blob;

    /// <summary>
    /// Painted once as art in its colours, and faded as a whole by the alpha of <see cref="Visual.Color"/>: a score that rises and fades is
    /// then a copy of pixels in each picture, where its outlined letters would be filled again.
    /// </summary>
    internal override void Draw(WorldView view)
    {
        if (Text.Length == 0)
            return;

        Painted().Draw(view, Placement(view), Color.White.WithAlpha(Color.A));
    }

    protected override void OnDisable() => Forget();

    private Art Painted()
    {
        var now = (Text, Weight, Size, Hue: Color.WithAlpha(1), Outline);
        if (art != null && painted == now)
            return art;

        Forget();
        var font = Fonts.Get(FontSize, Weight);
        var block = new TextBlock(Markup.Parse(Text, rich: false, Weight, FontSize), FontSize, lineSpacing: 1);
        var shaped = blob = block.Blob(0, Text.Length, -block.NaturalWidth / 2, 0);
        var baseline = font.Metrics.CapHeight / 2;
        var (units, rim) = (Size / FontSize, Outline is null ? 0 : OutlineShare * FontSize / 2);
        var box = SKRect.Inflate(shaped.Bounds, rim + 1, rim + 1);
        var bounds = new Rect(box.Left * units, -(box.Bottom + baseline) * units, box.Width * units, box.Height * units);
        painted = now;
        return art = new Art(bounds, Paint) { KeepsItsSize = true };

        void Paint(SKCanvas canvas)
        {
            canvas.Scale(units, -units);
            if (now.Outline is { } outline)
                canvas.DrawText(shaped, 0, baseline, Paints.Stroke(outline, OutlineShare * FontSize));
            canvas.DrawText(shaped, 0, baseline, Paints.Fill(now.Hue));
        }
    }

    private void Forget()
    {
        art?.Release();
        blob?.Dispose();
        (art, blob, painted) = (null, null, null);
    }
}
