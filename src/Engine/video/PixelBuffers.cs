using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine.Media;

/// <summary>
/// The pixel memory of one video's pictures. A picture's buffer comes back once Skia lets go of the picture, which may be later than
/// its handle is disposed, and is handed out again: playing then allocates nothing for each frame, and what it holds is freed when it ends.
/// Any thread may make pictures and let go of them.
/// </summary>
internal sealed unsafe class PixelBuffers : IDisposable
{
    /// <summary>Two decoders' pictures ahead and the one on show; more than that are freed as they come back.</summary>
    private const int MostIdle = 12;

    private readonly Dictionary<int, Stack<nint>> idle = [];
    private readonly SKImageRasterReleaseDelegate release;
    private bool disposed;

    /// <summary>Whether buffers that come back are kept for the next pictures, which they are from the first picture after a trim.</summary>
    private bool keeping;

    public PixelBuffers() => release = (pixels, size) => Return(pixels, (int)size!);

    /// <summary>The memory that the pool has allocated and not freed, in bytes: that of the pictures out and of the idle buffers.</summary>
    public long Allocated { get; private set; }

    private int IdleCount => idle.Values.Sum(buffers => buffers.Count);

    /// <summary>A picture in a buffer of the pool, which <paramref name="fill"/> writes. If that throws, the buffer comes back at once.</summary>
    public SKImage Picture(SKImageInfo format, Action<SKPixmap> fill)
    {
        var pixels = Rent(format.BytesSize);
        try
        {
            using var pixmap = new SKPixmap(format, pixels, format.RowBytes);
            fill(pixmap);
            return SKImage.FromPixels(pixmap, release, format.BytesSize)
                ?? throw new InvalidOperationException($"Skia cannot wrap pixels of {format.Width} x {format.Height}");
        }
        catch
        {
            Return(pixels, format.BytesSize);
            throw;
        }
    }

    /// <summary>Frees the buffers that are not in use, and the others as their pictures go, until the pool is asked for the next picture.</summary>
    public void Trim()
    {
        lock (idle)
        {
            keeping = false;
            foreach (var (size, buffers) in idle)
            {
                while (buffers.TryPop(out var pixels))
                    Free(pixels, size);
            }
        }
    }

    /// <summary>Frees the buffers that are not in use, and the others as their pictures go.</summary>
    public void Dispose()
    {
        lock (idle)
        {
            disposed = true;
            Trim();
        }
    }

    private nint Rent(int size)
    {
        lock (idle)
        {
            keeping = !disposed;
            if (idle.TryGetValue(size, out var buffers) && buffers.TryPop(out var pixels))
                return pixels;

            // Buffers of a size that is no longer asked for would otherwise keep this one's out of the pool.
            if (IdleCount == MostIdle)
            {
                var (staleSize, stale) = idle.First(pair => pair.Value.Count > 0);
                Free(stale.Pop(), staleSize);
            }

            Allocated += size;
            return (nint)NativeMemory.Alloc((nuint)size);
        }
    }

    private void Return(nint pixels, int size)
    {
        lock (idle)
        {
            if (!keeping || IdleCount == MostIdle)
            {
                Free(pixels, size);
                return;
            }

            if (!idle.TryGetValue(size, out var buffers))
                idle[size] = buffers = new Stack<nint>();
            buffers.Push(pixels);
        }
    }

    private void Free(nint pixels, int size)
    {
        NativeMemory.Free((void*)pixels);
        Allocated -= size;
    }
}
