namespace Aldimor.Connection;

/// <summary>The programme panel's button that switches voice commands off, and gives back the music that they replaced.</summary>
public sealed class DeactivateSpeech : Behaviour
{
    public required SceneObject activateButton;

    /// <summary>
    /// The music that the voice tutorial turned off as it switched voice commands on, or null. It outlives the session that the voice
    /// commands then ran, so that the next programme panel can give it back.
    /// </summary>
    public static bool? currentMusicSetting;

    private static readonly ProcessState Statics = new(() => currentMusicSetting = null);

    public void OnClick()
    {
        AndroidBridge.Current?.Disable();
        Helper.ConfigData().music = currentMusicSetting ?? Helper.ConfigData().music;
        currentMusicSetting = null;
        activateButton.SetActive(true);
        Object.SetActive(false);
    }
}
