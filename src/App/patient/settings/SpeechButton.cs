namespace Aldimor.Patient;

/// <summary>
/// One of the two voice-command buttons, on and off, of the home's settings. It changes the settings in memory; the save button stores
/// them. Voice commands and music exclude each other.
/// </summary>
public sealed class SpeechButton : Behaviour
{
    public Button save = null!;
    public SceneObject otherButton = null!;
    public SceneObject activeMusic = null!;
    public SceneObject inactiveMusic = null!;

    /// <summary>The value that this button stands for.</summary>
    public required bool speechEnabled;

    /// <summary>Whether music was on when the button was shown.</summary>
    private bool isMusicActive;

    public void OnClick()
    {
        Log.Info($"speech: {speechEnabled}");
        var settings = Helper.ConfigData();
        Mark(Object, true);
        Mark(otherButton, false);
        settings.speechComands = speechEnabled;
        if (speechEnabled ? settings.music : isMusicActive)
        {
            settings.music = !speechEnabled;
            Mark(activeMusic, settings.music);
            Mark(inactiveMusic, !settings.music);
        }
        save.Interactable = true;
    }

    protected override void OnEnable()
    {
        isMusicActive = Helper.ConfigData().music;
        Mark(Object, Helper.ConfigData().speechComands == speechEnabled);
    }

    private static void Mark(SceneObject button, bool chosen) => button.Child("Image/Image").SetActive(chosen);
}
