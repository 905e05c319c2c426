namespace Aldimor.GUI;

/// <summary>Paints a button made of three pieces in the edition's colour, and half transparent while it cannot be tapped.</summary>
public sealed class StandardButton : Behaviour
{
    public Image left = null!;
    public Image center = null!;
    public Image right = null!;

    private Color _color = Theme.mainColor;
    private Color _disabledColor = Theme.mainColor.WithAlpha(128 / 255f);

    public void OverrideColor(Color newColor) => _color = newColor;

    public void OverrideDisabledColor(Color newColor) => _disabledColor = newColor;

    protected override void OnCreate() => Paint(_color);

    protected override void OnUpdate() => Paint(Object.GetInParents<Button>() is { Interactable: false } ? _disabledColor : _color);

    private void Paint(Color color) => left.Color = center.Color = right.Color = color;
}
