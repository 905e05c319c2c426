/*
 * Synthesises the juice bar's sound clips from tones and noise when the class is first
 * initialised, and keeps them in static fields, so that all users share the same clips.
 */
namespace Aldimor.Games.Water;

internal static class WaterSounds
{
    public static readonly SoundClip valveSound =
        Synth.Tone(900, 0.18f, Wave.Triangle, toHertz: 1400).Tremolo(45, depth: 0.6f).Fade(0.02f, 0.06f).Gain(0.2f).ToClip("valve");

    public static readonly SoundClip Pouring = Synth.Noise(1, belowHertz: 1700).Tremolo(9, depth: 0.45f).Gain(0.3f).ToClip("pouring");

    /// <summary>The beach about the bar: a wave, a gull, and glasses that clink.</summary>
    public static readonly SoundClip[] Background =
    [
        Synth.Noise(3, belowHertz: 900).Fade(1.2f, 1.6f).Gain(0.2f).ToClip("wave"),
        Synth.Beats(0.3f, Cry(), Cry(), Cry()).ToClip("gull"),
        GameSounds.Chime(0.12f, 100, 103).Gain(0.3f).ToClip("clink"),
    ];

    /// <summary>
    /// Each cry glides down from 1700 to 1100 hertz; the gull clip strings three together.
    /// </summary>
    private static Synth Cry() => Synth.Tone(1700, 0.22f, Wave.Triangle, toHertz: 1100).Fade(0.04f, 0.1f).Gain(0.08f);
}
