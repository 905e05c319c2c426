using System.Text.Json;
using System.Text.RegularExpressions;

namespace Aldimor.Core;

/// <summary>The format of a translation file: one JSON object of keys and texts.</summary>
internal static partial class TranslationFile
{
    /// <summary>
    /// Several times the longest text that a screen shows, a consent's paragraph; a label that grows past what its control can hold is
    /// shrunk and elided, but a text of thousands of characters would still push the controls around it off the screen.
    /// </summary>
    public const int MaxTextCharacters = 1500;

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
                texts.TryAdd(member.Name, Clean(member.Value.GetRawText().Replace("\"", "").Replace(@"\n", "\n")));
        }
        catch (JsonException error)
        {
            Log.Warning("Malformed translation file: " + error.Message);
        }

        return texts;
    }

    /// <summary>Without the tags that change the size of type, and at most <see cref="MaxTextCharacters"/> long.</summary>
    public static string Clean(string text)
    {
        text = SizeTag.Replace(text, "");
        return text.Length <= MaxTextCharacters ? text : text[..(MaxTextCharacters - 1)].TrimEnd() + "…";
    }

    [GeneratedRegex("""</?size(=[^<>]*)?\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex SizeTag { get; }
}
