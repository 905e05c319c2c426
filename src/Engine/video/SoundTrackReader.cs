/*
 * Feeds the sound output with blocks of samples that ffmpeg decodes on the pipe's own thread, up
 * to 32 ahead. Read never waits: it gives silence when no block is ready and counts that in
 * lateBlocks.
 */
using System.Runtime.InteropServices;

namespace Tarvo.Engine.Media;

/// <summary>A video's sound from a position on. It never holds up the device: what is late is skipped, to stay with the picture.</summary>
internal sealed class SoundTrackReader(string path, double fromSeconds) : SampleReader
{
    private const int BlockSamples = BlockFrames * SoundOutput.Channels;
    private const int BlocksAhead = 32;

    private readonly DecoderPipe<float[]> decoder = new(
        () => Ffmpeg.Decode(path, fromSeconds, "-vn", "-ac", $"{SoundOutput.Channels}", "-ar", $"{SoundOutput.SampleRate}", "-f", "f32le"),
        ReadBlock,
        BlocksAhead);

    private int lateBlocks;

    public override int SampleRate => SoundOutput.SampleRate;

    public override int Channels => SoundOutput.Channels;

    public override int Read(float[] samples)
    {
        // After two silent reads, the next two blocks to arrive are dropped and the third is
        // played, at its proper time.
        while (lateBlocks > 0 && decoder.Take(wait: false) is not null)
            lateBlocks--;
        if (lateBlocks == 0 && decoder.Take(wait: false) is { } block)
        {
            block.CopyTo(samples, 0);
            return BlockSamples;
        }

        lateBlocks++;
        Array.Clear(samples);
        return decoder.IsDrained ? 0 : BlockSamples;
    }

    public override void Dispose()
    {
        decoder.Dispose();
        base.Dispose();
    }

    private static float[] ReadBlock(Stream stream)
    {
        // At the end of the stream ReadExactly throws an IOException, which ends the pipe; an
        // incomplete last block is lost.
        var block = new float[BlockSamples];
        stream.ReadExactly(MemoryMarshal.AsBytes(block.AsSpan()));
        return block;
    }
}
