namespace Aldimor.Core;

/// <summary>The save button of the settings page's music choice. It cannot be pressed until a choice is made.</summary>
public sealed class SaveMusic : Behaviour
{
    public MusicSetting? selected;

    public void OnClick() => selected?.SetThisOption();

    protected override void OnEnable() => Object.Require<Button>().Interactable = false;
}
