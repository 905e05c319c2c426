using SkiaSharp;

namespace Tarvo.Tests;

/// <summary>
/// Holds the world beneath every canvas against a picture stored at half its size in <c>pictures/</c> beside this file. A pixel differs
/// when one of its channels is more than <see cref="Levels"/> off, and the pictures differ when more than <see cref="Allowed"/> pixels
/// do, or more than <see cref="AllowedInTile"/> of one tile of <see cref="Tile"/> pixels a side: an edge smoothed a little moves a few
/// levels here and there, while a thing that moves, a colour that changes or a seam between two faces changes hundreds of pixels by
/// more, and a small detail lost (a highlight, an eye) changes a few dozen in one place. With <c>TARVO_NEW_PICTURES=1</c> the world is
/// stored instead.
/// </summary>
internal static class StoredPicture
{
    public const string RenewVariable = "TARVO_NEW_PICTURES";

    /// <summary>Of 255.</summary>
    private const int Levels = 8;

    /// <summary>About one pixel in six thousand of the stored picture.</summary>
    private const int Allowed = 100;

    /// <summary>The side of the square, in pixels of the stored picture, within which differences are also counted on their own.</summary>
    private const int Tile = 16;

    /// <summary>About one pixel in twenty of a tile.</summary>
    private const int AllowedInTile = 12;

    private static string Stored => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../tests/Unit/app/games/pictures"));

    private static string Rejected => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../pictures")).FullName;

    /// <returns>Null when the world looks as the stored picture of that name, else what differs and where the new picture was left.</returns>
    public static string? Compare(string name)
    {
        using var shot = WorldShot();
        using var picture = Halved(shot);
        var path = Path.Combine(Stored, name + ".png");
        if (Environment.GetEnvironmentVariable(RenewVariable) == "1")
        {
            Save(picture, Directory.CreateDirectory(Stored).FullName, name);
            return null;
        }

        if (!File.Exists(path))
            return $"{name}: nothing is stored; the picture is {Save(picture, Rejected, name)}. Store it with {RenewVariable}=1.";

        using var stored = SKBitmap.Decode(path);
        if ((stored.Width, stored.Height) != (picture.Width, picture.Height))
            return $"{name}: the stored picture is {stored.Width} x {stored.Height}, the world {picture.Width} x {picture.Height}.";
        var (count, bounds, densest) = Differences(stored, picture);
        return count <= Allowed && densest.Count <= AllowedInTile
            ? null
            : $"{name}: {count} pixels differ by more than {Levels} levels from {path}, within {bounds}, {densest.Count} of them in " +
                $"the tile at {densest.Corner}; the new picture is {Save(picture, Rejected, name)}. If the change is meant, store the " +
                $"pictures again with {RenewVariable}=1.";
    }

    /// <summary>The stage without its canvases: without the game's panels, its page or the simulator's.</summary>
    private static SKImage WorldShot()
    {
        var canvases = Stage.FindAll<Canvas>().Where(canvas => canvas.Enabled).ToList();
        canvases.ForEach(canvas => canvas.Enabled = false);
        try
        {
            return Renderer.Snapshot();
        }
        finally
        {
            canvases.ForEach(canvas => canvas.Enabled = true);
        }
    }

    private static SKBitmap Halved(SKImage shot)
    {
        var halved = new SKBitmap(new SKImageInfo(shot.Width / 2, shot.Height / 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        shot.ScalePixels(halved.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return halved;
    }

    private static (int Count, SKRectI Bounds, (int Count, SKPointI Corner) Densest) Differences(SKBitmap stored, SKBitmap picture)
    {
        var (count, bounds) = (0, SKRectI.Empty);
        var columns = (stored.Width + Tile - 1) / Tile;
        var tiles = new int[columns * ((stored.Height + Tile - 1) / Tile)];
        for (var y = 0; y < stored.Height; y++)
        {
            for (var x = 0; x < stored.Width; x++)
            {
                var (a, b) = (stored.GetPixel(x, y), picture.GetPixel(x, y));
                if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) <= Levels)
                    continue;
                count++;
                tiles[(y / Tile * columns) + (x / Tile)]++;
                bounds = bounds.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(bounds, SKRectI.Create(x, y, 1, 1));
            }
        }

        var densest = Array.IndexOf(tiles, tiles.Max());
        return (count, bounds, (tiles[densest], new SKPointI(densest % columns * Tile, densest / columns * Tile)));
    }

    private static string Save(SKBitmap picture, string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        using var png = picture.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9))!;
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
