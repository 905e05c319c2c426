using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

/// <summary>One SQL statement with its values, which are always bound and never part of the text.</summary>
internal sealed class DbStatement
{
    private static readonly string[] SecretColumns = ["pwd", "access_token", "client", "firebase_token", "LinkCode"];

    private readonly List<(string Column, object Value)> values = [];
    private string sql = "";

    /// <summary>Values arrive as the body of a double-quoted literal.</summary>
    public static object Text(string value) => value.Replace("\"\"", "\"");

    public static object SingleQuotedText(string value) => value.Replace("''", "'");

    public static object Number(string value) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? (object)whole
        : double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real) ? real
        : throw new ArgumentException($"The filter value '{value}' is not a number.");

    public static DbStatement Plain(string sql) => new() { sql = sql };

    public static DbStatement Select(string source, IReadOnlyList<string> columns, DbValues? filter)
    {
        if (columns.Distinct().Count() != columns.Count)
            throw new ArgumentException("A column is asked for twice.", nameof(columns));
        return Plain($"SELECT {string.Join(", ", columns)} FROM {source}").Where(filter, Text);
    }

    public static DbStatement Insert(string table, DbValues elements)
    {
        var statement = new DbStatement();
        var row = NotEmpty(elements);
        var parameters = string.Join(", ", row.Select(entry => statement.Bind(entry.Key, Text(entry.Value))));
        return statement.Append($"INSERT INTO {table} ({string.Join(", ", row.Keys)}) VALUES ({parameters})");
    }

    public static DbStatement Update(string table, DbValues elements, Func<string, object> read) =>
        Plain($"UPDATE {table} SET ").Equations(elements, ", ", read);

    public static DbStatement Delete(string table, DbValues? filter) => Plain($"DELETE FROM {table}").Where(filter, Text);

    public DbStatement Where(DbValues? filter, Func<string, object> read) =>
        filter is null ? this : Append(" WHERE ").Equations(filter, " AND ", read);

    public DbStatement OrderBy(string? column, bool ascending) =>
        column is null ? this : Append($" ORDER BY {column} {(ascending ? "ASC" : "DESC")}");

    public DbStatement Append(string text)
    {
        sql += text;
        return this;
    }

    public SqliteCommand Command(SqliteConnection connection)
    {
        var command = new SqliteCommand(sql, connection);
        for (var i = 0; i < values.Count; i++)
            command.Parameters.AddWithValue($"@p{i}", values[i].Value);
        return command;
    }

    /// <summary>The statement and its values as a log may show them.</summary>
    public override string ToString() =>
        values.Count == 0 ? sql : $"{sql} -- {string.Join(", ", values.Select(Shown))}";

    private static string Shown((string Column, object Value) bound) =>
        SecretColumns.Contains(bound.Column.Split('.')[^1], StringComparer.OrdinalIgnoreCase) ? LogMask.Mask : DbText.Of(bound.Value);

    private DbStatement Equations(DbValues entries, string separator, Func<string, object> read) =>
        Append(string.Join(separator, NotEmpty(entries).Select(entry => $"{entry.Key} = {Bind(entry.Key, read(entry.Value))}")));

    private string Bind(string column, object value)
    {
        values.Add((column, value));
        return $"@p{values.Count - 1}";
    }

    private static IReadOnlyDictionary<string, string> NotEmpty(DbValues entries) =>
        entries.Texts.Count > 0 ? entries.Texts : throw new ArgumentException("A row or a filter needs at least one column.");
}
