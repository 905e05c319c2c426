using NAudio.Dsp;

namespace Tarvo.Engine.Media;

/// <summary>What a <see cref="Playback"/> asks of its owner for every block that it mixes, from the device's thread.</summary>
internal interface IPlaybackControls
{
    float Gain { get; }

    float Pitch { get; }

    bool Loop { get; }

    bool IsPaused { get; }
}

/// <summary>The audible side of one play: it decodes, resamples to the output's rate and adds itself to the mix.</summary>
internal sealed class Playback(Func<SampleReader> open, IPlaybackControls controls, float delaySeconds = 0)
{
    private const int Channels = SoundOutput.Channels;

    private readonly WdlResampler resampler = NewResampler();
    private SampleReader? reader;
    private float[] block = [];
    private int blockLength;
    private int blockPosition;
    private float[] resampled = [];
    private double inputRate;
    private long silentFrames = (long)(delaySeconds * SoundOutput.SampleRate);
    private float? lastGain;
    private bool ended;

    public void MixInto(Span<float> output)
    {
        if (ended || controls.IsPaused)
            return;

        var silent = (int)Math.Min(silentFrames, output.Length / Channels);
        silentFrames -= silent;
        try
        {
            Resample(output[(silent * Channels)..]);
        }
        catch (Exception failure) // A file damaged half-way must silence itself only, not the device.
        {
            ended = true;
            Log.Warning($"A sound broke off: {failure.Message}");
        }
    }

    public void Close()
    {
        reader?.Dispose();
        reader = null;
    }

    /// <summary>The filter of the library's own resampling provider: interpolated, with two low-pass passes against aliasing.</summary>
    private static WdlResampler NewResampler()
    {
        var resampler = new WdlResampler();
        resampler.SetMode(true, 2, false);
        resampler.SetFilterParms();
        resampler.SetFeedMode(false);
        return resampler;
    }

    private void Resample(Span<float> output)
    {
        var frames = output.Length / Channels;
        if (frames == 0)
            return;

        reader ??= open();
        var rate = (double)controls.Pitch * reader.SampleRate;
        if (rate != inputRate)
            resampler.SetRates(inputRate = rate, SoundOutput.SampleRate);

        var wanted = resampler.ResamplePrepare(frames, Channels, out var input);
        var given = Feed(input, wanted);
        if (resampled.Length < output.Length)
            resampled = new float[output.Length];
        var made = resampler.ResampleOut(resampled, given, frames, Channels);

        // Fewer frames than wanted means the end, and the resampler has given out what it still held.
        ended = given < wanted;

        // Volumes change once a frame; sliding through the block keeps a fade from crackling.
        var target = controls.Gain;
        var gain = lastGain ?? target;
        var slope = (target - gain) / frames;
        lastGain = target;
        for (var sample = 0; sample < made * Channels; sample += Channels, gain += slope)
        {
            output[sample] += resampled[sample] * gain;
            output[sample + 1] += resampled[sample + 1] * gain;
        }
    }

    /// <summary>Puts up to so many frames of the sound, in stereo, into the resampler's input. Returns how many there were.</summary>
    private int Feed(Span<float> input, int wanted)
    {
        for (var frame = 0; frame < wanted; frame++)
        {
            if (blockPosition >= blockLength && !Refill() && !(controls.Loop && Rewind()))
                return frame;

            var channels = reader!.Channels;
            input[Channels * frame] = block[blockPosition];
            input[Channels * frame + 1] = block[blockPosition + Math.Min(1, channels - 1)];
            blockPosition += channels;
        }

        return wanted;
    }

    private bool Refill()
    {
        if (block.Length == 0)
            block = new float[SampleReader.BlockFrames * reader!.Channels];
        blockPosition = 0;
        blockLength = reader!.Read(block);
        return blockLength > 0;
    }

    private bool Rewind()
    {
        Close();
        reader = open();
        return Refill();
    }
}
