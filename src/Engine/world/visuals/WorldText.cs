using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>One line of text in the world, centred on its object: a number on a dial, a counter. Sentences belong on a canvas.</summary>
public sealed class WorldText(string text = "") : FlatVisual
{
    private const float FontSize = 64;

    public string Text { get; set; } = text;

    /// <summary>The size of the type, in units.</summary>
    public float Size { get; set; } = 0.5f;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    internal override void Draw(WorldView view)
    {
        var font = Fonts.Get(FontSize, Weight);
        view.EnterPlane(Placement(view));
        view.Canvas.Scale(Size / FontSize, -Size / FontSize);
        view.Canvas.DrawText(Text, 0, font.Metrics.CapHeight / 2, SKTextAlign.Center, font, Paints.Fill(Color));
    }
}
