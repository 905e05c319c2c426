using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvo.Engine.Web;

/// <summary>
/// Reads and writes plain records: types with a parameterless constructor whose public fields are the JSON members, by exact name.
/// A field is a number, a boolean, an enumeration (as its number), a text, another record, or an array or list of these.
/// Properties and fields marked <see cref="NonSerializedAttribute"/> take no part.
/// </summary>
public static class Json
{
    private static readonly JsonDocumentOptions Tolerant = new() { AllowTrailingCommas = true };

    /// <summary>
    /// Unknown members are ignored. A missing member keeps its default, except that a list is then empty and a nested record a default
    /// instance. A number may come as text and a text as a number; null is the empty text, and for other fields counts as missing.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not an object (an array, when <typeparamref name="T"/> is one).</exception>
    public static T Read<T>(string json)
    {
        using var document = JsonDocument.Parse(json.TrimStart('\uFEFF'), Tolerant);
        return Read<T>(document.RootElement);
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(JsonElement element) =>
        (T)(RecordReader.Read(element, typeof(T)) ?? throw new JsonException($"A JSON {element.ValueKind} is not a {typeof(T).Name}."));

    /// <summary>Writes every field in declaration order; an absent text, list or record is written as an empty or default one.</summary>
    public static string Write(object record, bool pretty = false) => RecordWriter.Write(record, pretty);

    /// <summary>Up to 7 significant digits. JSON has no form for NaN and the infinities, so they are written as 0.</summary>
    public static string Number(float value) => float.IsFinite(value) ? value.ToString("G7", CultureInfo.InvariantCulture) : "0";

    /// <summary>Up to 15 significant digits; NaN and the infinities are written as 0.</summary>
    public static string Number(double value) => double.IsFinite(value) ? value.ToString("G15", CultureInfo.InvariantCulture) : "0";

    /// <summary>The text as a JSON string, quotes included, for bodies that are put together by hand.</summary>
    public static string Quote(string? text) => $"\"{JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(text ?? "")}\"";
}
