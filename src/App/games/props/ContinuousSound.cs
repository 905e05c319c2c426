namespace Aldimor.MobileApplication.Logics.Sounds;

/// <summary>Loops a clip on its object's sound source. Both switches may be called in every frame.</summary>
public sealed class ContinuousSound : Behaviour
{
    public required SoundClip clip;

    private SoundSource source = null!;

    public void playSound()
    {
        if (!source.IsPlaying)
            source.Play();
    }

    public void stopSound()
    {
        if (source.IsPlaying)
            source.Stop();
    }

    protected override void OnCreate()
    {
        source = Object.Require<SoundSource>();
        source.Loop = true;
        source.Clip = clip;
    }
}
