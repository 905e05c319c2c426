/*
 * Forwards clicks and hovering to its TabGroup, which decides the selection and calls Select or
 * Deselect back to run the assigned actions.
 */
namespace Aldimor.GUI;

/// <summary>One tab of a <see cref="TabGroup"/>, which tints the image on its object.</summary>
public sealed class TabButton : Behaviour, IClickHandler, IHoverHandler
{
    public TabGroup tabGroup = null!;
    public Action? onTabSelected;
    public Action? onTabDeselected;

    public Image image => Object.Require<Image>();

    public void Select() => onTabSelected?.Invoke();

    public void Deselect() => onTabDeselected?.Invoke();

    public void OnClick(PointerEvent pointer) => tabGroup.OnTabSelected(this);

    public void OnPointerEnter(PointerEvent pointer) => tabGroup.OnTabEnter(this);

    public void OnPointerExit(PointerEvent pointer) => tabGroup.OnTabExit(this);

    /// <summary>
    /// Subscribing selects this tab at once when its name matches the remembered one, so
    /// onTabSelected must be assigned before then.
    /// </summary>
    protected override void OnStart() => tabGroup.Subscribe(this);
}
