using static Aldimor.Patient.PerformSequence;

namespace Aldimor.Storage;

/// <summary>Turns the server's answer with a patient's programme into the rows of the plan tables.</summary>
public sealed class PlanStore
{
    private readonly string patientId;
    private readonly bool typed;
    private readonly List<DbValues> periods = [];
    private readonly List<DbValues> sessions = [];
    private readonly List<DbValues> exercises = [];
    private readonly List<DbValues> phases = [];
    private readonly List<DbValues> leftOut = [];
    private readonly HashSet<string> exerciseCodes = [];
    private readonly ProgrammeBounds.Sorting bounds = new("programme");

    /// <summary>Every exercise row of the answer, to tell one that comes again. Keys include the session.</summary>
    private readonly HashSet<ExerciseKey> seen = [];

    /// <summary>So many exercises left out are named, however long the answer: a list names three at most.</summary>
    private const int MaxLeftOut = 10000;

    private int repeated;
    private string firstRepeat = "";

    private static readonly ProcessState Statics =
        new(() => (LastDownloadFailed, Received, ReceivedIn, ReceivedOn) = (false, false, null, DateTime.MinValue));

    /// <summary>
    /// Whether the last download of the signed-in patient's programme in this run came to nothing: the clinic did not answer with one,
    /// or gave one that cannot be read. What is stored is then the programme before it, or none.
    /// </summary>
    public static bool LastDownloadFailed { get; private set; }

    /// <summary>Whether a download of the patient's programme has been stored in this run.</summary>
    public static bool Received { get; private set; }

    /// <summary>The locale configured when the last programme stored in this run came; null before the first.</summary>
    public static string? ReceivedIn { get; private set; }

    /// <summary>The day on which the last programme stored in this run came.</summary>
    private static DateTime ReceivedOn { get; set; } = DateTime.MinValue;

    /// <summary>
    /// Whether the programme stored in this run came on an earlier day: a tablet left on overnight asks the clinic again, which may have
    /// changed the plan since.
    /// </summary>
    public static bool FromEarlierDay => Received && ReceivedOn < Clock.Today;

    /// <summary>The stored programme's notes are in another language than the one configured now.</summary>
    public static bool InOtherLanguage => ReceivedIn is { } locale && locale != Helper.CurrentLocale();

    /// <summary>What a programme that a full disk keeps waiting is known as while it waits.</summary>
    public static string WaitName(string patientId) => $"programme of {patientId}";

    /// <summary>Notes how the patient's own download ended, which the home tells of when it leaves today without a session.</summary>
    public static void NoteDownload(bool stored, bool heldByFullDisk)
    {
        LastDownloadFailed = !stored && !heldByFullDisk;
        Received |= stored;
        if (stored)
            ReceivedOn = Clock.Today;
    }

    /// <summary>
    /// The patient's first period, with the clinic's count of the sessions done and her experience: that of a programme that a full disk
    /// keeps waiting, as it will be stored, or else the stored one. What the clinic counts outlives a restart that loses the tablet's own
    /// record of a session done on the full disk, and comes back with the programme.
    /// </summary>
    public static DbRow? FirstPeriod(string patientId, string[] columns) =>
        SpaceWait.Kept<KeptProgramme>().LastOrDefault(kept => kept.PatientId == patientId && kept.Periods.Count > 0) is { } waiting
            ? waiting.Periods[0].AsRow()
            : DB.Current.First("sequences", columns, new() { ["patient_id"] = patientId });

    /// <summary>A programme that waits for space: its periods, as they will be stored.</summary>
    private sealed record KeptProgramme(string PatientId, IReadOnlyList<DbValues> Periods);

    /// <summary>
    /// The points of the newest session record of the patient that waits on this tablet, or that the clinic refused and that is kept:
    /// the clinic takes them once it has that record, so a programme sent before then does not count fewer; and those that a session
    /// whose figures wait for space has left, which the programme then keeps. Null when none waits.
    /// </summary>
    private readonly int? waitingExperience;

    private PlanStore(string patientId, bool typed) =>
        (this.patientId, this.typed, waitingExperience) = (patientId, typed, WaitingExperienceOf(patientId));

    /// <summary>The more of the points of a waiting record and of those that a session waiting for space has left.</summary>
    private static int? WaitingExperienceOf(string patientId) =>
        (SessionRecordQueue.WaitingExperienceOf(patientId), KeptSession.ExperienceOf(patientId)) switch
        {
            ({ } sent, { } kept) => Math.Max(sent, kept),
            var (sent, kept) => sent ?? kept,
        };

    /// <summary>
    /// Replaces the patient's programme in one transaction. Returns false, having changed nothing, when the answer is a failure or not a
    /// programme, or when a full disk keeps it out: it is then stored as soon as there is space. An answer without periods removes the
    /// sessions but keeps the periods, which hold the patient's experience.
    /// </summary>
    public static bool TryReplace(string patientId, Response response)
    {
        var asked = Helper.CurrentLocale();
        var stored = Read(response) is { } answer && new PlanStore(patientId, typed: true).Replace(answer);
        if (stored)
            ReceivedIn = asked;
        return stored;
    }

    /// <summary>
    /// Like <see cref="TryReplace"/>, from the answer's list of sessions without a type, which are those of the motion sensor and are
    /// stored as such, so that a session finds them. The heart-rate phases stay as they are.
    /// </summary>
    public static bool TryReplaceUntyped(string patientId, Response response) =>
        Read(response) is { } answer && new PlanStore(patientId, typed: false).Replace(answer);

    // Any JSON object reads as a period, an error report too; a real one has dates.
    private static IReadOnlyList<SequenceJson>? Read(Response response) =>
        response.IsAccepted && JsonHelper.TryFromJson<SequenceJson>(response.text) is { } answer
        && answer.All(period => period.date_from != "" || period.date_to != "")
            ? answer
            : null;

    private bool Replace(IReadOnlyList<SequenceJson> answer)
    {
        foreach (var period in answer)
            Collect(period);
        bounds.Report();
        if (repeated > 0)
        {
            Log.Error(
                $"{DbText.Of(repeated)} rows of the programme are left out as repeats of a row before them; the first is {firstRepeat}.");
        }

        return SpaceWait.Write(WaitName(patientId), () =>
        {
            var db = DB.Current;
            db.InTransaction(() =>
            {
                RemoveOld(db);
                Write(db);
            });
        }, new KeptProgramme(patientId, periods), IsStored);
    }

    /// <summary>
    /// Whether the stored programme is this one: the same periods, sessions and exercises. The clinic's count of the sessions done and
    /// the patient's experience are no part of it, since they change with every session; a programme that waits gives them all the same
    /// (<see cref="FirstPeriod"/>).
    /// </summary>
    private bool IsStored()
    {
        var db = DB.Current;
        var ofPatient = new DbValues { ["patient_id"] = patientId };
        var stored = db.Get("sequences", ["sequence_id"], ofPatient);
        if (periods.Count == 0 || stored.Count != periods.Count)
            return false;
        foreach (var row in periods.Select(period => period.AsRow()))
        {
            var same = new DbValues
            {
                ["patient_id"] = patientId,
                ["sequence_id"] = row["sequence_id"],
                ["date_from"] = row["date_from"],
                ["date_to"] = row["date_to"],
            };
            if (db.First("sequences", [DB.RowId], same) == null)
                return false;
        }

        // Each stored period's rows, since the new ones have the same periods.
        bool Holds(string table, List<DbValues> rows) => stored.All(period =>
        {
            var ofPeriod = new DbValues { ["sequence_id"] = period["sequence_id"] };
            return db.Holds(table, [.. rows.Where(row => row.Texts["sequence_id"] == period["sequence_id"])], ofPeriod);
        });

        return Holds("seq_sessions", sessions) && Holds("exercises", exercises) && Holds("left_out_exercises", leftOut)
            && (!typed || db.Holds("O2ring_phases", phases, ofPatient));
    }

    private void Collect(SequenceJson period)
    {
        var periodKey = patientId + period.date_from + period.date_to;
        periods.Add(new()
        {
            ["patient_id"] = patientId,
            ["patient_xp"] = Math.Max(period.patient_xp, waitingExperience ?? period.patient_xp),
            ["sequence_id"] = periodKey,
            ["date_from"] = period.date_from,
            ["date_to"] = period.date_to,
            ["session_done"] = period.session_done,
            ["last_session_date"] = period.last_session_date,
        });

        (string Type, List<SessionJson> Sessions)[] lists = !typed ? [(Programme.SensorType, period.sessions)] :
        [
            ("tarvo", period.tarvo_sessions), ("aerobic", period.aerobic_sessions),
            ("respiratory", period.respiratory_sessions), ("logopedic", period.logopedic_sessions),
        ];
        foreach (var (type, list) in lists)
        {
            // Each list counts from 0, so sessions of different types share a key and differ by their type column.
            foreach (var (index, session) in list.Index())
                Collect(session, new SessionKey(periodKey, periodKey + DbText.Of(index), type));
        }
    }

    private void Collect(SessionJson session, SessionKey key)
    {
        // A session stays whatever its figures, for the keys of those after it count the sessions before them.
        var warmUp = Bookend("warm-up", session.warm_up_code, session.warm_up_time);
        var coolDown = Bookend("cool-down", session.cool_down_code, session.cool_down_time);
        var own = new DbValues
        {
            ["sequence_id"] = key.Period,
            ["session_id"] = key.Session,
            ["session_number"] = session.session_number,
            ["code"] = session.code,
            ["message_before"] = DB.Escape(session.message_before),
            ["message_after"] = DB.Escape(session.message_after),
            ["sequenceOfType"] = key.Type,
        };
        sessions.Add(PlanRows.Frame(own, session.duration, session.trunk_only, warmUp, coolDown));
        foreach (var exercise in session.personal_sequences_exercises)
        {
            if (!bounds.Keeps($"exercise {exercise.code}", ("set", exercise.sets, ProgrammeBounds.IsSet(exercise.sets))))
                LeaveOut(exercise, key);
            else if (IsFirst(exercise, key))
                Collect(exercise, key);
        }
    }

    /// <summary>
    /// An exercise that the session runs without, which its list names. One row for each, however many of its sets were left out.
    /// </summary>
    private void LeaveOut(ExerciseJson exercise, SessionKey key)
    {
        if (leftOut.Count < MaxLeftOut && seen.Add(new(key, exercise.code, 0, "", 0, 0, "")))
        {
            leftOut.Add(new()
            {
                ["sequence_id"] = key.Period,
                ["session_id"] = key.Session,
                ["code"] = exercise.code,
                ["sorting"] = exercise.order,
                ["exerciseOfType"] = key.Type,
            });
        }
    }

    /// <summary>
    /// Whether the row is the first of its kind in its session. A set is named by its exercise, its place, its side and its number, so a
    /// row that repeats all of them is the same set again: a session of it would run it over and over, and take minutes to build.
    /// </summary>
    private bool IsFirst(ExerciseJson exercise, SessionKey key)
    {
        if (seen.Add(new(key, exercise.code, exercise.order, exercise.side, exercise.sets, exercise.group_id, exercise.difficulty.code)))
            return true;
        if (repeated++ == 0)
            firstRepeat = $"the exercise {exercise.code}, set {DbText.Of(exercise.sets)}, in session {key.Session} of type {key.Type}";
        return false;
    }

    private void Collect(ExerciseJson exercise, SessionKey key)
    {
        exerciseCodes.Add(exercise.code);
        var own = new DbValues
        {
            ["sequence_id"] = key.Period,
            ["session_id"] = key.Session,
            ["title"] = DB.Escape(exercise.title),
            ["exerciseOfType"] = key.Type,
        };
        exercises.Add(PlanRows.Set(own, exercise));
        var soundPhases = exercise.phases.Where(phase =>
            bounds.Keeps($"phase {phase.code} of {exercise.code}", ("length", phase.duration, ProgrammeBounds.IsSeconds(phase.duration))));
        phases.AddRange(soundPhases.Select((phase, index) => new DbValues
        {
            ["code"] = phase.code,
            ["exerciseCode"] = exercise.code,
            ["sessionID"] = key.Session,
            ["phase_order"] = index,
            ["patient_id"] = patientId,
            ["duration"] = phase.duration,
            ["heart_rate_min_perc"] = phase.heart_rate_min_perc,
            ["heart_rate_max_perc"] = phase.heart_rate_max_perc,
            ["heart_rate_min"] = phase.heart_rate_min,
            ["heart_rate_max"] = phase.heart_rate_max,
            ["effort_min"] = phase.effort_min,
            ["effort_max"] = phase.effort_max,
        }));
    }

    /// <summary>The warm-up or cool-down, or none when its length is out of range.</summary>
    private (string Code, int Seconds) Bookend(string kind, string code, int seconds) =>
        bounds.Keeps($"{kind} {code}", ("length", seconds, ProgrammeBounds.IsSeconds(seconds))) ? (code, seconds) : ("", 0);

    private void RemoveOld(DB db)
    {
        var ofPatient = new DbValues { ["patient_id"] = patientId };
        // Every writer gives an exercise the period of its session, so one pass over the table clears a period, however many sessions
        // it has: a pass for each session would take minutes on a programme of some thousands.
        foreach (var period in db.Get("sequences", ["sequence_id"], ofPatient))
        {
            var ofPeriod = new DbValues { ["sequence_id"] = period["sequence_id"] };
            db.Delete("exercises", ofPeriod);
            db.Delete("left_out_exercises", ofPeriod);
            db.Delete("seq_sessions", ofPeriod);
        }

        if (periods.Count > 0)
            db.Delete("sequences", ofPatient);
        if (typed)
            db.Delete("O2ring_phases", ofPatient);
    }

    private void Write(DB db)
    {
        // At a first sign-in the exercises' texts have yet to arrive, and their codes stand in.
        foreach (var code in exerciseCodes)
            db.Edit("exer_descs", new() { ["code"] = code, ["description"] = I18nMgr.instance.Find(code) ?? code },
                new() { ["code"] = code });
        if (typed)
            db.MultipleInsert("O2ring_phases", phases);
        db.MultipleInsert("exercises", exercises);
        if (leftOut.Count > 0)
            db.MultipleInsert("left_out_exercises", leftOut);
        db.MultipleInsert("seq_sessions", sessions);
        db.MultipleInsert("sequences", periods);
    }

    private readonly record struct SessionKey(string Period, string Session, string Type);

    private readonly record struct ExerciseKey(
        SessionKey Session, string Code, int Order, string Side, int Set, int Group, string Difficulty);
}
