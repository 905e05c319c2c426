namespace Aldimor.Games.Clawcrane;

/// <summary>The crane's motor, which is heard while its object is far from the origin.</summary>
public sealed class ClawAudio : Behaviour
{
    private const float QuietDistance = 6.5f;

    private SoundSource audioSource = null!;

    protected override void OnCreate()
    {
        audioSource = Object.Require<SoundSource>();
        audioSource.Loop = true;
    }

    protected override void OnUpdate()
    {
        if (Transform.Position.Length() <= QuietDistance)
            audioSource.Stop();
        else if (!audioSource.IsPlaying && !Time.IsPaused)
            audioSource.Play();
    }
}
