namespace Aldimor.Core;

/// <summary>One of the two music buttons, on and off, of the home settings panel. Music and voice commands exclude each other.</summary>
public sealed class MusicButton : ExclusiveSoundButton
{
    public SceneObject activeSpeech = null!;
    public SceneObject inactiveSpeech = null!;

    /// <summary>The value that this button stands for.</summary>
    public required bool musicEnabled;

    /// <summary>Whether voice commands were on when the button was enabled.</summary>
    public bool isSpeechActive;

    protected override bool Value => musicEnabled;

    protected override bool OtherWasOn { get => isSpeechActive; set => isSpeechActive = value; }

    protected override (SceneObject On, SceneObject Off) OtherChoices => (activeSpeech, inactiveSpeech);

    protected override ref bool Own(ConfigData settings) => ref settings.music;

    protected override ref bool Other(ConfigData settings) => ref settings.speechComands;
}
