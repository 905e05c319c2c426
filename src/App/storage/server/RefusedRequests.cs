namespace Aldimor.Storage;

/// <summary>
/// The queued requests that the server refused for good, each with its answer. Each is sent once more when the server has taken a later
/// one, and once after an update; then it is kept for the support team, who receive it with the database. The home tells the patient of
/// each once.
/// </summary>
public static class RefusedRequests
{
    internal const string Table = "refused_requests";

    /// <summary>Which version last sent each, by its sorting, and whether that version has sent it once more. None: an earlier one.</summary>
    private const string Retries = "refused_retries";

    /// <summary>An answer is kept only so far: it is for the support team to read, and the body is kept whole.</summary>
    private const int LongestAnswer = 2000;

    /// <summary>How many this run has set aside: a change means that there may be one to tell of.</summary>
    public static int Added { get; private set; }

    /// <summary>How many times this run has changed the table: a change means that what the home says of it may have changed.</summary>
    public static int Changes { get; private set; }

    private static readonly ProcessState Statics = new(() => Added = Changes = 0);

    public static void Add(string resource, string json, string email, string sender, Response answer)
    {
        var sorting = NextSorting();
        DB.Current.Insert(Table, new()
        {
            ["sorting"] = sorting,
            ["resource"] = DB.Escape(resource),
            ["json"] = DB.Escape(json),
            ["email"] = DB.Escape(email),
            ["sender_id"] = DB.Escape(sender),
            ["status"] = answer.code,
            ["answer"] = DB.Escape(answer.text[..Math.Min(answer.text.Length, LongestAnswer)]),
            ["told"] = 0,
        });
        SentBy(sorting, retried: false);
        Added++;
        Changes++;
    }

    /// <summary>The position of the last one set aside; -1 when there is none.</summary>
    public static long Last => DB.Current.First(Table, ["sorting"], null, "sorting", ascending: false)?.Long("sorting") ?? -1;

    /// <summary>
    /// The sender's rows that are due to be sent once more, oldest first: those that an earlier version set aside or last sent, and, when
    /// the server has just taken a later row, those set aside up to <paramref name="acceptedAfter"/> that have not been sent again.
    /// </summary>
    public static IReadOnlyList<DbRow> Due(long? acceptedAfter, string sender)
    {
        var rows = DB.Current.Get(Table, [DB.RowId, "sorting", "resource", "json", "email"], new() { ["sender_id"] = DB.Escape(sender) },
            "sorting");
        if (rows.Count == 0)
            return [];
        var sent = DB.Current.Get(Retries, ["sorting", "version", "retried"])
            .ToLookup(retry => retry.Long("sorting"))
            .ToDictionary(retry => retry.Key, retry => retry.Last());
        return [.. rows.Where(row => sent.GetValueOrDefault(row.Long("sorting")) is not { } retry
            || retry["version"] != BuildSettings.Current.Version
            || retry.Int("retried") == 0 && acceptedAfter is { } last && row.Long("sorting") <= last)];
    }

    /// <summary>The server has taken it after all.</summary>
    public static void Remove(DbRow row)
    {
        DB.Current.InTransaction(() =>
        {
            DB.Current.Delete(Table, new() { [DB.RowId] = row[DB.RowId], ["sorting"] = row["sorting"] });
            DB.Current.Delete(Retries, new() { ["sorting"] = row["sorting"] });
        });
        Changes++;
    }

    /// <summary>This version has sent it once more, and the server refused it again.</summary>
    public static void Tried(DbRow row) => SentBy(row.Long("sorting"), retried: true);

    private static void SentBy(long sorting, bool retried) => DB.Current.InTransaction(() =>
    {
        DB.Current.Delete(Retries, new() { ["sorting"] = sorting });
        DB.Current.Insert(Retries, new() { ["sorting"] = sorting, ["version"] = DB.Escape(BuildSettings.Current.Version), ["retried"] = retried ? 1 : 0 });
    });

    /// <summary>How many the present sender has not been told of yet.</summary>
    public static int Untold => DB.Current.Get(Table, ["sorting"], UntoldFilter()).Count;

    /// <summary>
    /// Of those, the results of exercises, which are what the patient counts as hers, and the summaries of sessions, each of which goes
    /// beside the results of its exercises and is told of on its own.
    /// </summary>
    public static (int Results, int Summaries) UntoldKinds => KindsOf(UntoldFilter());

    /// <summary>Of the present sender's, those that the patient has been told of and that still wait for the clinic, by kind.</summary>
    public static (int Results, int Summaries) ToldKinds => KindsOf(SendersFilter(told: true));

    /// <summary>
    /// Whether each of those was told of among all that the tablet had sent since she was told before: the clinic took none of them.
    /// </summary>
    public static bool ToldAsAllSent => DB.Current.Get(Table, ["all_sent"], SendersFilter(told: true)) is { Count: > 0 } told
        && told.All(row => row.Int("all_sent") == 1);

    private static (int Results, int Summaries) KindsOf(DbValues filter)
    {
        var resources = DB.Current.Get(Table, ["resource"], filter).Select(row => row["resource"]).ToList();
        var summaries = resources.Count(resource => resource.Contains(Api.HomeDailySequence, StringComparison.Ordinal));
        return (resources.Count - summaries, summaries);
    }

    /// <summary>Every one that the tablet holds, for the support team: status and address, one a line.</summary>
    public static IReadOnlyList<string> Summary() =>
        [.. DB.Current.Get(Table, ["status", "resource"], null, "sorting").Select(row => $"{row["status"]} {row["resource"]}")];

    /// <param name="allSent">They were all that the tablet had sent since the patient was told before.</param>
    public static void Told(bool allSent)
    {
        DB.Stored(() => DB.Current.UpdateSet(Table, new() { ["told"] = 1, ["all_sent"] = allSent ? 1 : 0 }, UntoldFilter()));
        Changes++;
    }

    private static DbValues UntoldFilter() => SendersFilter(told: false);

    private static DbValues SendersFilter(bool told) =>
        new() { ["sender_id"] = DB.Escape(BufferedRequestsMgr.Sender), ["told"] = told ? 1 : 0 };

    private static long NextSorting() => DB.Current.First(Table, ["sorting"], null, "sorting", ascending: false)?.Long("sorting") + 1 ?? 0;
}
