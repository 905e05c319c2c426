using SkiaSharp;

namespace Tarvo.Engine.World;

/// <summary>Art stretched over the whole display, behind everything, wherever its object is. It must leave no part transparent.</summary>
public sealed class Backdrop : Visual
{
    public Backdrop(Art art) => (Art, Order) = (art, int.MinValue);

    public Art Art { get; set; }

    /// <summary>How far it has slid, in the art's units. What leaves at one edge comes in at the other.</summary>
    public Vector2 Scroll { get; set; }

    internal override void Draw(WorldView view)
    {
        var share = Scroll / Art.Bounds.Size;
        var left = MathF.Round(Maths.Repeat(share.X, 1) * Display.Width);
        var top = MathF.Round(Maths.Repeat(-share.Y, 1) * Display.Height);
        foreach (var x in (ReadOnlySpan<float>)[left - Display.Width, left])
        {
            foreach (var y in (ReadOnlySpan<float>)[top - Display.Height, top])
            {
                view.Canvas.Save();
                view.Canvas.Translate(x, y);
                Art.DrawBitmap(view.Canvas, new SKSizeI(Display.Width, Display.Height), Color.WithAlpha(1), default, SKBlendMode.Src);
                view.Canvas.Restore();
            }
        }
    }
}
