namespace Aldimor.Connection;

/// <summary>The programme panel's button that switches voice commands off, and gives back the music that they replaced.</summary>
public sealed class DeactivateSpeech : Behaviour
{
    public required SceneObject activateButton;
    public bool currentMusicSetting;

    public void OnClick()
    {
        AndroidBridge.Current?.Disable();
        Helper.ConfigData().music = currentMusicSetting;
        activateButton.SetActive(true);
        Object.SetActive(false);
    }
}
