namespace Aldimor.MobileApplication.Logics.Sounds;

/// <summary>Plays any one of its clips on its object's sound source.</summary>
public sealed class RandomSound : Behaviour
{
    public required IReadOnlyList<SoundClip> clips;

    public void playSound() => Object.Require<SoundSource>().Play(Rng.Shared.Pick(clips));
}
