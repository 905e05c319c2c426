using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

/// <summary>
/// The copy of the database that the support mail takes along. Support needs the patient's data, not the keys to the account: the copy
/// holds no token, password or sign-in code, while the tablet's own file keeps them.
/// </summary>
public static class SupportCopy
{
    /// <summary>What opens the account: the server's session, the remembered sign-in, the passwords, the push token and the link code.</summary>
    private static readonly (string Table, string[] Columns)[] Keys =
    [
        ("session", ["uid", "access_token", "client", "LinkCode"]),
        ("credentials", ["uid", "pwd"]),
        ("patients", ["pwd", "firebase_token"]),
    ];

    /// <summary>The copy of the backup, without the keys. The backup itself stays whole.</summary>
    public static byte[] Of(string backup)
    {
        var copy = Path.ChangeExtension(backup, ".support.db");
        try
        {
            File.Copy(backup, copy, overwrite: true);
            using (var connection = DB.Open(copy))
                Blank(connection);
            return File.ReadAllBytes(copy);
        }
        finally
        {
            File.Delete(copy);
        }
    }

    private static void Blank(SqliteConnection connection)
    {
        // Otherwise the old values would linger in the file's free pages.
        Run(connection, "PRAGMA secure_delete = ON");
        Run(connection, "BEGIN");
        foreach (var (table, columns) in Keys)
        {
            var present = Names(connection, $"SELECT name FROM pragma_table_info('{table}')");
            if (columns.Intersect(present).ToList() is [_, ..] blanked)
                Run(connection, $"UPDATE {table} SET {string.Join(", ", blanked.Select(column => $"{column} = ''"))}");
        }

        foreach (var table in Names(connection, "SELECT name FROM sqlite_master WHERE type = 'table'"))
            MaskTexts(connection, table);
        Run(connection, "COMMIT");
        Run(connection, "VACUUM");
    }

    /// <summary>
    /// A code user's id stands in many rows, as e-mail and sender, and queued bodies may carry a password or a token: they go as they go
    /// from the log.
    /// </summary>
    private static void MaskTexts(SqliteConnection connection, string table)
    {
        var changes = new List<(long Row, string Column, string Text)>();
        using (var select = new SqliteCommand($"SELECT rowid, * FROM \"{table}\"", connection))
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                for (var i = 1; i < reader.FieldCount; i++)
                {
                    if (reader.IsDBNull(i) || reader.GetValue(i) is not string text)
                        continue;
                    var masked = LogMask.Apply(text);
                    if (masked != text)
                        changes.Add((reader.GetInt64(0), reader.GetName(i), masked));
                }
            }
        }

        foreach (var (row, column, text) in changes)
        {
            using var update = new SqliteCommand($"UPDATE \"{table}\" SET \"{column}\" = $text WHERE rowid = $row", connection);
            update.Parameters.AddWithValue("$text", text);
            update.Parameters.AddWithValue("$row", row);
            update.ExecuteNonQuery();
        }
    }

    private static List<string> Names(SqliteConnection connection, string query)
    {
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
