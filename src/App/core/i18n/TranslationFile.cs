using System.Text.Json;
using System.Text.RegularExpressions;

namespace Aldimor.Core;

/// <summary>The format of a translation file: one JSON object of keys and texts.</summary>
internal static partial class TranslationFile
{
    /// <summary>
    /// Three times the longest text that a screen shows, a consent's paragraph. A file with a longer one is no translation but a fault
    /// of the server's, and would push controls off the screen, so it has no texts.
    /// </summary>
    public const int MaxTextCharacters = 1000;

    /// <summary>The most lines that a text may break into by itself.</summary>
    public const int MaxTextLines = 20;

    /// <summary>
    /// Reads the texts as they are written: quotes are dropped and "\n" breaks the line, but no other escape is decoded. The first of two
    /// equal keys counts, and a key whose value is empty, blank or no string (a number, null) has no text. Anything but a JSON object of
    /// texts, each within <see cref="MaxTextCharacters"/> and <see cref="MaxTextLines"/>, has no texts. The texts come from the server, so none may take the controls away: sizes in their markup are dropped.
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
                var text = Clean(member.Value.GetRawText().Replace("\"", "").Replace(@"\n", "\n"));
                if (Fault(member.Value, text) is { } fault)
                {
                    Log.Warning($"Malformed translation file: \"{KeyOf(member)}\" {fault}");
                    return [];
                }

                // Without a text of its own, a key falls back to the texts that come with the application.
                if (member.Value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(text) && KeyOf(member) is { } key)
                    texts.TryAdd(key, text);
            }
        }
        catch (JsonException error)
        {
            Log.Warning("Malformed translation file: " + error.Message);
        }

        return texts;
    }

    /// <summary>Null for a key that no text can be asked by: one with half of a surrogate pair.</summary>
    private static string? KeyOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Without the tags that change the size of type.</summary>
    public static string Clean(string text) => SizeTag.Replace(text, "");

    private static string? Fault(JsonElement value, string text)
    {
        // A list or an object where a text belongs is another file under a translation's name.
        if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            return "holds no text";
        if (text.Length > MaxTextCharacters)
            return $"holds {text.Length} characters";
        var lines = 1 + text.Count(character => character == '\n') + LineBreak.Count(text);
        return lines > MaxTextLines ? $"holds {lines} lines" : null;
    }

    [GeneratedRegex("""</?size(=[^<>]*)?\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex SizeTag { get; }

    [GeneratedRegex("""<br\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex LineBreak { get; }
}
