/*
 * Builds a SQL statement by appending text to one string, while each value goes into a list and a
 * numbered placeholder takes its place in the text. The static factories start a statement, the
 * instance methods extend that same object, and Command turns it into a command for a connection.
 * Text is only added at the end, so calls must follow the order of the SQL clauses.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

/// <summary>One SQL statement with its values, which are always bound and never part of the text.</summary>
internal sealed class DbStatement
{
    private readonly List<object> values = [];
    private string sql = "";

    /// <summary>Values arrive as the body of a double-quoted literal.</summary>
    public static object Text(string value) => value.Replace("\"\"", "\"");

    public static object SingleQuotedText(string value) => value.Replace("''", "'");

    /// <summary>
    /// Integers are tried first, so "12" is bound as a long, while "12.5" or a whole number too
    /// large for a long becomes a double. A decimal comma, NaN and infinity throw.
    /// </summary>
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
        // Joining runs the lazy Select here, so the values are bound in the row's order, which the
        // column list below shares.
        var parameters = string.Join(", ", row.Select(entry => statement.Bind(Text(entry.Value))));
        return statement.Append($"INSERT INTO {table} ({string.Join(", ", row.Keys)}) VALUES ({parameters})");
    }

    public static DbStatement Update(string table, DbValues elements, Func<string, object> read) =>
        Plain($"UPDATE {table} SET ").Equations(elements, ", ", read);

    /// <summary>
    /// A null filter adds no WHERE and so deletes every row; an empty one throws instead.
    /// </summary>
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
            command.Parameters.AddWithValue($"@p{i}", values[i]);
        return command;
    }

    /// <summary>
    /// The statement as a log may show it: its placeholders, never its values, which hold the patient's name, address and results, and
    /// the log goes out with the support mail.
    /// </summary>
    public override string ToString() => sql;

    private DbStatement Equations(DbValues entries, string separator, Func<string, object> read) =>
        Append(string.Join(separator, NotEmpty(entries).Select(entry => $"{entry.Key} = {Bind(read(entry.Value))}")));

    private string Bind(object value)
    {
        values.Add(value);
        return $"@p{values.Count - 1}";
    }

    private static IReadOnlyDictionary<string, string> NotEmpty(DbValues entries) =>
        entries.Texts.Count > 0 ? entries.Texts : throw new ArgumentException("A row or a filter needs at least one column.");
}
