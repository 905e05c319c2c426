using SkiaSharp;

namespace Tarvo.Driver;

/// <summary>
/// Draws each frame as the window does at its first size, into pixels that keep the last picture and take only the rectangle that
/// changed, and holds them to a whole drawing of the same frame. A difference is a change that the window would not show.
/// </summary>
internal sealed class WindowCheck : IDisposable
{
    /// <summary>The window's first size, at which a canvas unit is not a whole number of pixels.</summary>
    public static readonly SKSizeI Size = new(1280, 800);

    /// <summary>The side of a square of differing pixels that is more than an edge drawn a little otherwise.</summary>
    private const int SolidSide = 3;

    private static readonly SKImageInfo Info = new(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

    private readonly SKSurface kept = SKSurface.Create(Info);
    private readonly SKSurface whole = SKSurface.Create(Info);
    private readonly string? picturesFolder;
    private readonly List<string> findings = [];

    /// <summary>For each pixel, how many pixels up to it in its row differ, counted up to <see cref="SolidSide"/>.</summary>
    private readonly byte[] differingRuns = new byte[Size.Width * Size.Height];
    private bool holdsLast;

    /// <param name="picturesFolder">Where both pictures of each difference are saved; none when null.</param>
    public WindowCheck(string? picturesFolder)
    {
        this.picturesFolder = picturesFolder is null ? null : Path.GetFullPath(picturesFolder);
        whole.Canvas.Scale((float)Size.Width / Display.Width, (float)Size.Height / Display.Height);
    }

    /// <summary>The command whose frames run now, named in what is found.</summary>
    public string Command { get; set; } = "the start";

    /// <summary>What was found since the last call, one line a difference.</summary>
    public List<string> TakeFindings()
    {
        List<string> taken = [.. findings];
        findings.Clear();
        return taken;
    }

    /// <summary>Presents the frame as the window would, and compares.</summary>
    public void EndFrame()
    {
        var drawn = SKRectI.Empty;
        if (Display.TakeChange() | !holdsLast)
        {
            drawn = Renderer.DrawChanges(this, holdsLast, Size, _ => kept.Canvas);
            holdsLast = true;
        }
        Renderer.Draw(whole.Canvas);
        kept.Flush();
        whole.Flush();
        using var shown = kept.PeekPixels();
        using var expected = whole.PeekPixels();
        if (Differing(shown, expected) is not var (box, levels))
            return;

        var frame = Time.Frame;
        var redrawn = drawn.IsEmpty ? "nothing was drawn" : $"{Describe(drawn)} was drawn";
        findings.Add($"frame {frame} after \"{Command}\": the pixels in {Describe(box)} differ from a whole drawing, "
            + $"by up to {levels} levels, and {redrawn}");
        if (picturesFolder is not null)
        {
            Directory.CreateDirectory(picturesFolder);
            Save(shown, Path.Combine(picturesFolder, $"{frame}-window.png"));
            Save(expected, Path.Combine(picturesFolder, $"{frame}-whole.png"));
        }

        // The window's pixels are put right, so that each fault is told once, in the frame where it appears.
        expected.GetPixelSpan<uint>().CopyTo(shown.GetPixelSpan<uint>());
    }

    public void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
    }

    /// <summary>
    /// The rectangle around the squares of differing pixels, and by how much the pixels differ at most; null when none do, or when
    /// they only trace edges.
    /// Skia's antialiasing of a curve depends a little on the clip that it is drawn under, so the edge of a shape that crosses the
    /// rectangle drawn may come out a few levels apart from a whole drawing's. What the window fails to draw is wider than an edge:
    /// it holds a square of differing pixels <see cref="SolidSide"/> a side.
    /// </summary>
    private (SKRectI Box, int Levels)? Differing(SKPixmap shown, SKPixmap expected)
    {
        var seen = shown.GetPixelSpan<uint>();
        var wanted = expected.GetPixelSpan<uint>();
        var stride = shown.RowBytes / sizeof(uint);
        var (left, top, right, bottom, levels) = (Size.Width, Size.Height, -1, -1, 0);
        for (var y = 0; y < Size.Height; y++)
        {
            var row = seen.Slice(y * stride, Size.Width);
            var wantedRow = wanted.Slice(y * stride, Size.Width);
            var runs = differingRuns.AsSpan(y * Size.Width, Size.Width);
            if (row.SequenceEqual(wantedRow))
            {
                runs.Clear();
                continue;
            }
            for (var (x, run) = (0, 0); x < Size.Width; x++)
            {
                run = row[x] == wantedRow[x] ? 0 : run + 1;
                runs[x] = (byte)Math.Min(run, SolidSide);
                if (run == 0)
                    continue;
                levels = Math.Max(levels, Levels(row[x], wantedRow[x]));
                if (y < SolidSide - 1 || !IsSolidAbove(x, y))
                    continue;
                (left, right) = (Math.Min(left, x - SolidSide + 1), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y - SolidSide + 1), y);
            }
        }

        return bottom >= 0 ? (new SKRectI(left, top, right + 1, bottom + 1), levels) : null;
    }

    /// <summary>Whether the pixel ends a square of differing ones, through the runs of the rows above it.</summary>
    private bool IsSolidAbove(int x, int y)
    {
        for (var above = 0; above < SolidSide; above++)
        {
            if (differingRuns[((y - above) * Size.Width) + x] < SolidSide)
                return false;
        }
        return true;
    }

    private static int Levels(uint a, uint b)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return most;
    }

    private static string Describe(SKRectI box) => $"{box.Width}x{box.Height}+{box.Left}+{box.Top}";

    private static void Save(SKPixmap pixels, string path)
    {
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100)!;
        File.WriteAllBytes(path, png.AsSpan());
    }
}
