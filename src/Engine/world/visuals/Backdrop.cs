using SkiaSharp;
using Tarvo.Engine.UI;

namespace Tarvo.Engine.World;

/// <summary>
/// Art stretched over the whole display, behind everything, wherever its object is. It must leave no part transparent. It leaves alone
/// what the visuals to come will paint over opaquely, and paints the still visuals beneath them into its own picture.
/// </summary>
public sealed class Backdrop : Visual
{
    private static readonly SKSizeI Size = new(Display.Width, Display.Height);

    /// <summary>The bitmaps last drawn, as they are and under a darkness, in runs of rows.</summary>
    private readonly Dictionary<SKImage, Band[]> banded = [];

    /// <summary>The art's bitmap with the still visuals painted over it, and what they were painted from.</summary>
    private (SKImage Picture, SKImage Art, Matrix4x4 Projection, (Visual Visual, Matrix4x4 Placement, Color Color)[] Still)? composed;

    public Backdrop(Art art) => (Art, Order) = (art, int.MinValue);

    public Art Art { get; set; }

    /// <summary>How far it has slid, in the art's units. What leaves at one edge comes in at the other.</summary>
    public Vector2 Scroll { get; set; }

    internal override void Draw(WorldView view)
    {
        var share = Scroll / Art.Bounds.Size;
        var left = MathF.Round(Maths.Repeat(share.X, 1) * Display.Width);
        var top = MathF.Round(Maths.Repeat(-share.Y, 1) * Display.Height);
        var hue = Color.WithAlpha(1);
        // In a window smaller than the display, the bitmap has the canvas's pixels, so that it is copied rather than resampled.
        var size = view.DisplayPixels;
        var bitmap = Art.Bitmap(size, hue, out var carriesHue);

        // Scrolled or tinted, its picture cannot carry them: they are painted over it.
        var composing = view.Still.Count > 0 && carriesHue && left == 0 && top == 0;
        if (composing)
            bitmap = Composed(view, bitmap);
        var veil = Darkness.Over(view, this);
        foreach (var hidden in view.Hidden)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(hidden, close: true);
            using var outline = builder.Detach();
            view.Canvas.ClipPath(outline, SKClipOperation.Difference, antialias: false);
        }

        foreach (var x in (ReadOnlySpan<float>)[left - Display.Width, left])
        {
            foreach (var y in (ReadOnlySpan<float>)[top - Display.Height, top])
            {
                if (x <= -Display.Width || y <= -Display.Height)
                    continue;

                if (veil == null)
                    DrawTile(view.Canvas, x, y, null);
                else
                    veil.Split(view.Canvas, under => DrawTile(view.Canvas, x, y, under));
            }
        }

        if (!composing)
            DrawStill(view);

        void DrawTile(SKCanvas canvas, float x, float y, Veil? under)
        {
            canvas.Save();
            canvas.Translate(x, y);
            var corner = canvas.TotalMatrix;
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(corner.TransX), MathF.Round(corner.TransY)));
            if (carriesHue)
                DrawBands(canvas, under?.Over(bitmap) ?? bitmap);
            else
                Art.DrawBitmap(canvas, size, hue, default, SKBlendMode.Src, under);
            canvas.Restore();
        }
    }

    protected override void OnDisable() => Forget();

    /// <summary>
    /// The art's bitmap with the still visuals painted over it as the camera sees them, made again only when the camera or one of them
    /// has moved.
    /// </summary>
    private SKImage Composed(WorldView view, SKImage art)
    {
        (Visual, Matrix4x4, Color)[] still = [.. view.Still.Select(visual => (visual, visual.Transform.WorldMatrix, visual.Color))];
        if (composed is { } kept && kept.Art == art && kept.Projection == view.Projection && kept.Still.SequenceEqual(still))
            return kept.Picture;

        Forget();
        using var surface = SKSurface.Create(new SKImageInfo(art.Width, art.Height));
        var canvas = surface.Canvas;
        canvas.DrawImage(art, 0, 0, SKSamplingOptions.Default);
        canvas.Scale((float)art.Width / Size.Width, (float)art.Height / Size.Height);
        DrawStill(view.On(canvas));
        var picture = surface.Snapshot();
        composed = (picture, art, view.Projection, still);
        return picture;
    }

    private static void DrawStill(WorldView view)
    {
        foreach (var visual in view.Still)
        {
            var saved = view.Canvas.Save();
            visual.Draw(view);
            view.Canvas.RestoreToCount(saved);
        }
    }

    private void Forget()
    {
        composed?.Picture.Dispose();
        composed = null;
        banded.Clear();
    }

    /// <summary>Copies the rows that vary and fills those of one colour, which writes the same pixels in half the time.</summary>
    private void DrawBands(SKCanvas canvas, SKImage bitmap)
    {
        if (!banded.TryGetValue(bitmap, out var bands))
        {
            // Another art or another darkness: what was found for the old ones is no longer needed.
            if (banded.Count > 1)
                banded.Clear();
            banded[bitmap] = bands = Band.Find(bitmap);
        }

        foreach (var band in bands)
        {
            var rows = SKRect.Create(0, band.Top, bitmap.Width, band.Height);
            var paint = Paints.Fill(Color.White);
            (paint.IsAntialias, paint.BlendMode, paint.Color) = (false, SKBlendMode.Src, band.Fill ?? SKColors.White);
            if (band.Fill == null)
            {
                // A clip keeps it a copy: drawn from a part of the bitmap, it would be sampled pixel by pixel.
                canvas.Save();
                canvas.ClipRect(rows);
                canvas.DrawImage(bitmap, 0, 0, SKSamplingOptions.Default, paint);
                canvas.Restore();
            }
            else
            {
                canvas.DrawRect(rows, paint);
            }
        }
    }

    /// <summary>Rows from the top one, all of one opaque colour or not.</summary>
    private readonly record struct Band(int Top, int Height, SKColor? Fill)
    {
        public static Band[] Find(SKImage bitmap)
        {
            using var pixmap = bitmap.PeekPixels();
            if (pixmap is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
                return [new Band(0, bitmap.Height, null)];

            var pixels = pixmap.GetPixelSpan<uint>();
            var stride = pixmap.RowBytes / sizeof(uint);
            List<Band> bands = [];
            for (var row = 0; row < pixmap.Height; row++)
            {
                var line = pixels.Slice(row * stride, pixmap.Width);
                var first = pixmap.GetPixelColor(0, row);
                SKColor? fill = first.Alpha == byte.MaxValue && !line.ContainsAnyExcept(line[0]) ? first : null;
                if (bands.Count > 0 && bands[^1].Fill == fill)
                    bands[^1] = bands[^1] with { Height = bands[^1].Height + 1 };
                else
                    bands.Add(new Band(row, 1, fill));
            }

            return [.. bands];
        }
    }
}
