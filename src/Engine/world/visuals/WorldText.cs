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

    internal override void Draw(WorldView view)
    {
        var font = Fonts.Get(FontSize, Weight);
        view.EnterPlane(Placement(view));
        view.Canvas.Scale(Size / FontSize, -Size / FontSize);
        var baseline = font.Metrics.CapHeight / 2;
        if (Outline is { } rim)
            view.Canvas.DrawText(Text, 0, baseline, SKTextAlign.Center, font, Paints.Stroke(rim.WithAlpha(rim.A * Color.A), OutlineShare * FontSize));
        view.Canvas.DrawText(Text, 0, baseline, SKTextAlign.Center, font, Paints.Fill(Color));
    }
}
