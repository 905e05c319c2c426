/*
 * Lays a Text out for one box size, then answers where its characters lie and draws them. The
 * constructor does the fitting in a fixed order: break, shrink until it fits or reaches the
 * minimum, elide, and only then align vertically. Everything after it reads the resulting Block,
 * Lines and top. Lines hold no horizontal place, so Left works it out from the alignment on each
 * use. Text discards the instance when its size or layout changes.
 */
using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>A text fitted into a box of one size: shrunk, broken, elided and aligned. Places count from the top left, y down.</summary>
internal sealed class PlacedText
{
    // In font sizes.
    private const float Leading = 0.3f;
    private const float InkAboveBaseline = 0.76f;
    private const float InkBelowBaseline = 0.2f;
    private const float UnderlineDrop = 0.12f;
    private const float UnderlineWidth = 0.06f;

    /// <summary>
    /// Each step is rounded down to a whole size, so 32 goes to 30, then 28, then 26, and the loop
    /// must end.
    /// </summary>
    private const float ShrinkStep = 0.95f;

    private readonly Text text;
    private readonly float top;
    /// <summary>
    /// Built at the first Draw and kept; colours are left out, so a fade needs no rebuilding.
    /// </summary>
    private List<(SKTextBlob Blob, TextStyle Style, SKRect Underline)>? runs;

    public PlacedText(Text text, Vector2 size)
    {
        (this.text, Size, Block) = (text, size, text.Block);
        Lines = BreakBlock();
        while (text.MinFontSize > 0 && Block.FontSize > text.MinFontSize && !Fits())
        {
            // The markup is reused, not parsed again, so a "+8" read at size 32 stays a scale of
            // 1.25 as the text shrinks.
            Block = new TextBlock(Block.Markup, MathF.Max(text.MinFontSize, MathF.Floor(Block.FontSize * ShrinkStep)), text.LineSpacing,
                text.KeepsLastWords);
            Lines = BreakBlock();
        }

        // Taken before eliding, so it stays true for a text whose ellipsis hides the excess.
        Overflows = Block.Glyphs.Length > 0 && !Fits();
        if (Overflows && text.Ellipsis)
            Lines = Elided();
        // Must follow eliding, as the height is that of the lines that remain.
        top = text.VerticalAlign.Offset(size.Y - Lines[^1].Top - Lines[^1].Height);
    }

    public Vector2 Size { get; }

    public TextBlock Block { get; }

    /// <summary>
    /// Never empty: Break gives at least one line and Elided keeps at least one.
    /// </summary>
    public TextLine[] Lines { get; }

    public bool Overflows { get; }

    /// <summary>
    /// An estimate from the font size rather than the glyphs' outlines: at size 32 it starts 24.32
    /// above the first baseline.
    /// </summary>
    public SKRect Ink => new(
        Lines.Min(Left),
        top + Lines[0].Baseline - Block.FontSize * InkAboveBaseline,
        Lines.Max(line => Left(line) + line.Width),
        top + Lines[^1].Baseline + Block.FontSize * InkBelowBaseline);

    /// <summary>The cell of a character, as high as its line. The index after the last gives a cell of no width.</summary>
    public SKRect CharacterBox(int index)
    {
        var line = LineOf(index);
        return SKRect.Create(X(line, Math.Min(index, line.End)), top + line.Top, index < line.End ? Block.Advances[index] : 0, line.Height);
    }

    /// <summary>The gap between characters that is nearest to a point.</summary>
    public int IndexAt(SKPoint point)
    {
        // A point above the first line counts as on it, and one below the last as on the last.
        var number = Math.Max(0, Array.FindLastIndex(Lines, line => top + line.Top <= point.Y));
        var line = Lines[number];
        // The end of a wrapped line is the start of the next: stay before its last character.
        var end = number + 1 < Lines.Length && Lines[number + 1].Start == line.End ? line.End - 1 : line.End;
        var (index, x) = (line.Start, Left(line));
        // Passes a character once the point reaches its middle: in a cell from 0 to 10, 4 gives
        // the gap before it and 5 the gap after.
        while (index < end && x + Block.Advances[index] / 2 <= point.X)
            x += Block.Advances[index++];
        return index;
    }

    public void Draw(SKCanvas canvas, Color color, Color tagTint)
    {
        foreach (var (blob, style, underline) in runs ??= BuildRuns())
        {
            // A style without a colour makes the product null, which falls back to the text's own
            // colour.
            var paint = Paints.Fill(style.Color * tagTint ?? color);
            canvas.DrawText(blob, 0, 0, paint);
            if (style.Underline)
                canvas.DrawRect(underline, paint);
        }

        // The mark is not among the block's glyphs, so it is drawn apart, with its right edge
        // where the line's width, which includes it, ends.
        foreach (var line in Lines)
        {
            if (line.Elided)
                Block.DrawEllipsis(canvas, line, Left(line) + line.Width, top, Paints.Fill(color));
        }
    }

    /// <summary>
    /// Draws each character with its cell carried onto four corners. A ligature or an accented letter goes with the corners of its first
    /// character.
    /// </summary>
    public void DrawMoved(SKCanvas canvas, SKPoint[] corners, Color color, Color tagTint)
    {
        foreach (var line in Lines)
        {
            for (var i = line.Start; i < line.End; i++)
            {
                // Skips cells without width, which would divide by zero below, and later letters
                // of a ligature, whose glyph is drawn with the first.
                if (Block.Advances[i] <= 0 || Block.GlyphsOf(i, i + 1) is var glyphs && glyphs.Start.Equals(glyphs.End))
                    continue;
                // Corners run clockwise from the lower left. Three of them fix the mapping, so the
                // fourth is not read and the cell always becomes a parallelogram.
                var origin = corners[4 * i + 1];
                var (across, down) = (corners[4 * i + 2] - origin, corners[4 * i] - origin);
                var (width, height) = (Block.Advances[i], line.Height);
                using var blob = Block.Blob(i, i + 1, 0, line.Baseline - line.Top);
                canvas.Save();
                // Takes the cell's top left to origin, its top right to the third corner and its
                // bottom left to the first; a cell 10 wide carried onto an edge 20 long is
                // stretched twofold.
                canvas.Concat(new SKMatrix(
                    across.X / width, down.X / height, origin.X,
                    across.Y / width, down.Y / height, origin.Y,
                    0, 0, 1));
                canvas.DrawText(blob, 0, 0, Paints.Fill(Block.Markup.Styles[i].Color * tagTint ?? color));
                canvas.Restore();
            }
        }
    }

    private TextLine[] BreakBlock() => Block.Break(text.Wrap && Size.X > 0 ? Size.X : float.PositiveInfinity);

    /// <summary>
    /// A split word counts as not fitting, so the text shrinks before it settles for breaking one.
    /// </summary>
    private bool Fits() => FitsDown(Lines[^1], Lines.Length - 1) && !Lines.Any(line => IsTooWide(line) || Block.SplitsWord(line));

    private bool IsTooWide(TextLine line) => line.Width > Size.X + TextBlock.Tolerance;

    /// <summary>
    /// The last line's leading may hang out of the box: at size 32 a line is 41.6 high, yet fits a
    /// box of 32.
    /// </summary>
    private bool FitsDown(TextLine line, int number) =>
        line.Top + line.Height - Block.FontSize * Leading <= Size.Y + TextBlock.Tolerance && (text.MaxLines == 0 || number < text.MaxLines);

    private TextLine[] Elided()
    {
        // Keeps the first line even when the box is too low for it.
        var kept = Math.Max(1, Lines.TakeWhile(FitsDown).Count());
        return [.. Lines.Take(kept)
            .Select((line, number) => IsTooWide(line) || (number == kept - 1 && kept < Lines.Length) ? Block.Elide(line, Size.X) : line)];
    }

    /// <summary>
    /// A line break belongs to the line it ends, and an index where a wrapped line starts belongs
    /// to that later line.
    /// </summary>
    private TextLine LineOf(int index) => Array.FindLast(Lines, line => line.Start <= index);

    /// <summary>
    /// The width leaves out trailing spaces, so they do not shift centred or end-aligned lines.
    /// </summary>
    private float Left(TextLine line) => text.Align.Offset(Size.X - line.Width);

    private float X(TextLine line, int index)
    {
        var x = Left(line);
        for (var i = line.Start; i < index; i++)
            x += Block.Advances[i];
        return x;
    }

    /// <summary>
    /// Runs are cut at line ends as well as at style changes, so each blob has one font and one
    /// baseline, and an underline spanning two lines becomes two rectangles.
    /// </summary>
    private List<(SKTextBlob, TextStyle, SKRect)> BuildRuns() =>
    [
        .. from line in Lines
           from run in Block.Runs(line.Start, line.End)
           let left = X(line, run.Start)
           let baseline = top + line.Baseline
           let underline = SKRect.Create(left, baseline + Block.FontSize * UnderlineDrop, X(line, run.End) - left,
               Block.FontSize * UnderlineWidth)
           select (Block.Blob(run.Start, run.End, left, baseline), Block.Markup.Styles[run.Start], underline),
    ];
}
