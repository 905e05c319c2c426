/*
 * Synthesizes the hunt's sounds: the ghost's tone glides down, while a giggle rises to 1.6 times
 * its start, as from 220 to 352 Hz.
 */
namespace Aldimor.Games.Monsters;

internal static class MonstersSounds
{
    public static readonly SoundClip Ghost =
        Synth.Tone(520, 0.9f, toHertz: 240).Tremolo(8, 0.5f).Fade(0.1f, 0.4f).Gain(0.5f).ToClip("ghost");

    /// <summary>A monster's giggle at being found.</summary>
    public static SoundClip Giggle(float hertz) =>
        Synth.Tone(hertz, 0.45f, Wave.Triangle, toHertz: hertz * 1.6f).Tremolo(11).Fade(0, 0.15f).Gain(0.45f).ToClip("giggle");
}
