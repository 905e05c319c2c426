using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>
/// A picture for the world, painted in code: in world units, y up, about its object's position. The painter runs once. Shown upright at
/// scale 1, or upright and small, or upright at any size when it <see cref="KeepsItsSize"/>, the picture is a copy of pixels, however
/// elaborate it is. Share one among all the objects that look alike.
/// </summary>
/// <param name="bounds">It must hold all that is painted.</param>
public sealed class Art(Rect bounds, Action<SKCanvas> paint)
{
    private const float LongestSidePixels = 4096;

    /// <summary>
    /// Shown upright with no side longer than this, it is copied from a bitmap of its own size in whole pixels. That is never more than
    /// half a pixel from where and how large it should be, and filling even a few small shapes again costs several times as much. A thing
    /// that approaches steadily, as scenery does, meets each size once; the bitmaps of one art up to this size take a few megabytes.
    /// </summary>
    private const int MostCopiedPixels = 160;

    /// <summary>A bitmap is stretched by up to this many octaves before a larger one is made.</summary>
    private const float Stretch = 0.25f;

    /// <summary>A tint that keeps changing is applied while drawing, which is slow, once bitmaps in this many hues are kept.</summary>
    private const int MostHues = 12;

    // Measured: what it costs to resample a bitmap, upright or turned, once and for each of its pixels, and to fill one plain shape,
    // which costs more for each row of pixels that it spans.
    private const float StretchNanoseconds = 4.5f, StretchSetUpNanoseconds = 11_000;
    private const float TurnNanoseconds = 20, TurnSetUpNanoseconds = 40_000;
    private const float ShapeNanoseconds = 1_000;
    private const float ShapeRowNanoseconds = 50;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly HashSet<Art> Rasterised = [];
    private static readonly ProcessState Statics = new(ReleaseBitmaps);

    private readonly Dictionary<(SKSizeI Size, Color Tint), SKImage> bitmaps = [];

    /// <summary>The hues in which bitmaps are kept.</summary>
    private readonly HashSet<Color> hues = [];

    /// <summary>The one size over <see cref="MostCopiedPixels"/> whose bitmaps are kept for a copy, when it keeps its size.</summary>
    private SKSizeI? held;

    private SKPicture? recording;

    /// <summary>A picture with its object in the middle.</summary>
    public Art(float width, float height, Action<SKCanvas> paint)
        : this(new Rect(-width / 2, -height / 2, width, height), paint)
    {
    }

    public string Name { get; init; } = "";

    /// <summary>Set it for gradients and blurs: turned or scaled, they are quicker to take from a bitmap than to fill again.</summary>
    public bool IsSoft { get; init; }

    /// <summary>
    /// Set it for the picture of one thing that stays about one size while it is shown, as a label or a rising score does: shown upright at
    /// any size, it is then a copy too, from a bitmap of its own size that is kept until its size changes. A fade is then a copy's alpha
    /// rather than a resampling or a filling again of every shape.
    /// </summary>
    public bool KeepsItsSize { get; init; }

    public Rect Bounds => bounds;

    /// <summary>How many bitmaps of it are kept.</summary>
    internal int KeptBitmaps => bitmaps.Count;

    private SKRect Box => SKRect.Create(bounds.X, bounds.Y, bounds.Width, bounds.Height);

    private SKPicture Recording => recording ??= Record();

    /// <summary>A tint or a fade applied to each shape of such a painting is the same as one applied to all of it.</summary>
    private bool IsOneShape => Recording.ApproximateOperationCount == 1;

    /// <summary>Paints it on the canvas of another picture, or of a <see cref="WorldShape"/>.</summary>
    public void Paint(SKCanvas canvas, float x = 0, float y = 0, float scale = 1) =>
        canvas.DrawPicture(Recording, SKMatrix.CreateScaleTranslation(scale, scale, x, y));

    /// <summary>Frees its own bitmaps and its recording, when it is no longer shown.</summary>
    internal void Release()
    {
        FreeBitmaps();
        Rasterised.Remove(this);
        recording?.Dispose();
        recording = null;
    }

    /// <summary>Frees every bitmap, when a world is left.</summary>
    internal static void ReleaseBitmaps()
    {
        foreach (var art in Rasterised)
            art.FreeBitmaps();
        Rasterised.Clear();
    }

    /// <summary>
    /// Draws it in the quickest of three ways: copied, filled again shape by shape, or resampled. Only a painting of one shape is filled
    /// again under a tint, which its painter's paints then carry.
    /// </summary>
    /// <param name="veil">The darkness that it is to be painted under.</param>
    internal void Draw(WorldView view, Matrix4x4 placement, Color tint, Veil? veil = null)
    {
        var canvas = view.Canvas;
        var scale = view.ScaleAt(placement.Translation) * Math.Max(Length(Vector3.UnitX), Length(Vector3.UnitY));
        view.EnterPlane(placement);
        if (!(scale > 0) || canvas.QuickReject(Box))
            return;

        if (SmallUpright(canvas.TotalMatrix) is { } corner)
        {
            if (Math.Max(corner.Size.Width, corner.Size.Height) > MostCopiedPixels)
                Hold(corner.Size);
            canvas.SetMatrix(SKMatrix.CreateTranslation(corner.Position.X, corner.Position.Y));
            DrawBitmap(canvas, corner.Size, tint, SKSamplingOptions.Default, veil: veil);
            return;
        }

        // Sizes go by octaves from the camera's own, so that a thing that grows or approaches needs few bitmaps. They are in the canvas's
        // pixels, so that in a smaller window too a thing at the camera's own scale is a copy.
        var size = PixelsAt(view.Zoom * view.PixelScale * MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale / view.Zoom) - Stretch)));
        var fromBitmap = SKMatrix.CreateScaleTranslation(bounds.Width / size.Width, -bounds.Height / size.Height, bounds.X, bounds.Max.Y);
        var toDisplay = canvas.TotalMatrix.PreConcat(fromBitmap);
        if (IsCopy(toDisplay, size))
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(toDisplay.TransX), MathF.Round(toDisplay.TransY)));
            DrawBitmap(canvas, size, tint, SKSamplingOptions.Default, veil: veil);
            return;
        }

        if (veil != null)
        {
            using var darkened = new SKPaint { ColorFilter = veil.Filter };
            canvas.SaveLayer(Box, darkened);
        }

        if ((tint == Color.White || IsOneShape) && IsQuickerToFill(toDisplay, scale * view.PixelScale))
        {
            if (tint == Color.White)
                Paint(canvas);
            else
                Paints.TintedBy(tint, () => paint(canvas));
        }
        else
        {
            canvas.SetMatrix(toDisplay);
            DrawBitmap(canvas, size, tint, Smooth);
        }

        float Length(Vector3 axis) => Vector3.TransformNormal(axis, placement).Length();
    }

    /// <summary>Draws it as a bitmap of that size, from the canvas's origin to the right and down.</summary>
    /// <param name="veil">The darkness that it is to be painted under, for a copy: the bitmap's hue must be its own.</param>
    internal void DrawBitmap(
        SKCanvas canvas, SKSizeI size, Color tint, SKSamplingOptions sampling, SKBlendMode blend = SKBlendMode.SrcOver, Veil? veil = null)
    {
        var hue = tint.WithAlpha(1);
        var bitmap = Bitmap(size, hue, out var carriesHue);
        if (veil != null && !carriesHue)
        {
            using var layer = new SKPaint { ColorFilter = veil.Filter };
            canvas.SaveLayer(layer);
            DrawBitmap(canvas, size, tint, sampling, blend);
            canvas.Restore();
            return;
        }

        bitmap = veil?.Over(bitmap) ?? bitmap;
        using var filter = carriesHue ? null : Paints.Tint(hue);
        var brush = Paints.Fill(tint);
        (brush.ColorFilter, brush.BlendMode) = (filter, blend);
        canvas.DrawImage(bitmap, 0, 0, sampling, brush);
    }

    /// <summary>The bitmap of that size, in that hue unless too many are kept already, and then white.</summary>
    internal SKImage Bitmap(SKSizeI size, Color hue, out bool carriesHue)
    {
        var baked = hues.Count < MostHues || hues.Contains(hue) ? hue : Color.White;
        if (!bitmaps.TryGetValue((size, baked), out var bitmap))
        {
            bitmaps[(size, baked)] = bitmap = Rasterise(size, baked);
            hues.Add(baked);
        }
        carriesHue = baked == hue;
        return bitmap;
    }

    /// <summary>Frees the bitmaps held for a copy at another size than this one.</summary>
    private void Hold(SKSizeI size)
    {
        if (held is { } old && old != size)
        {
            foreach (var hue in hues)
            {
                if (bitmaps.Remove((old, hue), out var bitmap))
                    bitmap.Dispose();
            }
        }
        held = size;
    }

    /// <summary>
    /// For a picture shown upright and small, or upright at any size if it keeps its size, its size in whole pixels and its top left
    /// corner on the nearest pixel.
    /// </summary>
    private (SKSizeI Size, SKPointI Position)? SmallUpright(SKMatrix m)
    {
        if (m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: < 0 })
            return null;

        var size = new SKSizeI(
            Math.Max(1, Maths.RoundToInt(bounds.Width * m.ScaleX)), Math.Max(1, Maths.RoundToInt(bounds.Height * -m.ScaleY)));
        if (Math.Max(size.Width, size.Height) > (KeepsItsSize ? LongestSidePixels : MostCopiedPixels))
            return null;

        var corner = m.MapPoint(bounds.X, bounds.Max.Y);
        return (size, new SKPointI(Maths.RoundToInt(corner.X), Maths.RoundToInt(corner.Y)));
    }

    private void FreeBitmaps()
    {
        foreach (var bitmap in bitmaps.Values)
            bitmap.Dispose();
        bitmaps.Clear();
        hues.Clear();
        held = null;
    }

    private static bool IsCopy(SKMatrix m, SKSizeI size) =>
        m is { Persp0: 0, Persp1: 0 }
        && (Math.Abs(m.ScaleX - 1) + Math.Abs(m.SkewY)) * size.Width <= 1
        && (Math.Abs(m.ScaleY - 1) + Math.Abs(m.SkewX)) * size.Height <= 1;

    /// <param name="scale">Pixels for each unit.</param>
    private bool IsQuickerToFill(SKMatrix m, float scale)
    {
        var (setUp, perPixel) = m is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
            ? (StretchSetUpNanoseconds, StretchNanoseconds)
            : (TurnSetUpNanoseconds, TurnNanoseconds);
        var filling = ShapeNanoseconds + ShapeRowNanoseconds * Math.Max(bounds.Width, bounds.Height) * scale;
        var pixels = bounds.Width * bounds.Height * scale * scale;
        return !IsSoft && Recording.GetApproximateOperationCount(includeNested: true) * filling < setUp + pixels * perPixel;
    }

    private SKSizeI PixelsAt(float pixelsPerUnit)
    {
        var pixels = bounds.Size * Math.Min(pixelsPerUnit, LongestSidePixels / Math.Max(bounds.Width, bounds.Height));
        return new SKSizeI(Math.Max(1, Maths.RoundToInt(pixels.X)), Math.Max(1, Maths.RoundToInt(pixels.Y)));
    }

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(Box));
        return recorder.EndRecording();
    }

    private SKImage Rasterise(SKSizeI size, Color tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var filter = Paints.Tint(tint);
        using var layer = filter == null ? null : new SKPaint { ColorFilter = filter };
        surface.Canvas.Scale(size.Width / bounds.Width, -size.Height / bounds.Height);
        surface.Canvas.Translate(-bounds.X, -bounds.Max.Y);
        surface.Canvas.DrawPicture(Recording, layer);
        Rasterised.Add(this);
        return surface.Snapshot();
    }
}
