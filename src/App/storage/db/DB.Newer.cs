using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

// A file that a newer version wrote comes back once a version that can read it runs: the patient has updated again.
public sealed partial class DB
{
    /// <summary>
    /// Brings back the latest file that was set aside as a newer version's, when this version can read it whole. The file that the runs
    /// between kept goes aside in its place as <c>Aldimor.db.older-…</c>; what it holds of the queue and the sign-in is returned, to take
    /// the place of what the file brought back held of them when it was set aside, since those runs sent, added and renewed them.
    /// </summary>
    /// <returns>Null when nothing was brought back.</returns>
    private static Dictionary<Schema.Table, List<object[]>>? BringBackNewer()
    {
        var latest = Directory.GetFiles(Runtime.DataPath, "Aldimor.db.newer-*")
            .Where(path => !path.EndsWith("-journal", StringComparison.Ordinal) && !path.EndsWith("-wal", StringComparison.Ordinal) &&
                !path.EndsWith(".reading", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).LastOrDefault();
        if (latest is null || !Readable(latest))
            return null;

        Dictionary<Schema.Table, List<object[]>> kept;
        try
        {
            kept = File.Exists(FilePath) ? KeptBetween() : [];
        }
        catch (SqliteException unreadable)
        {
            // The check of the file in place finds what is wrong with it; the newer file comes back at a later start.
            Log.Error($"The database of a newer version can be read again, but the one in use cannot: {unreadable.Message}");
            return null;
        }

        var older = FreeName($"{FilePath}.older-{Clock.Now.Ticks}");
        if (!MoveWhole(FilePath, older))
            return null;
        if (!MoveWhole(latest, FilePath))
        {
            MoveWhole(older, FilePath);
            return null;
        }

        Log.Info($"The database of a newer version, {latest}, can be read by this one and is in use again; the one in its place was " +
            $"set aside as {older}");
        return kept;
    }

    /// <summary>Whether this version can read the file: it is sound, and has been through no migration that this version lacks.</summary>
    private static bool Readable(string file)
    {
        try
        {
            // A file without a journal can be read as it lies, which costs little at each start while the file stays too new.
            if (!File.Exists(file + "-journal") && !File.Exists(file + "-wal"))
            {
                using var lying = new SqliteConnection(
                    new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
                lying.Open();
                if (!Known(lying))
                    return false;
            }

            var copy = ReadingCopy(file, beside: true);
            try
            {
                using var connection = Open(copy);
                using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
                return check.ExecuteScalar() as string == "ok" && Known(connection);
            }
            finally
            {
                DeleteCopy(copy);
            }
        }
        catch (Exception unreadable) when (unreadable is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }

        // Whether the file has been through no more migrations than this version knows of.
        static bool Known(SqliteConnection connection)
        {
            using var counter = new SqliteCommand("SELECT count(*) FROM sqlite_master WHERE name = 'migration'", connection);
            if (counter.ExecuteScalar() is 0L)
                return true;
            using var through = new SqliteCommand("SELECT max(CAST(lastquery AS REAL)) FROM migration", connection);
            return through.ExecuteScalar() is not double migrations || migrations <= Migrations.Statements.Count;
        }
    }

    /// <summary>The rows of the queue and the sign-in in the file in place, each value in the order of its table's columns.</summary>
    /// <exception cref="SqliteException">The file cannot be read.</exception>
    private static Dictionary<Schema.Table, List<object[]>> KeptBetween()
    {
        using var source = Open(FilePath);
        var kept = new Dictionary<Schema.Table, List<object[]>>();
        foreach (var table in Schema.Tables.Where(table => Rescued.Contains(table.Name)))
        {
            using var command = new SqliteCommand($"SELECT * FROM {table.Name}", source);
            SqliteDataReader reader;
            try
            {
                reader = command.ExecuteReader();
            }
            catch (SqliteException missing) when (missing.SqliteErrorCode == SQLitePCL.raw.SQLITE_ERROR)
            {
                continue;
            }

            using (reader)
            {
                var columns = Enumerable.Range(0, reader.FieldCount).Select(reader.GetName).ToList();
                var rows = new List<object[]>();
                while (reader.Read())
                {
                    rows.Add([.. table.Names.Select(name => columns.FindIndex(column => Same(column, name)) is var at and >= 0
                        ? reader.GetValue(at) : DBNull.Value)]);
                }

                kept[table] = rows;
            }
        }

        return kept;

        static bool Same(string one, string other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Moves a file with its journals; true when it has moved, or there was none. What moved goes back if a journal cannot.</summary>
    private static bool MoveWhole(string from, string to)
    {
        var moved = new List<string>();
        try
        {
            foreach (var suffix in ((string[])["", "-journal", "-wal"]).Where(suffix => File.Exists(from + suffix)))
            {
                File.Move(from + suffix, to + suffix);
                moved.Add(suffix);
            }

            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            foreach (var suffix in moved)
                MoveBack(to + suffix, from + suffix);
            Log.Error($"{from} could not be moved to {to}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Puts the queue and the sign-in that the runs between kept in place of what the file brought back held of them.</summary>
    private void Restore(Dictionary<Schema.Table, List<object[]>> kept)
    {
        foreach (var (table, rows) in kept)
            CarryOver(table, rows.ConvertAll(row => ((long?)null, row)), loose: 0, replacing: true);
    }
}
