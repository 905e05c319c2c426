namespace Aldimor.GUI;

/// <summary>A button that closes the pop-up on the object "PanelRoot".</summary>
public sealed class ClosePopup : Behaviour
{
    public void OnClick() => Stage.Find("PanelRoot")?.SetActive(false);
}
