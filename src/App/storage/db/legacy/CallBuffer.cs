namespace Aldimor.Storage.Legacy;

/// <summary>The offline queue that came before <see cref="BufferedRequestsMgr"/>. The application no longer makes one.</summary>
public sealed class CallBuffer : IDisposable
{
    private const int ReloadMilliseconds = 1000;

    private readonly DataCollector collectorThread = new(new DatabaseManager(StoreTemplates.Buffer), ReloadMilliseconds);

    public void start() => collectorThread.start();

    public void stop() => collectorThread.stop();

    public void pause() => collectorThread.pause();

    public void unpause() => collectorThread.unpause();

    public bool saveEntry(BufferEntry entry)
    {
        pause();
        var error = collectorThread.Insert(entry);
        unpause();
        return error == DatabaseManager.ERROR.NONE;
    }

    /// <summary>The oldest unsent entry as of the latest reload.</summary>
    public BufferEntry? firstSendableEntry()
    {
        pause();
        var first = collectorThread.Entries.Where(entry => entry.state == BufferEntry.STATE.UNSENT).MinBy(entry => entry.ID);
        unpause();
        return first;
    }

    public void setSent(int id) =>
        collectorThread.execModification("UPDATE buffer_entry SET state = ? WHERE id = ?", BufferEntry.STATE.SENT, id);

    public void Dispose() => collectorThread.Dispose();

    /// <summary>Owns the store, and reloads its entries on a thread of its own.</summary>
    public sealed class DataCollector(DatabaseManager dbMgr, int delay) : IDisposable
    {
        private readonly Lock mCmdLock = new();
        private List<BufferEntry> dbData = [];
        private Worker? dbCollector;
        private volatile bool isPaused;

        public bool isActive => dbCollector is not null;

        public IReadOnlyList<BufferEntry> Entries
        {
            get
            {
                lock (mCmdLock)
                    return dbData;
            }
        }

        public void start() => dbCollector ??= Clock.StartWorker(nameof(DataCollector), Collect);

        public void stop()
        {
            dbCollector?.RequestStop();
            dbCollector = null;
        }

        public void pause()
        {
            if (isPaused)
                Log.Warning("The collector was already paused.");
            isPaused = true;
        }

        public void unpause()
        {
            if (!isPaused)
                Log.Warning("The collector was already on work.");
            isPaused = false;
        }

        public DatabaseManager.ERROR Insert(BufferEntry entry)
        {
            lock (mCmdLock)
            {
                dbMgr.Insert(entry, out var error);
                return error;
            }
        }

        /// <summary>Runs a statement. If it fails, the collector stays paused.</summary>
        public void execModification(string query, params object?[] parameters)
        {
            pause();
            DatabaseManager.ERROR error;
            lock (mCmdLock)
                error = dbMgr.Execute(query, parameters);

            if (error == DatabaseManager.ERROR.NONE)
                unpause();
            else
                Log.Error(error.ToString());
        }

        public void Dispose()
        {
            stop();
            lock (mCmdLock)
                dbMgr.Dispose();
        }

        private void Collect(Worker worker)
        {
            while (!worker.StopRequested)
            {
                lock (mCmdLock)
                {
                    if (!isPaused && !worker.StopRequested)
                        dbData = dbMgr.GetAll<BufferEntry>();
                }

                Clock.Sleep(delay);
            }
        }
    }
}
