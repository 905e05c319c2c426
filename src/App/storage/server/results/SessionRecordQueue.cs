namespace Aldimor.Storage;

/// <summary>
/// The one result record that a session has in the request queue. It is looked up by its "session_id" each time, so a session never takes
/// over the record of an earlier one, and queues its own anew if a replay has delivered it in the meantime.
/// </summary>
internal static class SessionRecordQueue
{
    private const string BadgesStart = ",\n\"badges\":[";

    internal static string Address => Helper.ActualUrl(Api.DailySequence);

    /// <summary>How the address of a session's record ends, whether a patient or a clinician sent it.</summary>
    private const string RecordName = "daily_sequence";

    /// <summary>The session under way, whose record waits in the queue until that session closes; null when none is.</summary>
    public static string? Underway => Stage.Find(SaveSession.ObjectName)?.Get<SaveSession>()?.Underway;

    /// <summary>Whether the body is the record of that session.</summary>
    public static bool IsRecordOf(string sessionId, string json) =>
        JsonHelper.TryFromJson<Identity>(json) is [var record] && record.session_id == sessionId;

    /// <summary>The session's queued body, or null.</summary>
    public static string? Find(string sessionId) =>
        BufferedRequestsMgr.Bodies(Address).LastOrDefault(body => IsRecordOf(sessionId, body));

    /// <summary>
    /// Whether this tablet still has a session's record of the patient, waiting in the queue or refused by the clinic: a session that the
    /// clinic has not counted.
    /// </summary>
    public static bool HoldsRecordOf(string patientId) => HeldOf(patientId) != Held.None;

    /// <summary>What the tablet holds of the patient's uncounted sessions; a refused one outweighs one that waits.</summary>
    public static Held HeldOf(string patientId) =>
        RecordsOf(patientId, held: false).Select(record => record.Refused ? Held.Refused : Held.Waiting).DefaultIfEmpty(Held.None).Max();

    /// <summary>
    /// How many results of the patient's exercises the clinic refused and this tablet keeps: the clinic may count a session whose summary
    /// it took and lack one of its exercises.
    /// </summary>
    public static int RefusedResultsOf(string patientId) =>
        DB.Current.Get(RefusedRequests.Table, ["resource", "json"])
            .Where(row => !row["resource"].EndsWith(RecordName, StringComparison.Ordinal))
            .Count(row => JsonHelper.TryFromJson<Owner>(row["json"]) is [var owner] && owner.patient_id == patientId);

    /// <summary>
    /// The experience points that the newest of the patient's session records on this tablet carries, a full disk holding it in memory
    /// or not, which the clinic takes as they stand once it has the record; null when none waits that carries them. A programme that
    /// the clinic sends meanwhile counts without them.
    /// </summary>
    public static int? WaitingExperienceOf(string patientId) =>
        RecordsOf(patientId, held: true).Select(record => record.Owner).FirstOrDefault(record => record.patient_xp >= 0)?.patient_xp;

    /// <summary>
    /// The patient's session records that wait in the queue or were refused by the clinic, newest first: what a full disk holds in
    /// memory goes behind every stored row, and a row is set aside as refused only once it has reached the head of the queue.
    /// </summary>
    private static IEnumerable<(Owner Owner, bool Refused)> RecordsOf(string patientId, bool held)
    {
        var inMemory = held ? HeldRequests.All.Reverse().Select(request => (request.Resource, request.Json, Refused: false)) : [];
        var stored = ((string[])[BufferedRequestsMgr.Table, RefusedRequests.Table])
            .SelectMany(table => DB.Current.Get(table, ["resource", "json"], null, "sorting", ascending: false)
                .Select(row => (Resource: row["resource"], Json: row["json"], Refused: table == RefusedRequests.Table)));
        return inMemory.Concat(stored)
            .Where(request => request.Resource.EndsWith(RecordName, StringComparison.Ordinal))
            .Select(request => (Owner: JsonHelper.TryFromJson<Owner>(request.Json) is [var record] ? record : null, request.Refused))
            .Where(request => request.Owner?.patient_id == patientId)
            .Select(request => (request.Owner!, request.Refused));
    }

    /// <summary>Makes this the session's queued body, at the end of the queue.</summary>
    public static void Put(string sessionId, string json)
    {
        if (Find(sessionId) is { } oldJson)
            BufferedRequestsMgr.Update(Address, json, oldJson);
        else
            BufferedRequestsMgr.Add(Address, json);
    }

    /// <summary>The body with these badges as its last key, in place of any it had; unchanged when there are none.</summary>
    public static string WithBadges(string json, IReadOnlyCollection<string> badges)
    {
        if (badges.Count == 0)
            return json;
        var earlier = json.IndexOf(BadgesStart, StringComparison.Ordinal);
        var head = json[..(earlier >= 0 ? earlier : json.LastIndexOf('}'))];
        return $"{head}{BadgesStart}{string.Join(',', badges.Select(Tarvo.Engine.Web.Json.Quote))}]}}";
    }

    /// <summary>What the tablet holds of a patient's sessions that the clinic has not counted, from none to one that it refused.</summary>
    public enum Held
    {
        None,
        Waiting,
        Refused,
    }

    public sealed class Identity
    {
        public string session_id = "";
    }

    public sealed class Owner
    {
        public string patient_id = "";

        /// <summary>The patient's experience points after the session; -1 in a record that carries none.</summary>
        public int patient_xp = -1;
    }
}
