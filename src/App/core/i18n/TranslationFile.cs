using System.Text.Json;

namespace Aldimor.Core;

/// <summary>The format of a translation file: one JSON object of keys and texts.</summary>
internal static class TranslationFile
{
    /// <summary>
    /// Reads the texts as they are written: quotes are dropped and "\n" breaks the line, but no other escape is decoded. The first of two
    /// equal keys counts. Anything but a JSON object has no texts.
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
                texts.TryAdd(member.Name, member.Value.GetRawText().Replace("\"", "").Replace(@"\n", "\n"));
        }
        catch (JsonException error)
        {
            Log.Warning("Malformed translation file: " + error.Message);
        }

        return texts;
    }
}
