using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>What a control is multiplied by in each state: its target graphic by the hue, all of it by the alpha.</summary>
public sealed record ControlColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Hovered { get; init; } = new(1.1f, 1.1f, 1.1f);

    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f, 0.85f);

    public Color Disabled { get; init; } = new(1, 1, 1, 0.4f);
}

/// <summary>Something that the user works by pointer or keyboard, and that shows its state.</summary>
public abstract class Control : CanvasComponent, IPressHandler, IHoverHandler
{
    private const float RingWidth = 4;
    private const float RingRadius = 12;

    private Graphic? tinted;

    public bool Interactable
    {
        get;
        set
        {
            Restyle(ref field, value);
            if (!value && IsFocused)
                Focus.Set(null);
        }
    } = true;

    public ControlColors Colors { get; set => Restyle(ref field, value); } = new();

    /// <summary>The graphic that shows the state; by default the one on the control's own object.</summary>
    public Graphic? Target { get; set => Restyle(ref field, value); }

    public bool IsTabStop { get; set; } = true;

    public bool IsPressed { get; private set => Restyle(ref field, value); }

    public bool IsHovered { get; private set => Restyle(ref field, value); }

    public bool IsFocused => Focus.Current == this;

    /// <summary>Whether it is running, interactable, and in no group that is locked.</summary>
    public bool IsUsable
    {
        get
        {
            var usable = IsRunning && Interactable;
            for (var node = usable ? Object : null; node != null && usable; node = node.CanvasParent)
                usable = node.Running<CanvasGroup>() is not { Interactable: false };
            return usable;
        }
    }

    internal Color StateColor => !Interactable ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Hovered : Colors.Normal;

    internal virtual bool TakesText => false;

    internal virtual bool ShowsFocus => IsFocused && HasFocusRing;

    /// <summary>False for a control that shows the focus in a way of its own.</summary>
    public bool HasFocusRing { get; init; } = true;

    /// <summary>Gives it the keyboard's focus.</summary>
    public void Select() => Focus.Set(this);

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => IsHovered = false;

    internal virtual void OnKey(Key key)
    {
    }

    internal virtual void OnText(string text)
    {
    }

    internal virtual void OnFocusChanged(bool focused)
    {
    }

    internal void DrawFocusRing(SKCanvas canvas, SKRect box, float alpha)
    {
        var radius = (Object.Get<Image>()?.RadiusIn(box) ?? RingRadius) - RingWidth / 2;
        var color = Focus.RingColor.WithAlpha(Focus.RingColor.A * alpha);
        canvas.DrawRoundRect(SKRect.Inflate(box, -RingWidth / 2, -RingWidth / 2), radius, radius, Paints.Stroke(color, RingWidth));
    }

    private protected override void RunningChanged()
    {
        base.RunningChanged();
        IsPressed = IsHovered = false;
        Tint();
        if (!IsRunning && IsFocused)
            Focus.Set(null);
    }

    private void Restyle<T>(ref T target, T value)
    {
        if (Change(ref target, value) && IsRunning)
            Tint();
    }

    private void Tint()
    {
        var graphic = IsRunning ? Target ?? Object.Get<Graphic>() : null;
        if (tinted != graphic)
            tinted?.StateTint = Color.White;
        tinted = graphic;
        graphic?.StateTint = StateColor;
    }
}
