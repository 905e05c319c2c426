using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Aldimor.Storage;

/// <summary>
/// Where a replay reads the queue, signs and encodes each request, and ends each row that the server has taken (deletes it and stores
/// the session that came with the answer): a worker, on a connection of its own to the file, so that the main thread only sends each
/// request and judges its answer. The worker runs while work is handed to it, and ends when none has come for a while or the replay
/// ends; the connection lasts for the replay.
/// </summary>
/// <remarks>
/// It keeps to the file that the replay found. What it cannot do (the file was left since, a statement failed, the disk is full) it hands
/// back undone, and the replay does that and the rest on the main thread, as it does all of it while a full disk keeps requests or a
/// session in memory, or the run keeps its data in memory.
/// </remarks>
internal sealed class ReplayWorker : IDisposable
{
    /// <summary>How long the worker sleeps while nothing is handed to it: a frame, so that it takes up work in the next.</summary>
    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    /// <summary>How long the worker waits for more work before it ends, as it does when an answer is long in coming.</summary>
    private static readonly TimeSpan Lingering = TimeSpan.FromSeconds(1);

    private readonly Scheduler tasks = new("the queue's worker");
    private readonly Lock turn = new();
    private readonly string file = DB.FilePath;
    private readonly int filesLeft = DB.FilesLeft;

    /// <summary>Whether the log is to show the bodies, as <see cref="Helper.LogV"/> does.</summary>
    private readonly bool logsBodies = Config.Loaded?.configData.verbose == 1;

    private bool running;
    private bool closing;
    private Rows? rows;

    private ReplayWorker()
    {
    }

    /// <summary>A stored row on its way, with the key of its refusals, the headers that sign it and the bytes of its body.</summary>
    public sealed record Outgoing(DbRow Row, string RefusalKey, IReadOnlyDictionary<string, string> Signature, byte[] Body);

    /// <summary>A row that the server has taken, and the answer, whose headers are logged and session stored; the row's e-mail.</summary>
    public sealed record Taken(DbRow Row, string Email, Response Answer);

    /// <summary>
    /// What a step did: whether it stored the session and ended the row that it was given (true when none was), and the sender's next
    /// row, null when there is none. Unless it is <paramref name="Done"/>, what is left is the main thread's, and so is the next row.
    /// </summary>
    public sealed record Outcome(bool Done, bool SessionStored, bool Ended, Outgoing? Next);

    /// <summary>A replay's worker; null when the main thread does it all.</summary>
    public static ReplayWorker? Start() => Fits(DB.FilesLeft) ? new() : null;

    /// <summary>Whether the worker may still do its part: nothing waits in memory, and the file is the one that it found.</summary>
    public bool IsOpen => Fits(filesLeft);

    /// <summary>The keys of the refusals of every queued row (<see cref="RequestRefusals.QueuedIn"/>); null when it failed.</summary>
    public Errand<IReadOnlySet<string>> Queued() => Hand(() =>
    {
        IReadOnlySet<string>? queued = null;
        Attempt(() => DB.WhileFileKept(filesLeft, () => queued = RequestRefusals.QueuedIn(Open())));
        return queued;
    });

    /// <summary>Ends the row that the server took, if any, and reads the sender's next one that is not among the skipped.</summary>
    public Errand<Outcome> Step(Taken? taken, IReadOnlySet<(string RowId, string Sorting)> skipped) => Hand(() => Next(taken, skipped));

    /// <summary>Closes the connection, on the worker, which then ends.</summary>
    public void Dispose()
    {
        Hand<object>(() =>
        {
            rows?.Dispose();
            return null;
        });
        lock (turn)
            closing = true;
    }

    private static bool Fits(int seen) =>
        !DB.InMemoryOnly && HeldRequests.Count == 0 && !AbsCall.HoldsSession && DB.FilesLeft == seen;

    private Outcome Next(Taken? taken, IReadOnlySet<(string RowId, string Sorting)> skipped)
    {
        var (sessionStored, ended) = (taken is null, taken is null);
        Outgoing? next = null;
        var done = Attempt(() => DB.WhileFileKept(filesLeft, () =>
        {
            var store = Open();
            if (taken is not null)
            {
                if (logsBodies)
                    Log.Info(AbsCall.HeadersText(taken.Answer));
                if (AbsCall.SessionFrom(taken.Answer, taken.Email, () => store.First("session", AbsCall.SessionColumns)) is { } session)
                    store.Insert("session", session, delete: true);
                sessionStored = true;
                BufferedRequestsMgr.EndPost(store, taken.Row);
                ended = true;
            }

            var sender = BufferedRequestsMgr.SenderIn(store);
            if (BufferedRequestsMgr.OldestStored(store, sender, row => skipped.Contains(BufferedRequestsMgr.Key(row)), skipped.Count > 0)
                is { } row)
            {
                next = new(row, RequestRefusals.KeyOf(row["resource"], row["json"], sender),
                    AbsCall.SignatureOf(store.First("session", AbsCall.SessionColumns)), Encoding.UTF8.GetBytes(row["json"]));
                if (logsBodies)
                    Log.Info("parameters: " + LogMask.CutAtPassword(row["json"]));
            }
        }));
        return new(done, sessionStored, ended, next);
    }

    /// <summary>Whether the work ran whole: not when the file was left or a statement failed, which the main thread then meets.</summary>
    private static bool Attempt(Func<bool> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (failure is SqliteException or InvalidOperationException or IOException)
        {
            Log.Warning($"The replay goes on without its worker: {failure.Message}");
            return false;
        }
    }

    private Rows Open()
    {
        if (rows is null)
        {
            var connection = DB.Open(file);
            rows = new Rows(connection, tasks);
            rows.Prepare();
        }

        return rows;
    }

    /// <summary>Has a worker run the work, starting one unless one runs; the outcome is handed to the main thread.</summary>
    private Errand<T> Hand<T>(Func<T?> work)
        where T : class
    {
        var errand = new Errand<T>();
        tasks.Add(() =>
        {
            T? result = null;
            try
            {
                result = work();
            }
            finally
            {
                MainLoop.Scheduler.Add(() => errand.Finish(result));
            }
        });
        lock (turn)
        {
            if (!running)
            {
                running = true;
                Clock.StartWorker("Replay", RunTasks);
            }
        }

        return errand;
    }

    private void RunTasks()
    {
        tasks.Claim();
        var idle = TimeSpan.Zero;
        while (true)
        {
            if (!tasks.IsEmpty)
            {
                tasks.Update();
                idle = TimeSpan.Zero;
                continue;
            }

            lock (turn)
            {
                if (tasks.IsEmpty && (closing || idle >= Lingering))
                {
                    running = false;
                    return;
                }
            }

            Clock.Sleep(Poll);
            idle += Poll;
        }
    }

    /// <summary>Work handed to the worker, for a routine to yield. Its outcome appears at the start of a frame.</summary>
    public sealed class Errand<T> : Wait
        where T : class
    {
        private bool isDone;

        /// <summary>What the work returned; null until it is done, and when it failed.</summary>
        public T? Result { get; private set; }

        protected override bool IsOver => isDone;

        internal void Finish(T? result) => (Result, isDone) = (result, true);
    }

    /// <summary>The statements of the worker's connection, which belongs to the worker and is never the main thread's to wait on.</summary>
    private sealed class Rows(SqliteConnection connection, Scheduler owner) : IRowStore, IDisposable
    {
        public void Prepare()
        {
            // As on the main thread's connection: what the worker deletes is overwritten with zeros.
            Execute(DbStatement.Plain("PRAGMA secure_delete = ON"));
            Execute(DbStatement.Plain($"PRAGMA busy_timeout = {DB.BusyMilliseconds}"));
        }

        public List<DbRow> Get(
            string table, IReadOnlyList<string> columns, DbValues? filter = null, string? sorting = null, bool ascending = true) =>
            Query(DbStatement.Select(table, columns, filter).OrderBy(sorting, ascending), columns);

        public DbRow? First(
            string table, IReadOnlyList<string> columns, DbValues? filter = null, string? sorting = null, bool ascending = true) =>
            Query(DbStatement.Select(table, columns, filter).OrderBy(sorting, ascending).Append(" LIMIT 1"), columns).FirstOrDefault();

        public long Insert(string table, DbValues elements, bool delete = false)
        {
            Execute(DbStatement.Plain("BEGIN"));
            try
            {
                if (delete)
                    Delete(table);
                Execute(DbStatement.Insert(table, elements));
                Execute(DbStatement.Plain("COMMIT"));
            }
            catch
            {
                if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                    Execute(DbStatement.Plain("ROLLBACK"));
                throw;
            }

            return SQLitePCL.raw.sqlite3_last_insert_rowid(connection.Handle);
        }

        public void Delete(string table, DbValues? filter = null) => Execute(DbStatement.Delete(table, filter));

        public void Dispose()
        {
            Enter();
            connection.Dispose();
        }

        private List<DbRow> Query(DbStatement statement, IReadOnlyList<string> columns)
        {
            Enter();
            return DB.Read(connection, statement, columns);
        }

        private void Execute(DbStatement statement)
        {
            Enter();
            using var command = statement.Command(connection);
            command.ExecuteNonQuery();
        }

        private void Enter([CallerMemberName] string member = "")
        {
            owner.EnsureOwner(member: member);
            MainLoop.Scheduler.EnsureElsewhere(member: member);
        }
    }
}
