using System.Security.Cryptography;
using System.Text;

namespace Aldimor.Storage;

/// <summary>
/// What a run on a full disk must leave for the next one, where the database cannot take it: the queued rows that the server has taken
/// but the disk kept in the table, so that they are not sent again, and the patients whose records of a session only memory held, so
/// that a later run knows that the clinic may count sessions that this tablet has no record of. The file beside the database has a
/// fixed size: it is made while the disk has room, and rewritten in place, which needs none. Main thread only.
/// </summary>
internal static class FullDiskNote
{
    /// <summary>The size of the file, in bytes: some two hundred lines, more than a full disk leaves in the table in a week.</summary>
    internal const int Bytes = 16 << 10;

    /// <summary>The most that a line takes, and the heading with the sum, in bytes.</summary>
    private const int LineBytes = 80, FrameBytes = 128;

    private const string Heading = "full disk 1", RowPrefix = "delivered ", LostPrefix = "unkept ", SumPrefix = "sum ";

    /// <summary>What the file held when this run first read it; null before.</summary>
    private static (List<Row> Rows, HashSet<string> Lost)? found;

    /// <summary>The rows that this run noted last; until it notes any, those that the file held stand.</summary>
    private static List<Row>? notedRows;

    /// <summary>The patients whose records this run noted last as waiting in memory.</summary>
    private static readonly HashSet<string> NotedKept = [];

    private static readonly ProcessState Statics = new(() =>
    {
        (found, notedRows) = (null, null);
        NotedKept.Clear();
    });

    /// <summary>
    /// A queued row: its <see cref="DB.RowId"/>, its <c>sorting</c> and <see cref="HashOf"/> its body as stored, so that a note never
    /// stands for a row that took the same position since.
    /// </summary>
    public readonly record struct Row(string RowId, string Sorting, string Hash);

    /// <summary>The file, beside the database. Nothing else of the data folder is named so.</summary>
    public static string FilePath => Path.Combine(Runtime.DataPath, "Aldimor.fulldisk");

    /// <summary>What names a body in the note: a part of its hash, in hexadecimal.</summary>
    public static string HashOf(string json) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(json)), 0, 12);

    /// <summary>The rows that earlier runs noted as delivered.</summary>
    public static IReadOnlyList<Row> Delivered => Found.Rows;

    /// <summary>Whether an earlier run ended while some of the patient's records of a session waited in memory: they are lost.</summary>
    public static bool LostRecordsOf(string uid) => Found.Lost.Contains(uid);

    /// <summary>Notes the rows delivered but kept in the table, in place of those noted before.</summary>
    public static void NoteDelivered(IEnumerable<Row> rows)
    {
        notedRows = [.. rows];
        Write();
    }

    /// <summary>Notes the patients whose records of a session wait in memory now, in place of those noted before.</summary>
    public static void NoteKept(IEnumerable<string> uids)
    {
        NotedKept.Clear();
        NotedKept.UnionWith(uids);
        Write();
    }

    /// <summary>Makes the file, noting nothing, unless it is there or the disk has too little room to spare for it.</summary>
    public static void Prepare()
    {
        MainLoop.Scheduler.EnsureOwner();
        if (DB.InMemoryOnly)
            return;
        var part = FilePath + ".part";
        try
        {
            if (File.Exists(FilePath) || new DriveInfo(Runtime.DataPath).AvailableFreeSpace < Bytes + DB.ReserveMarginBytes)
                return;
            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write))
            {
                file.Write(Contents([]));
                file.Flush(flushToDisk: true);
            }

            File.Move(part, FilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"No note for a full disk could be made: {failure.Message}");
            DB.DeletePart(part);
        }
    }

    /// <summary>What the file holds, read once a run, after it was made if there was none; nothing when it was cut short.</summary>
    private static (List<Row> Rows, HashSet<string> Lost) Found
    {
        get
        {
            if (found is { } read)
                return read;
            MainLoop.Scheduler.EnsureOwner();
            Prepare();
            found = Read();
            return found.Value;
        }
    }

    private static (List<Row> Rows, HashSet<string> Lost) Read()
    {
        string[] lines;
        try
        {
            if (!File.Exists(FilePath))
                return ([], []);
            lines = File.ReadAllText(FilePath).TrimEnd(' ').Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The note for a full disk could not be read: {failure.Message}");
            return ([], []);
        }

        if (lines is not [Heading, .. var body, var sum] || sum != SumPrefix + Sum(body))
        {
            Log.Error("The note for a full disk is not whole, and is passed over");
            return ([], []);
        }

        var rows = body.Where(line => line.StartsWith(RowPrefix, StringComparison.Ordinal))
            .Select(line => line[RowPrefix.Length..].Split(' ')).Where(parts => parts.Length == 3)
            .Select(parts => new Row(parts[0], parts[1], parts[2]));
        var lost = body.Where(line => line.StartsWith(LostPrefix, StringComparison.Ordinal)).Select(line => line[LostPrefix.Length..]);
        return ([.. rows], [.. lost]);
    }

    /// <summary>
    /// Writes what this run noted, with the patients whose records earlier runs lost, as much as fits. The file is made first if it is
    /// missing and the disk has room; it is never made here otherwise, which would take room.
    /// </summary>
    private static void Write()
    {
        MainLoop.Scheduler.EnsureOwner();
        List<string> lines =
        [
            .. Found.Lost.Union(NotedKept).Order(StringComparer.Ordinal).Select(uid => LostPrefix + uid),
            .. (notedRows ?? Found.Rows).Select(row => $"{RowPrefix}{row.RowId} {row.Sorting} {row.Hash}"),
        ];
        var fitting = lines.Where(line => line.Length < LineBytes).Take((Bytes - FrameBytes) / LineBytes).ToList();
        if (fitting.Count < lines.Count)
            Log.Warning($"The note for a full disk holds {fitting.Count} of {lines.Count} lines");
        if (!File.Exists(FilePath))
            Prepare();
        if (!File.Exists(FilePath))
        {
            Log.Warning("There is no note for a full disk, and no room to make one: what it would hold lasts until Tarvo closes");
            return;
        }

        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Write);
            file.Write(Contents(fitting));
            file.Flush(flushToDisk: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The note for a full disk could not be written: {failure.Message}");
        }
    }

    /// <summary>The whole file: the heading, the lines, their sum, and spaces to its size.</summary>
    private static byte[] Contents(List<string> lines)
    {
        var text = string.Join('\n', [Heading, .. lines, SumPrefix + Sum(lines)]) + "\n";
        var bytes = new byte[Bytes];
        Array.Fill(bytes, (byte)' ');
        Encoding.ASCII.GetBytes(text, bytes);
        return bytes;
    }

    private static string Sum(IEnumerable<string> lines) => HashOf(string.Join('\n', lines));
}
