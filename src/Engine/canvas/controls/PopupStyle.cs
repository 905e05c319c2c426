namespace Tarvo.Engine.UI;

/// <summary>The look of the lists and calendars that the engine opens by itself. An application sets its own once.</summary>
public sealed record PopupStyle
{
    public static PopupStyle Current { get; set; } = new();

    private static readonly ProcessState Statics = new(() => Current = new());

    public Color Veil { get; init; } = new(0, 0, 0, 0.55f);

    public Color Surface { get; init; } = Color.Hex("#2E3140");

    public Color Raised { get; init; } = Color.Hex("#3E4255");

    public Color Text { get; init; } = Color.White;

    public Color QuietText { get; init; } = Color.Hex("#B9C3CF");

    public Color Accent { get; init; } = Color.Hex("#50E1BC");

    public Color TextOnAccent { get; init; } = Color.Hex("#15181B");

    public float FontSize { get; init; } = 32;

    public float RowHeight { get; init; } = 88;

    public float CornerRadius { get; init; } = 24;
}
