namespace Aldimor.Patient;

/// <summary>
/// Where the patient stands in the programme, by the server's count and the tablet's own record, whichever is further. As a behaviour,
/// it shows today's number in its object's text.
/// </summary>
public sealed class SessionNumberText : Behaviour
{
    /// <summary>The table of the tablet's own record of the sessions done, one row a patient.</summary>
    internal const string Table = "patient_session";

    private static DbValues ThisPatient => new() { ["patient_id"] = User.id };

    private static int DoneOnServer => Period(["session_done"])?.Int("session_done") ?? 0;

    private static DbRow? Period(string[] columns) => PlanStore.FirstPeriod(User.id, columns);

    /// <summary>The tablet's record of the last session done: the one that a full disk keeps waiting, or else the stored one.</summary>
    private static (int Number, DateTime? Day)? Recorded =>
        SpaceWait.Kept<KeptCount>().LastOrDefault(kept => kept.PatientId == User.id) is { } waiting
            ? (waiting.Number, waiting.Day)
            : DB.Current.First(Table, ["session_number", "session_date"], ThisPatient) is { } stored
                ? (stored.Int("session_number"), stored.Date("session_date"))
                : null;

    /// <summary>The number of today's session, from 1. It stays the same all day.</summary>
    public static int SessionNumber()
    {
        var local = Recorded is { } last ? last.Number + (last.Day == Clock.Today ? 0 : 1) : 1;
        return Math.Max(DoneOnServer, local);
    }

    /// <summary>The index, from 0, of the session to run today.</summary>
    /// <param name="sequence">The patient's first row of "sequences", with "session_done" and "last_session_date".</param>
    public static int TodaysIndex(DbRow sequence)
    {
        var doneBeforeToday = sequence.Date("last_session_date") is { } day
            ? sequence.Int("session_done") - (day == Clock.Today ? 1 : 0)
            : 0;
        return Math.Max(SessionNumber() - 1, doneBeforeToday);
    }

    /// <summary>
    /// The number of the session that runs today. It is one more than <see cref="SessionNumber"/> when only the server knows of the
    /// sessions done on earlier days.
    /// </summary>
    public static int ShownNumber() => Programme.Periods() is [var first, ..] ? TodaysIndex(first) + 1 : SessionNumber();

    /// <summary>
    /// How many sessions are done and the day of the last, by the clinic's count as the programme last brought it and the tablet's own
    /// record, whichever is further: a session done here counts before the clinic has heard of it, and before the programme is
    /// downloaded again. Null when the tablet has neither.
    /// </summary>
    public static (int Count, DateTime? Last)? Done()
    {
        var (programme, recorded) = (Period(["session_done", "last_session_date"]), Recorded);
        if (programme == null && recorded == null)
            return null;

        return (Math.Max(programme?.Int("session_done") ?? 0, recorded?.Number ?? 0),
            new[] { programme?.Date("last_session_date"), recorded?.Day }.Max());
    }

    /// <summary>
    /// How many sessions the clinic has counted and the day of the last, as far as this tablet knows, for those who read them beside the
    /// clinic's other figures. The tablet's own record counts the sessions done here once the clinic has their records; while one of
    /// them waits on the tablet or was refused, the count is the clinic's as the programme last brought it. Null without either.
    /// </summary>
    public static (int Count, DateTime? Last)? DoneByClinic()
    {
        if (!SessionRecordQueue.HoldsRecordOf(User.id))
            return Done();
        return Period(["session_done", "last_session_date"]) is { } programme
            ? (programme.Int("session_done"), programme.Date("last_session_date"))
            : null;
    }

    /// <summary>How many sessions are done; 0 without a programme.</summary>
    public static int LastSession() =>
        Period(["session_done"]) == null
            ? 0
            : Math.Max(DoneOnServer, Recorded?.Number ?? 0);

    /// <summary>
    /// Notes that a session was done, under the number that the home showed as it began and on the day on which it began, so that the
    /// home then finds that day done and shows the next number the day after. A repeat on the same day records the same number again.
    /// A clinician's sessions are not counted.
    /// </summary>
    public static void RecordSession(int number, DateTime startedAt)
    {
        if (SignedIn.IsClinician)
            return;
        var (record, patient) = (new DbValues { ["patient_id"] = User.id, ["session_number"] = number, ["session_date"] = startedAt.Date },
            ThisPatient);
        SpaceWait.Keep(KeptCount.WaitName(User.id), () => DB.Current.Edit(Table, record, patient),
            new KeptCount(User.id, number, startedAt.Date));
    }

    /// <summary>
    /// Takes back the count of a session that its patient broke off today with exercises to go, before another patient's sign-in clears
    /// the point from which it would go on: nothing would then tell it from a session done, and she would find the day done. The count
    /// goes back to the sessions before it, on a day that the clinic's count gives, and she may start the session again.
    /// </summary>
    public static void TakeBackBrokenOff()
    {
        foreach (var row in DB.Current.Get(Table, ["patient_id", "session_number", "session_date"]))
        {
            if (row.Date("session_date") == Clock.Today && SessionPreview.BrokenOffToday(row["patient_id"]))
            {
                var before = new DbValues { ["session_number"] = Math.Max(0, row.Int("session_number") - 1), ["session_date"] = "" };
                DB.Current.UpdateSet(Table, before, new() { ["patient_id"] = row["patient_id"] });
            }
        }
    }

    /// <summary>
    /// Whether this tablet had sessions of the patient that another patient's sign-in cleared: it counted sessions of hers, yet keeps
    /// no statistics of them.
    /// </summary>
    public static bool ClearedHere(string patientId) =>
        History.Sessions(patientId).Count == 0 && DB.Current.First(Table, ["patient_id"], new() { ["patient_id"] = patientId }) != null;

    /// <summary>Notes the running session, under the number and the day on which it began.</summary>
    public static void RecordSession(ActivityMgr engine) => RecordSession(engine.sessionNumber, engine.startedAt);

    protected override void OnEnable() => Object.Require<Text>().Value = DbText.Of(ShownNumber());
}
