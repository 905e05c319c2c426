using System.Collections;

namespace Aldimor.Storage;

/// <summary>
/// The programme and the catalogues that a full disk kept out of the database, and the tablet's own record of the sessions done. Each
/// write waits in memory, the newest of its kind in place of an older one, and is made again now and then, on the object that outlives
/// every scene, until it is stored. Main thread only.
/// </summary>
public static class SpaceWait
{
    private const float RetrySeconds = 10;

    /// <summary>Each write that waits; <c>Newer</c> when what it would store differs from what is stored, or may.</summary>
    private static readonly Dictionary<string, (Action Write, bool BuildsSessions, object? Kept, bool Newer)> Waiting = [];

    private static Routine? retrying;

    /// <summary>Whether the sessions' figures that an earlier run left in the note for a full disk wait here, or were stored.</summary>
    private static bool takenUp;

    private static readonly ProcessState Statics = new(() =>
    {
        Waiting.Clear();
        takenUp = false;
        (retrying, StoredLater, Changes, RoomRegained) = (null, 0, 0, 0);
    });

    /// <summary>
    /// Whether something that a session needs could not be stored for want of space, and differs from what is stored, so that what is
    /// stored is old or none. A download that brought again what is stored keeps nothing from the patient, and does not count.
    /// </summary>
    public static bool Any => Waiting.Values.Any(waiting => waiting.BuildsSessions && waiting.Newer);

    /// <summary>Whether some of what sessions have left behind waits for space, so that the tablet's record of them is not stored yet.</summary>
    public static bool KeepsRecords => Waiting.Values.Any(waiting => !waiting.BuildsSessions);

    /// <summary>
    /// Whether what a session left for the tablet's own pages waits here beyond what the note for a full disk carries to the next run,
    /// so that a close loses it: its statistics and scores, its badges, the count of sessions done, the marks of exercises done or its
    /// resume point, where the note does not hold them.
    /// </summary>
    public static bool LosesRecordsOnClose => !FullDiskNote.HoldsKept
        && Waiting.Values.Any(waiting => waiting.Kept is KeptSession or KeptBadges or KeptCount or DoneMark or KeptPoint);

    /// <summary>
    /// What the waiting writes of <see cref="Keep"/> were given to show meanwhile, so that a page shows what they will store as it will
    /// show it once they are stored.
    /// </summary>
    public static IEnumerable<T> Kept<T>()
    {
        TakeUpNoted();
        return Waiting.Values.Select(waiting => waiting.Kept).OfType<T>();
    }

    /// <summary>Whether the write of <paramref name="what"/> waits for space.</summary>
    public static bool Holds(string what) => Waiting.ContainsKey(what);

    /// <summary>Grows whenever a write that waited has been stored, so that a page can tell that it should read the tables again.</summary>
    public static int StoredLater { get; private set; }

    /// <summary>
    /// Grows whenever the disk has room again after it was full, so that what it made the tablet give up, such as downloaded films, can be
    /// fetched again.
    /// </summary>
    public static int RoomRegained { get; private set; }

    /// <summary>
    /// Grows whenever a kind of write begins or stops waiting, so that a page can tell that what it made of <see cref="Any"/> is out of
    /// date. A write that fails again where one of its kind already waits changes nothing, unless one of them
    /// differs from what is stored and the other does not.
    /// </summary>
    public static int Changes { get; private set; }

    /// <summary>Makes the write, which replaces what is stored of <paramref name="what"/>; true when it was stored.</summary>
    /// <param name="kept">What the write stores, which <see cref="Kept{T}"/> gives while it waits.</param>
    /// <param name="stored">Whether what is stored is already what the write would store; asked only when the write waits.</param>
    public static bool Write(string what, Action write, object? kept = null, Func<bool>? stored = null) =>
        Write(what, write, buildsSessions: true, kept, stored);

    /// <summary>
    /// Makes a write of what a session has left behind (its statistics, badges, the count of sessions done), which is made again until it
    /// is stored as <see cref="Write(string, Action, object?, Func{bool}?)"/> is, but does not count as something that a session is built
    /// from. The write must give the same rows however often it is made.
    /// </summary>
    /// <param name="kept">What the write stores, which <see cref="Kept{T}"/> gives while it waits.</param>
    public static bool Keep(string what, Action write, object? kept = null) => Write(what, write, buildsSessions: false, kept, null);

    private static bool Write(string what, Action write, bool buildsSessions, object? kept, Func<bool>? stored)
    {
        MainLoop.Scheduler.EnsureOwner();
        TakeUpNoted();
        if (DB.Stored(write))
        {
            if (Waiting.Remove(what))
            {
                Changes++;
                NoteKept();
            }

            return true;
        }

        var newer = stored?.Invoke() != true;
        if (!Waiting.TryGetValue(what, out var before) || before.Newer != newer)
            Changes++;
        Waiting[what] = (write, buildsSessions, kept, newer);
        NoteKept();
        Log.Error($"Not stored, the disk is full: {what}; it is tried again every {RetrySeconds} seconds");
        AwaitRoom();
        return false;
    }

    /// <summary>
    /// Tries again now and then, until the disk has room: for what waits, and then for the room that the database keeps in reserve, whose
    /// renewal counts as a change, since the disk is no longer full.
    /// </summary>
    public static void AwaitRoom()
    {
        if (retrying is not { IsDone: false })
            retrying = Config.Loaded?.StartRoutine(Retry());
    }

    /// <summary>
    /// Tells the note for a full disk what of the sessions waits in memory whenever that changes, so that a run that ends now leaves
    /// their figures to the next one.
    /// </summary>
    private static void NoteKept()
    {
        var kept = Waiting.Values.Select(waiting => waiting.Kept).ToList();
        FullDiskNote.NoteKept(
            kept.OfType<KeptSession>(), kept.OfType<KeptCount>(), kept.OfType<DoneMark>(), kept.OfType<KeptPoint>(), kept.OfType<KeptBadges>());
    }

    /// <summary>
    /// Once a run, as soon as there is a database, which does it on opening: makes the sessions' figures, the records of the sessions
    /// done, the badges won and the resume points that an earlier run left in the note for a full disk wait as this run's own do, but those that it
    /// stored before the note was renewed, and renews the note.
    /// </summary>
    internal static void TakeUpNoted()
    {
        if (takenUp || Stage.Find(DB.ObjectName)?.Get<DB>() is null)
            return;
        takenUp = true;

        // Without the file, no earlier run noted anything; reading it would make it, which is done when it is needed.
        if (!File.Exists(FullDiskNote.FilePath))
            return;
        // Two sessions alike stored before the note was renewed are two rows: each takes one. Every session takes its row before any is
        // stored here, since a row stored now would pass for a later one alike, which would then be lost.
        var stored = new HashSet<long>();
        var unstored = FullDiskNote.Sessions.Where(noted => noted.StoredAs().FirstOrDefault(stored.Add) == 0).ToList();
        var index = 0;
        foreach (var noted in unstored)
        {
            var what = $"figures of a session that an earlier run noted {++index}";
            if (DB.Stored(noted.Store))
                Log.Info($"Stored after all: {what}");
            else
                (Waiting[what], Changes) = ((noted.Store, false, noted.Kept(), true), Changes + 1);
        }

        IEnumerable<(string What, Action Store, object Kept)> records =
        [
            .. FullDiskNote.Counts.Select(count => (KeptCount.WaitName(count.PatientId), (Action)count.Store, (object)count)),
            .. FullDiskNote.Done.Select(done => (done.WaitName, (Action)done.Store, (object)done)),
            .. FullDiskNote.Points.Select(point => (point.WaitName, (Action)point.Store, (object)point)),
            .. FullDiskNote.Badges.Select(won => (KeptBadges.WaitName(won.PatientId), (Action)won.Store, (object)won)),
        ];
        foreach (var (what, store, kept) in records)
        {
            if (DB.Stored(store))
                Log.Info($"Stored after all: {what}");
            else
                (Waiting[what], Changes) = ((store, false, kept, true), Changes + 1);
        }

        if (FullDiskNote.Sessions.Count == 0 && FullDiskNote.Counts.Count == 0 && FullDiskNote.Done.Count == 0
            && FullDiskNote.Points.Count == 0 && FullDiskNote.Badges.Count == 0)
            return;
        NoteKept();
        if (Waiting.Count > 0)
            AwaitRoom();
    }

    private static IEnumerator Retry()
    {
        while (Waiting.Count > 0 || DB.ReserveSpent)
        {
            yield return Wait.Seconds(RetrySeconds);
            if (Stage.Find(DB.ObjectName)?.Get<DB>() is null)
                continue;
            foreach (var (what, (write, _, _, _)) in Waiting.ToList())
            {
                if (!DB.Stored(write))
                    break;
                Waiting.Remove(what);
                StoredLater++;
                Changes++;
                NoteKept();
                Log.Info($"Stored after all: {what}");
            }

            if (Waiting.Count == 0 && DB.ReserveSpent)
            {
                DB.RenewReserve();
                if (!DB.ReserveSpent)
                    (Changes, RoomRegained) = (Changes + 1, RoomRegained + 1);
            }
        }
    }
}
