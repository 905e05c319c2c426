namespace Tarvo.MediaMaker;

/// <summary>Writes what is drawn on a canvas to video and picture files.</summary>
internal static class Film
{
    /// <summary>The size of every video, in the screen's proportions.</summary>
    public const int Width = 1280, Height = 800;

    private const int FramesPerSecond = 25;

    /// <summary>Films a silent H.264 video.</summary>
    /// <param name="draw">Draws the whole frame at a time in seconds.</param>
    public static void Video(string path, float seconds, Action<SKCanvas, float> draw)
    {
        using var frame = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(frame);
        string options = $"-f rawvideo -pix_fmt bgra -s {Width}x{Height} -r {FramesPerSecond} -i - "
            + "-c:v libx264 -preset medium -tune animation -crf 29 -pix_fmt yuv420p -movflags +faststart";
        Tool.Ffmpeg(options, path, input =>
        {
            for (int i = 0; i < seconds * FramesPerSecond; i++)
            {
                canvas.Save();
                draw(canvas, i / (float)FramesPerSecond);
                canvas.RestoreToCount(1);
                input.Write(frame.GetPixelSpan());
            }
        });
    }

    /// <summary>Writes a PNG picture, transparent where nothing is drawn.</summary>
    public static void Picture(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode();
        File.WriteAllBytes(Tool.Prepare(path), png.ToArray());
    }
}
