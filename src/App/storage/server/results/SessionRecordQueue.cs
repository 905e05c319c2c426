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
    public static bool HoldsRecordOf(string patientId) =>
        ((string[])[BufferedRequestsMgr.Table, RefusedRequests.Table]).Any(table => DB.Current.Get(table, ["resource", "json"])
            .Any(row => row["resource"].EndsWith(RecordName, StringComparison.Ordinal)
                && JsonHelper.TryFromJson<Owner>(row["json"]) is [var record] && record.patient_id == patientId));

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

    public sealed class Identity
    {
        public string session_id = "";
    }

    public sealed class Owner
    {
        public string patient_id = "";
    }
}
