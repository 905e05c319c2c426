using System.Text;
using SkiaSharp;

namespace Tarvo.Engine.UI;

/// <summary>A line of a <see cref="TextBlock"/>: its characters up to <c>End</c> (exclusive), and its place from the block's top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline, bool Elided = false);

/// <summary>A text at one font size, measured once and broken into lines for any width. One glyph for each character.</summary>
internal sealed class TextBlock
{
    /// <summary>Slack in units, so that a text fits the very size it asked for.</summary>
    public const float Tolerance = 0.5f;

    // In font sizes. The baseline lies where capitals and digits look centred in their line.
    private const float LineHeight = 1.3f;
    private const float BaselineBelowMiddle = 0.36f;
    private const string Ellipsis = "…";

    private readonly float spacing;
    private (float Width, TextLine[] Lines)? broken;

    public TextBlock(Markup markup, float fontSize, float lineSpacing)
    {
        (Markup, FontSize, spacing) = (markup, fontSize, lineSpacing);
        Glyphs = new ushort[markup.Plain.Length];
        Advances = new float[markup.Plain.Length];
        foreach (var (start, end) in Runs(0, Glyphs.Length))
            Measure(start, end);
        NaturalWidth = Break(float.PositiveInfinity).Max(line => line.Width);
    }

    public Markup Markup { get; }
    public float FontSize { get; }
    public ushort[] Glyphs { get; }
    public float[] Advances { get; }

    /// <summary>The width without wrapping.</summary>
    public float NaturalWidth { get; }

    public bool HasMissingGlyphs { get; private set; }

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

    /// <summary>At least one line. Lines break after spaces and hyphens, and inside a word only when it is wider than a line.</summary>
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
        line.End > line.Start && line.End < Glyphs.Length && Markup.Plain[line.End] != '\n' && !MayBreakAfter(line.End - 1);

    /// <summary>Shortens a line until it fits the width with an ellipsis after it.</summary>
    public TextLine Elide(TextLine line, float width)
    {
        if (line.End == line.Start)
            return line;
        var mark = FontAt(line.Start).MeasureText(Ellipsis);
        var (end, used) = (line.Start, 0f);
        while (end < line.End && used + Advances[end] + mark <= width)
            used += Advances[end++];
        return line with { End = end, Width = used + mark, Elided = true };
    }

    public void DrawEllipsis(SKCanvas canvas, TextLine line, float right, float top, SKPaint paint) =>
        canvas.DrawText(Ellipsis, right, top + line.Baseline, SKTextAlign.Right, FontAt(line.Start), paint);

    private void Measure(int start, int end)
    {
        var (text, font) = (Markup.Plain, FontAt(start));
        var codes = new int[end - start];
        for (var i = start; i < end; i++)
            codes[i - start] = IsBlank(text[i]) || char.IsWhiteSpace(text[i]) ? ' ' : RuneAt(text, i).Value;
        font.GetGlyphs(codes, Glyphs.AsSpan(start..end));
        font.GetGlyphWidths(Glyphs.AsSpan(start..end), Advances.AsSpan(start..end), []);
        for (var i = start; i < end; i++)
        {
            HasMissingGlyphs |= Glyphs[i] == 0;
            if (IsBlank(text[i]))
                Advances[i] = 0;
        }
    }

    private static Rune RuneAt(string text, int index) => Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;

    private static bool IsBlank(char character) => (char.IsControl(character) && character != '\t') || char.IsLowSurrogate(character);

    private bool MayBreakAfter(int index) =>
        Markup.Plain[index] is ' ' or '\t' || (Markup.Plain[index] == '-' && index > 0 && char.IsLetter(Markup.Plain[index - 1]));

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
                return lastBreak > 0 ? lastBreak : i;
            if (MayBreakAfter(i))
                lastBreak = i + 1;
        }
        return text.Length;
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
