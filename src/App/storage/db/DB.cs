using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

/// <summary>
/// The application's persistent state. Every scene that touches data has one on its object "DB"; it opens the file when it is created and
/// closes it with the scene. Main thread only. A null filter means every row; a failing statement throws <see cref="SqliteException"/>,
/// unless the disk is full or the file is damaged. A damaged file is set aside, and the statement runs again on a new one.
/// </summary>
/// <remarks>Values are bound, but two double quotes in a row stand for one: pass JSON and free text through <see cref="Escape"/>.</remarks>
public sealed partial class DB : Behaviour, IRowStore
{
    public const string ObjectName = "DB";

    /// <summary>The column that every table has without declaring it: it grows with each insert and names one row.</summary>
    public const string RowId = "rowid";

    /// <summary>The writes of this process that a full disk kept from being stored.</summary>
    private static int unstoredWrites;

    /// <summary>Also forgets which file was checked, and lets go of the database in memory.</summary>
    private static readonly ProcessState Statics = new(() =>
    {
        unstoredWrites = inMemoryCount = filesLeft = 0;
        checkedFile = null;
        memoryKeeper?.Dispose();
        (memoryKeeper, inMemory) = (null, ("", "", false));
    });

    /// <summary>Held while another connection runs statements on the file, and while this process leaves the file.</summary>
    private static readonly Lock FileTurn = new();

    /// <summary>How often this process has left its file: set it aside, brought an earlier one back, or gone on in memory.</summary>
    private static int filesLeft;

    private SqliteConnection? dbcon;

    /// <summary>How many of this component's transactions are open, one inside the other.</summary>
    private int transactionDepth;

    /// <summary>What the outermost open transaction has written so far, in order, to be written again if a full disk undoes it.</summary>
    private readonly List<Action> unitWrites = [];

    /// <summary>
    /// A full disk has undone the outermost open transaction for good: what it wrote is gone, and the rest of it stores nothing, so
    /// that it is all or none even then.
    /// </summary>
    private bool unitLost;

    /// <summary>What the callers of the open transaction's writes do if a full disk undoes them after they were stored.</summary>
    private readonly List<Action> whenUndone = [];

    /// <summary>The database of the current scene.</summary>
    public static DB Current =>
        Stage.Find(ObjectName)?.Get<DB>() ?? throw new InvalidOperationException($"The scene has no object \"{ObjectName}\".");

    private SqliteConnection Connection => dbcon ?? throw new SqliteException("The database is not open.", SQLitePCL.raw.SQLITE_MISUSE);

    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(Connection.Handle) == 0;

    /// <summary>The value to pass so that exactly <paramref name="text"/> is stored or looked for.</summary>
    public static string Escape(string? text) => text?.Replace("\"", "\"\"") ?? "";

    public List<DbRow> Get(
        string table, IReadOnlyList<string> columns, DbValues? filter = null, string? sorting = null, bool ascending = true) =>
        Query(DbStatement.Select(table, columns, filter).OrderBy(sorting, ascending), columns);

    /// <summary>The first row that <see cref="Get"/> would give, without reading the others; null when there is none.</summary>
    public DbRow? First(
        string table, IReadOnlyList<string> columns, DbValues? filter = null, string? sorting = null, bool ascending = true) =>
        Query(DbStatement.Select(table, columns, filter).OrderBy(sorting, ascending).Append(" LIMIT 1"), columns).FirstOrDefault();

    /// <summary>
    /// Whether the rows of <paramref name="table"/> that match <paramref name="scope"/> (all of them, without one) are those given, as
    /// writing them would leave them: as many, and each as often as it is given.
    /// </summary>
    public bool Holds(string table, IReadOnlyList<DbValues> rows, DbValues? scope = null) =>
        Get(table, [RowId], scope).Count == rows.Count
        && rows.GroupBy(row => string.Join('\0', row.Texts.Select(entry => $"{entry.Key}\0{entry.Value}")))
            .All(alike => Get(table, [RowId], alike.First()).Count == alike.Count());

    /// <summary>An inner join. Columns and filter keys are qualified, as in "patients.id".</summary>
    public List<DbRow> GetJoin(
        string table1, string field1, string table2, string field2, IReadOnlyList<string> columns, DbValues? filter = null) =>
        Query(DbStatement.Select($"{table1} INNER JOIN {table2} ON {table1}.{field1} = {table2}.{field2}", columns, filter), columns);

    /// <summary>Adds a row and returns its <see cref="RowId"/>. With <paramref name="delete"/> it replaces the whole table.</summary>
    public long Insert(string table, DbValues elements, bool delete = false)
    {
        MultipleInsert(table, [elements], delete);
        return SQLitePCL.raw.sqlite3_last_insert_rowid(Connection.Handle);
    }

    /// <summary>Adds the rows, all or none. With <paramref name="delete"/> they replace the whole table.</summary>
    public void MultipleInsert(string table, IReadOnlyList<DbValues> elements, bool delete = false)
    {
        InTransaction(() =>
        {
            if (delete)
                Delete(table);
            foreach (var row in elements)
                Execute(DbStatement.Insert(table, row));
        });
        if (elements.Count == 0)
            Log.Info($"MultipleInsert: empty ({table})");
    }

    /// <summary>Replaces the rows that match by one row, or adds it when none does.</summary>
    public void Edit(string table, DbValues elements, DbValues? filter = null) => MultipleEdit(table, [elements], [filter]);

    /// <summary><see cref="Edit"/> for each row with the filter at its position, all or none.</summary>
    public void MultipleEdit(string table, IReadOnlyList<DbValues> elements, IReadOnlyList<DbValues?> filters)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(filters.Count, elements.Count);
        if (elements.Count == 0)
            Log.Info($"MultipleEdit: empty ({table})");
        InTransaction(() =>
        {
            foreach (var (row, filter) in elements.Zip(filters))
            {
                Delete(table, filter);
                Execute(DbStatement.Insert(table, row));
            }
        });
    }

    public void UpdateSet(string table, DbValues elements, DbValues filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        Execute(DbStatement.Update(table, elements, DbStatement.Text).Where(filter, DbStatement.Text));
    }

    /// <summary>
    /// <see cref="UpdateSet"/> with a filter whose values must be numbers. Here alone double quotes are stored as they are, and it is two
    /// single quotes that stand for one.
    /// </summary>
    public void UpdateSetNumericFilter(string table, DbValues elements, DbValues filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        Execute(DbStatement.Update(table, elements, DbStatement.SingleQuotedText).Where(filter, DbStatement.Number));
    }

    public void Delete(string table, DbValues? filter = null) => Execute(DbStatement.Delete(table, filter));

    /// <summary>Deletes the rows that match any of the filters, all or none.</summary>
    public void MultipleDelete(string table, IReadOnlyList<DbValues> filters)
    {
        if (filters.Count == 0)
            Log.Info($"MultipleDelete: empty ({table})");
        InTransaction(() =>
        {
            foreach (var filter in filters)
                Delete(table, filter ?? throw new ArgumentException("A filter is missing.", nameof(filters)));
        });
    }

    /// <summary>Stores all that <paramref name="work"/> writes, or nothing if it throws or the process dies. Transactions nest.</summary>
    public void InTransaction(Action work)
    {
        MainLoop.Scheduler.EnsureOwner();
        var outermost = transactionDepth == 0;
        Guarded(outermost, () => Transaction(work));
    }

    /// <summary>How often this process has left its file so far; another connection notes it when it opens the file.</summary>
    internal static int FilesLeft
    {
        get
        {
            lock (FileTurn)
                return filesLeft;
        }
    }

    /// <summary>
    /// Runs the work of another connection to the file, which any thread may call, unless the file has been left since the connection
    /// noted <paramref name="seen"/>: then it runs nothing and returns false. While it runs, the file is not left.
    /// </summary>
    internal static bool WhileFileKept(int seen, Action work)
    {
        lock (FileTurn)
        {
            if (seen != filesLeft)
                return false;
            work();
            return true;
        }
    }

    /// <summary>Called before the file is left: the work of another connection under way ends first, and none starts anew.</summary>
    private static void LeaveFile()
    {
        lock (FileTurn)
            filesLeft++;
    }

    /// <summary>Whether all that <paramref name="write"/> wrote was stored; false when the disk was full for some of it.</summary>
    public static bool Stored(Action write)
    {
        var before = unstoredWrites;
        write();
        return unstoredWrites == before;
    }

    /// <summary>
    /// Has <paramref name="undone"/> run if a full disk undoes the open transaction after all, once it has; outside a transaction what
    /// is stored stays so, and it never runs. A transaction that its own caller rolls back takes it back with it.
    /// </summary>
    public void WhenUndone(Action undone)
    {
        if (transactionDepth > 0 && !unitLost)
            whenUndone.Add(undone);
    }

    private bool Transaction(Action work)
    {
        var (begin, commit, rollback) = IsInTransaction
            ? ("SAVEPOINT nested", "RELEASE nested", "ROLLBACK TO nested; RELEASE nested")
            : ("BEGIN", "COMMIT", "ROLLBACK");
        if (transactionDepth == 0)
            EndUnit();
        var undoneBefore = whenUndone.Count;

        // A unit that a full disk has undone begins nothing more: what it still wrote would be stored on its own.
        if (!unitLost)
            ExecuteUnlogged(begin, nested: IsNested(commit));
        transactionDepth++;
        try
        {
            work();

            // After a full disk SQLite has already rolled back, or it cannot commit.
            if (IsInTransaction && !unitLost)
                WhileSpaceLasts(commit, () => ExecuteUnlogged(commit));
            if (IsInTransaction && !IsNested(commit))
                ExecuteUnlogged(rollback);
            return true;
        }
        catch (Exception failure)
        {
            if (whenUndone.Count > undoneBefore)
                whenUndone.RemoveRange(undoneBefore, whenUndone.Count - undoneBefore);
            try
            {
                if (IsInTransaction)
                    ExecuteUnlogged(rollback, nested: IsNested(commit));
            }
            catch (SqliteException) when (failure is SqliteException original && (IsDamage(original) || IsUnwritable(original)))
            {
                // The file is set aside whole, or left as it is, and this transaction with it.
            }

            throw;
        }
        finally
        {
            if (--transactionDepth == 0)
                EndUnit();
        }

        static bool IsNested(string commit) => commit.StartsWith("RELEASE", StringComparison.Ordinal);
    }

    /// <summary>Forgets what the outermost transaction wrote, once it has ended or before one begins.</summary>
    private void EndUnit()
    {
        unitWrites.Clear();
        whenUndone.Clear();
        unitLost = false;
    }

    /// <summary>
    /// A full disk refused a write of the open transaction, and there is no room left to give up: all of it is undone, as SQLite may
    /// have done already, rather than stored in part, and what it still writes stores nothing. The callers of its earlier writes hear
    /// of it at once, so that the rest of it finds what they keep instead.
    /// </summary>
    private void LoseUnit()
    {
        unitLost = true;
        unitWrites.Clear();
        if (IsInTransaction)
            ExecuteUnlogged("ROLLBACK");
        List<Action> undone = [.. whenUndone];
        whenUndone.Clear();
        foreach (var told in undone)
            told();
    }

    /// <summary>
    /// A write that a full disk refuses is made again at once in the room that the reserve gives up, and then that downloaded films give
    /// up, while there are any. Refused still, it stores nothing, nor does the rest of its transaction, and is logged as an error; the
    /// caller goes on as if it had been stored, unless it asked <see cref="Stored"/> or <see cref="WhenUndone"/>. Otherwise every
    /// exercise, page or connection that writes as it goes would stop where it stands, and the patient with it.
    /// </summary>
    /// <param name="write">Made again if a later refusal undoes its transaction: it makes its command anew each time.</param>
    private void WhileSpaceLasts(string what, Action write)
    {
        if (unitLost)
        {
            unstoredWrites++;
            Log.Error($"Not stored, the disk is full and undid the transaction: {what}");
            return;
        }

        try
        {
            write();
        }
        catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
        {
            if (!StoredInRoomGivenUp(what, write))
            {
                unstoredWrites++;
                Log.Error($"Not stored, the disk is full: {what}");
                if (transactionDepth > 0)
                    LoseUnit();
                return;
            }
        }

        if (transactionDepth > 0)
            unitWrites.Add(write);
    }

    /// <summary>
    /// Makes a refused write again in the room that the reserve gives up, and then in that of one downloaded film after the other, until
    /// it is stored or nothing is left to give up.
    /// </summary>
    private bool StoredInRoomGivenUp(string what, Action write)
    {
        if (GiveUpReserve(what) && StoredAgain(write))
            return true;
        while (GiveUpFilm(what))
        {
            if (StoredAgain(write))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Makes a refused write again. A full disk may have undone the whole transaction, whose caller goes on as if it had not: its writes
    /// so far are then made again first, in a new transaction, from the state in which it began.
    /// </summary>
    private bool StoredAgain(Action write)
    {
        var begun = false;
        try
        {
            if (transactionDepth > 0 && !IsInTransaction)
            {
                ExecuteUnlogged("BEGIN");
                begun = true;
                foreach (var earlier in unitWrites)
                    earlier();
            }

            write();
            return true;
        }
        catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
        {
            // Half of the earlier writes must not stand for all of them when it is tried again.
            if (begun && IsInTransaction)
                ExecuteUnlogged("ROLLBACK");
            return false;
        }
    }

    private List<DbRow> Query(DbStatement statement, IReadOnlyList<string> columns)
    {
        MainLoop.Scheduler.EnsureOwner();
        Helper.LogV(statement.ToString());
        return Guarded(transactionDepth == 0, () => Read(Connection, statement, columns));
    }

    /// <summary>The rows that a select gives on the connection, each value in its text form.</summary>
    internal static List<DbRow> Read(SqliteConnection connection, DbStatement statement, IReadOnlyList<string> columns)
    {
        using var command = statement.Command(connection);
        using var reader = command.ExecuteReader();
        var rows = new List<DbRow>();
        while (reader.Read())
        {
            var texts = new OrderedDictionary<string, string>(columns.Count);
            for (var i = 0; i < columns.Count; i++)
                texts[columns[i]] = DbText.Read(reader.GetValue(i), reader.GetDataTypeName(i));
            rows.Add(new DbRow(texts));
        }

        return rows;
    }

    private void Execute(DbStatement statement)
    {
        MainLoop.Scheduler.EnsureOwner();
        var text = statement.ToString();
        Helper.LogV(text);
        Guarded(transactionDepth == 0, () =>
        {
            WhileSpaceLasts(text, () =>
            {
                using var command = statement.Command(Connection);
                command.ExecuteNonQuery();
            });
            return true;
        });
    }

    private void ExecuteUnlogged(string sql)
    {
        using var command = new SqliteCommand(sql, Connection);
        command.ExecuteNonQuery();
    }

    /// <param name="nested">Whether it begins or ends a nested transaction, which the writes made again must find as it was.</param>
    private void ExecuteUnlogged(string sql, bool nested)
    {
        ExecuteUnlogged(sql);
        if (nested)
            unitWrites.Add(() => ExecuteUnlogged(sql));
    }
}
