namespace Tarvo.Engine.Media;

/// <summary>
/// The sum of everything that plays, for the host's sound device to pull. Nothing depends on its being pulled: what plays and for
/// how long is decided by the engine's clock.
/// </summary>
public static class SoundOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private static readonly Lock Mixing = new();
    private static Playback[] playing = [];

    private static readonly ProcessState Statics = new(() =>
    {
        lock (Mixing)
            playing = [];
    });

    /// <summary>Fills the buffer with the next samples, left and right interleaved, from -1 to 1. Safe on any thread.</summary>
    public static void Read(Span<float> samples)
    {
        samples.Clear();
        lock (Mixing)
        {
            foreach (var playback in playing)
                playback.MixInto(samples);
        }

        foreach (ref var sample in samples)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal static void Add(Playback playback)
    {
        lock (Mixing)
            playing = [.. playing, playback];
    }

    internal static void Remove(Playback playback)
    {
        lock (Mixing)
        {
            playing = Array.FindAll(playing, other => other != playback);
            playback.Close();
        }
    }
}
