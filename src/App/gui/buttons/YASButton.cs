namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>A two-state button of a group in which at most one is on.</summary>
public sealed class YASButton : KeltButton, IPressHandler
{
    /// <summary>The colour when off.</summary>
    public Color color1;

    /// <summary>The colour when on.</summary>
    public Color color2;

    /// <summary>The rest of the group.</summary>
    public YASButton[] others = [];

    private bool isOn;

    public bool active
    {
        get => isOn;
        set => setState(value);
    }

    public void setState(bool value)
    {
        foreach (var other in value ? others : [])
            other.setState(false);
        isOn = value;
        mat.SetColor("_BackCol", value ? color2 : color1);
    }

    public void OnPointerDown(PointerEvent pointer) => mat.SetColor("_BackCol", mat.GetColor("_BackCol") * m_Button.Colors.Pressed);

    public void OnPointerUp(PointerEvent pointer) => setState(!active);

    protected override void OnStart() => setState(false);
}
