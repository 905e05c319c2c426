namespace Aldimor.Games;

/// <summary>The sounds that the games share, and the means to make more like them.</summary>
public static class GameSounds
{
    public static readonly SoundClip Hit = Chime(0.07f, 76, 83).ToClip("hit");
    public static readonly SoundClip Miss = Synth.Tone(220, 0.35f, Wave.Triangle, toHertz: 110).Decay().Gain(0.5f).ToClip("miss");
    public static readonly SoundClip Tick = Chime(0.05f, 88).ToClip("tick");
    public static readonly SoundClip Beep = Chime(0, 69).ToClip("beep");
    public static readonly SoundClip Go = Chime(0, 81, 88).ToClip("go");
    public static readonly SoundClip Goal = Chime(0.11f, 72, 76, 79, 84, 88).ToClip("goal");
    public static readonly SoundClip Recap = Chime(0.16f, 67, 72, 76, 79, 76, 79, 84).ToClip("recap");

    public static readonly SoundClip Crash =
        Synth.Mix(Synth.Noise(0.7f, belowHertz: 1400).Decay(), Synth.Tone(110, 0.5f, toHertz: 40).Decay()).Gain(0.5f).ToClip("crash");

    /// <summary>Bell-like notes, one each beat. Key 69 is the A of 440 Hz.</summary>
    public static Synth Chime(float beatSeconds, params int[] keys) =>
        Synth.Beats(beatSeconds, [.. keys.Select(key => Synth.Tone(Synth.Note(key), 0.4f, Wave.Triangle).Decay().Gain(0.3f))]);
}
