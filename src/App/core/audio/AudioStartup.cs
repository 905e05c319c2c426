namespace Aldimor.Core;

/// <summary>Plays its object's sound at the start, when the configuration asks for a start-up sound.</summary>
public sealed class AudioStartup : Behaviour
{
    public SoundSource? audioData;

    protected override void OnStart()
    {
        if (!Config.Current.configData.audio_startup)
            return;

        audioData = Object.Require<SoundSource>();
        audioData.Play();
    }
}
