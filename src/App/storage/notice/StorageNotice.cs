using System.Globalization;

namespace Aldimor.Storage;

/// <summary>
/// Tells the patient, over whatever scene is shown, what the tablet's storage could not do: that a damaged database or one of a newer
/// version was set aside, that the database cannot be written, that a full disk keeps the whole database in memory, or that it keeps
/// results in memory only; and, before Tarvo closes, what closing now would lose. One object for the whole run, kept across scenes.
/// </summary>
public sealed class StorageNotice : Behaviour
{
    /// <summary>The problem with the database that the patient has not been told of yet.</summary>
    private static StoredDataProblem? untold;

    /// <summary>Whether the file stayed where it was, so that this run keeps what it does in memory only.</summary>
    private static bool keptInMemory;

    /// <summary>Whether the run may go on in the scene that met the problem, because all of the file's data was carried over.</summary>
    private static bool carriedWhole;

    public required SceneObject damageDialog;
    public required SceneObject fullDialog;
    public required SceneObject fullEmblem, safeEmblem;

    /// <summary>The emblems of the notice of a database set aside or kept in memory: of damage, and of a full disk.</summary>
    public required SceneObject damagedEmblem, damagedFullEmblem;
    public required Translation fullTitle;
    public required Text fullText;
    public required Translation damageTitle;
    public required Translation damageText;

    /// <summary>The question whether to close Tarvo all the same, and its words of what would be lost.</summary>
    public required SceneObject closingDialog;
    public required Text closingText;

    /// <summary>How many held results the patient was last told of; 0 once they were told that all are safe.</summary>
    private int toldHeld;

    public static bool IsStarted { get; private set; }

    /// <summary>The notices of this run, on the object kept across scenes.</summary>
    private static StorageNotice? current;

    /// <summary>Whether a notice is open: a page that counts down to the next one beneath it waits until the patient has read it.</summary>
    public static bool IsOpen => current is { } notice
        && (notice.fullDialog.IsActiveSelf || notice.damageDialog.IsActiveSelf || notice.closingDialog.IsActiveSelf);

    private static readonly ProcessState Statics = new(() =>
    {
        untold = null;
        toldGivenUp = storedBefore = 0;
        keptInMemory = carriedWhole = IsStarted = false;
        current = null;
    });

    /// <summary>The key of a text that says finished exercises are stored, or, while a full disk holds some, one that says not.</summary>
    public static string Saved(string savedKey) =>
        DB.InMemoryOnly ? "RESULTS_IN_MEMORY" : BufferedRequestsMgr.HeldCount > 0 ? HeldKey : savedKey;

    /// <summary>
    /// The key of a home's hint that today's session is ready, or, while a full disk keeps the whole database in memory, of one that
    /// says that the tablet is full: the session runs, but nothing of it stays on the tablet once Tarvo closes.
    /// </summary>
    /// <remarks>
    /// A full disk on which all is stored still asks for space, in place of the hint; one that keeps out the clinic's newest changes to
    /// the programme, whose stored form the session runs meanwhile, says so.
    /// </remarks>
    public static string Ready(string readyKey) =>
        DB.InMemoryForWantOfSpace ? "HOME_HINT_DISK_FULL_IN_MEMORY" : SpaceWait.Any ? ChangesKey : DB.ReserveSpent ? FullKey : readyKey;

    /// <summary>The words that say that the tablet is full, so that the clinic's newest changes to the programme are not stored.</summary>
    private const string ChangesKey = "HOME_HINT_CHANGES_NOT_STORED";

    /// <summary>
    /// The words that follow a home's hint that today's session is done, while a full disk keeps in memory what it left: its results, or
    /// the tablet's own record of it. Empty otherwise.
    /// </summary>
    /// <remarks>
    /// While the clinic's newest changes to the programme wait for space, those words say so in place of the ones that only ask for space
    /// or call the results safe: the session to come runs the programme stored before them.
    /// </remarks>
    public static string UnstoredNote => HomeNoteKey is { } key ? " " + I18nMgr.instance._(key) : "";

    private static string? HomeNoteKey =>
        UnstoredKey is var key && SpaceWait.Any && (key is null or "RESULTS_SAFE_DISK_FULL" || key == FullKey)
            ? "HOME_NOTE_CHANGES_NOT_STORED"
            : key;

    /// <summary>
    /// The words that follow any other hint of a home while the disk is full, when an earlier run lost results held in memory. Empty
    /// otherwise.
    /// </summary>
    public static string LostNote => LostResults ? " " + I18nMgr.instance._(LostKey) : "";

    /// <summary>
    /// The key of the words that say what it means that a full disk keeps in memory what finished exercises left: that they are not
    /// stored yet, or, when their results went to the clinic or into the queue and only the tablet's own record of them waits for
    /// space, that the results are safe though the tablet is full. When all is stored on a disk that is full all the same, the words
    /// that ask for space; when the whole database is in memory for want of space, those that say that what is done is kept only until
    /// Tarvo closes. Null when it keeps nothing and the disk has room.
    /// </summary>
    public static string? UnstoredKey =>
        DB.InMemoryForWantOfSpace ? "HOME_NOTE_DISK_FULL_IN_MEMORY"
        : BufferedRequestsMgr.HeldCount > 0 || SpaceWait.KeepsRecords && DB.InMemoryOnly ? HeldKey
        : LostResults ? LostKey
        : SpaceWait.KeepsRecords ? "RESULTS_SAFE_DISK_FULL"
        : DB.ReserveSpent ? FullKey
        : null;

    /// <summary>
    /// Whether the disk is full, and an earlier run closed while memory held results of the present sender that the note for a full disk
    /// could not carry, so that they are lost and no words may call all results safe.
    /// </summary>
    private static bool LostResults =>
        (SpaceWait.KeepsRecords || DB.ReserveSpent) && FullDiskNote.LostResultsOf(BufferedRequestsMgr.Sender);

    /// <summary>The words that say that results of a session done on a full disk were lost when Tarvo closed.</summary>
    private const string LostKey = "RESULTS_LOST_DISK_FULL";

    /// <summary>The words that say that finished exercises are not stored yet.</summary>
    public const string HeldKey = "RESULTS_NOT_STORED";

    /// <summary>
    /// The keys of the sentences that say what a close now would lose, since only memory holds it; null when a close loses nothing.
    /// A database in memory leaves nothing of this run to the next: what was done since the start is lost, or, once the clinic has
    /// every result, the tablet's own record of it, and with a full disk the sign-in too. On the file, finished exercises that are
    /// neither stored nor with the clinic outlive a close only in the note for a full disk, so that without one they are lost; or
    /// what the tablet's own pages show of them waits for space.
    /// </summary>
    /// <remarks>
    /// A programme or a catalogue that waits for space is fetched again, and what the queue held before this run stays in the file.
    /// </remarks>
    public static string[]? LostOnClose
    {
        get
        {
            if (DB.InMemoryOnly)
            {
                if (BufferedRequestsMgr.Stored == 0 && HeldRequests.Count == 0)
                    return null;
                var lost = HeldRequests.Count > 0 || BufferedRequestsMgr.AnyQueued ? "CLOSE_LOST_TEXT" : "CLOSE_LOST_SENT_TEXT";
                return DB.InMemoryForWantOfSpace ? [lost, "CLOSE_SIGN_IN_AGAIN"] : [lost];
            }

            return HeldRequests.Count > 0 ? [File.Exists(FullDiskNote.FilePath) ? "CLOSE_UNSTORED_TEXT" : "CLOSE_UNSTORED_LOST_TEXT"]
                : SpaceWait.LosesRecordsOnClose ? ["CLOSE_UNSTORED_RECORDS_TEXT"]
                : null;
        }
    }

    /// <summary>
    /// Asks the patient whether to close Tarvo all the same, when a close now would lose what only memory holds. False when it would
    /// lose nothing, and the caller closes.
    /// </summary>
    public static bool AsksBeforeClosing()
    {
        if (LostOnClose is not { } keys || current is not { } notice)
            return false;
        notice.closingText.Value = string.Join(' ', keys.Select(I18nMgr.instance._));
        notice.closingDialog.SetActive(true);
        return true;
    }

    public void KeepOpen() => closingDialog.SetActive(false);

    public void CloseAnyway()
    {
        closingDialog.SetActive(false);
        Quit.Close();
    }

    /// <summary>
    /// The words that say that the tablet is full, and what frees it. Offline, once nothing more on the tablet can be given up for room,
    /// they also say that until then Tarvo keeps what it can, but that a close may lose some of it: nothing can send it or store it, and
    /// the note for a full disk carries only what it has room for.
    /// </summary>
    private static string FullKey => Helper.IsOnline() || SpareFilms.AnyLeft ? "HOME_HINT_DISK_FULL" : "HOME_HINT_DISK_FULL_UNKEPT";

    /// <summary>How often the database had given up its reserve when the patient was last told that the tablet is full.</summary>
    private static int toldGivenUp;

    /// <summary>How many results had been queued on the disk before the frame in which the reserve was last given up.</summary>
    private static int storedBefore;

    /// <summary>The database was replaced, or taken into memory; the patient hears of it at the next frame.</summary>
    /// <param name="whole">Whether every table came over, so that what the scene had read is still there.</param>
    public static void Report(StoredDataProblem problem, bool keptInMemory, bool whole = false)
    {
        untold = problem;
        StorageNotice.keptInMemory = keptInMemory;
        carriedWhole = whole;
    }

    /// <summary>The problem with the database that the next frame tells of, if any.</summary>
    internal static StoredDataProblem? Untold => untold;

    /// <summary>Forgets a problem not yet told, for a new start in the same process.</summary>
    internal static void Forget() => untold = null;

    /// <summary>
    /// Goes on. Outside the first scene, whatever the scene had read may be gone from the new database, so the application starts again
    /// from the sign-in, which signs the user in again if the sign-in could be carried over and downloads the programme anew.
    /// </summary>
    public void DismissDamage()
    {
        damageDialog.SetActive(false);
        if (!carriedWhole && Stage.SceneName != SceneCatalog.First)
            Stage.Load(SceneCatalog.First);
    }

    public void DismissFull() => fullDialog.SetActive(false);

    protected override void OnCreate() => (IsStarted, current) = (true, this);

    protected override void OnDestroy() => (IsStarted, current) = (false, current == this ? null : current);

    protected override void OnStart() => Stage.Keep(Object);

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (untold is { } problem)
        {
            untold = null;
            (damageTitle.code, damageText.code) = problem switch
            {
                StoredDataProblem.ReadOnly => ("DATA_READ_ONLY_TITLE", "DATA_READ_ONLY_TEXT"),
                // Said as every other notice of a full disk says it: freeing space, not a restart of the tablet, is what helps.
                StoredDataProblem.DiskFull => ("DISK_FULL_TITLE", "DATA_DISK_FULL_TEXT"),
                StoredDataProblem.Newer => ("DATA_NEWER_TITLE", keptInMemory ? "DATA_NEWER_IN_MEMORY_TEXT" : "DATA_NEWER_TEXT"),
                _ => ("DATA_DAMAGED_TITLE", keptInMemory ? "DATA_DAMAGED_IN_MEMORY_TEXT" : "DATA_DAMAGED_TEXT"),
            };
            damagedFullEmblem.SetActive(problem == StoredDataProblem.DiskFull);
            damagedEmblem.SetActive(problem != StoredDataProblem.DiskFull);
            damageTitle.Retranslate();
            damageText.Retranslate();
            damageDialog.SetActive(true);
        }

        var held = BufferedRequestsMgr.HeldCount;
        if (DB.RoomsGivenUp == toldGivenUp)
            storedBefore = BufferedRequestsMgr.Stored;
        else if (held == 0 && toldHeld == 0 && BufferedRequestsMgr.Stored > storedBefore && !fullDialog.IsActiveSelf)
            TellStored();
        if (held == toldHeld)
            return;
        // Online, a replay sends what is held at once: the patient hears of it only if it is still held afterwards, and so hears that
        // all is safe only after a warning that stayed long enough to be read.
        if (toldHeld == 0 && BufferedRequestsMgr.IsReplaying)
            return;
        if (!fullDialog.IsActiveSelf && !IsNews(held))
            return;

        fullDialog.SetActive(true);
        // In the patient's words: the results of today, whatever number of records holds them. Offline, no sending can make them safe
        // until the tablet is connected again.
        // Results that an earlier run lost are never called safe.
        var safe = held == 0 && !LostResults;
        var key = safe ? "DISK_FULL_ALL_SAFE" : held == 0 ? "DISK_FULL_SOME_LOST"
            : Helper.IsOnline() ? "DISK_FULL_HELD" : "DISK_FULL_HELD_OFFLINE";
        // Once all is safe, the title says so too: the disk may be full still, but there is nothing more to free for the results.
        fullTitle.code = safe ? "DISK_FULL_SAFE_TITLE" : "DISK_FULL_TITLE";
        fullEmblem.SetActive(!safe);
        safeEmblem.SetActive(safe);
        fullTitle.Retranslate();
        fullText.Value = I18nMgr.instance._(key);
        toldHeld = held;
    }

    /// <summary>
    /// Says once that the tablet is full, when the last room on it went to what was written, as soon as a result is stored in it: that
    /// the results are stored, and what frees the tablet for the next ones.
    /// </summary>
    private void TellStored()
    {
        toldGivenUp = DB.RoomsGivenUp;
        fullDialog.SetActive(true);
        fullTitle.code = "DISK_FULL_TITLE";
        fullEmblem.SetActive(true);
        safeEmblem.SetActive(false);
        fullTitle.Retranslate();
        fullText.Value = I18nMgr.instance._("DISK_FULL_STORED");
    }

    /// <summary>
    /// Whether the patient should hear of the count of unsafe results again: when some first are, when all are safe, and when more are
    /// once the session that added them has ended. Each exercise of a session on a full disk adds one, and a patient who was told once
    /// need not be stopped after every exercise.
    /// </summary>
    private bool IsNews(int held) => toldHeld == 0 || held == 0 || held > toldHeld && Stage.Find<ActivityMgr>() is null;
}
