using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>Keeps a painting as bitmaps of the sizes it is shown at, so that drawing it is a plain copy of pixels.</summary>
internal sealed class RasterCache(float width, float height, Action<SKCanvas> painter)
{
    private const int ExactSizes = 3;
    private const int KeptSizes = 6;
    private const float SizeStep = 1.25f;
    private const float MaxSidePixels = 4096;

    /// <summary>The most recently used comes last.</summary>
    private readonly List<SKImage> rasters = [];

    /// <summary>The size asked for in the last frame that asked, and the size served then.</summary>
    private (long Frame, SKSizeI Asked, SKSizeI Served) last = (-1, default, default);

    public void Draw(SKCanvas canvas, SKRect box, Color tint)
    {
        var matrix = canvas.TotalMatrix;
        var size = Pixels(box.Width * float.Hypot(matrix.ScaleX, matrix.SkewY), box.Height * float.Hypot(matrix.SkewX, matrix.ScaleY));
        var raster = RasterFor(size);
        var paint = Paints.Fill(tint);
        using var filter = Paints.Tint(tint);
        paint.ColorFilter = filter;
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 } && raster.Info.Size == size
            && Math.Max(size.Width, size.Height) < MaxSidePixels)
        {
            var corner = matrix.MapPoint(box.Location);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(raster, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default, paint);
            canvas.Restore();
        }
        else
        {
            canvas.DrawImage(raster, box, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    private SKImage RasterFor(SKSizeI asked)
    {
        // A size that keeps changing from frame to frame is served from a few larger steps, rather than painted anew in every frame.
        // Within a frame it is served alike each time, so that every drawing of the frame, whole or in part, shows the same picture.
        var size = last.Frame == Time.Frame && last.Asked == asked ? last.Served
            : rasters.Count < ExactSizes || asked == last.Asked || rasters.Exists(image => image.Info.Size == asked) ? asked
            : Pixels(StepUp(asked.Width), StepUp(asked.Height));
        last = (Time.Frame, asked, size);

        var raster = rasters.Find(image => image.Info.Size == size) ?? Paint(size);
        rasters.Remove(raster);
        rasters.Add(raster);
        if (rasters.Count > KeptSizes)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }
        return raster;
    }

    private SKImage Paint(SKSizeI size)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(size.Width / width, size.Height / height);
            painter(canvas);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static float StepUp(int pixels) => MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(pixels, SizeStep)));

    private static SKSizeI Pixels(float across, float down) => new(Side(across), Side(down));

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, (int)MaxSidePixels);
}
