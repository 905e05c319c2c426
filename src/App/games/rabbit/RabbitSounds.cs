/*
 * Synthesises the rabbit game's sounds in code and keeps them as shared clips; Bite, a short burst
 * of decaying noise, serves both the carrot and the trap.
 */
namespace Aldimor.Games.Rabbit;

internal static class RabbitSounds
{
    public static readonly SoundClip Carrot = Synth.Beats(0.11f, Bite(4200), Bite(3200), Bite(3800)).ToClip("carrot");
    public static readonly SoundClip Nest = GameSounds.Chime(0.1f, 67, 71, 74, 79).ToClip("nest");

    public static readonly SoundClip Trap =
        Synth.Mix(Bite(8000), Synth.Tone(300, 0.6f, Wave.Triangle, toHertz: 120).Tremolo(16, 0.7f).Decay().Gain(0.6f)).ToClip("trap");

    private static Synth Bite(float hertz) => Synth.Noise(0.08f, belowHertz: hertz).Decay().Gain(0.6f);
}
