using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Aldimor.Storage;

/// <summary>
/// What a run on a full disk must leave for the next one, where the database cannot take it: the queued rows that the server has taken
/// but the disk kept in the table, so that they are not sent again; the figures of the sessions whose statistics only memory held, so
/// that the next run shows and stores them, with the exercises' scores; the tablet's record of the sessions done that only memory held,
/// so that the next run counts the day done, the partner edition's marks of the exercises done, and the sessions' resume points written or
/// removed, so that the next run neither takes up a session that ended nor goes back before an exercise done; the badges won, so that
/// the next run shows and stores them and awards none of them again; the patients of those sessions whose figures the note could not carry, so that a later
/// run knows that the clinic may count sessions that this tablet has no record of; the results that only memory held, so that the next
/// run holds and sends them; and how many of those the note could not carry, so that a later run does not call all results safe. The
/// file beside the database has a fixed size: it is made while the disk has room, and rewritten in place, which needs none. Main thread
/// only.
/// </summary>
internal static class FullDiskNote
{
    /// <summary>
    /// The size of the file, in bytes: the results of a day of sessions, each a few requests of a few kilobytes, and some two hundred
    /// lines more, more than a full disk leaves in the table in a week.
    /// </summary>
    internal const int Bytes = 512 << 10;

    /// <summary>
    /// The most that a line takes, that of a session's figures, and the heading with the sum, in bytes. The lines together take at most
    /// what the file has beside the heading and the sum.
    /// </summary>
    private const int LineBytes = 80, SessionLineBytes = 1200, FrameBytes = 128;

    private const string Heading = "full disk 1", RowPrefix = "delivered ", LostPrefix = "unkept ", SessionPrefix = "session ",
        CountPrefix = "count ", BadgesPrefix = "badges ", DonePrefix = "done ", PointPrefix = "point ", HeldPrefix = "held ", UnheldPrefix = "unheld ", SumPrefix = "sum ", None = "-", ScoreMark = "+";

    /// <summary>The most room kept for the counts of results that the note could not carry, one line a sender.</summary>
    private const int UnheldRoom = 2 << 10;

    /// <summary>What the file held when this run first read it; null before.</summary>
    private static Found? found;

    /// <summary>The rows that this run noted last; until it notes any, those that the file held stand.</summary>
    private static List<Row>? notedRows;

    /// <summary>
    /// The sessions whose figures this run noted last as waiting in memory; until it notes any, those that the file held stand.
    /// </summary>
    private static List<NotedSession>? notedSessions;

    /// <summary>
    /// The records of the sessions done that this run noted last as waiting in memory; until it notes any, those that the file held stand.
    /// </summary>
    private static List<KeptCount>? notedCounts;

    /// <summary>The marks of exercises done that this run noted last as waiting in memory; until it notes any, those of the file stand.</summary>
    private static List<DoneMark>? notedDone;

    /// <summary>The badges won that this run noted last as waiting in memory; until it notes any, those of the file stand.</summary>
    private static List<KeptBadges>? notedBadges;

    /// <summary>The resume points that this run noted last as waiting in memory; until it notes any, those of the file stand.</summary>
    private static List<KeptPoint>? notedPoints;

    /// <summary>The patients of the sessions waiting in memory that this run noted last without their figures.</summary>
    private static readonly HashSet<string> NotedUnkept = [];

    /// <summary>The results that this run noted last as held in memory; until it notes any, those that the file held stand.</summary>
    private static List<HeldRequests.Held>? notedHeld;

    /// <summary>What this run wrote into the file last, so that the same lines are not written again.</summary>
    private static string? written;

    private static readonly ProcessState Statics = new(() =>
    {
        (found, notedRows, notedSessions, notedCounts, notedDone, notedPoints, notedBadges, notedHeld, written) =
            (null, null, null, null, null, null, null, null, null);
        NotedUnkept.Clear();
        HoldsKept = true;
    });

    private sealed record Found(
        List<Row> Rows, HashSet<string> Lost, List<NotedSession> Sessions, List<KeptCount> Counts, List<DoneMark> Done,
        List<KeptPoint> Points, List<KeptBadges> Badges, List<HeldRequests.Held> Held, Dictionary<string, int> Unheld)
    {
        public static Found Nothing => new([], [], [], [], [], [], [], [], []);
    }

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
    public static IReadOnlyList<Row> Delivered => Read.Rows;

    /// <summary>
    /// Whether an earlier run ended while some of the patient's figures of a session waited in memory and the note could not carry them:
    /// they are lost.
    /// </summary>
    public static bool LostRecordsOf(string uid) => Read.Lost.Contains(uid);

    /// <summary>
    /// Whether the file holds the figures of every session that waited in memory when they were last noted, so that a run that ends now
    /// leaves them all to the next one.
    /// </summary>
    public static bool HoldsKept { get; private set; } = true;

    /// <summary>The figures of the sessions that earlier runs noted as waiting in memory, and that no run has stored since.</summary>
    public static IReadOnlyList<NotedSession> Sessions => Read.Sessions;

    /// <summary>The records of the sessions done that earlier runs noted as waiting in memory.</summary>
    public static IReadOnlyList<KeptCount> Counts => Read.Counts;

    /// <summary>The marks of exercises done that earlier runs noted as waiting in memory.</summary>
    public static IReadOnlyList<DoneMark> Done => Read.Done;

    /// <summary>The resume points written or removed that earlier runs noted as waiting in memory.</summary>
    public static IReadOnlyList<KeptPoint> Points => Read.Points;

    /// <summary>The badges won that earlier runs noted as waiting in memory.</summary>
    public static IReadOnlyList<KeptBadges> Badges => Read.Badges;

    /// <summary>The results that earlier runs held in memory only, oldest first, and that the note carried.</summary>
    public static IReadOnlyList<HeldRequests.Held> Held => Read.Held;

    /// <summary>
    /// Whether an earlier run ended while memory held some of the sender's results that the note could not carry: they are lost.
    /// </summary>
    public static bool LostResultsOf(string sender) => Read.Unheld.ContainsKey(sender);

    /// <summary>Notes the results held in memory now, oldest first, in place of those noted before.</summary>
    public static void NoteHeld(IEnumerable<HeldRequests.Held> held)
    {
        notedHeld = [.. held];
        Write();
    }

    /// <summary>Notes the rows delivered but kept in the table, in place of those noted before.</summary>
    public static void NoteDelivered(IEnumerable<Row> rows)
    {
        notedRows = [.. rows];
        Write();
    }

    /// <summary>
    /// Notes the figures of the sessions that wait in memory now, in place of those noted before: each row of statistics with the stored
    /// row that it rewrites, if that is the patient's, the exercises' scores and the patient's experience points; the records of the
    /// sessions done, the marks of exercises done, the resume points and the badges won.
    /// </summary>
    public static void NoteKept(
        IEnumerable<KeptSession> kept, IEnumerable<KeptCount> counts, IEnumerable<DoneMark> done, IEnumerable<KeptPoint> points,
        IEnumerable<KeptBadges> badges)
    {
        (notedCounts, notedDone, notedPoints, notedBadges) = ([.. counts], [.. done], [.. points], [.. badges]);
        var after = NotedSession.LastRow();
        var sessions = kept.ToList();
        NotedUnkept.Clear();
        NotedUnkept.UnionWith(sessions.Where(session => session.Statistics is null).Select(session => session.Uid));
        notedSessions =
        [
            .. from session in sessions
               where session.Statistics is not null
               let row = session.StatisticsRow is { } id && DB.Current.First(
                   "patient_stats", [DB.RowId], new() { [DB.RowId] = id, ["uid"] = session.Uid }) is not null ? id : (long?)null
               select new NotedSession(session.Uid, row, after, [.. session.Statistics!.Texts], session.Experience)
               {
                   Scores = session.Scores,
               },
        ];
        Write();
    }

    /// <summary>
    /// Makes the file, noting nothing, unless it is there or the disk has too little room to spare for it; a smaller one grows to the
    /// size when there is room.
    /// </summary>
    public static void Prepare()
    {
        MainLoop.Scheduler.EnsureOwner();
        if (DB.InMemoryOnly)
            return;
        var part = FilePath + ".part";
        try
        {
            var room = new DriveInfo(Runtime.DataPath).AvailableFreeSpace >= Bytes + DB.ReserveMarginBytes;
            if (File.Exists(FilePath))
            {
                // A smaller file, of an earlier version, grows by the spaces that end it, which leaves what it holds as it was.
                using var older = new FileStream(FilePath, FileMode.Open, FileAccess.Write);
                if (room && older.Length < Bytes)
                {
                    older.Seek(0, SeekOrigin.End);
                    older.Write(Enumerable.Repeat((byte)' ', Bytes - (int)older.Length).ToArray());
                    older.Flush(flushToDisk: true);
                }

                return;
            }

            if (!room)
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
    private static Found Read
    {
        get
        {
            if (found is { } read)
                return read;
            MainLoop.Scheduler.EnsureOwner();
            Prepare();
            found = ReadFile();
            return found;
        }
    }

    private static Found ReadFile()
    {
        string[] lines;
        try
        {
            if (!File.Exists(FilePath))
                return Found.Nothing;
            lines = File.ReadAllText(FilePath).TrimEnd(' ').Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The note for a full disk could not be read: {failure.Message}");
            return Found.Nothing;
        }

        if (lines is not [Heading, .. var body, var sum] || sum != SumPrefix + Sum(body))
        {
            Log.Error("The note for a full disk is not whole, and is passed over");
            return Found.Nothing;
        }

        var rows = Lines(body, RowPrefix).Select(line => line.Split(' ')).Where(parts => parts.Length == 3)
            .Select(parts => new Row(parts[0], parts[1], parts[2]));
        var sessions = Lines(body, SessionPrefix).Select(SessionOf).OfType<NotedSession>();
        var counts = Lines(body, CountPrefix).Select(CountOf).OfType<KeptCount>();
        var done = Lines(body, DonePrefix).Select(DoneOf).OfType<DoneMark>();
        var points = Lines(body, PointPrefix).Select(PointOf).OfType<KeptPoint>();
        var badges = Lines(body, BadgesPrefix).Select(BadgesOf).OfType<KeptBadges>();
        var held = Lines(body, HeldPrefix).Select(HeldOf).OfType<HeldRequests.Held>();
        var unheld = Lines(body, UnheldPrefix).Select(line => line.Split(' '))
            .Where(parts => parts.Length == 2 && int.TryParse(parts[1], out _))
            .ToDictionary(parts => Uri.UnescapeDataString(parts[0]), parts => int.Parse(parts[1], CultureInfo.InvariantCulture));
        return new([.. rows], [.. Lines(body, LostPrefix)], [.. sessions], [.. counts], [.. done], [.. points], [.. badges], [.. held], unheld);
    }

    /// <summary>The lines of a kind, without their prefix.</summary>
    private static IEnumerable<string> Lines(IEnumerable<string> body, string prefix) =>
        body.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..]);

    /// <summary>
    /// A session's line: the patient, the row rewritten, the highest row then, the experience, each column, and each score marked as one,
    /// with its exercise, its sides and its value.
    /// </summary>
    private static string LineOf(NotedSession session) => SessionPrefix + string.Join(' ',
    [
        Uri.EscapeDataString(session.Uid), session.Row is { } row ? DbText.Of(row) : None, DbText.Of(session.After),
        session.Experience is { } xp ? DbText.Of(xp) : None,
        .. session.Statistics.Select(column => $"{Uri.EscapeDataString(column.Key)}={Uri.EscapeDataString(column.Value)}"),
        .. session.Scores.Select(score => ScoreMark + string.Join(',',
            from part in (string[])[score.Code, score.Side, score.ListedSide, DbText.Of(score.Score)]
            select Uri.EscapeDataString(part))),
    ]);

    /// <summary>What <see cref="LineOf(NotedSession)"/> wrote; null for a line that does not read as one.</summary>
    private static NotedSession? SessionOf(string line)
    {
        if (line.Split(' ') is not [var uid, var row, var after, var xp, .. var parts] || !long.TryParse(after, out var last))
            return null;
        var (columns, marked) = (parts.Where(part => !part.StartsWith(ScoreMark, StringComparison.Ordinal)).ToList(),
            parts.Where(part => part.StartsWith(ScoreMark, StringComparison.Ordinal)).Select(ScoreOf).ToList());
        if (columns.Any(column => !column.Contains('=')) || marked.Any(score => score is null))
            return null;
        long? rewritten = long.TryParse(row, out var id) ? id : null;
        int? experience = int.TryParse(xp, out var points) ? points : null;
        var statistics = columns.Select(column => column.Split('=', 2))
            .Select(pair => KeyValuePair.Create(Uri.UnescapeDataString(pair[0]), Uri.UnescapeDataString(pair[1])));
        return new(Uri.UnescapeDataString(uid), rewritten, last, [.. statistics], experience) { Scores = [.. marked.OfType<KeptScore>()] };
    }

    /// <summary>A score of a session's line; null for one that does not read as one.</summary>
    private static KeptScore? ScoreOf(string part) =>
        part[ScoreMark.Length..].Split(',').Select(Uri.UnescapeDataString).ToList() is [var code, var side, var listed, var value]
        && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var score)
            ? new(code, side, listed, score)
            : null;

    /// <summary>A line of the sessions done: the patient, the last session's number and its day.</summary>
    private static string LineOf(KeptCount count) =>
        $"{CountPrefix}{Uri.EscapeDataString(count.PatientId)} {DbText.Of(count.Number)} {DbText.Of(count.Day)}";

    /// <summary>What <see cref="LineOf(KeptCount)"/> wrote; null for a line that does not read as one.</summary>
    private static KeptCount? CountOf(string line) =>
        line.Split(' ') is [var uid, var number, var day] && int.TryParse(number, CultureInfo.InvariantCulture, out var done)
        && DateTime.TryParseExact(day, DbText.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? new(Uri.UnescapeDataString(uid), done, date)
            : null;

    /// <summary>A line of the badges won: the patient and each badge's code.</summary>
    private static string LineOf(KeptBadges won) =>
        BadgesPrefix + string.Join(' ', ((string[])[won.PatientId, .. won.Codes]).Select(Uri.EscapeDataString));

    /// <summary>What <see cref="LineOf(KeptBadges)"/> wrote; null for a line that does not read as one.</summary>
    private static KeptBadges? BadgesOf(string line) =>
        line.Split(' ').Select(Uri.UnescapeDataString).ToList() is [var patient, .. var codes] && codes.Count > 0
            ? new(patient, codes)
            : null;

    /// <summary>A line of an exercise done: the patient, the session, the exercise and the day.</summary>
    private static string LineOf(DoneMark done) => DonePrefix + string.Join(' ',
        Uri.EscapeDataString(done.Patient), Uri.EscapeDataString(done.Session), Uri.EscapeDataString(done.Code), DbText.Of(done.Day));

    /// <summary>What <see cref="LineOf(DoneMark)"/> wrote; null for a line that does not read as one.</summary>
    private static DoneMark? DoneOf(string line) =>
        line.Split(' ') is [var patient, var session, var code, var day]
        && DateTime.TryParseExact(day, DbText.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? new(Uri.UnescapeDataString(patient), Uri.UnescapeDataString(session), Uri.UnescapeDataString(code), date)
            : null;

    /// <summary>
    /// A resume point's line: the session key, the patient and the type of session, then the activity, the session's identity, score,
    /// time and pain, or a dash for a point removed.
    /// </summary>
    private static string LineOf(KeptPoint point) => PointPrefix + string.Join(' ',
        from part in point.At is { } at
            ? (string[])
            [
                point.Sequence, point.Patient, point.Type, DbText.Of(at.Index), at.SessionId, DbText.Of(at.Score), DbText.Of(at.Duration),
                DbText.Of(at.HasPain),
            ]
            : [point.Sequence, point.Patient, point.Type, None]
        select Uri.EscapeDataString(part));

    /// <summary>What <see cref="LineOf(KeptPoint)"/> wrote; null for a line that does not read as one.</summary>
    private static KeptPoint? PointOf(string line)
    {
        var invariant = CultureInfo.InvariantCulture;
        return line.Split(' ').Select(Uri.UnescapeDataString).ToList() switch
        {
            [var sequence, var patient, var type, None] => new(sequence, patient, type, null),
            [var sequence, var patient, var type, var index, var session, var score, var duration, var pain]
                when int.TryParse(index, invariant, out var at) && float.TryParse(score, NumberStyles.Float, invariant, out var points)
                && float.TryParse(duration, NumberStyles.Float, invariant, out var seconds) && int.TryParse(pain, invariant, out var hurt)
                => new(sequence, patient, type, new(at, session, points, seconds, hurt)),
            _ => null,
        };
    }

    /// <summary>A held result's line: its address, body, e-mail, sender and the body that it replaces, each in base 64.</summary>
    private static string LineOf(HeldRequests.Held held) => HeldPrefix + string.Join(' ',
        from text in (string?[])[held.Resource, held.Json, held.Email, held.Sender, held.Replaces]
        select text is null ? None : Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

    /// <summary>What <see cref="LineOf(HeldRequests.Held)"/> wrote; null for a line that does not read as one.</summary>
    private static HeldRequests.Held? HeldOf(string line)
    {
        try
        {
            return line.Split(' ').Select(part => part == None ? null : Encoding.UTF8.GetString(Convert.FromBase64String(part))).ToList()
                is [{ } resource, { } json, { } email, { } sender, var replaces]
                ? new(resource, json, email, sender, replaces)
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes what this run noted, with the patients whose records earlier runs lost, as much as fits: the figures of a session that do
    /// not fit leave its patient noted as one whose records are lost. The file is made first if it is missing and the disk has room; it
    /// is never made here otherwise, which would take room. Held results go in the room that the rest leaves, oldest first; those that
    /// do not fit are counted with those that earlier runs lost.
    /// </summary>
    private static void Write()
    {
        MainLoop.Scheduler.EnsureOwner();
        var capacity = File.Exists(FilePath) ? Capacity() : Bytes;
        var unheldRoom = Math.Min(UnheldRoom, (capacity - FrameBytes) / 8);
        var lost = Read.Lost.Union(NotedUnkept).ToHashSet();
        var sessions = (notedSessions ?? Read.Sessions).Select(session => (session.Uid, Line: LineOf(session))).ToList();
        List<string> records =
        [
            .. (notedCounts ?? Read.Counts).Select(LineOf), .. (notedDone ?? Read.Done).Select(LineOf),
            .. (notedPoints ?? Read.Points).Select(LineOf), .. (notedBadges ?? Read.Badges).Select(LineOf),
        ];
        List<string> fitting;
        int count;
        while (true)
        {
            List<string> lines =
            [
                .. lost.Order(StringComparer.Ordinal).Select(uid => LostPrefix + uid),
                .. (notedRows ?? Read.Rows).Select(row => $"{RowPrefix}{row.RowId} {row.Sorting} {row.Hash}"),
                .. sessions.Select(session => session.Line),
                .. records,
            ];
            (fitting, count) = (Fit(lines, capacity - FrameBytes - unheldRoom), lines.Count);
            var left = sessions.Where(session => !fitting.Contains(session.Line)).Select(session => session.Uid).ToList();
            if (left.All(lost.Contains))
                break;
            lost.UnionWith(left);
        }

        var held = (notedHeld ?? Read.Held).Select(request => (request.Sender, Line: LineOf(request))).ToList();
        var keptHeld = Fit([.. held.Select(request => request.Line)], capacity - FrameBytes - unheldRoom - Room(fitting));
        var unheld = new Dictionary<string, int>(Read.Unheld);
        foreach (var (sender, _) in held.Where(request => !keptHeld.Contains(request.Line)))
            unheld[sender] = unheld.GetValueOrDefault(sender) + 1;
        var unheldLines = unheld.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{UnheldPrefix}{Uri.EscapeDataString(pair.Key)} {DbText.Of(pair.Value)}").ToList();
        fitting = [.. Fit(unheldLines, unheldRoom), .. fitting, .. keptHeld];
        count += held.Count + unheldLines.Count;
        if (fitting.Count < count)
            Log.Warning($"The note for a full disk holds {fitting.Count} of {count} lines");
        // Where the file cannot take them, the figures are held only when there are none.
        var allFit = NotedUnkept.Count == 0 && sessions.All(session => fitting.Contains(session.Line)) && records.All(fitting.Contains);
        HoldsKept = allFit && sessions.Count == 0 && records.Count == 0;
        if (string.Join('\n', fitting) == written)
        {
            HoldsKept = allFit;
            return;
        }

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
            file.Write(Contents(fitting, capacity));
            file.Flush(flushToDisk: true);
            written = string.Join('\n', fitting);
            HoldsKept = allFit;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The note for a full disk could not be written: {failure.Message}");
        }
    }

    /// <summary>The lines that fit, in order: each within its limit, all within the room given.</summary>
    private static List<string> Fit(List<string> lines, int room)
    {
        var fitting = new List<string>();
        foreach (var line in lines.Where(line => line.StartsWith(HeldPrefix, StringComparison.Ordinal) || line.Length < (
                     line.StartsWith(SessionPrefix, StringComparison.Ordinal) || line.StartsWith(UnheldPrefix, StringComparison.Ordinal)
                     || line.StartsWith(DonePrefix, StringComparison.Ordinal) || line.StartsWith(PointPrefix, StringComparison.Ordinal)
                     || line.StartsWith(BadgesPrefix, StringComparison.Ordinal)
                         ? SessionLineBytes : LineBytes)))
        {
            if (line.Length + 1 > room)
                continue;
            fitting.Add(line);
            room -= line.Length + 1;
        }

        return fitting;
    }

    /// <summary>The room that lines take in the file.</summary>
    private static int Room(List<string> lines) => lines.Sum(line => line.Length + 1);

    /// <summary>The size of the file as it is: that of an earlier version until there is room to make it larger.</summary>
    private static int Capacity()
    {
        try
        {
            return (int)Math.Min(Bytes, new FileInfo(FilePath).Length);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Bytes;
        }
    }

    /// <summary>The whole file: the heading, the lines, their sum, and spaces to its size.</summary>
    private static byte[] Contents(List<string> lines, int size = Bytes)
    {
        var text = string.Join('\n', [Heading, .. lines, SumPrefix + Sum(lines)]) + "\n";
        var bytes = new byte[size];
        Array.Fill(bytes, (byte)' ');
        Encoding.ASCII.GetBytes(text, bytes);
        return bytes;
    }

    private static string Sum(IEnumerable<string> lines) => HashOf(string.Join('\n', lines));
}
