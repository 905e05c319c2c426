namespace Aldimor.GUI.Core;

/// <summary>A button whose material's two colours take the pressed tint while it is pressed.</summary>
public sealed class ShaderButton : KeltButton, IPressHandler
{
    private Color color1;
    private Color color2;

    public void OnPointerDown(PointerEvent pointer) => Tint(m_Button.Colors.Pressed);

    public void OnPointerUp(PointerEvent pointer) => Tint(Color.White);

    protected override void OnCreate() => (color1, color2) = (mat.GetColor("_Color1"), mat.GetColor("_Color2"));

    private void Tint(Color tint) => mat.SetColor("_Color1", color1 * tint).SetColor("_Color2", color2 * tint);
}
