/*
 * Synthesises the garden's sounds once, when the class is first used: one for each dig, a looped
 * one for water, a chime for blooming.
 */
namespace Aldimor.Games.Flowers;

internal static class FlowersSounds
{
    public static readonly SoundClip digAudio =
        Synth.Mix(Synth.Noise(0.3f, belowHertz: 1100), Synth.Tone(120, 0.15f, toHertz: 60)).Decay().Gain(0.6f).ToClip("dig");

    public static readonly SoundClip Sprinkle = Synth.Noise(1, belowHertz: 4500).Tremolo(13, depth: 0.3f).Gain(0.2f).ToClip("sprinkle");
    public static readonly SoundClip Bloom = GameSounds.Chime(0.1f, 67, 69, 72, 76, 79, 81, 84).ToClip("bloom");
}
