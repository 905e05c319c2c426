using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// Something drawn in its object's rectangle. A subclass draws, and calls <c>Change</c> or <c>Repaint</c> when it would draw otherwise.
/// </summary>
public abstract class Graphic : CanvasComponent, IDrawnPart
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>An opacity apart from the colour's, for fades that must not lose it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Whether the pointer stops at its rectangle. At first only images do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Set by the control that this graphic stands for.</summary>
    internal Color StateTint { get; set => Change(ref field, value); } = Color.White;

    /// <summary>
    /// What the groups above, <see cref="Alpha"/> and a control's state multiply every colour by, in the drawing under way.
    /// </summary>
    protected Color Fade { get; private set; }

    internal void Render(SKCanvas canvas, SKRect box, Color fade)
    {
        Fade = fade;
        Draw(canvas, box, Color * fade);
    }

    /// <param name="canvas">Its origin is the rectangle's top left corner, with y down. It is restored afterwards.</param>
    /// <param name="color"><see cref="Color"/> times <see cref="Fade"/>.</param>
    protected abstract void Draw(SKCanvas canvas, SKRect box, Color color);

    /// <summary>
    /// Where in the space of <see cref="Draw"/> it may paint, before the margin that every graphic is given for its edges. A subclass
    /// that paints beyond its box says how far.
    /// </summary>
    internal virtual SKRect Reach(SKRect box) => box;

    private (SKRectI Pixels, int Drawing) drawn;

    (SKRectI Pixels, int Drawing) IDrawnPart.Drawn { get => drawn; set => drawn = value; }

    /// <summary>From the object's own space (y up, from the pivot) to the space of <see cref="Draw"/>.</summary>
    protected SKPoint ToBox(Vector2 local) => new(local.X - Transform.Rect.X, Transform.Rect.Max.Y - local.Y);

    /// <summary>The reverse of <see cref="ToBox"/>.</summary>
    protected Vector2 FromBox(SKPoint point) => new(point.X + Transform.Rect.X, Transform.Rect.Max.Y - point.Y);
}
