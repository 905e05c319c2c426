namespace Aldimor.Games.ColorDisks;

internal static class ColorsSounds
{
    private const float BeatSeconds = 1.5f;

    /// <summary>By level. They swell without a beat, on one pentatonic scale, so that any two sound well together.</summary>
    public static readonly SoundClip[] Music =
    [
        Tune("music1", 48, 55, 52, 55, 45, 52, 50, 55),
        Tune("music2", 60, 64, 62, 67, 57, 64, 62, 55),
        Tune("music3", 67, 72, 69, 64, 74, 69, 72, 62),
    ];

    public static SoundClip Note(int key) =>
        Synth.Mix(Synth.Tone(Synth.Note(key), 0.7f, Wave.Triangle), Synth.Tone(Synth.Note(key + 12), 0.3f).Decay().Gain(0.4f))
            .Decay().Gain(0.5f).ToClip($"note{key}");

    private static SoundClip Tune(string name, params int[] keys) =>
        Synth.Beats(BeatSeconds, [.. keys.Select(key => Synth.Tone(Synth.Note(key), 2 * BeatSeconds).Fade(1, 1.5f).Gain(0.12f))])
            .ToClip(name);
}
