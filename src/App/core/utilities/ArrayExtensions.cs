namespace Aldimor.Utilities;

public static class ArrayExtensions
{
    /// <summary>The elements in brackets, as in "[ a b ]".</summary>
    public static string ToStringExt<T>(this T[] array) =>
        $"[ {string.Concat(array.Select(element => FormattableString.Invariant($"{element} ")))}]";

    /// <summary>Whether every element of <paramref name="other"/> is in the array.</summary>
    public static bool containsArray<T>(this T[] array, T[] other) => !other.Except(array).Any();

    /// <summary>Whether both hold the same elements in any order. An array with a repeated element is like no other.</summary>
    public static bool sameElements<T>(this T[] array, T[] other) =>
        array.Length == other.Length && array.Intersect(other).Count() == array.Length;
}
