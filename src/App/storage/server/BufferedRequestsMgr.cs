namespace Aldimor.Storage;

/// <summary>
/// The queue through which every result reaches the server. A row leaves it only after the server has accepted it, so a result may arrive
/// twice if the process dies in that very moment, but is never lost. A row that fails holds up those behind it, unless the server
/// refuses it: then the rest go on, and a row refused for good, or refused again and again, is set aside in
/// <see cref="RefusedRequests"/>. <see cref="ReplayPolicy"/> decides what each answer means. Main thread only.
/// </summary>
/// <remarks>
/// What a full disk keeps out of the table waits in <see cref="HeldRequests"/>, behind every stored row, and is sent at once when online.
/// A replay reads, signs and ends its rows on a <see cref="ReplayWorker"/>, unless something waits in memory.
/// </remarks>
public static class BufferedRequestsMgr
{
    internal const string Table = "requests";

    /// <summary>How often what a full disk left undone is tried again.</summary>
    private const float RetrySeconds = 10;

    private static readonly List<(Action Callback, Behaviour Owner)> Waiting = [];

    /// <summary>
    /// Rows that the server has taken but a full disk kept from being deleted, with the hash of each one's body: they are not sent again,
    /// in this run or a later one, as <see cref="FullDiskNote"/> keeps them.
    /// </summary>
    private static readonly Dictionary<(string RowId, string Sorting), string> deliveredRows = [];

    /// <summary>Whether this run has taken in the rows that earlier runs noted as delivered.</summary>
    private static bool deliveredRecalled;

    /// <summary>Rows that the server refuses for good but a full disk kept in the queue: they are not sent again in this run.</summary>
    private static readonly HashSet<(string RowId, string Sorting)> PassedOver = [];

    private static readonly IReadOnlySet<(string RowId, string Sorting)> NoneSkipped = new HashSet<(string, string)>();

    private static Routine? replay;
    private static Routine? retrying;

    /// <summary>The wait of a held request for the next frame, in which it starts a replay.</summary>
    private static Routine? dueReplay;

    /// <summary>Whether this run has read the refusals that earlier runs kept.</summary>
    private static bool refusalsRead;

    /// <summary>Whether this run has taken up the requests that earlier runs held in memory.</summary>
    private static bool heldTakenUp;

    private static readonly ProcessState Statics = new(() =>
    {
        Waiting.Clear();
        deliveredRows.Clear();
        deliveredRecalled = false;
        PassedOver.Clear();
        (replay, retrying, dueReplay) = (null, null, null);
        (SignInRefused, refusalsRead, heldTakenUp) = (false, false, false);
        Stored = 0;
    });

    /// <summary>
    /// How many queued results a full disk keeps in memory only. The record of the session under way alone counts as none: it leaves
    /// only once the session has closed, and until then the clinic lacks nothing of the session that it would have on a disk with room.
    /// </summary>
    public static int HeldCount => HeldRequests.Count == 0 || SessionRecordQueue.Underway is not { } session
        || HeldRecordOf(session).Count() < HeldRequests.Count
        ? HeldRequests.Count
        : 0;

    /// <summary>Whether the table holds a row that waits to be sent, or that the server took while a full disk kept it there.</summary>
    public static bool AnyQueued => DB.Current.First(Table, [DB.RowId]) is not null;

    /// <summary>A replay is under way, or due in the next frame.</summary>
    public static bool IsReplaying => replay is { IsDone: false } || dueReplay is { IsDone: false };

    /// <summary>
    /// Whether a replay started now could deliver something: no replay is under way, the present sender has a row or a held request
    /// to send, the server has not refused the remembered sign-in, which only the user can mend, and the queue is not waiting to sign in
    /// again after a new session that the server did not take either.
    /// </summary>
    public static bool MayPass => !IsReplaying && !SignInRefused && !ReplayPolicy.WaitsToRenew && NextToSend().Resource != "";

    /// <summary>How many requests this run has queued in the table: on the disk, or in a database in memory.</summary>
    public static int Stored { get; private set; }

    /// <summary>How many requests the server has taken in this run.</summary>
    public static int Delivered => ReplayPolicy.Deliveries;

    /// <summary>The clinic has not taken the results for hours, though the tablet is online: the home says that they are waiting.</summary>
    public static bool WaitsLong => ReplayPolicy.HeldUpLong && !SignInRefused;

    /// <summary>
    /// The server refused the session, and then the remembered sign-in as well: nothing is sent until the user signs in again. It is
    /// cleared when a replay gets through, or a sign-in stores a new session.
    /// </summary>
    public static bool SignInRefused { get; internal set; }

    /// <summary>Whose rows are queued and sent now: the signed-in patient's, or those of the professional named in <c>pt</c>.</summary>
    public static string Sender => SenderIn(DB.Current);

    /// <summary>Queues a POST of the body to the full address, unless the very same one is waiting.</summary>
    public static void Add(string resource, string json)
    {
        MainLoop.Scheduler.EnsureOwner();
        // The server would refuse a result that names no patient, and it would hold up the queue for good.
        if (User.id == "" && SignedIn.IsClinician)
        {
            Log.Info($"Not queued, because there is no patient: {resource}");
            return;
        }

        StoreHeld();
        var sorting = NextSorting();
        var row = Matching(resource, json);
        if (DB.Current.First(Table, ["sorting"], row) is not null
            || HeldRequests.Find(resource, json, Helper.GetEmail(), Sender) is not null)
        {
            Log.Info($"Skipped: {sorting} {resource} {DB.Escape(json)} {Sender}");
            return;
        }

        row["sorting"] = sorting;
        if (HeldRequests.Count > 0 || !DB.Stored(() => DB.Current.Insert(Table, row)))
        {
            Hold(new(resource, json, Helper.GetEmail(), Sender, Replaces: null));
            return;
        }

        // A later write of the same transaction that a full disk refuses takes the row out again: it is queued anew, in memory.
        DB.Current.WhenUndone(() =>
        {
            Stored--;
            Add(resource, json);
        });
        Stored++;
        Log.Info($"Added: {sorting} {resource} {DB.Escape(json)} {Sender}");
    }

    /// <summary>Gives the row that holds <paramref name="oldJson"/> a new body, and moves it to the end of the queue.</summary>
    public static void Update(string resource, string json, string oldJson)
    {
        MainLoop.Scheduler.EnsureOwner();
        StoreHeld();
        if (HeldRequests.Find(resource, oldJson, Helper.GetEmail(), Sender) is { } held)
        {
            HeldRequests.Rewrite(held, json);
            Log.Info($"Updated in memory: {resource} {DB.Escape(json)} {Sender}");
            Replay();
            return;
        }

        var sorting = NextSorting();
        var row = Matching(resource, oldJson);
        if (DB.Current.First(Table, ["sorting"], row) is null)
        {
            Log.Info("Called update on unesisting buffered request");
            return;
        }

        var rewrite = new DbValues { ["sorting"] = sorting, ["json"] = DB.Escape(json) };
        if (HeldRequests.Count > 0 || !DB.Stored(() => DB.Current.UpdateSet(Table, rewrite, row)))
        {
            Hold(new(resource, json, Helper.GetEmail(), Sender, Replaces: oldJson));
            return;
        }

        // A later write of the same transaction that a full disk refuses gives the row its old body again: it is rewritten anew, in
        // memory, or in what holds the row there since.
        DB.Current.WhenUndone(() => Update(resource, json, oldJson));

        Log.Info($"Updated: {sorting} {resource} {DB.Escape(json)} {Sender}");
    }

    /// <summary>The bodies that the present sender has waiting for that address, oldest first: those that can be updated.</summary>
    public static IEnumerable<string> Bodies(string resource) =>
        DB.Current.Get(Table, [DB.RowId, "sorting", "json"], Matching(resource), "sorting")
            .Where(row => !DeliveredRows.ContainsKey(Key(row))).Select(row => row["json"])
            .Concat(HeldRequests.Of(Sender).Where(held => (held.Resource, held.Email) == (resource, Helper.GetEmail()))
                .Select(held => held.Json));

    /// <summary>Moves what a full disk kept in memory into the table, as far as there is space now, and deletes delivered rows.</summary>
    public static void StoreHeld()
    {
        var noted = DeliveredRows.Count;
        foreach (var (sent, hash) in DeliveredRows.ToList())
        {
            // A row that is gone, or whose place another body took, is no longer the one that the server has taken.
            if (!IsStored(sent.RowId, sent.Sorting, hash)
                || DB.Stored(() => DB.Current.Delete(Table, new() { [DB.RowId] = sent.RowId, ["sorting"] = sent.Sorting })))
                DeliveredRows.Remove(sent);
        }

        if (DeliveredRows.Count != noted)
            Note();
        if (!HeldRequests.Store(held => DB.Stored(() => Store(held))) || DeliveredRows.Count > 0)
            RetryLater();
    }

    /// <summary>
    /// Once a run, as soon as there is a database, which does it on opening and so before any replay: holds again the requests that an
    /// earlier run held in memory and the note for a full disk carried, but those that it stored before the note was renewed, and stores
    /// them if there is space now. One that the clinic took just before that run ended is sent again: the clinic knows a result by its
    /// body, and takes a summary once for its session.
    /// </summary>
    internal static void TakeUpHeld()
    {
        if (heldTakenUp)
            return;
        heldTakenUp = true;

        // Without the file, no earlier run noted anything; reading it would make it, which is done when it is needed.
        if (!File.Exists(FullDiskNote.FilePath) || FullDiskNote.Held.Count == 0)
            return;
        var noted = FullDiskNote.Held.Where(held => DB.Current.First(Table, ["sorting"], RowOf(held, held.Json)) is null).ToList();
        HeldRequests.Recall(noted);
        if (!HeldRequests.Store(held => DB.Stored(() => Store(held))))
            RetryLater();
    }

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
        if (HasUnfinishedWrites)
            StoreHeld();
        if (replay is not { IsDone: false })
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
        var renewed = false;

        // Offline, or with nothing to send, the replay ends at once, as its callers may expect.
        var worker = Helper.IsOnline() && NextToSend().Resource != "" ? ReplayWorker.Start() : null;
        try
        {
            yield return ReadRefusals(worker);

            // Rows refused for now wait in their place for the next replay, as the record of the session under way does; those behind
            // them go on.
            var passed = new HashSet<object>(UnderwayRecord());
            var refusedBefore = RefusedRequests.Last;
            var delivered = false;

            // The next row, which the worker read when it ended the last one.
            ReplayWorker.Outcome? ahead = null;
            while (Helper.IsOnline())
            {
                if (ahead is null && worker is { IsOpen: true })
                {
                    var reading = worker.Step(null, Skipped(passed));
                    yield return reading;
                    ahead = reading.Result;
                }

                // A worker that could not do its part leaves the rest of the replay to the main thread.
                if (ahead is not { Done: true } && worker is not null)
                {
                    worker.Dispose();
                    worker = null;
                }

                var prepared = worker is { IsOpen: true } ? ahead?.Next : null;
                var (resource, json, email, row, held) = worker is not { IsOpen: true } ? NextToSend(passed)
                    : prepared is { Row: var stored } ? (stored["resource"], stored["json"], stored["email"], stored, null)
                    : ("", "", "", null, null);
                ahead = null;
                if (resource == "")
                {
                    if (passed.Count == 0)
                        ReplayPolicy.NothingLeft();
                    yield return RetryRefused(delivered ? refusedBefore : null);
                    yield break;
                }

                Response? answer = null;
                var post = new Post(email) { Signature = prepared?.Signature, Encoded = prepared?.Body };
                yield return post.do_call(resource, json, response => answer = response, Config.Current);
                answer ??= new(0, "");

                // The worker takes the answer to a row that it read once the server has taken the row; any other answer is taken here.
                if (prepared is not null && !answer.IsDelivered)
                    post.TakeAnswer(resource, answer);
                object key = held ?? (object)Key(row!);
                var refusals = prepared?.RefusalKey ?? RequestRefusals.KeyOf(resource, json, held?.Sender ?? Sender);
                var before = ReplayPolicy.RefusalOf(refusals);
                var step = ReplayPolicy.Judge(refusals, answer, renewed);
                if (ReplayPolicy.RefusalOf(refusals) is var after && after != before)
                    RequestRefusals.Keep(refusals, after);
                switch (step)
                {
                    case ReplayPolicy.Step.Renew:
                        renewed = true;
                        var outcome = SessionRenewal.Outcome.NotNow;
                        yield return SessionRenewal.Renew(result => outcome = result);
                        SignInRefused = outcome == SessionRenewal.Outcome.Refused;
                        if (outcome == SessionRenewal.Outcome.Renewed)
                            continue;
                        if (outcome == SessionRenewal.Outcome.NotNow)
                            ReplayPolicy.NotRenewed();
                        yield break;
                    case ReplayPolicy.Step.SetAside:
                        SetAside(answer, row, held);
                        continue;
                    case ReplayPolicy.Step.PassOver:
                        Log.Warning($"Refused with {answer.code}, and left for the next replay: {resource} | Response: {answer.text}");
                        passed.Add(key);
                        continue;
                    case ReplayPolicy.Step.Stop:
                        yield break;
                }

                delivered = true;
                SignInRefused = false;
                if (held is not null)
                    HeldRequests.Delivered(held);
                var (sessionStored, ended) = (prepared is null, row is null);
                if (prepared is not null && worker is { IsOpen: true })
                {
                    var end = worker.Step(new(row!, email, answer), Skipped(passed));
                    yield return end;
                    (sessionStored, ended, ahead) = end.Result is { } done ? (done.SessionStored, done.Ended, done) : (false, false, null);
                }

                if (!sessionStored)
                    post.UpdateSession(resource, answer);
                if (!ended && !DB.Stored(() => EndPost(DB.Current, row!)))
                {
                    DeliveredRows[Key(row!)] = FullDiskNote.HashOf(row!["json"]);
                    Note();
                    RetryLater();
                }
                if (resource.Contains("daily_sequence"))
                    EndDailySequence(answer);
            }
        }
        finally
        {
            worker?.Dispose();
        }
    }

    /// <summary>The record of the session under way, as a stored row or a held request, that the replay passes over.</summary>
    private static IEnumerable<object> UnderwayRecord()
    {
        if (SessionRecordQueue.Underway is not { } session)
            return [];
        var stored = DB.Current.Get(Table, [DB.RowId, "sorting", "json"], Matching(SessionRecordQueue.Address))
            .Where(row => SessionRecordQueue.IsRecordOf(session, row["json"])).Select(row => (object)Key(row));
        return [.. stored, .. HeldRecordOf(session)];
    }

    private static IEnumerable<HeldRequests.Held> HeldRecordOf(string session) => HeldRequests.Of(Sender).Where(held =>
        (held.Resource, held.Email) == (SessionRecordQueue.Address, Helper.GetEmail())
        && SessionRecordQueue.IsRecordOf(session, held.Json));

    /// <summary>The stored rows that the replay does not send now: those delivered or passed over before, and those it passed.</summary>
    private static IReadOnlySet<(string RowId, string Sorting)> Skipped(HashSet<object> passed) =>
        DeliveredRows.Count == 0 && PassedOver.Count == 0 && passed.Count == 0
            ? NoneSkipped
            : new HashSet<(string, string)>([.. DeliveredRows.Keys, .. PassedOver, .. passed.OfType<(string RowId, string Sorting)>()]);

    /// <summary>Takes in, once a run, the refusals that the queued rows met in earlier runs.</summary>
    private static IEnumerator ReadRefusals(ReplayWorker? worker)
    {
        if (refusalsRead)
            yield break;
        refusalsRead = true;
        IReadOnlySet<string>? queued = null;
        if (worker is not null)
        {
            var reading = worker.Queued();
            yield return reading;
            queued = reading.Result;
        }

        foreach (var (key, refusal) in RequestRefusals.Read(queued ?? RequestRefusals.QueuedIn(DB.Current)))
            ReplayPolicy.Remember(key, refusal);
    }

    /// <summary>
    /// Sends once more each of the present sender's set-aside rows that is due: one set aside before <paramref name="acceptedAfter"/>,
    /// when the server has just taken a later row, and one that an earlier version last sent. A row refused again is left to support.
    /// </summary>
    private static IEnumerator RetryRefused(long? acceptedAfter)
    {
        foreach (var refused in RefusedRequests.Due(acceptedAfter, Sender))
        {
            if (!Helper.IsOnline())
                yield break;
            Response? answer = null;
            yield return new Post(refused["email"]).do_call(refused["resource"], refused["json"], response => answer = response, Config.Current);
            if (answer is { IsDelivered: true })
            {
                Log.Info($"Taken after all: {refused["resource"]}");
                DB.Stored(() => RefusedRequests.Remove(refused));
                if (refused["resource"].Contains("daily_sequence"))
                    EndDailySequence(answer);
            }
            else if (answer is { IsRefused: true })
            {
                Log.Warning($"Refused again with {answer.code}, and left to support: {refused["resource"]}");
                DB.Stored(() => RefusedRequests.Tried(refused));
            }
            else
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// The present sender's oldest stored row that has not been delivered, or else its oldest held request. A held request that takes the
    /// place of a stored row is sent in that row's stead. An empty resource when there is nothing to send.
    /// </summary>
    private static (string Resource, string Json, string Email, DbRow? Row, HeldRequests.Held? Held) NextToSend(
        IReadOnlySet<object>? passed = null)
    {
        var sender = Sender;
        var row = OldestStored(DB.Current, sender,
            row => DeliveredRows.ContainsKey(Key(row)) || PassedOver.Contains(Key(row)) || passed?.Contains(Key(row)) == true,
            skipsAny: DeliveredRows.Count > 0 || PassedOver.Count > 0 || passed is { Count: > 0 });
        var held = row is null
            ? HeldRequests.Of(sender).FirstOrDefault(held => passed?.Contains(held) != true)
            : HeldRequests.Of(sender).FirstOrDefault(held => held.Replaces == row["json"] && held.Resource == row["resource"]);
        return (row, held) switch
        {
            (_, { } instead) => (instead.Resource, instead.Json, instead.Email, row, instead),
            ({ } stored, null) => (stored["resource"], stored["json"], stored["email"], stored, null),
            _ => ("", "", "", null, null),
        };
    }

    /// <summary>Whose rows are queued and sent now, as the rows tell: see <see cref="Sender"/>.</summary>
    internal static string SenderIn(IRowStore rows) =>
        rows.First("session", ["email"])?["email"] is { Length: > 0 } email ? email : rows.First("pt", ["email"])?["email"] ?? "";

    /// <summary>The sender's oldest stored row but those skipped; <paramref name="skipsAny"/> says whether there are any.</summary>
    internal static DbRow? OldestStored(IRowStore rows, string sender, Func<DbRow, bool> skipped, bool skipsAny)
    {
        string[] columns = [DB.RowId, "sorting", "resource", "json", "email"];
        var filter = new DbValues { ["sender_id"] = sender };
        return skipsAny
            ? rows.Get(Table, columns, filter, "sorting").FirstOrDefault(row => !skipped(row))
            : rows.First(Table, columns, filter, "sorting");
    }

    /// <summary>
    /// Keeps a request that the server refuses for good apart from the queue, so that those behind it are sent. It waits there for the
    /// support team, who receive it with the database in the support mail.
    /// </summary>
    private static void SetAside(Response answer, DbRow? row, HeldRequests.Held? held)
    {
        var (resource, json, email) = held is not null
            ? (held.Resource, held.Json, held.Email)
            : (row!["resource"], row["json"], row["email"]);
        var sender = held?.Sender ?? Sender;
        Log.Warning($"Refused for good with {answer.code}, and set aside: {resource} {DB.Escape(json)} {sender} | Response: {answer.text}");

        // A stored row that a held request replaces goes with it.
        var keptApart = DB.Stored(() => DB.Current.InTransaction(() =>
        {
            RefusedRequests.Add(resource, json, email, sender, answer);
            if (row is not null)
                EndPost(DB.Current, row);
        }));
        if (held is not null)
            HeldRequests.Delivered(held);
        if (keptApart)
            return;

        // A full disk: the row stays in the queue, passed over until the next start, and the log keeps the held request.
        if (row is not null)
            PassedOver.Add(Key(row));
        if (held is not null)
            Log.Error($"Refused for good, and kept in the log only: {resource} {DB.Escape(json)} {sender}");
    }

    internal static (string RowId, string Sorting) Key(DbRow row) => (row[DB.RowId], row["sorting"]);

    /// <summary>The rows delivered but kept in the table; from its first use in a run, those that earlier runs noted among them.</summary>
    private static Dictionary<(string RowId, string Sorting), string> DeliveredRows
    {
        get
        {
            if (!deliveredRecalled)
                Recall();
            return deliveredRows;
        }
    }

    /// <summary>
    /// Takes in the rows that earlier runs noted as delivered and that the table still holds as they were sent, before anything is sent;
    /// they are deleted as soon as there is space.
    /// </summary>
    private static void Recall()
    {
        deliveredRecalled = true;
        foreach (var noted in FullDiskNote.Delivered.Where(noted => IsStored(noted.RowId, noted.Sorting, noted.Hash)))
            deliveredRows[(noted.RowId, noted.Sorting)] = noted.Hash;
        if (deliveredRows.Count > 0)
            Log.Info($"Delivered in an earlier run, and not sent again: {deliveredRows.Count} rows");
    }

    /// <summary>Whether the table holds that body at that position.</summary>
    private static bool IsStored(string rowId, string sorting, string hash) =>
        DB.Current.First(Table, ["json"], new() { [DB.RowId] = rowId, ["sorting"] = sorting }) is { } row
        && FullDiskNote.HashOf(row["json"]) == hash;

    /// <summary>Writes the rows delivered but kept in the table into the note, in place of what it held.</summary>
    private static void Note() =>
        FullDiskNote.NoteDelivered(deliveredRows.Select(sent => new FullDiskNote.Row(sent.Key.RowId, sent.Key.Sorting, sent.Value)));

    private static bool HasUnfinishedWrites => HeldRequests.Count > 0 || DeliveredRows.Count > 0;

    /// <summary>
    /// Keeps the request in memory, and sends it from the next frame on: the work that queued it may still rewrite it, as a session's
    /// first record is rewritten whole by the exercise that queued it, and the clinic is to get only what that work leaves.
    /// </summary>
    private static void Hold(HeldRequests.Held request)
    {
        HeldRequests.Hold(request);
        RetryLater();
        if (dueReplay is not { IsDone: false })
            dueReplay = Config.Current.StartRoutine(ReplayNextFrame());

        static IEnumerator ReplayNextFrame()
        {
            yield return null;
            Replay();
        }
    }

    /// <summary>Tries again now and then, on the object that outlives every scene, until a full disk has left nothing undone.</summary>
    private static void RetryLater()
    {
        if (retrying is not { IsDone: false })
            retrying = Config.Loaded?.StartRoutine(Retry());

        static IEnumerator Retry()
        {
            while (HasUnfinishedWrites)
            {
                yield return Wait.Seconds(RetrySeconds);
                if (Stage.Find(DB.ObjectName)?.Get<DB>() is not null)
                    StoreHeld();
            }
        }
    }

    /// <summary>Writes a held request into the table, in place of the row that it replaces if that is still there.</summary>
    private static void Store(HeldRequests.Held held)
    {
        var sorting = NextSorting();
        if (held.Replaces is { } old && DB.Current.First(Table, ["sorting"], RowOf(held, old)) is not null)
        {
            DB.Current.UpdateSet(Table, new() { ["sorting"] = sorting, ["json"] = DB.Escape(held.Json) }, RowOf(held, old));
            return;
        }

        var row = RowOf(held, held.Json);
        row["sorting"] = sorting;
        DB.Current.Insert(Table, row);
    }

    /// <summary>The stored row of a held request's address, e-mail and sender with that body.</summary>
    private static DbValues RowOf(HeldRequests.Held held, string json) =>
        new() { ["resource"] = held.Resource, ["json"] = DB.Escape(json), ["email"] = held.Email, ["sender_id"] = held.Sender };

    private static void Finish()
    {
        replay = null;
        var callers = Waiting.ToList();
        Waiting.Clear();
        foreach (var caller in callers.Where(caller => caller.Owner.Alive() is not null))
            Log.Guard("The end of the queue's replay", caller.Callback);
    }

    /// <summary>Deletes a row that the server has taken, unless it has changed since it was read.</summary>
    internal static void EndPost(IRowStore rows, DbRow sent)
    {
        // While it was on its way the row may have been rewritten, or its position given to another, which has yet to be sent.
        var position = new DbValues { ["sorting"] = sent["sorting"], [DB.RowId] = sent[DB.RowId] };
        if (rows.First(Table, ["json"], position)?["json"] == sent["json"])
            rows.Delete(Table, position);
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

    private static long NextSorting() => DB.Current.First(Table, ["sorting"], null, "sorting", ascending: false)?.Long("sorting") + 1 ?? 0;

    private static DbValues Matching(string resource, string? json = null)
    {
        var row = new DbValues { ["resource"] = resource, ["email"] = Helper.GetEmail(), ["sender_id"] = Sender };
        if (json is not null)
            row["json"] = DB.Escape(json);
        return row;
    }
}
