/*
 * Checks when a pool of pixel buffers may hand a buffer out again and when it frees one. Picture
 * lets a callback paint into a buffer and returns an image of it; the buffer stays taken while
 * something still refers to that image. Allocated, in bytes, lets the tests tell reuse from a new
 * buffer.
 */
using SkiaSharp;

namespace Tarvo.Tests;

public sealed class PixelBuffersTests
{
    private static readonly SKImageInfo Small = new(4, 4, SKColorType.Bgra8888, SKAlphaType.Opaque);
    private static readonly SKImageInfo Large = Small.WithSize(8, 8);

    [Fact]
    public void A_buffer_is_handed_out_again_only_once_nothing_shows_its_picture()
    {
        using var buffers = new PixelBuffers();
        var red = buffers.Picture(Small, pixels => pixels.Erase(SKColors.Red));
        using var shown = red.ToShader();
        // The shader still holds the picture, so disposing the image does not give the buffer
        // back. The blue picture must get a second one, hence twice the size.
        red.Dispose();

        using (buffers.Picture(Small, pixels => pixels.Erase(SKColors.Blue)))
            Assert.Equal(SKColors.Red, ColourOf(shown));
        Assert.Equal(2 * Small.BytesSize, buffers.Allocated);
    }

    [Fact]
    public void Buffers_are_reused_by_size_and_freed_as_they_come_back_once_the_pool_is_trimmed_or_gone()
    {
        var buffers = new PixelBuffers();
        buffers.Picture(Small, pixels => pixels.Erase(SKColors.Red)).Dispose();
        // A painter that throws must leave its buffer reusable, or the next picture would bring
        // the total to two.
        Assert.Throws<EndOfStreamException>(() => buffers.Picture(Small, _ => throw new EndOfStreamException()));
        buffers.Picture(Small, pixels => pixels.Erase(SKColors.Red)).Dispose();
        Assert.Equal(Small.BytesSize, buffers.Allocated);

        using (var large = buffers.Picture(Large, pixels => pixels.Erase(SKColors.Green)))
        {
            Assert.Equal(Small.BytesSize + Large.BytesSize, buffers.Allocated);
            using var pixels = large.PeekPixels();
            Assert.Equal(SKColors.Green, pixels.GetPixelColor(7, 7));

            // Trimming frees the idle small buffer at once; the large one goes when its picture is
            // disposed.
            buffers.Trim();
            Assert.Equal(Large.BytesSize, buffers.Allocated);
        }

        Assert.Equal(0, buffers.Allocated);
        var shown = buffers.Picture(Small, pixels => pixels.Erase(SKColors.Red));
        buffers.Dispose();
        Assert.Equal(Small.BytesSize, buffers.Allocated);
        shown.Dispose();
        Assert.Equal(0, buffers.Allocated);
    }

    private static SKColor ColourOf(SKShader shader)
    {
        using var surface = SKSurface.Create(Small);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawPaint(paint);
        using var snapshot = surface.Snapshot();
        using var pixels = snapshot.PeekPixels();
        return pixels.GetPixelColor(0, 0);
    }
}
