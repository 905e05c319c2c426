namespace Aldimor.GUI.Core;

/// <summary>A button whose texts change colour, and whose picture may change, while it is pressed.</summary>
public sealed class CustomButton : KeltButton, IPressHandler
{
    public Image? spriteToChange;

    /// <summary>The released picture, then the pressed one.</summary>
    public Sprite[] sprites = [];

    public Color focusedColor;
    public Color defaultColor;

    public void OnPointerDown(PointerEvent pointer) => Show(pressed: true);

    public void OnPointerUp(PointerEvent pointer) => Show(pressed: false);

    protected override void OnCreate() => Show(pressed: false);

    private void Show(bool pressed)
    {
        ColorTexts(pressed ? focusedColor : defaultColor);
        spriteToChange?.Sprite = sprites[pressed ? 1 : 0];
    }
}
