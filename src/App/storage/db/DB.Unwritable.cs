using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

// What happens when the file can be read but not written: an immutable file, a disk remounted read-only, an unwritable folder, or a full
// disk that keeps out what the run cannot go on without.
public sealed partial class DB
{
    /// <summary>Whether a statement failed because the file, its journal or its folder cannot be written, rather than for want of space.</summary>
    private static bool IsUnwritable(SqliteException failure) =>
        failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_CANTOPEN;

    /// <summary>
    /// Goes on in the database in memory with all that the file holds, and leaves the file as it is: nothing is lost that was stored, and
    /// the queue is sent from memory. When the file cannot be copied whole, what can be read of the queue and the sign-in comes over.
    /// </summary>
    private void TakeIntoMemory(StoredDataProblem problem, string why)
    {
        LeaveFile();
        dbcon?.Dispose();
        dbcon = null;
        Log.Error($"The database cannot be written, so this run keeps its data in memory: {why}");
        KeepInMemory(forWantOfSpace: problem == StoredDataProblem.DiskFull);
        var whole = CopyWhole(FilePath, memoryKeeper!);
        Prepare();
        checkedFile = FilePath;
        if (!whole)
            CarryOver(FilePath, beside: false);
        StorageNotice.Report(problem, keptInMemory: true, whole);
    }

    /// <summary>
    /// Goes on in memory with all that the file holds, as for a file that cannot be written, when a full disk refuses what the run
    /// cannot go on without: a new sign-in, whose account every later page reads from the tables.
    /// </summary>
    public void TakeIntoMemoryForWantOfSpace(string what) => TakeIntoMemory(StoredDataProblem.DiskFull, $"the disk is full: {what}");

    /// <summary>Copies every table of the file into the database in memory; false when the file could not be read whole.</summary>
    private static bool CopyWhole(string file, SqliteConnection memory)
    {
        if (!File.Exists(file))
            return false;
        string? copy = null;
        try
        {
            // A copy rolls back a journal that a killed process left, which the file itself, unwritable, cannot do.
            copy = ReadingCopy(file, beside: false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The database could not be copied to be read, so it is read where it is: {failure.Message}");
        }

        try
        {
            using var source = copy is null ? OpenReadOnly(file) : Open(copy);
            source.BackupDatabase(memory);
            Log.Info("The database was copied whole into memory");
            return true;
        }
        catch (SqliteException failure)
        {
            Log.Error($"The database could not be copied whole into memory: {failure.Message}");
            return false;
        }
        finally
        {
            if (copy is not null)
                DeleteCopy(copy);
        }
    }

    private static SqliteConnection OpenReadOnly(string path)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
