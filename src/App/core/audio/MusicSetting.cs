namespace Aldimor.Core;

/// <summary>
/// One of the two music choices, on and off, of the settings page. It takes effect when <see cref="SaveMusic"/> is pressed.
/// </summary>
public sealed class MusicSetting : Behaviour
{
    /// <summary>The button that carries <see cref="SaveMusic"/>.</summary>
    public Button save = null!;
    public SceneObject otherButton = null!;

    /// <summary>The value that this choice stands for.</summary>
    public required bool musicEnabled;

    public void OnClick()
    {
        Object.MarkedChosen(true);
        otherButton.MarkedChosen(false);
        save.Object.Require<SaveMusic>().selected = this;
        save.Interactable = true;
    }

    /// <summary>Stores this choice.</summary>
    public void SetThisOption()
    {
        save.Interactable = false;
        Config.Current.configData.music = musicEnabled;
        Config.Current.Write();
    }

    protected override void OnEnable() => Object.MarkedChosen(Config.Current.configData.music == musicEnabled);
}
