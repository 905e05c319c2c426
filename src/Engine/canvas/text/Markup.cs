/*
 * Turns tagged text into plain characters and a parallel array that gives each character its
 * style. Parse walks the source once and hands each tag it matches to Follow, which adds to or
 * removes from the list of open tags. The style in force is then folded afresh from that list.
 * TextBlock later splits its runs wherever the style instance changes, so neighbouring characters
 * must share one instance to be shaped together.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarvo.Engine.UI;

/// <summary>How a stretch of text looks. The size is a multiple of the text's own, so that shrinking to fit keeps proportions.</summary>
internal sealed record TextStyle(FontWeight Weight, float Scale = 1, Color? Color = null, bool Italic = false, bool Underline = false);

/// <summary>A text without its tags, and the style of each of its characters.</summary>
internal sealed partial record Markup(string Plain, TextStyle[] Styles)
{
    /// <summary>
    /// The limit is inclusive: at font size 32, size=640 gives exactly 20 and is followed, while
    /// size=641 stays in the text.
    /// </summary>
    private const float MaxScale = 20;

    private static readonly IReadOnlyDictionary<string, Color> NamedColors = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.Hex("#FFFFFF"),
        ["black"] = Color.Hex("#000000"),
        ["grey"] = Color.Hex("#808080"),
        ["red"] = Color.Hex("#FF0000"),
        ["orange"] = Color.Hex("#FFA500"),
        ["yellow"] = Color.Hex("#FFFF00"),
        ["green"] = Color.Hex("#008000"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["blue"] = Color.Hex("#0000FF"),
    };

    /// <summary>Reads the tags when <paramref name="rich"/>. What only looks like a tag stays in the text.</summary>
    public static Markup Parse(string source, bool rich, FontWeight weight, float fontSize)
    {
        var plain = new StringBuilder(source.Length);
        var styles = new List<TextStyle>(source.Length);
        var open = new List<(string Name, Func<TextStyle, TextStyle> Apply)>();
        var style = new TextStyle(weight);
        for (var i = 0; i < source.Length; i++)
        {
            var character = source[i];
            // The pattern must match at i itself, since the skips below count the tag's length
            // from there.
            if (rich && character == '<' && Tag().Match(source, i) is { Success: true } tag)
            {
                var name = tag.Groups["name"].Value.ToLowerInvariant();
                if (name == "br")
                {
                    character = '\n';
                    // Stops on the tag's last character, because the loop's own increment steps
                    // past it.
                    i += tag.Length - 1;
                }
                else if (Follow(tag, name, open, fontSize))
                {
                    // Folding from the plain style lets tags close in any order: in <b><i>x</b>y
                    // the y is italic only. Where two open tags set the same property, the later
                    // one wins.
                    style = open.Aggregate(new TextStyle(weight), (current, entry) => entry.Apply(current));
                    i += tag.Length - 1;
                    continue;
                }
            }
            plain.Append(character);
            styles.Add(style);
        }
        return new Markup(plain.ToString(), [.. styles]);
    }

    private static bool Follow(Match tag, string name, List<(string Name, Func<TextStyle, TextStyle> Apply)> open, float fontSize)
    {
        if (tag.Groups["close"].Success)
        {
            // Closes the latest open tag of that name; with none open, the closing tag still
            // vanishes from the text.
            if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var index)
                open.RemoveAt(index);
            return true;
        }
        var value = tag.Groups["value"].Value;
        // A null here, from an unreadable colour or a scale out of range, makes Parse keep the tag
        // as ordinary characters.
        Func<TextStyle, TextStyle>? apply = name switch
        {
            "b" => style => style with { Weight = FontWeight.Bold },
            "i" => style => style with { Italic = true },
            "u" => style => style with { Underline = true },
            "color" when ParseColor(value) is { } color => style => style with { Color = color },
            "size" when ParseScale(value, fontSize) is > 0 and <= MaxScale and var scale => style => style with { Scale = scale },
            _ => null,
        };
        if (apply != null)
            open.Add((name, apply));
        return apply != null;
    }

    private static Color? ParseColor(string value) =>
        NamedColors.TryGetValue(value, out var color) || Color.TryParse(value, out color) ? color : null;

    /// <summary>
    /// At font size 32, "48" and "150%" both give 1.5, "+8" gives 1.25 and "-8" gives 0.75. A
    /// failed parse returns 0, which the caller's range rejects; an empty value ends there too, so
    /// value[0] exists below.
    /// </summary>
    private static float ParseScale(string value, float fontSize)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return 0;
        return value.EndsWith('%') ? number / 100 : value[0] is '+' or '-' ? 1 + number / fontSize : number / fontSize;
    }

    [GeneratedRegex("""\G<(?<close>/)?(?<name>br|b|i|u|color|size)(=["']?(?<value>[^<>"']+)["']?)?\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
