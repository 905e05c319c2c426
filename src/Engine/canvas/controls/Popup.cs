/*
 * Builds a full-screen layer from a tinted veil and a caller's panel, and supplies styled plates,
 * texts and choice buttons to fill such panels. Open puts the layer on the stage; from then on a
 * veil tap, Escape or an inactive owner all end in Close. Colours and sizes are read from
 * PopupStyle.Current while building, so a style set later leaves an open popup as it is.
 */
namespace Tarvo.Engine.UI;

/// <summary>A panel over everything else, which a tap beside it or Escape closes.</summary>
internal sealed class Popup : Behaviour
{
    private const int Order = 500;
    private const float SmallestFontSize = 25;

    /// <summary>The popup closes when this ceases to be active.</summary>
    private SceneObject? Owner { get; init; }

    public static Popup Open(string name, SceneObject panel, SceneObject? owner = null)
    {
        // Created before the veil, whose tap handler is its Close; that needs Object, so the popup
        // must be attached below before a tap can arrive.
        var (popup, still) = (new Popup { Owner = owner }, Color.White);
        // White for both states keeps the veil's tint unchanged under the pointer.
        var veil = new Button { Clicked = popup.Close, IsTabStop = false, Colors = new ControlColors { Hovered = still, Pressed = still } };
        var backdrop = new SceneObject("veil").With(new Image { Color = PopupStyle.Current.Veil }, veil).Fill();
        Stage.Add(new SceneObject(name, backdrop, panel).AsCanvas(Order).With(popup));
        return popup;
    }

    public static Image Plate(Color color) => new() { Color = color, CornerRadius = PopupStyle.Current.CornerRadius };

    public static Text Words(string text, Color color, Align align = Align.Center) => new()
    {
        Value = text,
        Rich = false,
        Color = color,
        Align = align,
        FontSize = PopupStyle.Current.FontSize,
        MinFontSize = SmallestFontSize,
        Ellipsis = true,
    };

    /// <summary>A button with a text, on the accent when it is the chosen one.</summary>
    public static SceneObject Choice(string name, string text, bool chosen, Action? choose, Align align = Align.Center)
    {
        var style = PopupStyle.Current;
        var words = Words(text, chosen ? style.TextOnAccent : style.Text, align);
        words.Weight = chosen ? FontWeight.Bold : FontWeight.Regular;
        // A centred label spans the full width; otherwise it is inset by the corner radius, 24 by
        // default. A null action leaves the row visible but not interactable.
        return new SceneObject(name, new SceneObject("label").With(words).Fill((align == Align.Center ? 0 : style.CornerRadius, 0)))
            .With(Plate(chosen ? style.Accent : style.Surface), new Button { Clicked = choose, Interactable = choose != null })
            .Height(style.RowHeight);
    }

    public void Close()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    protected override void OnUpdate()
    {
        // The pattern fails on a null owner, so a popup without one stays open.
        if (Input.WentDown(Key.Escape) || Owner is { IsActive: false })
            Close();
    }
}
