/*
 * Synthesises the game's four sounds in code: two trumpet calls for the verdict on a walker, a
 * splash and a slam.
 */
namespace Aldimor.Games.Drawbridge;

internal static class DrawbridgeSounds
{
    public static readonly SoundClip TrumpetYes = Trumpet(0.13f, 67, 72, 76, 79).ToClip("trumpetYes");
    public static readonly SoundClip TrumpetNo = Trumpet(0.26f, 58, 57, 55).ToClip("trumpetNo");
    public static readonly SoundClip Splash = Synth.Noise(0.6f, belowHertz: 2600).Decay().Gain(0.4f).ToClip("splash");

    public static readonly SoundClip Slam =
        Synth.Mix(Synth.Tone(90, 0.3f, toHertz: 45), Synth.Noise(0.2f, belowHertz: 700)).Decay().Gain(0.5f).ToClip("slam");

    /// <summary>
    /// Each key lasts one beat, so four keys at 0.13 make a call of 0.52 seconds.
    /// </summary>
    private static Synth Trumpet(float beatSeconds, params int[] keys) =>
        Synth.Sequence([.. keys.Select(key => Synth.Tone(Synth.Note(key), beatSeconds, Wave.Square).Fade(0.02f, 0.04f).Gain(0.12f))]);
}
