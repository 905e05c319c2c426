/*
 * Synthesizes the car's four clips once, when the type is initialised, from one engine voice that
 * either holds its pitch or glides.
 */
namespace Aldimor.Games.Cars;

internal static class CarsSounds
{
    public static readonly SoundClip Idle = Engine(45, 45, 1).Tremolo(9, 0.5f).ToClip("idle");
    public static readonly SoundClip Accelerating = Engine(45, 110, 2.2f).ToClip("accelerating");
    public static readonly SoundClip Cruising = Engine(110, 110, 1).ToClip("cruising");
    public static readonly SoundClip Grass = Synth.Mix(Engine(60, 60, 1), Synth.Noise(1, 900).Tremolo(12).Gain(0.3f)).ToClip("grass");

    /// <summary>
    /// The square wave runs an octave higher at an eighth of the gain: 45 to 110 becomes 90 to 220.
    /// </summary>
    private static Synth Engine(float hertz, float toHertz, float seconds) => Synth.Mix(
        Synth.Tone(hertz, seconds, Wave.Triangle, toHertz).Gain(0.16f),
        Synth.Tone(2 * hertz, seconds, Wave.Square, 2 * toHertz).Gain(0.02f));
}
