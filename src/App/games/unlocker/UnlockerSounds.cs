/*
 * Builds its clips once, as static fields, from generated tones and noise; all but the last chime
 * rest on the knock that Clack makes.
 */
namespace Aldimor.Games.Unlocker;

internal static class UnlockerSounds
{
    /// <summary>One tooth of the dial's ratchet, to be looped.</summary>
    public static readonly SoundClip Ratchet = Synth.Sequence(Clack(1500, 0.025f).Gain(0.5f), Synth.Silence(0.07f)).ToClip("ratchet");

    public static readonly SoundClip unlockMid = Synth.Mix(Clack(420, 0.08f), GameSounds.Chime(0.06f, 79, 84)).ToClip("unlockMid");

    public static readonly SoundClip unlockFinal =
        Synth.Sequence(Synth.Noise(0.16f, belowHertz: 1800).Fade(0.05f, 0.05f).Gain(0.25f), Clack(130, 0.2f)).ToClip("unlockFinal");

    /// <summary>
    /// The silence is part of the clip, so the chime sounds 0.3 s after playback starts.
    /// </summary>
    public static readonly SoundClip fullyUnlocked =
        Synth.Sequence(Synth.Silence(0.3f), GameSounds.Chime(0.07f, 84, 88, 91, 96)).ToClip("fullyUnlocked");

    /// <summary>
    /// The noise lasts half as long as the tone, so a knock begins rough and ends clear.
    /// </summary>
    private static Synth Clack(float hertz, float seconds) =>
        Synth.Mix(Synth.Tone(hertz, seconds, Wave.Triangle), Synth.Noise(seconds / 2, belowHertz: 5000)).Decay().Gain(0.5f);
}
