/*
 * Runs a query on the application's database file and answers with one JSON object for each row. A
 * statement that returns no rows prints nothing before the "ok".
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarvo.Driver;

/// <summary>The application's database, through a connection of the driver's own.</summary>
internal sealed class DatabaseCommands : ICommands
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<Command> All =>
        [new("sql QUERY", "run it, and print a JSON line of texts for each row", arguments => Query(arguments.Rest))];

    private static List<string> Query(string query)
    {
        // ReadWrite does not create a missing file but fails. Without pooling, the file is closed
        // as soon as the connection is disposed.
        var file = new SqliteConnectionStringBuilder { DataSource = DB.FilePath, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        try
        {
            using var connection = new SqliteConnection(file.ToString());
            connection.Open();
            using var command = new SqliteCommand(query, connection);
            using var reader = command.ExecuteReader();
            // The rows are collected before returning, while the reader is still open and a
            // failure in reading still reaches the catch below.
            List<string> rows = [];
            while (reader.Read())
                rows.Add(JsonSerializer.Serialize(RowOf(reader), Readable));
            return rows;
        }
        catch (SqliteException failure)
        {
            throw new CommandException(failure.Message);
        }
    }

    private static Dictionary<string, string?> RowOf(SqliteDataReader reader)
    {
        Dictionary<string, string?> row = [];
        // The number 3 becomes "3" in every culture, and NULL stays a JSON null. Of two columns
        // with one name the later wins, so give them aliases.
        for (var i = 0; i < reader.FieldCount; i++)
            row[reader.GetName(i)] = reader.IsDBNull(i) ? null : Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture);
        return row;
    }
}
