/*
 * Decodes sound held in memory into float samples, pulled block by block. MP3 and WAV bytes are
 * decoded as they are read, while a mono float array is handed out as it stands. A playback sizes
 * its block by the channel count, then calls Read until it gives 0. Readers only move forward, so
 * a loop disposes of one and opens another.
 */
using NAudio.Wave;
using NLayer;

namespace Tarvo.Engine.Media;

/// <summary>One pass through a sound, as interleaved samples from -1 to 1.</summary>
internal abstract class SampleReader : IDisposable
{
    /// <summary>The buffer given to <see cref="Read"/> holds this many frames.</summary>
    public const int BlockFrames = 1024;

    public abstract int SampleRate { get; }

    public abstract int Channels { get; }

    /// <summary>Reads whole frames and gives the number of samples, 0 at the end.</summary>
    public abstract int Read(float[] samples);

    public virtual void Dispose()
    {
    }
}

internal sealed class Mp3Reader(byte[] bytes) : SampleReader
{
    private readonly MpegFile file = new(new MemoryStream(bytes, writable: false));

    public TimeSpan Duration => file.Duration;

    public override int SampleRate => file.SampleRate;

    public override int Channels => file.Channels;

    public override int Read(float[] samples) => file.ReadSamples(samples, 0, samples.Length);

    public override void Dispose()
    {
        file.Dispose();
        base.Dispose();
    }
}

internal sealed class WavReader : SampleReader
{
    private readonly WaveFileReader file;
    private readonly ISampleProvider provider;

    public WavReader(byte[] bytes)
    {
        file = new WaveFileReader(new MemoryStream(bytes, writable: false));
        // The provider converts to floats while reading through the file, so both share one
        // position and only the file needs disposing.
        provider = file.ToSampleProvider();
    }

    public TimeSpan Duration => file.TotalTime;

    public override int SampleRate => provider.WaveFormat.SampleRate;

    public override int Channels => provider.WaveFormat.Channels;

    public override int Read(float[] samples) => provider.Read(samples);

    public override void Dispose()
    {
        file.Dispose();
        base.Dispose();
    }
}

internal sealed class MonoReader(float[] sound) : SampleReader
{
    private int position;

    public override int SampleRate => SoundOutput.SampleRate;

    public override int Channels => 1;

    public override int Read(float[] samples)
    {
        // The position never passes the end: 2500 samples read through a 1024-sample buffer give
        // 1024, 1024, 452, then 0.
        var count = Math.Min(samples.Length, sound.Length - position);
        sound.AsSpan(position, count).CopyTo(samples);
        position += count;
        return count;
    }
}
