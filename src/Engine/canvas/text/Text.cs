using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>
/// Words in a rectangle. It understands the tags b, i, u, br, color (#RRGGBB or a name) and size (units, +n or n%). What does not fit
/// is drawn beyond the rectangle, unless it may shrink or end in an ellipsis.
/// </summary>
public class Text : Graphic, IMeasurable
{
    private TextBlock? block;
    private PlacedText? placed;
    private Vector2[]? movedQuads;

    /// <summary>Null reads back as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value { get; set => Reshape(ref field, value ?? ""); } = "";

    /// <summary>Switch it off for what users typed, so that tags show as they stand.</summary>
    public bool Rich { get; set => Reshape(ref field, value); } = true;

    public float FontSize { get; set => Reshape(ref field, value); } = 32;

    /// <summary>When above 0, a text that does not fit shrinks, down to this size.</summary>
    public float MinFontSize { get; set => Reshape(ref field, value); }

    public FontWeight Weight { get; set => Reshape(ref field, value); }

    public Align Align { get; set => Reshape(ref field, value); } = Align.Start;

    /// <summary>Start is the top.</summary>
    public Align VerticalAlign { get; set => Reshape(ref field, value); } = Align.Center;

    public bool Wrap { get; set => Reshape(ref field, value); } = true;

    /// <summary>Whether what does not fit is left out, with an ellipsis.</summary>
    public bool Ellipsis { get; set => Reshape(ref field, value); }

    /// <summary>The most lines that count as fitting; 0 for any number.</summary>
    public int MaxLines { get; set => Reshape(ref field, value); }

    /// <summary>A multiple of the usual distance between lines.</summary>
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1;

    /// <summary>Whether the last word moves to a new line with the one before it rather than stand there alone.</summary>
    public bool KeepsLastWords { get; set => Reshape(ref field, value); }

    /// <summary>The text as it reads, without its tags.</summary>
    public string Plain => Block.Markup.Plain;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Placed.Block.FontSize;

    public int LineCount => Placed.Lines.Length;

    /// <summary>Whether the text runs out of its rectangle or had to split a word. An ellipsis does not count: it was asked for.</summary>
    public bool IsCutOff => Editor == null && Placed.Overflows && !Ellipsis;

    /// <summary>Whether it holds a character that the typeface cannot show.</summary>
    public bool HasMissingGlyphs => Block.HasMissingGlyphs;

    /// <summary>The screen rectangle around the letters themselves.</summary>
    public Rect InkRect
    {
        get
        {
            var ink = Editor == null ? Placed.Ink : SKRect.Intersect(Placed.Ink, SKRect.Create(Placed.Size.X, Placed.Size.Y));
            return OnScreen.Bounds(Rect.FromCorners(FromBox(ink.Location), FromBox(new SKPoint(ink.Right, ink.Bottom))),
                Object.ScreenMatrix);
        }
    }

    public float PreferredWidth => MathF.Ceiling(Block.NaturalWidth);

    /// <summary>Lets an input field scroll the text and draw its caret and selection, before the letters are drawn.</summary>
    internal Action<SKCanvas, SKRect, Color>? Editor { get; set; }

    internal TextBlock Block => block ??= new TextBlock(Markup.Parse(Value, Rich, Weight, FontSize), FontSize, LineSpacing, KeepsLastWords);

    internal PlacedText Placed => placed?.Size == Transform.Size ? placed : placed = new PlacedText(this, Transform.Size);

    public float PreferredHeight(float width) => HeightOf(Block, width);

    /// <summary>How high other words would stand at this width, in this text's style: room for what it may come to say.</summary>
    public float PreferredHeight(string words, float width) =>
        HeightOf(new TextBlock(Markup.Parse(words, Rich, Weight, FontSize), FontSize, LineSpacing), width);

    private float HeightOf(TextBlock block, float width)
    {
        var lines = block.Break(Wrap && width > 0 ? width : float.PositiveInfinity);
        var last = lines[(MaxLines > 0 ? Math.Min(MaxLines, lines.Length) : lines.Length) - 1];
        return MathF.Ceiling(last.Top + last.Height);
    }

    /// <summary>
    /// The corners of each character of <see cref="Plain"/> at rest, in the object's own space: four for each, clockwise from its lower
    /// left. The letters of a ligature share its width, and it moves with the corners of its first letter.
    /// </summary>
    public Vector2[] GetQuads() => [.. Enumerable.Range(0, Plain.Length).Select(Placed.CharacterBox).SelectMany(Corners).Select(FromBox)];

    /// <summary>Draws the characters at moved <see cref="GetQuads"/> until the text changes; null puts them back.</summary>
    public void SetQuads(Vector2[]? quads) => Change(ref movedQuads, quads?.Length == 4 * Plain.Length ? [.. quads] : null);

    internal override SKRect Reach(SKRect box)
    {
        var reach = SKRect.Union(box, Placed.Ink);
        // A moved character's cell is its corners, and its letter may stand out of the cell by as much as the type's size.
        foreach (var corner in movedQuads ?? [])
            reach.Union(SKRect.Inflate(SKRect.Create(ToBox(corner), SKSize.Empty), FontSize, FontSize));
        return reach;
    }

    protected override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        Editor?.Invoke(canvas, box, color);
        // A coloured stretch keeps its hue, and fades with the rest.
        var tagTint = Fade.WithAlpha(color.A);
        if (movedQuads != null)
            Placed.DrawMoved(canvas, Array.ConvertAll(movedQuads, ToBox), color, tagTint);
        else
            Placed.Draw(canvas, color, tagTint);
    }

    private static SKPoint[] Corners(SKRect cell) =>
        [new(cell.Left, cell.Bottom), new(cell.Left, cell.Top), new(cell.Right, cell.Top), new(cell.Right, cell.Bottom)];

    private void Reshape<T>(ref T target, T value)
    {
        if (ChangeLayout(ref target, value))
            (block, placed, movedQuads) = (null, null, null);
    }
}
