using System.Globalization;

namespace Aldimor.Storage;

/// <summary>The text forms in which values enter and leave the database, whatever the culture of the device.</summary>
public static class DbText
{
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>A flag is "1" or "0", a date its day, an enumeration its name; a number loses no digit; null is empty.</summary>
    public static string Of(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "1" : "0",
        DateTime or DateOnly => ((IFormattable)value).ToString(DayFormat, CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"A {value.GetType().Name} has no form in the database.", nameof(value)),
    };

    /// <summary>The text of a stored value in a column of the given declared type.</summary>
    internal static string Read(object stored, string declaredType) => (stored, declaredType) switch
    {
        (long or double, "BIT") => stored is 0L or 0.0 ? "False" : "True",
        (double number, "REAL") => ((float)number).ToString("G7", CultureInfo.InvariantCulture),
        (double number, _) => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(stored, CultureInfo.InvariantCulture) ?? "",
    };
}
