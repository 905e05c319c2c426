using System.Collections.ObjectModel;
using System.Globalization;

namespace Aldimor.Storage;

/// <summary>
/// A row that was read: the text of each column that was asked for, NULL being the empty text. The typed reads give their fallback for a
/// text that is not of their type; a column that was not asked for is an error.
/// </summary>
public sealed class DbRow(IDictionary<string, string> texts) : ReadOnlyDictionary<string, string>(texts)
{
    /// <summary>A fractional value is cut toward zero.</summary>
    public int Int(string column, int fallback = 0) => (int)Double(column, fallback);

    public long Long(string column, long fallback = 0) =>
        long.TryParse(this[column], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public float Float(string column, float fallback = 0) => (float)Double(column, fallback);

    /// <summary>Older files hold some numbers with a decimal comma.</summary>
    public double Double(string column, double fallback = 0) =>
        double.TryParse(this[column].Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : fallback;

    /// <summary>True for each of the forms in which a set flag is stored: "1", "True" and "true".</summary>
    public bool Flag(string column) => this[column] is "1" or "True" or "true";

    /// <summary>The day with which the text begins ("yyyy-MM-dd"), at midnight; null when it begins with none.</summary>
    public DateTime? Date(string column)
    {
        var text = this[column].AsSpan();
        var head = text[..Math.Min(text.Length, DbText.DayFormat.Length)];
        return DateTime.TryParseExact(head, DbText.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
    }
}
