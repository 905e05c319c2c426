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
    private SampleReader? reader;
    private float[] block = [];
    private int blockLength;
    private int blockPosition;
    private long silentFrames = (long)(delaySeconds * SoundOutput.SampleRate);
    private Vector2 previous;
    private Vector2 next;
    private double phase = 1;
    private float? lastGain;
    private bool ended;

    public void MixInto(Span<float> output)
    {
        if (ended || controls.IsPaused)
            return;

        var silent = (int)Math.Min(silentFrames, output.Length / SoundOutput.Channels);
        silentFrames -= silent;
        try
        {
            Resample(output[(silent * SoundOutput.Channels)..]);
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

    private void Resample(Span<float> output)
    {
        var frames = output.Length / SoundOutput.Channels;
        if (frames == 0)
            return;

        reader ??= open();
        var step = (double)controls.Pitch * reader.SampleRate / SoundOutput.SampleRate;

        // Volumes change once a frame; sliding through the block keeps a fade from crackling.
        var target = controls.Gain;
        var gain = lastGain ?? target;
        var slope = (target - gain) / frames;
        lastGain = target;

        for (var frame = 0; frame < frames; frame++, phase += step, gain += slope)
        {
            for (; phase >= 1; phase--)
            {
                if (!Advance())
                    return;
            }

            var sample = Vector2.Lerp(previous, next, (float)phase) * gain;
            output[2 * frame] += sample.X;
            output[2 * frame + 1] += sample.Y;
        }
    }

    private bool Advance()
    {
        if (blockPosition >= blockLength && !Refill() && !(controls.Loop && Rewind()))
        {
            ended = true;
            return false;
        }

        var channels = reader!.Channels;
        previous = next;
        next = new Vector2(block[blockPosition], block[blockPosition + Math.Min(1, channels - 1)]);
        blockPosition += channels;
        return true;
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
