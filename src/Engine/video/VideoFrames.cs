using SkiaSharp;

namespace Tarvo.Engine.Media;

/// <summary>The pictures of one video by frame number. It decodes only from the moment that one is asked for.</summary>
internal sealed class VideoFrames(VideoInfo video) : IDisposable
{
    private const int FramesAhead = 4;

    /// <summary>Beyond this lag, seeking is quicker than decoding through.</summary>
    private const double CatchUpSeconds = 2;

    private const double LargestSide = 1920;
    private const int LargestShownSide = 2400;

    private readonly PixelBuffers buffers = new();
    private DecoderPipe<SKImage>? decoder;
    private DecoderPipe<SKImage>? rewound;
    private long nextFrame;
    private long shownFrame = -1;
    private SKImage? shown;
    private SKSizeI largestShown;

    /// <summary>The last <see cref="Get"/> gave an older picture than was asked for; the right one is on its way.</summary>
    public bool IsBehind { get; private set; }

    /// <summary>The picture of a frame, valid until the next call. Without <paramref name="wait"/>, the nearest there is so far.</summary>
    public SKImage? Get(long frame, bool wait)
    {
        if (frame != shownFrame)
        {
            if (decoder is null || frame < nextFrame || frame > nextFrame + CatchUpSeconds * video.FrameRate)
                Seek(frame);
            while (nextFrame <= frame && decoder!.Take(wait) is { } picture)
            {
                shown?.Dispose();
                (shown, shownFrame) = (picture, nextFrame++);
            }
        }

        IsBehind = frame != shownFrame && !decoder!.IsDrained;
        return shown;
    }

    /// <summary>
    /// Says at what size pictures are shown. The decoder's thread enlarges them to it, which would cost the main one 10 ms.
    /// </summary>
    public void ExpectSize(SKSizeI size)
    {
        if (size.Width > Math.Max(video.Width, largestShown.Width)
            && size is { Width: <= LargestShownSide, Height: <= LargestShownSide })
        {
            largestShown = size;
        }
    }

    /// <summary>Gets the first frames ready, so that a loop does not stand still while a decoder starts.</summary>
    public void ExpectRewind() => rewound ??= Decode(0);

    /// <summary>Ends the decoding but keeps the picture.</summary>
    public void Rest()
    {
        decoder?.Dispose();
        rewound?.Dispose();
        decoder = rewound = null;
        buffers.Trim();
    }

    public void Dispose()
    {
        Rest();
        shown?.Dispose();
        (shown, shownFrame) = (null, -1);
        buffers.Dispose();
    }

    private unsafe SKImage ReadPicture(Stream stream, SKImageInfo format)
    {
        var size = largestShown;
        if (size.Width == 0 || size.Height == 0)
            return buffers.Picture(format, pixels => Read(stream, pixels));

        using var picture = buffers.Picture(format, pixels => Read(stream, pixels));
        return buffers.Picture(format.WithSize(size), pixels =>
        {
            using var enlarged = SKSurface.Create(pixels);
            enlarged.Canvas.DrawImage(picture, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear));
        });

        static void Read(Stream stream, SKPixmap pixels) =>
            stream.ReadExactly(new Span<byte>((void*)pixels.GetPixels(), pixels.BytesSize));
    }

    private void Seek(long frame)
    {
        decoder?.Dispose();
        if (rewound != null && frame < CatchUpSeconds * video.FrameRate)
            (decoder, nextFrame, rewound) = (rewound, 0, null);
        else
            (decoder, nextFrame) = (Decode(frame), frame);
    }

    private DecoderPipe<SKImage> Decode(long frame)
    {
        var scale = Math.Min(1, LargestSide / Math.Max(video.Width, video.Height));
        var format = new SKImageInfo((int)(video.Width * scale), (int)(video.Height * scale), SKColorType.Bgra8888, SKAlphaType.Opaque);

        // A little early, so that rounding cannot put the wanted frame before the cut.
        var seconds = Math.Max(0, (frame - 0.1) / video.FrameRate);
        string[] output =
            ["-an", "-r", Ffmpeg.Number(video.FrameRate), "-s", $"{format.Width}x{format.Height}", "-pix_fmt", "bgra", "-f", "rawvideo"];
        return new(() => Ffmpeg.Decode(video.Path, seconds, output), stream => ReadPicture(stream, format), FramesAhead);
    }
}
