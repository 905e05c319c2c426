using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>A line of a <see cref="TextBlock"/>: its characters up to <c>End</c> (exclusive), and its place from the block's top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline, bool Elided = false);

/// <summary>
/// A text at one font size, shaped once and broken into lines for any width. Each character has its share of the advance of the glyphs
/// that stand for it; a ligature or an accent on its letter is one cluster of characters, which a line never splits.
/// </summary>
internal sealed class TextBlock
{
    /// <summary>Slack in units, so that a text fits the very size it asked for.</summary>
    public const float Tolerance = 0.5f;

    // In font sizes. The baseline lies where capitals and digits look centred in their line.
    private const float LineHeight = 1.3f;
    private const float BaselineBelowMiddle = 0.36f;
    private const string Ellipsis = "…";
    private const char NarrowSpace = '\u202F', ThinSpace = '\u2009';

    /// <summary>The fewest letters after a hyphen that may begin a line.</summary>
    private const int ShortestPartAfterHyphen = 3;

    private readonly float spacing;

    // The space before the last word, where no line breaks; empty where any may.
    private readonly Range keptTogether = 0..0;
    private readonly int[] firstGlyph;

    // For each glyph: the first character of its cluster, and its origin from the left of that character's cell on the baseline, y down.
    private readonly int[] glyphCharacters;
    private readonly SKPoint[] glyphOffsets;
    private (float Width, TextLine[] Lines)? broken;

    /// <param name="keepLastWords">Never break before the last word, unless it is the second: it moves to a new line with the one before it.</param>
    public TextBlock(Markup markup, float fontSize, float lineSpacing, bool keepLastWords = false)
    {
        (Markup, FontSize, spacing) = (markup, fontSize, lineSpacing);
        if (keepLastWords)
            keptTogether = GapBeforeLastWord(markup.Plain);
        var length = markup.Plain.Length;
        Advances = new float[length];
        var (runs, count) = (new List<(int Start, ShapedRun Shaped)>(), 0);
        foreach (var (start, end) in Runs(0, length))
        {
            runs.Add((start, Shape(start, end)));
            count += runs[^1].Shaped.Glyphs.Length;
        }
        (Glyphs, glyphCharacters, glyphOffsets) = (new ushort[count], new int[count], new SKPoint[count]);
        var glyph = 0;
        foreach (var (start, shaped) in runs)
        {
            var size = FontAt(start).Size;
            for (var i = 0; i < shaped.Glyphs.Length; i++, glyph++)
            {
                (Glyphs[glyph], glyphCharacters[glyph]) = (shaped.Glyphs[i], start + shaped.Characters[i]);
                glyphOffsets[glyph] = new SKPoint(shaped.Offsets[i].X * size, -shaped.Offsets[i].Y * size);
                HasMissingGlyphs |= shaped.Glyphs[i] == 0;
            }
        }
        firstGlyph = new int[length + 1];
        for (var (character, next) = (0, 0); character <= length; firstGlyph[character++] = next)
        {
            while (next < count && glyphCharacters[next] < character)
                next++;
        }
        NaturalWidth = Break(float.PositiveInfinity).Max(line => line.Width);
    }

    public Markup Markup { get; }
    public float FontSize { get; }

    /// <summary>The glyphs to draw, in the order of their characters.</summary>
    public ushort[] Glyphs { get; }

    /// <summary>For each character, how far it moves the next one.</summary>
    public float[] Advances { get; }

    /// <summary>The width without wrapping.</summary>
    public float NaturalWidth { get; }

    public bool HasMissingGlyphs { get; }

    /// <summary>The glyphs of the characters from <paramref name="start"/> up to <paramref name="end"/> (exclusive).</summary>
    public Range GlyphsOf(int start, int end) => firstGlyph[start]..firstGlyph[end];

    public SKFont FontAt(int index) =>
        Fonts.Get(FontSize * Markup.Styles[index].Scale, Markup.Styles[index].Weight, Markup.Styles[index].Italic);

    /// <summary>The stretches of one style between two indexes.</summary>
    public IEnumerable<(int Start, int End)> Runs(int start, int end)
    {
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && ReferenceEquals(Markup.Styles[i], Markup.Styles[start]))
                continue;
            yield return (start, i);
            start = i;
        }
    }

    /// <summary>
    /// At least one line. Lines break after spaces and hyphens, but never away from a guillemet or the punctuation that a space sets
    /// apart, and inside a word only when it is wider than a line.
    /// </summary>
    public TextLine[] Break(float width)
    {
        if (broken is var (known, cached) && (known == width || MathF.Min(known, width) >= NaturalWidth))
            return cached;
        var text = Markup.Plain;
        var lines = new List<TextLine>();
        for (var start = 0; ;)
        {
            var end = LineEnd(start, width);
            lines.Add(Line(start, end, lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height * spacing));
            if (end == text.Length)
                break;
            start = text[end] == '\n' ? end + 1 : end;
        }
        broken = (width, [.. lines]);
        return broken.Value.Lines;
    }

    /// <summary>Whether the line had to end in the middle of a word.</summary>
    public bool SplitsWord(TextLine line) =>
        line.End > line.Start && line.End < Advances.Length && Markup.Plain[line.End] != '\n' && !MayBreakAfter(line.End - 1);

    /// <summary>Shortens a line until it fits the width with an ellipsis right after its last word.</summary>
    public TextLine Elide(TextLine line, float width)
    {
        if (line.End == line.Start)
            return line;
        var mark = FontAt(line.Start).MeasureText(Ellipsis);
        var (end, used) = (line.Start, 0f);
        while (end < line.End && used + Advances[end] + mark <= width)
            used += Advances[end++];
        while (end > line.Start && Joins(end))
            used -= Advances[--end];
        // The mark follows the last word kept, not the blanks or the comma after it.
        while (end > line.Start && (char.IsWhiteSpace(Markup.Plain[end - 1]) || Markup.Plain[end - 1] is ',' or ';' or ':'))
            used -= Advances[--end];
        return line with { End = end, Width = used + mark, Elided = true };
    }

    /// <summary>The glyphs of the characters from <paramref name="start"/> to <paramref name="end"/>, the first of them at x.</summary>
    public SKTextBlob Blob(int start, int end, float x, float baseline)
    {
        var range = GlyphsOf(start, end);
        var positions = new SKPoint[range.End.Value - range.Start.Value];
        var character = start;
        for (var glyph = range.Start.Value; glyph < range.End.Value; glyph++)
        {
            for (; character < glyphCharacters[glyph]; character++)
                x += Advances[character];
            positions[glyph - range.Start.Value] = new SKPoint(x, baseline) + glyphOffsets[glyph];
        }
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Glyphs.AsSpan(range), FontAt(start), positions);
        return builder.Build()!;
    }

    public void DrawEllipsis(SKCanvas canvas, TextLine line, float right, float top, SKPaint paint) =>
        canvas.DrawText(Ellipsis, right, top + line.Baseline, SKTextAlign.Right, FontAt(line.Start), paint);

    private ShapedRun Shape(int start, int end)
    {
        var text = Markup.Plain;
        var shaped = Shaper.Shape(AsShaped(text, start, end), Markup.Styles[start].Weight);
        // At the size of the font that draws it, which is rounded.
        var size = FontAt(start).Size;
        for (var i = start; i < end; i++)
            Advances[i] = IsBlank(text[i]) ? 0 : shaped.Advances[i - start] * size;
        return shaped;
    }

    /// <summary>
    /// The characters as they are shaped: control characters take no room, and white space of every kind is set as a space, but for a
    /// narrow one, which stays narrow.
    /// </summary>
    private static string AsShaped(string text, int start, int end)
    {
        var characters = text.AsSpan(start, end - start);
        foreach (var character in characters)
        {
            if (IsSetAsSpace(character))
            {
                return string.Create(characters.Length, (text, start), (copy, source) =>
                {
                    for (var i = 0; i < copy.Length; i++)
                        copy[i] = SetAs(source.text[source.start + i]);
                });
            }
        }
        return characters.Length == text.Length ? text : characters.ToString();
    }

    private static bool IsSetAsSpace(char character) => character != ' ' && (char.IsControl(character) || char.IsWhiteSpace(character));

    // The typeface lacks the narrow no-break space that French groups thousands with, but has the thin space of about its width.
    private static char SetAs(char character) => character == NarrowSpace ? ThinSpace : IsSetAsSpace(character) ? ' ' : character;

    /// <summary>Whether the character belongs to the cluster of the one before it, so that no line may begin with it.</summary>
    private bool Joins(int index) => index > 0 && index < Advances.Length && firstGlyph[index] == firstGlyph[index + 1];

    private static bool IsBlank(char character) => char.IsControl(character) && character != '\t';

    /// <summary>The space before the last word of a text whose last paragraph has two words before that one; empty otherwise.</summary>
    private static Range GapBeforeLastWord(string text)
    {
        var start = text.TrimEnd().Length;
        while (start > 0 && !IsGap(text[start - 1]) && text[start - 1] != '\n')
            start--;
        var gap = start;
        while (gap > 0 && IsGap(text[gap - 1]))
            gap--;
        var paragraph = text.LastIndexOf('\n', Math.Max(gap - 1, 0)) + 1;
        return gap > paragraph && gap < start && text[paragraph..gap].Any(IsGap) ? gap..start : 0..0;
    }

    private bool MayBreakAfter(int index)
    {
        var text = Markup.Plain;
        if (index >= keptTogether.Start.Value && index < keptTogether.End.Value)
            return false;
        if (text[index] == '-')
            return index > 0 && char.IsLetter(text[index - 1]) && !EndsInShortPart(text, index + 1);
        if (!IsGap(text[index]))
            return false;
        // French sets a space inside its guillemets and before high punctuation: neither may begin or end a line.
        var (before, after) = (index, index + 1);
        while (before > 0 && IsGap(text[before - 1]))
            before--;
        while (after < text.Length && IsGap(text[after]))
            after++;
        return !(after < text.Length && text[after] is '!' or '?' or ':' or ';' or '»') && !(before > 0 && text[before - 1] == '«');
    }

    private static bool IsGap(char character) => character is ' ' or '\t';

    /// <summary>
    /// Whether the word goes on from there with no more than two letters: French "celui-ci" or "dis-le", which a line does not begin with.
    /// </summary>
    private static bool EndsInShortPart(string text, int start)
    {
        var end = start;
        while (end < text.Length && char.IsLetter(text[end]))
            end++;
        return end - start < ShortestPartAfterHyphen;
    }

    private int LineEnd(int start, float width)
    {
        var text = Markup.Plain;
        var (used, lastBreak) = (0f, 0);
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
                return i;
            used += Advances[i];
            if (used > width + Tolerance && i > start && text[i] != ' ' && Advances[i] > 0)
                return lastBreak > 0 ? lastBreak : ClusterEdge(start, i);
            if (MayBreakAfter(i))
                lastBreak = i + 1;
        }
        return text.Length;
    }

    /// <summary>Where a line that must break inside a word ends: before the cluster of a character, or after it when it began the line.</summary>
    private int ClusterEdge(int start, int index)
    {
        var before = index;
        while (before > start && Joins(before))
            before--;
        if (before > start)
            return before;
        var after = index;
        while (Joins(after))
            after++;
        return after;
    }

    private TextLine Line(int start, int end, float top)
    {
        var (used, width, scale) = (0f, 0f, end > start ? 0f : 1f);
        for (var i = start; i < end; i++)
        {
            used += Advances[i];
            scale = MathF.Max(scale, Markup.Styles[i].Scale);
            if (Markup.Plain[i] != ' ')
                width = used;
        }
        var size = FontSize * scale;
        return new TextLine(start, end, width, top, size * LineHeight, top + size * (LineHeight / 2 + BaselineBelowMiddle));
    }
}
