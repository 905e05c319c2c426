using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// Moves a content object within its parent, the viewport, by drag and wheel, with momentum and elastic ends. The viewport is this
/// object or a child of it, and gets a <see cref="Mask"/>. Dock the content to the top, or for a horizontal view to the left.
/// </summary>
public class ScrollView : CanvasComponent, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 120;
    private const float SpeedKeptPerFrame = 0.96f;
    private const float RestingSpeed = 0.2f;
    private const float SpringPerFrame = 0.2f;
    private const float OverscrollGive = 0.55f;
    private const float BarWidth = 8;
    private const float ShortestBar = 64;

    private (float Offset, float Pointer)? grip;
    private float previousOffset;

    /// <summary>Units a frame.</summary>
    private float speed;

    public required SceneObject Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>The colour of the bar that shows the position while there is more than fits.</summary>
    public Color BarColor { get; set => Change(ref field, value); } = Color.White.WithAlpha(0.4f);

    /// <summary>Called with the offset in each frame in which it changed.</summary>
    public Action<float>? Scrolled { get; set; }

    public bool IsDragging => grip != null;

    /// <summary>How far it can scroll: 0 when the content fits.</summary>
    public float Range => MathF.Max(0, Content.Transform.Size[Axis] - ViewLength);

    /// <summary>Units scrolled from the top or the left; beyond 0 to <see cref="Range"/> while it is pulled over an end.</summary>
    public float Offset
    {
        get => Direction * (StartOf(Content.Transform.Rect) + Content.Transform.LocalPosition.XY[Axis] - StartOf(Viewport.Transform.Rect));
        set
        {
            speed = 0;
            MoveTo(value);
        }
    }

    /// <summary>From 0 at the top or the left to 1 at the other end.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(0, Range, Offset);
        set
        {
            Layout.SettleNow();
            Offset = Maths.Lerp(0, Range, value);
        }
    }

    private SceneObject Viewport => Content.Parent ?? Object;

    private int Axis => Horizontal ? 0 : 1;

    /// <summary>The sign of the content's movement as the offset grows.</summary>
    private int Direction => Horizontal ? -1 : 1;

    private float ViewLength => Viewport.Transform.Size[Axis];

    /// <summary>Scrolls as little as it takes to show an object of the content.</summary>
    public void Reveal(SceneObject target)
    {
        Layout.SettleNow();
        var (onScreen, view) = (target.ScreenRect, Viewport.Transform.Rect);
        var rect = Rect.FromCorners(Viewport.FromScreen(onScreen.Min), Viewport.FromScreen(onScreen.Max));
        var start = Offset + Direction * (StartOf(view) - StartOf(rect));
        if (float.IsFinite(start))
            Offset = Maths.Clamp(MathF.Min(start, MathF.Max(Offset, start + rect.Size[Axis] - ViewLength)), 0, Range);
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved[Axis] >= moved[1 - Axis] || Object.Parent?.GetInParents<IDragHandler>() == null;
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer) => grip = (Offset, Along(pointer.Position - pointer.Delta));

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (grip is not { } start)
            return;
        var wanted = start.Offset + Along(pointer.Position) - start.Pointer;
        var within = Maths.Clamp(wanted, 0, Range);
        var pull = (wanted - within) * OverscrollGive;
        MoveTo(within + pull / (1 + MathF.Abs(pull) / MathF.Max(1, ViewLength)));
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => grip = null;

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        Offset = Maths.Clamp(Offset + UnitsPerNotch * ((Horizontal ? notches.X : 0) - notches.Y), 0, Range);
        return Range > 0;
    }

    protected override void OnCreate()
    {
        var mask = Viewport.Get<Mask>() ?? Viewport.Add<Mask>();
        (mask.Overlay, mask.OverlayReach) = (DrawBar, BarTrack);
    }

    protected override void OnDisable() => (grip, speed) = (null, 0);

    protected override void OnLateUpdate()
    {
        if (IsDragging)
            speed = Maths.Lerp(speed, Offset - previousOffset, 0.5f);
        else
            Glide();

        if (Offset == previousOffset)
            return;
        previousOffset = Offset;
        Scrolled?.Invoke(previousOffset);
    }

    private void Glide()
    {
        // The range must be that of this frame's rows, or a list that was just refilled would spring away from its place.
        Layout.SettleNow();
        var beyond = Offset - Maths.Clamp(Offset, 0, Range);
        speed = MathF.Abs(speed) < RestingSpeed || Input.PointerIsDown ? 0 : speed * (beyond == 0 ? SpeedKeptPerFrame : 0.5f);
        var spring = MathF.Abs(beyond) < 1 ? beyond : beyond * SpringPerFrame;
        if (MathF.Abs(speed - spring) > 0.01f)
            MoveTo(Offset + speed - spring);
    }

    private void MoveTo(float offset) =>
        Content.Transform.AnchoredPosition += Vector2.Zero.WithElement(Axis, Direction * (offset - Offset));

    private float StartOf(Rect rect) => Horizontal ? rect.X : rect.Max.Y;

    private float Along(Vector2 screenPoint) => Direction * Viewport.FromScreen(screenPoint)[Axis];

    /// <summary>The strip of the box along which the bar moves.</summary>
    private SKRect BarTrack(SKRect box) => Horizontal
        ? new SKRect(box.Left, box.Bottom - BarWidth, box.Right, box.Bottom)
        : new SKRect(box.Right - BarWidth, box.Top, box.Right, box.Bottom);

    private void DrawBar(SKCanvas canvas, SKRect box, float alpha)
    {
        if (Range < 1)
            return;
        var length = MathF.Max(ShortestBar, ViewLength * ViewLength / (ViewLength + Range));
        var start = (ViewLength - length) * Fraction;
        var bar = Horizontal
            ? SKRect.Create(start, box.Bottom - BarWidth, length, BarWidth)
            : SKRect.Create(box.Right - BarWidth, start, BarWidth, length);
        canvas.DrawRoundRect(bar, BarWidth / 2, BarWidth / 2, Paints.Fill(BarColor.WithAlpha(BarColor.A * alpha)));
    }
}
