using System.Text.Json;
using System.Text.RegularExpressions;

namespace Aldimor.Core;

/// <summary>The format of a translation file: one JSON object of keys and texts.</summary>
internal static partial class TranslationFile
{
    /// <summary>
    /// Twice the longest text that a screen shows, a consent's paragraph. A label that grows past its control is shrunk and elided, but a
    /// paragraph in a column takes the height it needs, and a longer one would push the controls below it off the screen.
    /// </summary>
    public const int MaxTextCharacters = 600;

    /// <summary>The most lines that a text may break into by itself; the rest are joined to the last.</summary>
    public const int MaxTextLines = 12;

    /// <summary>
    /// Reads the texts as they are written: quotes are dropped and "\n" breaks the line, but no other escape is decoded. The first of two
    /// equal keys counts. Anything but a JSON object has no texts. The texts come from the server, so none may take the controls away:
    /// sizes in their markup are dropped, and a text that is too long is cut.
    /// </summary>
    public static Dictionary<string, string> Parse(string content)
    {
        var texts = new Dictionary<string, string>();
        try
        {
            using var document = JsonDocument.Parse(content.Trim(), new JsonDocumentOptions { AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return texts;

            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A list or an object where a text belongs is no translation file, but another file under its name.
                if (member.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                {
                    Log.Warning($"Malformed translation file: \"{member.Name}\" holds no text");
                    return [];
                }

                texts.TryAdd(member.Name, Clean(member.Value.GetRawText().Replace("\"", "").Replace(@"\n", "\n")));
            }
        }
        catch (JsonException error)
        {
            Log.Warning("Malformed translation file: " + error.Message);
        }

        return texts;
    }

    /// <summary>Without the tags that change the size of type, in at most <see cref="MaxTextLines"/> lines and <see cref="MaxTextCharacters"/>.</summary>
    public static string Clean(string text)
    {
        var lines = LineBreak.Replace(SizeTag.Replace(text, ""), "\n").Split('\n');
        if (lines.Length > MaxTextLines)
            text = string.Join('\n', lines[..(MaxTextLines - 1)]) + "\n" + string.Join(' ', lines[(MaxTextLines - 1)..]);
        else
            text = string.Join('\n', lines);
        return text.Length <= MaxTextCharacters ? text : text[..(MaxTextCharacters - 1)].TrimEnd() + "…";
    }

    [GeneratedRegex("""</?size(=[^<>]*)?\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex SizeTag { get; }

    [GeneratedRegex("""<br\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex LineBreak { get; }
}
