namespace Aldimor.Patient;

/// <summary>One of the two voice-command buttons, on and off, of the home's settings. Voice commands and music exclude each other.</summary>
public sealed class SpeechButton : ExclusiveSoundButton
{
    public SceneObject activeMusic = null!;
    public SceneObject inactiveMusic = null!;

    /// <summary>The value that this button stands for.</summary>
    public required bool speechEnabled;

    /// <summary>Whether music was on when the button was shown.</summary>
    private bool isMusicActive;

    protected override bool Value => speechEnabled;

    protected override bool OtherWasOn { get => isMusicActive; set => isMusicActive = value; }

    protected override (SceneObject On, SceneObject Off) OtherChoices => (activeMusic, inactiveMusic);

    protected override ref bool Own(ConfigData settings) => ref settings.speechComands;

    protected override ref bool Other(ConfigData settings) => ref settings.music;
}
