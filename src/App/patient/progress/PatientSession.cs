using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Aldimor.Patient;

/// <summary>
/// The identity of the running session, and its resume point. A session that is interrupted goes on the same day, under the same id,
/// after the last activity finished; on a later day it starts again.
/// </summary>
public static class PatientSession
{
    internal const string Table = "sessions";

    /// <summary>The id that every result of the session carries.</summary>
    public static string session_id = "";

    /// <summary>Ties the session's notifications to its summary.</summary>
    public static string session_notification_hash = "";

    /// <summary>The seconds done before an interruption.</summary>
    public static float duration;

    /// <summary>The positions, in the list as it was built, of the activities removed for want of a tool.</summary>
    public static List<int> notToolIndex = [];

    /// <summary>
    /// The positions, among the session's rows from the one at which this run began, of the exercises that could not be built because
    /// the stored catalogue lacks them.
    /// </summary>
    public static List<int> unloadedIndex = [];

    /// <summary>
    /// The resume points written or removed since the application started, by session key, patient and type of session; null for one
    /// removed. A full disk may keep a write out of the table, or undo it with the rest of a run's records, and the session still goes on
    /// from where it stands. What the table refused waits for space beside (<see cref="KeptPoint"/>), and the note for a full disk carries
    /// it to the next run, so that a session finished on a full disk is not taken up again from a point written before the disk filled.
    /// </summary>
    private static readonly WrittenThisRun<(string Sequence, string User, string Type), DbRow?> Written = new();

    private static readonly ProcessState Statics =
        new(() => (session_id, session_notification_hash, duration, notToolIndex, unloadedIndex) = ("", "", 0, [], []));

    /// <summary>Begins a new session.</summary>
    public static void Reset()
    {
        NewIdentity();
        notToolIndex = [];
        unloadedIndex = [];
    }

    /// <summary>The index in the list before the activities at those positions were taken out of it.</summary>
    private static int Unshifted(int index, List<int> removed) =>
        removed.Order().Aggregate(index, (shifted, position) => position <= shifted ? shifted + 1 : shifted);

    public static byte[] GetHash(string inputString) => MD5.HashData(Encoding.UTF8.GetBytes(inputString));

    public static string GetHashString(string inputString) => Convert.ToHexString(GetHash(inputString));

    /// <summary>Writes the resume point after a finished activity, or removes it after the last.</summary>
    /// <param name="activity_index">The activity's index in the engine's list as it is now.</param>
    /// <param name="restoredIndex">The index at which this run began.</param>
    /// <param name="has_pain">The session's pain indicator, which a resumed session keeps.</param>
    public static void Store(
        string sequence_id, int user_id, int activity_index, int? restoredIndex, float score, float duration, int has_pain = 0)
    {
        var index = Unshifted(Unshifted(activity_index, notToolIndex), unloadedIndex);
        bool moreToDo;
        if (ConnectSensor.sessionOftype == "tarvo")
        {
            index += restoredIndex ?? 0;

            // Activities that were removed at the end are not waiting to be done.
            var removedLater = notToolIndex.Concat(unloadedIndex).Count(removed => removed + (restoredIndex ?? 0) > index);
            moreToDo = index + 1 + removedLater < Base.instance.activityMgr.numActivities;
        }
        else
        {
            moreToDo = index < ConnectSensor.codesLogopedic.Count;
        }

        Keep(sequence_id, user_id, moreToDo ? new(index, session_id, score, duration, has_pain) : null);
    }

    /// <summary>
    /// The resume point under the session key, of that patient and that type of session: the one last written or removed here, whatever
    /// the table kept of it, or else one that waits for space, or else the stored one.
    /// </summary>
    public static DbRow? Point(string sequence_id, string user_id, string type) =>
        Written.Read((sequence_id, user_id, type), () =>
            SpaceWait.Kept<KeptPoint>().LastOrDefault(kept => (kept.Sequence, kept.Patient, kept.Type) == (sequence_id, user_id, type))
                is { } waiting
                ? waiting.Row
                : DB.Current.First(Table, ["activity_index", "session_id_req", "duration"],
                    new() { ["sequence_id"] = sequence_id, ["home_user_id"] = user_id, ["session_type"] = type }));

    /// <summary>The totals that the session under that identity had reached when it was broken off; null without a resume point.</summary>
    public static DbRow? PointOf(string sessionId, string user_id) =>
        Written.Values.Concat(SpaceWait.Kept<KeptPoint>().Select(kept => kept.Row))
            .LastOrDefault(point => point is not null && point["session_id_req"] == sessionId && point["home_user_id"] == user_id)
        ?? DB.Current.First(Table, ["duration", "score", "activity_index", "has_pain"],
            new() { ["session_id_req"] = sessionId, ["home_user_id"] = user_id });

    /// <summary>
    /// Takes up today's interrupted session and gives the index to go on from; null, with a new identity, when there is none.
    /// </summary>
    public static int? Restore(string seq_id, int user_id)
    {
        var point = Point(seq_id, DbText.Of(user_id), ConnectSensor.sessionOftype);
        if (point == null || History.LastDay(DbText.Of(user_id)) is { } lastDay && lastDay != Clock.Today)
        {
            NewIdentity();
            RemoveSession(seq_id, user_id);
            return null;
        }

        (session_id, duration) = (point["session_id_req"], point.Float("duration"));
        if (session_id == "")
            NewIdentity();
        return point.Int("activity_index", fallback: -1) + 1;
    }

    /// <summary>
    /// Forgets every resume point that this run wrote, as the table is emptied: another patient's sign-in clears them, and a session
    /// begun before it starts again from its first exercise, in this run as after a restart.
    /// </summary>
    public static void ForgetPoints()
    {
        foreach (var key in Written.Keys.ToList())
            Written.Note(key, null);
    }

    /// <summary>Deletes the resume point and, within a session, the results kept for its recaps.</summary>
    public static void RemoveSession(string sequence_id, int user_id)
    {
        Keep(sequence_id, user_id, null);
        if (Base.instance.Alive() is { } app)
            DB.Current.Delete("patients_results", new() { ["session_id"] = app.activityMgr.currSessionId, ["uid"] = user_id });
    }

    private static void NewIdentity()
    {
        session_id = GetHashString(User.id + Clock.Now.ToString("yyyyMMddHHmmssmmm", CultureInfo.InvariantCulture));
        duration = 0;
    }

    /// <summary>Writes the point, or removes it for none, and remembers it for the rest of the run whatever the table makes of it.</summary>
    private static void Keep(string sequence_id, int user_id, KeptPoint.Reached? at)
    {
        var point = new KeptPoint(sequence_id, DbText.Of(user_id), ConnectSensor.sessionOftype, at);
        Written.Note((point.Sequence, point.Patient, point.Type), point.Row);
        SpaceWait.Keep(point.WaitName, point.Store, point);
    }
}
