/*
 * Synthesises the cart game's sound clips and keeps each in a static field, so that playing one
 * never builds it again.
 */
namespace Aldimor.Games.Cart;

internal static class CartSounds
{
    /// <summary>One second of rumble, with the double knock of wheels over a joint.</summary>
    public static readonly SoundClip Rolling =
        Synth.Mix(Synth.Noise(1, belowHertz: 260).Gain(0.3f), Synth.Beats(0.16f, Knock(190), Knock(150))).Gain(0.5f).ToClip("rolling");

    public static readonly SoundClip Points = Synth.Mix(Knock(320), GameSounds.Chime(0.07f, 72, 79)).ToClip("points");
    public static readonly SoundClip Crystal = GameSounds.Chime(0.05f, 88, 91, 95, 100).ToClip("crystal");

    /// <summary>
    /// The triangle tone carries the pitch, and a burst of noise about half as long gives the hit
    /// its edge.
    /// </summary>
    private static Synth Knock(float hertz) =>
        Synth.Mix(Synth.Tone(hertz, 0.09f, Wave.Triangle), Synth.Noise(0.04f, belowHertz: 3000)).Decay().Gain(0.3f);
}
