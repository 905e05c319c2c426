namespace Aldimor.Storage;

/// <summary>
/// The queued requests that the server refused for good, each with its answer. They are kept, never sent again, and go to the support
/// team with the database; the home tells the patient of each once.
/// </summary>
public static class RefusedRequests
{
    private const string Table = "refused_requests";

    /// <summary>An answer is kept only so far: it is for the support team to read, and the body is kept whole.</summary>
    private const int LongestAnswer = 2000;

    /// <summary>How many this run has set aside: a change means that there may be one to tell of.</summary>
    public static int Added { get; private set; }

    private static readonly ProcessState Statics = new(() => Added = 0);

    public static void Add(string resource, string json, string email, string sender, Response answer)
    {
        DB.Current.Insert(Table, new()
        {
            ["sorting"] = NextSorting(),
            ["resource"] = DB.Escape(resource),
            ["json"] = DB.Escape(json),
            ["email"] = DB.Escape(email),
            ["sender_id"] = DB.Escape(sender),
            ["status"] = answer.code,
            ["answer"] = DB.Escape(answer.text[..Math.Min(answer.text.Length, LongestAnswer)]),
            ["told"] = 0,
        });
        Added++;
    }

    /// <summary>How many the present sender has not been told of yet.</summary>
    public static int Untold => DB.Current.Get(Table, ["sorting"], UntoldFilter()).Count;

    /// <summary>Every one that the tablet holds, for the support team: status and address, one a line.</summary>
    public static IReadOnlyList<string> Summary() =>
        [.. DB.Current.Get(Table, ["status", "resource"], null, "sorting").Select(row => $"{row["status"]} {row["resource"]}")];

    public static void Told() => DB.Stored(() => DB.Current.UpdateSet(Table, new() { ["told"] = 1 }, UntoldFilter()));

    private static DbValues UntoldFilter() => new() { ["sender_id"] = DB.Escape(BufferedRequestsMgr.Sender), ["told"] = 0 };

    private static long NextSorting() => DB.Current.First(Table, ["sorting"], null, "sorting", ascending: false)?.Long("sorting") + 1 ?? 0;
}
