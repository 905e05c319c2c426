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

    private (string Text, FontWeight Weight, SKTextBlob Blob)? shaped;

    internal override void Draw(WorldView view)
    {
        if (Text.Length == 0)
            return;
        var (font, blob) = (Fonts.Get(FontSize, Weight), Shaped());
        view.EnterPlane(Placement(view));
        view.Canvas.Scale(Size / FontSize, -Size / FontSize);
        var baseline = font.Metrics.CapHeight / 2;
        if (Outline is { } rim)
            view.Canvas.DrawText(blob, 0, baseline, Paints.Stroke(rim.WithAlpha(rim.A * Color.A), OutlineShare * FontSize));
        view.Canvas.DrawText(blob, 0, baseline, Paints.Fill(Color));
    }

    /// <summary>The text shaped and centred on the origin, kept until it changes.</summary>
    private SKTextBlob Shaped()
    {
        if (shaped is not { } kept || kept.Text != Text || kept.Weight != Weight)
        {
            shaped?.Blob.Dispose();
            var block = new TextBlock(Markup.Parse(Text, rich: false, Weight, FontSize), FontSize, lineSpacing: 1);
            shaped = kept = (Text, Weight, block.Blob(0, Text.Length, -block.NaturalWidth / 2, 0));
        }
        return kept.Blob;
    }
}
