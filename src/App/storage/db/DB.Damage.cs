using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

// What happens when the file turns out to be damaged: at its opening, or at any later statement.
public sealed partial class DB
{
    /// <summary>The tables whose rows are carried from a damaged file to the new one: the queue and what signs the user in again.</summary>
    private static readonly string[] Rescued = ["requests", "session", "credentials", "pt"];

    /// <summary>Beyond this many missing row ids, the rows that a damaged page hid are not looked for one by one.</summary>
    private const long MostProbedRows = 100_000;

    /// <summary>The file that this process has checked. A check reads every page, so it is made at the file's first opening.</summary>
    private static string? checkedFile;

    private static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT;

    /// <summary>Finds damage that would otherwise show only when a statement reaches the damaged page.</summary>
    /// <exception cref="SqliteException">The file is damaged.</exception>
    private void CheckOnce()
    {
        if (checkedFile == FilePath)
            return;

        // The quick check reads every page and tests the trees' structure, but not indexes against tables, of which there are none.
        using var command = new SqliteCommand("PRAGMA quick_check(1)", Connection);
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
            throw new SqliteException($"The check of the file found: {verdict}", SQLitePCL.raw.SQLITE_CORRUPT);
        checkedFile = FilePath;
    }

    /// <summary>Runs a statement; when it finds the file damaged, replaces the file and runs it again on the new one.</summary>
    /// <param name="replaceable">False inside a transaction, which the outermost one runs again whole.</param>
    private T Guarded<T>(bool replaceable, Func<T> statement)
    {
        try
        {
            return statement();
        }
        catch (SqliteException damage) when (replaceable && IsDamage(damage))
        {
            Replace(damage);
            return statement();
        }
    }

    /// <summary>Sets the damaged file aside whole, starts anew, and brings over what can be read of the queue and the sign-in.</summary>
    private void Replace(SqliteException damage)
    {
        dbcon?.Dispose();
        dbcon = null;
        var kept = SetAside(damage);
        Prepare();
        checkedFile = FilePath;
        CarryOver(kept);
        StorageNotice.ReportDamage();
    }

    /// <summary>Keeps a damaged file under another name, because it may still hold results that support can rescue.</summary>
    private static string SetAside(SqliteException damage)
    {
        var kept = $"{FilePath}.damaged-{Clock.Now.Ticks}";
        foreach (var suffix in ((string[])["", "-journal", "-wal"]).Where(suffix => File.Exists(FilePath + suffix)))
            File.Move(FilePath + suffix, kept + suffix);
        Log.Error($"The database is damaged and was set aside as {kept}: {damage.Message}");
        return kept;
    }

    private void CarryOver(string damaged)
    {
        if (!File.Exists(damaged))
            return;

        // A copy, so that the kept file stays as it was found: SQLite would roll its journal back into it.
        var copy = damaged + ".reading";
        try
        {
            File.Copy(damaged, copy, overwrite: true);
            if (File.Exists(damaged + "-journal"))
                File.Copy(damaged + "-journal", copy + "-journal", overwrite: true);
            using var source = Open(copy);
            foreach (var table in Schema.Tables.Where(table => Rescued.Contains(table.Name)))
                CarryOver(source, table);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Nothing more could be read from the damaged database: {failure.Message}");
        }
        finally
        {
            File.Delete(copy);
            File.Delete(copy + "-journal");
        }
    }

    private void CarryOver(SqliteConnection source, Schema.Table table)
    {
        var columns = table.Columns.Split(',').Select(column => column.Trim().Split(' ')[0]).ToList();
        var rows = DamagedTable.Read(source, table.Name, columns, MostProbedRows);
        InTransaction(() =>
        {
            foreach (var row in rows)
            {
                var parameters = string.Join(", ", columns.Select((_, i) => $"@p{i}"));
                var sql = $"INSERT INTO {table.Name} ({string.Join(", ", columns)}) VALUES ({parameters})";
                using var insert = new SqliteCommand(sql, Connection);
                for (var i = 0; i < columns.Count; i++)
                    insert.Parameters.AddWithValue($"@p{i}", row[i]);
                WhileSpaceLasts($"INSERT INTO {table.Name}", () => insert.ExecuteNonQuery());
            }
        });
        Log.Info($"Carried over from the damaged database: {rows.Count} rows of {table.Name}");
    }
}
