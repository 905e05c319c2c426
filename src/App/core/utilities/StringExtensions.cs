using System.Text.RegularExpressions;

namespace Aldimor.Utilities;

public static partial class StringExtensions
{
    /// <summary>True for capitals only, and also for any text with a digit: such a text is a code, not camel case.</summary>
    public static bool IsAllUpperCase(this string str) => str.All(char.IsUpper) || str.Any(char.IsDigit);

    public static bool IsAllLowerCase(this string str) => str.All(char.IsLower);

    /// <summary>Turns "exerciseStartsIn" into "EXERCISE_STARTS_IN".</summary>
    public static string camelToUpperSnake(this string str) => InnerCapital().Replace(str, "_$1").ToUpperInvariant();

    [GeneratedRegex(@"(\B[A-Z])")]
    private static partial Regex InnerCapital();
}
