using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tarvo.Engine.Web;

/// <summary>
/// Reads a JSON string as a text even when an escape leaves half of a surrogate pair alone (a name cut in the middle of an emoji):
/// that is valid JSON, which the platform's reader refuses to turn into a text.
/// </summary>
internal static class JsonText
{
    private const char Replacement = '\uFFFD';
    private const int EscapedCharacterDigits = 4;

    public static string Of(JsonElement element)
    {
        try
        {
            return element.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            return Decode(element.GetRawText());
        }
    }

    /// <summary>
    /// The members of an object by name; of two with one name, the last. A name with half of a surrogate pair names no field, and is
    /// left out: the platform's reader would fail on it.
    /// </summary>
    public static Dictionary<string, JsonElement> Members(JsonElement element)
    {
        var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            try
            {
                members[member.Name] = member.Value;
            }
            catch (InvalidOperationException)
            {
                // Left out.
            }
        }

        return members;
    }

    /// <summary>The text of a quoted JSON string, each lone surrogate replaced by U+FFFD.</summary>
    public static string Decode(string quoted)
    {
        var text = new StringBuilder(quoted.Length);
        for (var index = 1; index < quoted.Length - 1; index++)
        {
            var character = quoted[index];
            if (character != '\\')
            {
                text.Append(character);
                continue;
            }

            var escape = quoted[++index];
            if (escape == 'u')
            {
                text.Append((char)int.Parse(quoted.AsSpan(index + 1, EscapedCharacterDigits), NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture));
                index += EscapedCharacterDigits;
                continue;
            }

            text.Append(escape switch { 'b' => '\b', 'f' => '\f', 'n' => '\n', 'r' => '\r', 't' => '\t', _ => escape });
        }

        return WithoutLoneSurrogates(text);
    }

    private static string WithoutLoneSurrogates(StringBuilder text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
                index++;
            else if (char.IsSurrogate(text[index]))
                text[index] = Replacement;
        }

        return text.ToString();
    }
}
