using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// The whole pixels that the opaque images of a frame paint over, each with its place in the order of drawing. What is drawn before
/// one of them need not be painted there, which leaves the pixels as they would have been.
/// </summary>
internal sealed class Covers
{
    /// <summary>Smaller ones spare too little to be worth a clip.</summary>
    private const int SmallestSide = 64;

    private readonly List<(SKRectI Area, int Place)> areas = [];

    /// <param name="matrix">From the image's box, y down, to pixels.</param>
    /// <param name="clip">What the masks above leave to it, in pixels.</param>
    public void Note(Image image, SKMatrix matrix, Vector2 size, Color fade, SKRect clip, int place)
    {
        if (!image.PaintsOver(image.Color * fade) || !Renderer.IsUpright(matrix))
            return;

        var box = SKRect.Create(size.X, size.Y);
        var pixels = matrix.MapRect(box);
        var radius = image.RadiusIn(box);
        if (radius <= 0)
        {
            Add(pixels, clip, place);
            return;
        }
        // A rounded rectangle covers a cross: itself with the corners' width taken off either pair of sides.
        var (across, down) = (radius * MathF.Abs(matrix.ScaleX), radius * MathF.Abs(matrix.ScaleY));
        Add(SKRect.Inflate(pixels, -across, 0), clip, place);
        Add(SKRect.Inflate(pixels, 0, -down), clip, place);
    }

    /// <summary>Whether an image after this place covers some of the area, or of any when it is null.</summary>
    public bool Any(int place, SKRect? area)
    {
        foreach (var (covered, after) in areas)
        {
            if (after > place && (area is not { } reach || reach.IntersectsWith(covered)))
                return true;
        }
        return false;
    }

    /// <summary>Takes out of the clip what the images after this place cover; the canvas's matrix must be the identity.</summary>
    public void Clip(SKCanvas canvas, int place, SKRect? area)
    {
        foreach (var (covered, after) in areas)
        {
            if (after > place && (area is not { } reach || reach.IntersectsWith(covered)))
                canvas.ClipRect(covered, SKClipOperation.Difference, antialias: false);
        }
    }

    private void Add(SKRect area, SKRect clip, int place)
    {
        // Only the pixels that lie wholly inside are painted over: those at the edges are blended with what is beneath.
        var inside = SKRect.Intersect(area, clip);
        var whole = new SKRectI((int)MathF.Ceiling(inside.Left), (int)MathF.Ceiling(inside.Top), (int)MathF.Floor(inside.Right),
            (int)MathF.Floor(inside.Bottom));
        if (whole.Width >= SmallestSide && whole.Height >= SmallestSide)
            areas.Add((whole, place));
    }
}
