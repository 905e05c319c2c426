using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

// The life of the file: opening, migrating, backing up, wiping and closing.
public sealed partial class DB
{
    private const string BackupName = "BackupDB";

    /// <summary>How long a statement waits for the replay's worker to end a write of its own, in SQLite's short steps.</summary>
    internal const int BusyMilliseconds = 5000;

    private bool backupFlag;

    public static string FilePath => Path.Combine(Runtime.DataPath, "Aldimor.db");

    /// <summary>The latest backup that this component made; empty before the first.</summary>
    public string backupPath { get; private set; } = "";

    /// <summary>Copies the file and returns the copy's path. From this component's second backup on, all older ones go.</summary>
    public string BackupDB()
    {
        if (backupFlag)
        {
            foreach (var older in Directory.GetFiles(Runtime.DataPath, $"*{BackupName}*"))
                File.Delete(older);
        }

        var path = Path.Combine(Runtime.DataPath, $"{BackupName}_{Clock.Now.ToString("yyMMddHHmmss", CultureInfo.InvariantCulture)}.db");
        if (InMemoryOnly)
        {
            // The file in place is the damaged one; the copy is of what this run holds.
            using var copy = Open(path);
            Connection.BackupDatabase(copy);
        }
        else
        {
            File.Copy(FilePath, path);
        }

        backupPath = path;
        backupFlag = true;
        Log.Info($"backup {path}");
        return path;
    }

    /// <summary>Drops everything but the remembered sign-in and quits; the next start creates the tables again.</summary>
    public void DeleteAllTables()
    {
        Log.Info("Deleted all tables except for credentials");
        InTransaction(() =>
        {
            foreach (var table in Schema.Tables.Where(table => table.Name != "credentials"))
                ExecuteUnlogged($"DROP TABLE IF EXISTS {table.Name}");
        });
        Runtime.Quit();
    }

    /// <summary>Without pooling, so that closing a connection really closes its file.</summary>
    internal static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    protected override void OnCreate()
    {
        Log.Info($"opening {FilePath}");
        Dictionary<Schema.Table, List<object[]>>? keptBetween = null;
        if (checkedFile != FilePath && !InMemoryOnly)
        {
            LeaveFile();
            keptBetween = BringBackNewer();
        }

        try
        {
            dbcon = InMemoryOnly ? OpenInMemory() : Open(FilePath);
            CheckOnce();
            Prepare();
        }
        catch (SqliteException damage) when (IsDamage(damage))
        {
            Replace(StoredDataProblem.Damaged, damage.Message);
        }
        catch (SqliteException unwritable) when (IsUnwritable(unwritable) && !InMemoryOnly)
        {
            TakeIntoMemory(StoredDataProblem.ReadOnly, unwritable.Message);
        }

        if (keptBetween is not null)
            Restore(keptBetween);
        RenewReserve();
        // While there is room, so that a disk that fills later finds the note made.
        FullDiskNote.Prepare();

        // Before any page reads the figures, or any session adds to them, and before the queue sends anything.
        SpaceWait.TakeUpNoted();
        BufferedRequestsMgr.TakeUpHeld();
    }

    protected override void OnDestroy()
    {
        if (dbcon is null)
            Log.Info("can't close the db");
        dbcon?.Dispose();
        dbcon = null;
    }

    private void Prepare()
    {
        dbcon ??= InMemoryOnly ? OpenInMemory() : Open(FilePath);

        // Deleted rows, and pages that fall free, are overwritten with zeros: otherwise a result that was sent long ago would still lie
        // on a free page, where the rescue of a damaged file, which reads pages that no tree reaches, could take it for a queued one.
        ExecuteUnlogged("PRAGMA secure_delete = ON");
        ExecuteUnlogged($"PRAGMA busy_timeout = {BusyMilliseconds}");

        // Before anything is created in it: a newer version may have changed the tables that this one would create.
        if (MigrationsThrough() > Migrations.Statements.Count)
        {
            Replace(StoredDataProblem.Newer, $"it has been through {MigrationsThrough()} migrations, and this version knows of " +
                $"{Migrations.Statements.Count}");
            return;
        }

        InTransaction(() => Execute(DbStatement.Plain(Schema.Creation)));

        // A full disk stores nothing, and a new file then has no tables at all: this run keeps its data in memory.
        if (!InMemoryOnly && !HasTable("migration"))
        {
            TakeIntoMemory(StoredDataProblem.DiskFull, "the disk is full, and the tables could not be made");
            return;
        }

        Migrate();

        // A replay asks for the sender's oldest request once a row: without the index each question reads the whole queue, and through
        // every body, which comes before the sender's column. Made after the migrations, which give older files that column.
        ExecuteUnlogged("CREATE INDEX IF NOT EXISTS requests_of_sender ON requests (sender_id, sorting)");
    }

    private bool HasTable(string name) => Get("sqlite_master", ["name"], new() { ["type"] = "table", ["name"] = name }).Count > 0;

    /// <summary>How many migrations the file has been through; 0 when it does not say.</summary>
    private double MigrationsThrough() =>
        !HasTable("migration")
            ? 0
            : Get("migration", ["lastquery"]).Select(row => row.Double("lastquery")).DefaultIfEmpty(0).Max();

    private void Migrate()
    {
        var counters = Get("migration", ["lastquery"]);
        var total = Migrations.Statements.Count;

        // Tables that were just created are in their newest form.
        var reached = counters.Count == 0 ? total : Math.Max(counters[0].Int("lastquery"), 0);
        while (reached < total && TryMigration(Migrations.Statements[reached]))
            reached++;

        // Every scene opens the file, and an up-to-date one should not cost a write.
        if (counters is not [var only] || only.Int("lastquery") != reached)
            Insert("migration", new() { ["lastquery"] = reached }, delete: true);
    }

    /// <summary>Whether the file now has the statement's column. If not, the next opening tries again.</summary>
    private bool TryMigration(string statement)
    {
        try
        {
            BackupDB();
            Log.Info($"migration: {statement}");
            Execute(DbStatement.Plain(statement));
            return true;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
            return failure is SqliteException && failure.Message.Contains("duplicate column");
        }
    }
}
