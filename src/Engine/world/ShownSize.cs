using SkiaSharp;

namespace Tarvo.Engine.World;

/// <summary>What a thing keeps of its <see cref="Art"/> between pictures: how large it was shown, and a bitmap of it at that size.</summary>
internal sealed class ShownSize : IDisposable
{
    /// <summary>Pixels by which art may grow or shrink between two pictures and still be worth a bitmap of its size.</summary>
    public const float SteadyPixels = 0.25f;

    /// <summary>Pixels for each unit, when last shown.</summary>
    public float Scale { get; set; }

    public SKImage? Bitmap { get; private set; }

    public void Keep(SKImage bitmap)
    {
        Bitmap?.Dispose();
        Bitmap = bitmap;
    }

    public void Dispose()
    {
        Bitmap?.Dispose();
        (Bitmap, Scale) = (null, 0);
    }
}
