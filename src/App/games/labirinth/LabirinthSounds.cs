/*
 * Synthesises the maze's sounds once, as static clips: the ball loops Rolling and plays Impact at
 * hedges, each maze plays Star, and the manager plays Finish.
 */
namespace Aldimor.Games.Labirinth;

internal static class LabirinthSounds
{
    public static readonly SoundClip Rolling = Synth.Noise(1, belowHertz: 420).Tremolo(9, 0.3f).Gain(0.25f).ToClip("rolling");
    public static readonly SoundClip Star = GameSounds.Chime(0.06f, 84, 91).ToClip("star");
    public static readonly SoundClip Finish = GameSounds.Chime(0.09f, 67, 72, 76, 84).ToClip("finish");

    public static readonly SoundClip Impact =
        Synth.Mix(Synth.Noise(0.15f, belowHertz: 2500), Synth.Tone(140, 0.12f)).Decay().Gain(0.3f).ToClip("impact");
}
