using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

/// <summary>
/// Reads what can still be read of a table in a damaged file. A scan stops at the first damaged page, so the table is read from both
/// ends, and the row ids between are looked up one by one, since a lookup may pass the damaged page by. A row that does not fit the
/// table's columns is left out, and never takes the place of one that does.
/// </summary>
internal static class DamagedTable
{
    /// <summary>Beyond this many lookups that meet the damage, the rows between are left to the reader of the file's pages.</summary>
    private const int MostDamagedLookups = 1000;

    /// <summary>The rows by their row ids, each value as stored.</summary>
    public static SortedDictionary<long, object[]> Read(SqliteConnection source, Schema.Table table, long mostProbes)
    {
        var fits = (object[] values) => LooseRows.Fits(values, table.Declared);
        var (name, columns) = (table.Name, table.Names);
        var select = $"SELECT rowid, {string.Join(", ", columns)} FROM {name}";
        var rows = new SortedDictionary<long, object[]>();
        if (Scan(source, $"{select} ORDER BY rowid ASC", rows, fits))
            return rows;

        var low = rows.Count == 0 ? 0 : rows.Keys.Max();
        Scan(source, $"{select} ORDER BY rowid DESC", rows, fits);
        var high = rows.Keys.Where(id => id > low).DefaultIfEmpty(Largest(source, name) + 1).Min();

        // A lookup that meets the damage costs many times one that finds its row or none, and the rows that the lookups would find
        // further on lie on leaves that the reader of the file's pages reads as well.
        using var lookup = new SqliteCommand($"{select} WHERE rowid = @id", source);
        var wanted = lookup.Parameters.Add("@id", SqliteType.Integer);
        var damaged = 0;
        for (var id = low + 1; id < high && id - low <= mostProbes && damaged < MostDamagedLookups; id++)
        {
            wanted.Value = id;
            if (!Scan(lookup, rows, fits))
                damaged++;
        }

        return rows;
    }

    /// <summary>Adds the rows that the query gives until it ends or meets damage; true when it ended.</summary>
    private static bool Scan(SqliteConnection source, string query, SortedDictionary<long, object[]> rows, Func<object[], bool> fits)
    {
        using var command = new SqliteCommand(query, source);
        return Scan(command, rows, fits);
    }

    private static bool Scan(SqliteCommand command, SortedDictionary<long, object[]> rows, Func<object[], bool> fits)
    {
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var values = new object[reader.FieldCount - 1];
                for (var i = 0; i < values.Length; i++)
                    values[i] = reader.GetValue(i + 1);
                if (fits(values))
                    rows[reader.GetInt64(0)] = values;
            }

            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static long Largest(SqliteConnection source, string table)
    {
        try
        {
            using var command = new SqliteCommand($"SELECT max(rowid) FROM {table}", source);
            return command.ExecuteScalar() is long largest ? largest : 0;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }
}
