using Tarvo.Engine.Web;

namespace Aldimor.Storage;

/// <summary>Reads the server's answers, which are one record or an array of them, as arrays.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }

    /// <exception cref="System.Text.Json.JsonException">The text is neither a JSON array nor a JSON object.</exception>
    public static T[] FromJson<T>(string json) =>
        json.AsSpan().TrimStart().StartsWith('[') ? Json.Read<T[]>(json) : [Json.Read<T>(json)];

    /// <summary><see cref="FromJson"/>, or null after a warning when the text cannot be read.</summary>
    public static T[]? TryFromJson<T>(string json)
    {
        try
        {
            return FromJson<T>(json);
        }
        catch (System.Text.Json.JsonException failure)
        {
            Log.Warning($"The answer cannot be read as {typeof(T).Name}: {failure.Message}");
            return null;
        }
    }

    public static string ToJson<T>(T[] array, bool prettyPrint = false) => Json.Write(new Wrapper<T> { Items = array }, prettyPrint);

    public static string FixJson(string value) => $"{{\"Items\":{value}}}";
}
