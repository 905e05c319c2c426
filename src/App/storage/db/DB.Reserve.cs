namespace Aldimor.Storage;

// Room kept on the disk for the database: a file of real bytes beside it, given up when a full disk refuses a write, so that the write
// is stored after all and outlives the run, online and offline.
public sealed partial class DB
{
    /// <summary>
    /// The room kept, in bytes: a day's sessions, their queued results and their journal take a few hundred kilobytes, and a tablet that
    /// can spare no more than this is full all the same.
    /// </summary>
    internal const long ReserveBytes = 4 << 20;

    /// <summary>What must stay free beside the reserve for it to be made, in bytes: keeping room never fills the disk itself.</summary>
    internal const long ReserveMarginBytes = 4 << 20;

    /// <summary>Whether the reserve was given up, or found missing and could not be made: the disk is full, though all is stored.</summary>
    private static bool reserveSpent;

    private static readonly ProcessState ReserveStatics = new(() => (reserveSpent, RoomsGivenUp) = (false, 0));

    /// <summary>The file of the reserve, beside the database. Nothing else of the data folder is named so.</summary>
    public static string ReservePath => Path.Combine(Runtime.DataPath, "Aldimor.reserve");

    /// <summary>
    /// Whether the disk is full though what was written is stored: the reserve was given up for it, or is missing and the disk has no room
    /// to keep it again. Never so while the data is kept in memory.
    /// </summary>
    public static bool ReserveSpent => reserveSpent && !InMemoryOnly;

    /// <summary>
    /// How often this run gave up room for a refused write on a disk that it did not know to be full: its reserve, or a downloaded film
    /// when the reserve was gone.
    /// </summary>
    public static int RoomsGivenUp { get; private set; }

    /// <summary>
    /// Makes the reserve, unless it is there already, when the disk has room for it and the margin: at each opening of the database, and
    /// again and again while it is spent. A write that fails part way leaves nothing behind.
    /// </summary>
    public static void RenewReserve()
    {
        MainLoop.Scheduler.EnsureOwner();
        if (InMemoryOnly)
            return;
        var part = ReservePath + ".part";
        try
        {
            if (File.Exists(ReservePath))
            {
                reserveSpent = false;
                return;
            }

            File.Delete(part);
            if (new DriveInfo(Runtime.DataPath).AvailableFreeSpace < ReserveBytes + ReserveMarginBytes)
            {
                Spend("The disk has no room to keep in reserve for the database");
                return;
            }

            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write))
            {
                // Not zeros, which a file system may leave unwritten or compress to nothing.
                var block = new byte[64 << 10];
                Array.Fill(block, (byte)0xA5);
                for (long written = 0; written < ReserveBytes; written += block.Length)
                    file.Write(block);
                file.Flush(flushToDisk: true);
            }

            File.Move(part, ReservePath);
            reserveSpent = false;
            Log.Info($"Room kept in reserve for the database: {ReservePath}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DeletePart(part);
            Spend($"No room could be kept in reserve for the database: {failure.Message}");
        }
    }

    /// <summary>Deletes the reserve for a write that a full disk refused; false when there is none to give up.</summary>
    private static bool GiveUpReserve(string what)
    {
        if (InMemoryOnly || !File.Exists(ReservePath))
            return false;
        try
        {
            File.Delete(ReservePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The room kept in reserve could not be given up: {failure.Message}");
            return false;
        }

        RoomsGivenUp++;
        Spend($"The disk is full: the room kept in reserve was given up for {what}");
        return true;
    }

    /// <summary>Deletes a downloaded film for a write that a full disk refused; false when there is none to give up.</summary>
    private static bool GiveUpFilm(string what)
    {
        if (InMemoryOnly || !SpareFilms.GiveUpOne(what))
            return false;
        if (!reserveSpent)
            RoomsGivenUp++;
        Spend($"The disk is full: downloaded films are given up for {what}");
        return true;
    }

    private static void Spend(string why)
    {
        if (!reserveSpent)
            Log.Warning(why);
        reserveSpent = true;
        SpaceWait.AwaitRoom();
    }

    /// <summary>Deletes what a write that failed part way left; a failure is logged.</summary>
    internal static void DeletePart(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{part} could not be deleted: {failure.Message}");
        }
    }
}
