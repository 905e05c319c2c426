using SkiaSharp;

namespace Aldimor.Session;

/// <summary>
/// A white plate for a few dark words over an arrow that points down. The arrow is a sequence of frames; the plate is an object of its
/// own that holds the words, so that it opens and closes with them and never shows empty.
/// </summary>
/// <param name="Size">Of the whole picture: the plate is at its top, and the arrow's tip at its bottom.</param>
/// <param name="OpenAt">The frame by which the plate is open.</param>
/// <param name="ClosesAt">The frame from which it closes.</param>
public sealed record Callout(Vector2 Size, float PlateHeight, int OpenAt, int ClosesAt)
{
    private const int ClosingFrames = 10, PopFrames = 4, FramesPerBob = 20;
    private const float SmallestScale = 0.5f, Line = 8, HeadSize = 26, Bob = 12;

    /// <summary>The words are dark grey on the plate.</summary>
    public static readonly Color Ink = new(0.29f, 0.29f, 0.29f);

    public static Color PlateColor => Colors.Text;

    public int FrameCount => ClosesAt + ClosingFrames;

    /// <summary>How far the plate has grown after so many frames: 0 while it is shut, 1 when it is open.</summary>
    /// <remarks>It pops out at half its size and grows, so that its words are never too small to be read.</remarks>
    public float PlateScale(int frames)
    {
        var open = Math.Min(Maths.InverseLerp(OpenAt - PopFrames, OpenAt, frames), Maths.InverseLerp(ClosesAt + PopFrames, ClosesAt, frames));
        return open <= 0 ? 0 : Maths.Lerp(SmallestScale, 1, Maths.SmoothStep(0, 1, open));
    }

    public Sprite[] Frames() => [.. Enumerable.Range(0, FrameCount).Select(Frame)];

    /// <summary>The plate that holds the words, drawn by the kit so that it scales with them.</summary>
    internal SceneObject Plate(string name, SceneObject words) =>
        new SceneObject(name, words.Centered().Set<Text>(text => text.VerticalAlign = Align.Center).Fill((Sizes.Gap, 0)))
            .With(new Image
            {
                Color = PlateColor,
                CornerRadius = Image.Round,
                BorderColor = Colors.Accent,
                BorderWidth = Line,
                BlocksPointer = false,
            })
            .Dock(Edge.Top, PlateHeight, (Line / 2, Line / 2)).Pivot(0.5f, 0.5f).Inactive();

    private Sprite Frame(int frame) => Sprite.Drawn(Size.X, Size.Y, (canvas, tint) => Paint(canvas, tint, frame));

    /// <summary>The arrow grows out of the plate, bobs while the plate is open, and draws back into it.</summary>
    private void Paint(SKCanvas canvas, Color tint, int frame)
    {
        var reach = Maths.SmoothStep(0, 1, (float)frame / OpenAt) * Maths.InverseLerp(FrameCount, ClosesAt, frame);
        if (reach <= 0)
            return;

        var middle = Size.X / 2;
        var tip = Maths.Lerp(PlateHeight / 2, Size.Y - Line - Bob * (1 + float.CosPi(2f * frame / FramesPerBob)) / 2, reach);
        var pen = Paints.Stroke(Colors.Accent * tint * Color.White.WithAlpha(Math.Min(1, 2 * reach)), 1.5f * Line);
        canvas.DrawLine(middle, PlateHeight / 2, middle, tip, pen);
        canvas.DrawLine(middle - HeadSize, tip - HeadSize, middle, tip, pen);
        canvas.DrawLine(middle + HeadSize, tip - HeadSize, middle, tip, pen);
    }
}
