namespace Aldimor.Look;

/// <summary>
/// The one look of a button that cannot be tapped, whatever its kind: a grey plate, or none for a button without one, and quiet words
/// and icons that stay readable. The colours it had come back when it can be tapped again.
/// </summary>
public sealed class DisabledLook : Behaviour
{
    /// <summary>The plate of a disabled button: a faint grey that lets what lies under it show through.</summary>
    public static readonly Color Plate = Colors.Raised.WithAlpha(0.4f);

    /// <summary>The words and icons of a disabled button on its plate.</summary>
    public static readonly Color Ink = Colors.Quiet;

    /// <summary>The words and icons of a disabled button that has no plate, such as a bare icon, whose words are quiet already.</summary>
    public static readonly Color BareInk = Colors.Outline;

    /// <summary>Multiplies nothing: the look is in the colours, so nothing fades below a readable contrast.</summary>
    internal static readonly Color NoTint = Color.White;

    private readonly List<(Graphic Graphic, Color Color)> kept = [];
    private Button? button;
    private bool shown;

    /// <summary>Whether the disabled look is on now.</summary>
    public bool IsShown => shown;

    /// <summary>Shows the look on a button that still takes taps, so that a tap can say why it does nothing yet.</summary>
    public bool Held { get; set; }

    protected override void OnEnable() => Follow();

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        button ??= Object.Get<Button>();
        if (button is null || (Held || !button.Interactable) == shown)
            return;

        shown = !shown;
        if (shown)
            Dim();
        else
            Restore();
    }

    private void Dim()
    {
        kept.Clear();
        var plated = Object.Get<Image>() is { Color.A: > 0 };
        foreach (var graphic in Object.GetAllInChildren<Graphic>(includeInactive: true))
        {
            if (graphic is not (Image or Text))
                continue;
            kept.Add((graphic, graphic.Color));
            if (graphic.Object == Object)
                graphic.Color = plated ? Plate : graphic.Color;
            else
                graphic.Color = (plated ? Ink : BareInk).WithAlpha(graphic.Color.A);
        }
    }

    private void Restore()
    {
        foreach (var (graphic, color) in kept)
            graphic.Color = color;
        kept.Clear();
    }
}
