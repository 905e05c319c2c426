using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;
using Font = HarfBuzzSharp.Font;

namespace Tarvo.Engine.UI;

/// <summary>
/// A stretch of text of one weight as the typeface sets it, with its ligatures, composed accents and placed marks, in ems so that it
/// serves every size. Glyphs come in the order of the characters that they stand for.
/// </summary>
internal sealed class ShapedRun(ushort[] glyphs, int[] characters, Vector2[] offsets, float[] advances)
{
    public ushort[] Glyphs { get; } = glyphs;

    /// <summary>For each glyph, the first character of the cluster that it belongs to.</summary>
    public int[] Characters { get; } = characters;

    /// <summary>Where each glyph's origin lies from the left of its character's cell, and how far it is raised.</summary>
    public Vector2[] Offsets { get; } = offsets;

    /// <summary>For each character, its share of its cluster's advance: a ligature's is shared out between its letters.</summary>
    public float[] Advances { get; } = advances;
}

/// <summary>Shapes text with the typeface's own rules, and keeps what it shaped. Main thread only.</summary>
internal static class Shaper
{
    // Enough for every text of a few screens; timers and counters would otherwise fill it without end.
    private const int KeptRuns = 4096;

    private static readonly Font[] Faces = [.. Enum.GetValues<FontWeight>().Select(Open)];
    private static readonly Dictionary<(string, FontWeight), ShapedRun> Kept = [];
    private static readonly ProcessState Statics = new(Kept.Clear);

    /// <summary>What is shaped must hold no control characters: they would show as missing glyphs.</summary>
    public static ShapedRun Shape(string text, FontWeight weight)
    {
        MainLoop.Scheduler.EnsureOwner();
        if (Kept.TryGetValue((text, weight), out var run))
            return run;
        if (Kept.Count >= KeptRuns)
            Kept.Clear();
        return Kept[(text, weight)] = ShapeAnew(text, Faces[(int)weight]);
    }

    private static ShapedRun ShapeAnew(string text, Font font)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var (infos, places) = (buffer.GlyphInfos, buffer.GlyphPositions);
        font.GetScale(out var unitsPerEm, out _);

        var (glyphs, characters, offsets) = (new ushort[infos.Length], new int[infos.Length], new Vector2[infos.Length]);
        var advances = new float[text.Length];
        for (var first = 0; first < infos.Length;)
        {
            // A cluster: the glyphs that stand for the same characters, drawn from where its first character begins.
            var (start, pen, next) = ((int)infos[first].Cluster, 0, first);
            for (; next < infos.Length && infos[next].Cluster == start; next++)
            {
                (glyphs[next], characters[next]) = ((ushort)infos[next].Codepoint, start);
                offsets[next] = new Vector2(pen + places[next].XOffset, places[next].YOffset) / unitsPerEm;
                pen += places[next].XAdvance;
            }
            Share(text, advances, start, next < infos.Length ? (int)infos[next].Cluster : text.Length, (float)pen / unitsPerEm);
            first = next;
        }
        return new ShapedRun(glyphs, characters, offsets, advances);
    }

    /// <summary>Shares a cluster's advance between the characters that a caret can stand before.</summary>
    private static void Share(string text, float[] advances, int start, int end, float advance)
    {
        var stops = 0;
        for (var i = start; i < end; i++)
            stops += IsStop(text, i) ? 1 : 0;
        for (var i = start; i < end; i++)
            advances[i] = stops == 0 ? (i == start ? advance : 0) : IsStop(text, i) ? advance / stops : 0;
    }

    private static bool IsStop(string text, int index) =>
        !char.IsLowSurrogate(text[index]) && CharUnicodeInfo.GetUnicodeCategory(text[index]) != UnicodeCategory.NonSpacingMark;

    private static Font Open(FontWeight weight)
    {
        // The blob owns the stream, and the face and font keep the blob.
        using var blob = Fonts.Typeface(weight).OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        var font = new Font(face);
        // In the face's own units, so that positions are exact and scale to any size.
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        font.SetFunctionsOpenType();
        return font;
    }
}
