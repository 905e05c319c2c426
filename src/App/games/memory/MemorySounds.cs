/*
 * Synthesises the game's sound clips once, as static fields, from noise bursts, tones and chimes;
 * MemoryGameHandler plays them when cards are turned, dealt or cleared.
 */
namespace Aldimor.Games.Memory;

internal static class MemorySounds
{
    public static readonly SoundClip Turn = Synth.Mix(Flick(), Synth.Tone(420, 0.14f, toHertz: 760).Decay().Gain(0.4f)).ToClip("turn");
    public static readonly SoundClip Deal = Synth.Beats(0.07f, Flick(), Flick(), Flick(), Flick()).ToClip("deal");
    public static readonly SoundClip Cleared = GameSounds.Chime(0.08f, 74, 78, 81, 86).ToClip("cleared");

    private static Synth Flick() => Synth.Noise(0.09f, belowHertz: 5000).Decay().Gain(0.5f);
}
