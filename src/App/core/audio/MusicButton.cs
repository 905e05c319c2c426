namespace Aldimor.Core;

/// <summary>
/// One of the two music buttons, on and off, of the home settings panel. It changes the settings in memory; the panel's save button
/// stores them. Music and voice commands exclude each other.
/// </summary>
public sealed class MusicButton : Behaviour
{
    private const string MarkPath = "Image/Image";

    public Button save = null!;
    public SceneObject otherButton = null!;
    public SceneObject activeSpeech = null!;
    public SceneObject inactiveSpeech = null!;

    /// <summary>The value that this button stands for.</summary>
    public required bool musicEnabled;

    /// <summary>Whether voice commands were on when the button was enabled.</summary>
    public bool isSpeechActive;

    private static ConfigData Settings => Config.Current.configData;

    public void OnClick()
    {
        Log.Info($"music: {musicEnabled}");
        Mark(Object, true);
        Mark(otherButton, false);
        Settings.music = musicEnabled;

        if (musicEnabled ? Settings.speechComands : isSpeechActive)
        {
            Settings.speechComands = !musicEnabled;
            Mark(activeSpeech, Settings.speechComands);
            Mark(inactiveSpeech, !Settings.speechComands);
        }

        save.Interactable = true;
    }

    protected override void OnEnable()
    {
        isSpeechActive = Settings.speechComands;
        Mark(Object, Settings.music == musicEnabled);
    }

    private static void Mark(SceneObject button, bool chosen) => button.Child(MarkPath).SetActive(chosen);
}
