namespace Aldimor.Storage;

/// <summary>
/// The queue through which every result reaches the server. A row leaves it only after the server has accepted it, so a result may arrive
/// twice if the process dies in that very moment, but is never lost. A row that fails holds up those behind it. Main thread only.
/// </summary>
public static class BufferedRequestsMgr
{
    private const string Table = "requests";

    private static readonly List<(Action Callback, Behaviour Owner)> Waiting = [];
    private static Routine? replay;

    public static bool IsReplaying => replay is { IsDone: false };

    /// <summary>Whose rows are queued and sent now: the signed-in patient's, or those of the professional named in <c>pt</c>.</summary>
    public static string Sender => Helper.GetEmail() is { Length: > 0 } email ? email : DB.Current.First("pt", ["email"])?["email"] ?? "";

    /// <summary>Queues a POST of the body to the full address, unless the very same one is waiting.</summary>
    public static void Add(string resource, string json)
    {
        // The server would refuse a result that names no patient, and it would hold up the queue for good.
        if (User.id == "" && SignedIn.IsClinician)
        {
            Log.Info($"Not queued, because there is no patient: {resource}");
            return;
        }

        var sorting = NextSorting();
        var row = Matching(resource, json);
        if (DB.Current.First(Table, ["sorting"], row) is not null)
        {
            Log.Info($"Skipped: {sorting} {resource} {DB.Escape(json)} {Sender}");
            return;
        }

        row["sorting"] = sorting;
        DB.Current.Insert(Table, row);
        Log.Info($"Added: {sorting} {resource} {DB.Escape(json)} {Sender}");
    }

    /// <summary>Gives the row that holds <paramref name="oldJson"/> a new body, and moves it to the end of the queue.</summary>
    public static void Update(string resource, string json, string oldJson)
    {
        var sorting = NextSorting();
        var row = Matching(resource, oldJson);
        if (DB.Current.First(Table, ["sorting"], row) is null)
        {
            Log.Info("Called update on unesisting buffered request");
            return;
        }

        DB.Current.UpdateSet(Table, new() { ["sorting"] = sorting, ["json"] = DB.Escape(json) }, row);
        Log.Info($"Updated: {sorting} {resource} {DB.Escape(json)} {Sender}");
    }

    /// <summary>The bodies that the present sender has waiting for that address, oldest first: those that can be updated.</summary>
    public static IEnumerable<string> Bodies(string resource) =>
        DB.Current.Get(Table, ["json"], Matching(resource), "sorting").Select(row => row["json"]);

    /// <summary>A routine that starts <see cref="Replay"/>, and does not wait for its end.</summary>
    public static IEnumerator Process(Action? callback, Behaviour mb)
    {
        Replay(callback, mb);
        yield return null;
    }

    /// <summary>
    /// Sends the present sender's rows one by one, or joins the replay that is under way. It ends with the last row, at the first
    /// failure, or at once when offline; then the callback runs, once, unless <paramref name="mb"/> has been destroyed.
    /// </summary>
    public static void Replay(Action? callback = null, Behaviour? mb = null)
    {
        if (callback is not null)
            Waiting.Add((callback, mb ?? Config.Current));
        if (!IsReplaying)
            replay = StartReplay() ?? replay;
    }

    /// <summary>The replay, or null when it is already over (and its callbacks may have started another).</summary>
    private static Routine? StartReplay()
    {
        // On the one object that outlives every scene: an answer that nobody waits for would leave its row to be sent again.
        var sending = Config.Current.StartRoutine(SendRows());
        if (!sending.IsDone)
            return Config.Current.StartRoutine(FinishAfter(sending));
        Finish();
        return null;

        // A routine of its own, so that the callers hear of the end even when an exception was its cause.
        static IEnumerator FinishAfter(Routine sending)
        {
            yield return sending;
            Finish();
        }
    }

    private static IEnumerator SendRows()
    {
        while (FirstRow() is { } row && Helper.IsOnline())
        {
            Response? answer = null;
            yield return new Post(row["email"]).do_call(row["resource"], row["json"], response => answer = response, Config.Current);
            if (answer is not { IsDelivered: true })
                yield break;

            EndPost(row);
            if (row["resource"].Contains("daily_sequence"))
                EndDailySequence(answer);
        }
    }

    private static void Finish()
    {
        replay = null;
        var callers = Waiting.ToList();
        Waiting.Clear();
        foreach (var caller in callers.Where(caller => caller.Owner.Alive() is not null))
            Log.Guard("The end of the queue's replay", caller.Callback);
    }

    private static void EndPost(DbRow sent)
    {
        // While it was on its way the row may have been rewritten, or its position given to another, which has yet to be sent.
        var position = new DbValues { ["sorting"] = sent["sorting"], [DB.RowId] = sent[DB.RowId] };
        if (DB.Current.First(Table, ["json"], position)?["json"] == sent["json"])
            DB.Current.Delete(Table, position);
    }

    private static void EndDailySequence(Response response)
    {
        if (JsonHelper.TryFromJson<DailySequenceResponse>(response.text) is not [{ patient.xp: >= 0 } answer, ..])
            return;
        Log.Info($"END DAILY SEQUENCE {answer.patient.xp}");
        DB.Current.UpdateSet("sequences", new() { ["patient_xp"] = answer.patient.xp }, new() { ["patient_id"] = answer.patient_id });

        // The patient's points were read before a programme download gave the server's older count; the next session adds to these.
        if (DbText.Of(answer.patient_id) == User.id)
            User.xp = Math.Max(User.xp, answer.patient.xp);
    }

    private static DbRow? FirstRow() =>
        DB.Current.First(Table, [DB.RowId, "sorting", "resource", "json", "email"], new() { ["sender_id"] = Sender }, "sorting");

    private static long NextSorting() => DB.Current.First(Table, ["sorting"], null, "sorting", ascending: false)?.Long("sorting") + 1 ?? 0;

    private static DbValues Matching(string resource, string? json = null)
    {
        var row = new DbValues { ["resource"] = resource, ["email"] = Helper.GetEmail(), ["sender_id"] = Sender };
        if (json is not null)
            row["json"] = DB.Escape(json);
        return row;
    }
}
