/*
 * Synthesises the game's clips once and keeps them in static fields: two looping tunes, a chime
 * for a completed figure and seven rising ones for joined stars, which start again from the lowest
 * at the eighth star.
 */
namespace Aldimor.Games.Constellation;

internal static class ConstellationSounds
{
    private const float BeatSeconds = 0.6f;

    public static readonly SoundClip EvenMusic = Lullaby(57, 64, 69, 72, 53, 60, 65, 69, 48, 55, 64, 67, 55, 62, 67, 74).ToClip("night");
    public static readonly SoundClip OddMusic = Lullaby(48, 60, 67, 64, 52, 59, 67, 71, 53, 60, 69, 72, 55, 62, 69, 67).ToClip("dawn");
    public static readonly SoundClip Figure = GameSounds.Chime(0.14f, 72, 76, 79, 81, 84, 88, 91, 96).ToClip("figure");

    /// <summary>A scale that suits both tunes.</summary>
    private static readonly SoundClip[] Scale =
        [.. ((int[])[72, 74, 76, 79, 81, 84, 86]).Select(key => GameSounds.Chime(0.06f, key, key + 12).ToClip("joined"))];

    /// <summary>Each star of a constellation rings a note higher than the last.</summary>
    public static SoundClip Joined(int star) => Scale[star % Scale.Length];

    /// <summary>
    /// Each tone lasts two beats, 1.2 seconds, so that it rings on into the next.
    /// </summary>
    private static Synth Lullaby(params int[] keys) =>
        Synth.Beats(BeatSeconds, [.. keys.Select(key => Synth.Tone(Synth.Note(key), 2 * BeatSeconds).Decay().Gain(0.3f))]);
}
