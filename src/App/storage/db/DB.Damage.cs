using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

// What happens when the file turns out to be damaged: at its opening, or at any later statement.
public sealed partial class DB
{
    /// <summary>
    /// The tables whose rows are carried from a damaged file to the new one: the queue, what it set aside, and what signs the user in again.
    /// </summary>
    private static readonly string[] Rescued = ["requests", "refused_requests", "session", "credentials", "pt"];

    /// <summary>
    /// The patient's own records that the clinic never sends again, carried over from a damaged file as well: her clinician's messages,
    /// how far she has read them, her exercises' scores, her days and the last session that she did. A sign-in again keeps those that
    /// name her.
    /// </summary>
    private static readonly string[] Kept = ["messages", "patients_messages", "bonus_exercises", "patient_stats", "patient_session"];

    /// <summary>Beyond this many missing row ids, the rows that a damaged page hid are not looked for one by one.</summary>
    private const long MostProbedRows = 100_000;

    /// <summary>The file that this process has checked. A check reads every page, so it is made at the file's first opening.</summary>
    private static string? checkedFile;

    /// <summary>
    /// Where a run keeps its data when its damaged file could not be set aside: one database in memory, which every scene's component
    /// shares and <see cref="memoryKeeper"/> holds open until the process ends.
    /// </summary>
    private static SqliteConnection? memoryKeeper;

    /// <summary>The name of that database in memory, the file that it stands in for, and whether a full disk put it there.</summary>
    private static (string Name, string File, bool ForWantOfSpace) inMemory = ("", "", false);

    private static int inMemoryCount;

    /// <summary>Whether this run keeps its data in memory only, because its damaged file could not be set aside.</summary>
    public static bool InMemoryOnly => memoryKeeper is not null && inMemory.File == FilePath;

    /// <summary>
    /// Whether this run keeps its data in memory only because the disk is full: the file could not be made, or could not take a write
    /// that the run cannot go on without. Freeing space does not bring the run back to the file; its next start does.
    /// </summary>
    public static bool InMemoryForWantOfSpace => InMemoryOnly && inMemory.ForWantOfSpace;

    /// <summary>Starts the database in memory that stands in for the damaged file, or for one that cannot be written, empty.</summary>
    private static void KeepInMemory(bool forWantOfSpace = false)
    {
        memoryKeeper?.Dispose();
        inMemory = ($"aldimor-in-memory-{++inMemoryCount}", FilePath, forWantOfSpace);
        memoryKeeper = OpenInMemory();
    }

    private static SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = inMemory.Name,
            Mode = SqliteOpenMode.Memory,
            Cache = SqliteCacheMode.Shared,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static bool IsDamage(SqliteException failure) =>
        failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT;

    /// <summary>Finds damage that would otherwise show only when a statement reaches the damaged page.</summary>
    /// <exception cref="SqliteException">The file is damaged.</exception>
    private void CheckOnce()
    {
        if (checkedFile == FilePath || InMemoryOnly)
            return;

        // The quick check reads every page and tests the trees' structure, but not indexes against tables, of which there are none.
        using var command = new SqliteCommand("PRAGMA quick_check(1)", Connection);
        string? verdict;
        try
        {
            verdict = command.ExecuteScalar() as string;
        }
        catch (SqliteException unreadable) when (unreadable.SqliteErrorCode == SQLitePCL.raw.SQLITE_ERROR &&
            unreadable.Message.Contains("unsupported file format", StringComparison.Ordinal))
        {
            // A header whose schema format is none that the library knows: the file cannot be read as it is, like a damaged one.
            verdict = unreadable.Message;
        }

        if (verdict != "ok")
            throw new SqliteException($"The check of the file found: {verdict}", SQLitePCL.raw.SQLITE_CORRUPT);
        checkedFile = FilePath;
    }

    /// <summary>
    /// Runs a statement; when it finds the file damaged, replaces the file, and when it cannot write the file, takes the data into memory,
    /// and then runs it again.
    /// </summary>
    /// <param name="replaceable">False inside a transaction, which the outermost one runs again whole.</param>
    private T Guarded<T>(bool replaceable, Func<T> statement)
    {
        try
        {
            return statement();
        }
        catch (SqliteException damage) when (replaceable && IsDamage(damage))
        {
            Replace(StoredDataProblem.Damaged, damage.Message);
            return statement();
        }
        catch (SqliteException unwritable) when (replaceable && IsUnwritable(unwritable) && !InMemoryOnly)
        {
            TakeIntoMemory(StoredDataProblem.ReadOnly, unwritable.Message);
            return statement();
        }
    }

    /// <summary>Sets the file aside whole, starts anew, and brings over what can be read of the queue, the sign-in and her records.</summary>
    private void Replace(StoredDataProblem problem, string why)
    {
        LeaveFile();
        dbcon?.Dispose();
        dbcon = null;
        var kept = SetAside(problem, why);
        if (kept is null && !InMemoryOnly)
            KeepInMemory();
        Prepare();
        checkedFile = FilePath;
        CarryOver(kept ?? FilePath, beside: kept is not null);
        StorageNotice.Report(problem, keptInMemory: kept is null);
    }

    /// <summary>
    /// Keeps a damaged file, or one of a newer version, under another name, because it may still hold results that support can rescue.
    /// Null when it cannot be moved (a read-only folder, say): it then stays where it is, as it was, beside no half of it elsewhere.
    /// </summary>
    private static string? SetAside(StoredDataProblem problem, string why)
    {
        var (kind, said) = problem == StoredDataProblem.Newer ? ("newer", "is of a newer version") : ("damaged", "is damaged");
        var kept = FreeName($"{FilePath}.{kind}-{Clock.Now.Ticks}");
        var moved = new List<string>();
        var moving = "";
        try
        {
            foreach (var suffix in ((string[])["", "-journal", "-wal"]).Where(suffix => File.Exists(FilePath + suffix)))
            {
                moving = suffix;
                File.Move(FilePath + suffix, kept + suffix);
                moved.Add(suffix);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A move that cannot rename copies, and leaves its copy behind when it cannot delete the file it copied. The name was free.
            if (File.Exists(FilePath + moving))
                File.Delete(kept + moving);

            // A journal must not be parted from its file: the next opening would roll it back into a file that it does not belong to.
            foreach (var suffix in moved)
                MoveBack(kept + suffix, FilePath + suffix);
            Log.Error($"The database {said} and could not be set aside, so this run keeps its data in memory: {failure.Message}; {why}");
            return null;
        }

        Log.Error($"The database {said} and was set aside as {kept}: {why}");
        return kept;
    }

    private static void MoveBack(string from, string to)
    {
        try
        {
            File.Move(from, to);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{from} could not be moved back to {to}: {failure.Message}");
        }
    }

    /// <summary>The name, or the first of its numbered forms, that neither the file nor its journals already take.</summary>
    private static string FreeName(string name)
    {
        var free = name;
        for (var n = 2; ((string[])["", "-journal", "-wal"]).Any(suffix => Path.Exists(free + suffix)); n++)
            free = $"{name}-{n}";
        return free;
    }

    /// <param name="beside">Whether the copy that is read may lie beside the damaged file; otherwise it goes to the temporary folder.</param>
    private void CarryOver(string damaged, bool beside)
    {
        if (!File.Exists(damaged))
            return;

        var copy = ReadingCopy(damaged, beside);
        try
        {
            var tables = Schema.Tables.Where(table => Rescued.Contains(table.Name) || Kept.Contains(table.Name)).ToList();
            Dictionary<string, SortedDictionary<long, object[]>> read;
            using (var source = Open(copy))
                read = tables.ToDictionary(table => table.Name, table => DamagedTable.Read(source, table, MostProbedRows));

            // Rows that no statement could reach, behind a damaged schema, root or branch, may still lie whole on their own pages. A tree
            // that reaches a page of another table gives the library that table's rows as its own, so its rows are taken from its pages.
            var loose = LooseRows.Read(File.ReadAllBytes(copy), tables);
            foreach (var table in tables)
            {
                if (loose.Crossed.Contains(table.Name))
                {
                    Log.Error($"The tree of {table.Name} reaches pages of other tables, so its rows are read from its own pages only");
                    read[table.Name].Clear();
                }

                var found = loose.Rows[table.Name].Count(row => read[table.Name].TryAdd(row.Key, row.Value));
                CarryOver(table, [.. read[table.Name].Select(row => ((long?)row.Key, row.Value))], found);
            }
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Nothing more could be read from the old database: {failure.Message}");
        }
        finally
        {
            DeleteCopy(copy);
        }
    }

    /// <summary>
    /// A copy of a file and its journal to read from, so that the file stays as it was found: SQLite would roll its journal back into it.
    /// </summary>
    /// <param name="beside">Whether the copy may lie beside the file; otherwise it goes to the temporary folder.</param>
    private static string ReadingCopy(string file, bool beside)
    {
        var copy = beside ? file + ".reading" : Path.Combine(Path.GetTempPath(), $"{Path.GetFileName(file)}-{Rng.Shared.NextGuid():N}.reading");
        try
        {
            File.Copy(file, copy, overwrite: true);
            if (File.Exists(file + "-journal"))
                File.Copy(file + "-journal", copy + "-journal", overwrite: true);
            return copy;
        }
        catch
        {
            DeleteCopy(copy);
            throw;
        }
    }

    private static void DeleteCopy(string copy)
    {
        File.Delete(copy);
        File.Delete(copy + "-journal");
    }

    /// <param name="rows">
    /// Each with its row id where it keeps it: a scene may still hold the id of a row that it read from the damaged file, to change it.
    /// </param>
    /// <param name="loose">How many of the rows were found on pages that no statement reached.</param>
    /// <param name="replacing">Whether the rows take the place of those that the table holds.</param>
    private void CarryOver(Schema.Table table, List<(long? RowId, object[] Values)> rows, int loose, bool replacing = false)
    {
        var columns = table.Names;
        InTransaction(() =>
        {
            if (replacing)
                WhileSpaceLasts($"DELETE FROM {table.Name}", () => ExecuteUnlogged($"DELETE FROM {table.Name}"));
            foreach (var (rowId, row) in rows)
            {
                var parameters = string.Join(", ", columns.Select((_, i) => $"@p{i}"));
                var sql = $"INSERT INTO {table.Name} (rowid, {string.Join(", ", columns)}) VALUES (@rowid, {parameters})";
                WhileSpaceLasts($"INSERT INTO {table.Name}", () =>
                {
                    using var insert = new SqliteCommand(sql, Connection);
                    insert.Parameters.AddWithValue("@rowid", rowId is { } id ? id : DBNull.Value);
                    for (var i = 0; i < columns.Count; i++)
                        insert.Parameters.AddWithValue($"@p{i}", row[i]);
                    insert.ExecuteNonQuery();
                });
            }
        });
        Log.Info($"Carried over from the old database: {rows.Count} rows of {table.Name}, {loose} of them from pages that no statement reached");
    }
}
