/*
 * Copies a dictionary's values into a new array, empty for an empty map.
 */
namespace Aldimor.Utilities;

public static class DictionaryExtensions
{
    public static T[] valuesToArray<T>(this Dictionary<string, T> map) => [.. map.Values];
}
