using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tarvo.Engine.UI;

/// <summary>A picture that any number of images can show: a bitmap, vector art or an icon. It never changes.</summary>
public sealed partial class Sprite
{
    private const int SniffedBytes = 1024;

    private readonly Action<SKCanvas, SKRect, Color> draw;

    internal Sprite(float width, float height, Action<SKCanvas, SKRect, Color> draw) =>
        (Size, this.draw) = (new Vector2(width, height), draw);

    public string Name { get; set; } = "";

    /// <summary>The natural size, which gives the proportions.</summary>
    public Vector2 Size { get; }

    /// <summary>Reads a picture by its content, whatever the file is called. Null when the file is missing or is no picture.</summary>
    public static Sprite? Load(string path)
    {
        try
        {
            var sprite = FromBytes(File.ReadAllBytes(path));
            sprite?.Name = Path.GetFileNameWithoutExtension(path);
            return sprite;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Decodes PNG, JPEG, WebP, GIF, BMP or SVG. Null for anything else.</summary>
    public static Sprite? FromBytes(byte[] bytes)
    {
        if (bytes.Length == 0)
            return null;
        if (SKImage.FromEncodedData(bytes) is { } image)
            return FromImage(image);
        var head = Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, SniffedBytes));
        return SvgStart().IsMatch(head) ? FromSvg(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')) : null;
    }

    /// <summary>The sprite keeps the image: don't dispose it.</summary>
    public static Sprite FromImage(SKImage image) =>
        Painted(image.Width, image.Height,
            canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    /// <summary>Null when the markup is not well-formed or draws nothing.</summary>
    public static Sprite? FromSvg(string markup)
    {
        var svg = new SKSvg();
        try
        {
            return svg.FromSvg(markup) is { CullRect: { Width: > 0, Height: > 0 } box }
                ? Painted(box.Width, box.Height, canvas => canvas.DrawPicture(svg.Picture))
                : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>A white icon from SVG path data in a square of <paramref name="side"/> units. An image's colour tints it.</summary>
    public static Sprite FromPath(string pathData, float side = 24)
    {
        var path = SKPath.ParseSvgPathData(pathData) ?? throw new ArgumentException("This is not SVG path data.", nameof(pathData));
        return Drawn(side, side, (canvas, tint) => canvas.DrawPath(path, Paints.Fill(tint)));
    }

    /// <summary>
    /// Art painted in code, from (0, 0) at the top left to (width, height). The callback runs once for each size at which the sprite
    /// is shown, and the bitmap is kept, so it may be as elaborate as it likes.
    /// </summary>
    public static Sprite Painted(float width, float height, Action<SKCanvas> paint) =>
        new(width, height, new RasterCache(width, height, paint).Draw);

    /// <summary>Like <see cref="Painted"/>, but painted at every showing and given the tint: for icons and simple frames.</summary>
    public static Sprite Drawn(float width, float height, Action<SKCanvas, Color> paint) => new(width, height, (canvas, box, tint) =>
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / width, box.Height / height);
        paint(canvas, tint);
        canvas.Restore();
    });

    /// <summary>Draws the sprite stretched over a box, multiplied by a tint.</summary>
    public void Draw(SKCanvas canvas, SKRect box, Color tint) => draw(canvas, box, tint);

    public void Draw(SKCanvas canvas, SKRect box) => Draw(canvas, box, Color.White);

    // The first element must be the picture: an error page may hold one too.
    [GeneratedRegex(@"\A[^<]*(<[?!][^<]*)*<svg\b")]
    private static partial Regex SvgStart();
}
