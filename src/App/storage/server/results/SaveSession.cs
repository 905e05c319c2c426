using System.Globalization;
using Tarvo.Engine.Web;

namespace Aldimor.Storage;

/// <summary>
/// Keeps the totals of the running session, and after each exercise stores all that follows from it: the session's record and the
/// exercise's result in the request queue, the day's statistics, the experience points and the resume point.
/// </summary>
public sealed class SaveSession : Behaviour
{
    public const string ObjectName = "SaveSession";

    private const string TokenCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int TokenLength = 20;
    private const float MaxScore = 100;

    // The session's duration is not measured: it allows each exercise its planned time and these, and the warm-up and the cool-down
    // theirs when the session plays them. The programme's estimate of a session allows the same.

    /// <summary>Allowed once a session, with its first exercise, to get ready.</summary>
    public const float SetUpSeconds = 210;

    /// <summary>Allowed for each later exercise that works another part of the body than the one before it, to move the sensor.</summary>
    public const float OtherDivisionSeconds = 180;

    /// <summary>Allowed after each exercise, on top of its planned time, to rest.</summary>
    public const float RestSeconds = 40;

    /// <summary>The codes of the badges that the session has unlocked, in the order of their award.</summary>
    public List<string> badges = [];

    /// <summary>An exercise of the session has been recorded, in this sitting or before a break in it.</summary>
    public bool HasRecorded => !first_exer;

    private string? session_id;

    /// <summary>The session has reached its final page: its record may leave.</summary>
    private bool closed;
    private float total_duration;
    private float total_score;
    private bool first_exer = true;
    private int has_pain;
    private int simpliefied;
    /// <summary>No exercise was skipped or left, nor left out because the catalogue lacks it.</summary>
    private bool sequence_completed = true;
    private int currN;

    /// <summary>The part of the body that the last exercise counted works, where the sensor sits; -1 before the first.</summary>
    private int oldDivision = -1;
    private bool badgesAwarded;

    /// <summary>How many of <see cref="badges"/> the record last queued carries: the badges are only ever added to.</summary>
    private int recordedBadges;

    /// <summary>The session's own row of <c>patient_stats</c>, among the others of the day.</summary>
    private long? statisticsRow;

    /// <summary>What the session's row of <c>patient_stats</c> holds, once its first exercise is counted.</summary>
    private DbValues? statistics;

    /// <summary>The exercises whose scores a full disk kept out of the results list.</summary>
    private readonly List<Activity> unstoredScores = [];

    /// <summary>
    /// The session's score in whole points: the mean of its exercises' scores so far. It is the one that the record sends, the statistics
    /// keep and the badges of the score are awarded for.
    /// </summary>
    public int SessionScore => Points.Whole(total_score);

    /// <summary>
    /// The session whose record the queue keeps back until it closes, so that the clinic gets the record once, whole, even when a full
    /// disk has the queue send the exercises' results as they come; null before its first exercise and once it has closed.
    /// </summary>
    public string? Underway => closed ? null : session_id;

    /// <summary>The session has reached its final page and its record has left: nothing more is added to it.</summary>
    public bool IsClosed => closed;

    private static ActivityMgr Engine => Base.instance.activityMgr;

    private static bool IsHome => !SignedIn.IsClinician;

    /// <summary>The session's record is dated by its beginning, as its exercises are, so that the clinic counts it for that day.</summary>
    private static string ExecutionDate => Engine.startedAt.ToUniversalTime().ToString("s", CultureInfo.InvariantCulture) + "Z";

    private static DateTime SessionDay => Engine.startedAt.Date;

    private string SessionId => session_id ?? PatientSession.session_id;

    public static string RandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => TokenCharacters[Rng.Shared.Range(0, TokenCharacters.Length)]));

    /// <summary>
    /// Counts a finished exercise. It is one transaction: if the process dies meanwhile, the session resumes before this exercise with
    /// nothing of it stored, and otherwise after it with everything queued. A session that has closed takes no more.
    /// </summary>
    public void UpdateResultSequence(Activity exercise)
    {
        if (closed)
        {
            Log.Info($"Not counted: {exercise.name}, after the session closed");
            return;
        }

        KeepingRecords(exercise, () => DB.Current.InTransaction(() => Store(exercise)));
    }

    private void Store(Activity exercise)
    {
        if (first_exer && !exercise.bonusSequence && User.NumericId is not null)
            CreateResultSequence();
        Base.instance.activityTimer.SaveTimer();
        if (exercise is { Kind.EarnsQualityOverTime: true, rtLogic: StabilityRTLogic logic })
            logic.StoreQuality(logic.EarnedQuality);

        currN++;
        if (exercise.bonusSequence)
            UpdateBonusExerScore();
        else if (User.NumericId is { } patientId)
            Record(exercise, patientId);
        else // A clinician's plan without a patient: the recap still needs the exercise's rows, and the queue refuses its result.
            exercise.SendResult(exercise, SessionId);
    }

    /// <summary>Queues the first version of the session's record, and takes up the totals of a session that is being resumed.</summary>
    public void CreateResultSequence()
    {
        var db = DB.Current;
        session_id = PatientSession.session_id;
        PatientSession.session_notification_hash = RandomString(TokenLength);
        simpliefied = db.First("patients", ["simplified"], new() { ["id"] = User.id })?.Int("simplified") ?? 0;
        if (SessionRecordQueue.Find(session_id) is null)
            SessionRecordQueue.Put(session_id, FirstRecord());

        var resumed = PatientSession.PointOf(session_id, User.id);
        // A point before the session's first set keeps the session's identity and its row of the day, but nothing counts before it.
        first_exer = resumed is null || resumed.Int("activity_index") < 0;
        if (resumed is null)
            return;

        total_duration = resumed.Float("duration");
        total_score = resumed.Float("score");
        currN = resumed.Int("activity_index") + 1;

        // The sensor is where the last exercise before the break left it: going on there moves nothing.
        oldDivision = Engine.restoredDivision ?? -1;

        // A pain reported before the break stays reported.
        has_pain = resumed.Int("has_pain");

        // The partner edition's runs have rows of their own on the day.
        statisticsRow = db.Get("patient_stats", [DB.RowId, "sequence_completed"], new() { ["uid"] = User.id, ["date"] = SessionDay },
            DB.RowId).LastOrDefault(row => !History.IsUnscoredRun(row["sequence_completed"]))?.Long(DB.RowId);
    }

    /// <summary>Keeps the current activity's score as the patient's best for that exercise and side, if it is better.</summary>
    public void UpdateBonusExerScore()
    {
        if (Engine.currActivity is not { } activity)
            return;

        var score = activity.GetExperienceValue();
        var same = new DbValues
        {
            ["uid"] = User.id,
            ["exercise_name"] = activity.name,
            ["side"] = activity.showSide ? activity.side.ToString() : "BOTH",
        };
        var best = DB.Current.Get("bonus_exercises", [DB.RowId, "score"], same, DB.RowId);
        if (best.Find(row => row.Float("score") < score) is not { } beaten)
            return;

        DB.Current.UpdateSet("bonus_exercises", new() { ["score"] = score }, new() { [DB.RowId] = beaten[DB.RowId] });
        Log.Info("Exercise's score updated");
    }

    /// <summary>
    /// Awards the badges of a session that the patient started from the home, once. A session that runs to its end has them awarded with
    /// its last exercise, in the same transaction as the record that carries them: a process that dies before the final page keeps both,
    /// or neither and the exercise. The final page awards those of a session that ended otherwise. Before any exercise is counted there
    /// is no record to carry them, and a later session earns them.
    /// </summary>
    public void checkBadges()
    {
        if (badgesAwarded || first_exer || User.from != SceneCatalog.Patient)
            return;
        badgesAwarded = true;
        // Those that wait for space are hers already: awarded again, they would be new a second time.
        var possessedBadges = DB.Current.Get("patient_badges", ["code"]).Select(row => row["code"]).ToHashSet();
        possessedBadges.UnionWith(KeptBadges.Of(User.id));
        var awarded = new List<string>();
        new BadgeRules(possessedBadges, awarded.Add)
            .Check(SessionOutcome.Of(Engine, SessionScore), Engine.activities, BadgeRules.ReadHistory(statistics));

        // All are awarded before any is stored: a full disk that refuses the first keeps them all waiting, as the session's records.
        badges.AddRange(awarded);
        KeepingRecords(() => awarded.ForEach(code => DB.Current.Insert("patient_badges", new() { ["code"] = code })));
    }

    /// <summary>Lets the session's record leave with the next replay, as the session has ended.</summary>
    public void Close() => closed = true;

    /// <summary>
    /// Adds <see cref="badges"/> to the queued record. They are awarded only after the last exercise has rewritten it, and a replay may
    /// have delivered it since: then the record goes again, with them.
    /// </summary>
    public void QueueBadges()
    {
        if (badges.Count == 0 || first_exer)
            return;
        var queued = SessionRecordQueue.Find(SessionId);

        // A record that carried them all has nothing to add: sent again, the clinic would get the session twice.
        if (queued is null && badges.Count == recordedBadges)
            return;
        queued ??= User.NumericId is null ? null : FullRecord();
        if (queued != null)
            PutRecord(queued);
    }

    /// <summary>
    /// Adds the last exercise's time to the statistics, which are written before each exercise's own time is counted. A session that was
    /// left is not complete, though the exercise that it was left from is counted nowhere.
    /// </summary>
    public void CloseStatistics() => RenewStatistics(changes =>
    {
        changes["duration"] = total_duration;
        if (Engine.activities.Any(activity => activity.abruptExit))
            changes["sequence_completed"] = false;
    });

    /// <summary>Renews the statistics' dates: an exercise gets its end time only when the session ends, after they were written.</summary>
    public void DateStatistics(Activity last) => RenewStatistics(changes => changes["sequence_id"] = last.Dates);

    /// <summary>
    /// Makes the changes to the session's statistics: to what this session wrote of them, or to the stored row of a resumed session before
    /// its first exercise here.
    /// </summary>
    private void RenewStatistics(Action<DbValues> change)
    {
        if (statistics is not null)
        {
            change(statistics);
            KeepingRecords(StoreStatisticsRow);
        }
        else if (statisticsRow is { } row)
        {
            var changes = new DbValues();
            change(changes);
            DB.Current.UpdateSet("patient_stats", changes, new() { [DB.RowId] = row });
        }
    }

    /// <summary>
    /// Makes <paramref name="write"/>. When a full disk kept any of it out, what the session has left on the tablet (its statistics, its
    /// badges, the experience points, the exercises' scores) waits to be stored once there is space, as its results do, so that the
    /// results, the statistics and the badges then agree with what the clinic receives. The badges wait with those of her other
    /// sessions, since a badge is won once.
    /// </summary>
    private void KeepingRecords(Action write) => KeepingRecords(null, write);

    /// <param name="exercise">The exercise whose score <paramref name="write"/> adds to the results list.</param>
    private void KeepingRecords(Activity? exercise, Action write)
    {
        if (DB.Stored(write))
        {
            // A later write of the same transaction that a full disk refuses undoes this one as well.
            DB.Current.WhenUndone(() => Keep(exercise));
            return;
        }

        Keep(exercise);
    }

    private void Keep(Activity? exercise)
    {
        if (User.NumericId is null)
            return;
        if (exercise is not null)
            unstoredScores.Add(exercise);
        var (xp, patientId, home) = (User.xp, User.id, IsHome);
        SpaceWait.Keep($"records of session {SessionId}", () =>
        {
            // A score joins the list each time that it is added, so it is added again only while it is not stored.
            if (DB.Stored(() => DB.Current.InTransaction(() =>
                {
                    StoreStatisticsRow();
                    StoreExperience(xp, patientId, home);
                    foreach (var scored in unstoredScores)
                        scored.addBonusExer();
                })))
                unstoredScores.Clear();
        }, new KeptSession(patientId, statisticsRow, statistics, [.. unstoredScores.Select(scored => scored.Score())], home ? xp : null));
        if (badges.Count > 0)
            KeptBadges.Keep(patientId, badges);
    }

    /// <summary>The last activity that counts as done: skipping one skips the rest of its group.</summary>
    private static int LastDoneIndex()
    {
        if (Engine.currActivity is not { skipped: true })
            return Engine.currActIndex;
        var nextGroup = Engine.currActGroupIndex + 1;
        return (nextGroup < Engine.activitiesRef.Count ? Engine.activitiesRef[nextGroup] : Engine.activities.Count) - 1;
    }

    private static void AddExperience(Activity exercise)
    {
        User.xp += exercise.EarnedPoints;
        StoreExperience(User.xp, User.id, IsHome);
    }

    private static void StoreExperience(int xp, string patientId, bool home)
    {
        if (home)
            DB.Current.UpdateSet("sequences", new() { ["patient_xp"] = xp }, new() { ["patient_id"] = patientId });
        else
            DB.Current.UpdateSet("patients", new() { ["xp"] = xp }, new() { ["id"] = patientId });
    }

    private static string PlannedDuration()
    {
        // The typed lists of a programme number their sessions alike, so the running session's type tells its row apart.
        var (table, ofSession) = IsHome
            ? ("seq_sessions", new DbValues { ["session_id"] = Engine.currSessionId, ["sequenceOfType"] = ConnectSensor.sessionOftype })
            : ("plans", new DbValues { ["id"] = Engine.currSessionId });
        return DbText.Of(DB.Current.First(table, ["duration"], ofSession)?.Int("duration") ?? 0);
    }

    private static string RealDuration() => Json.Number(Base.instance.activityTimer.SavedTimer());

    private void Record(Activity exercise, int patientId)
    {
        var ends = LastDoneIndex() >= Engine.activities.Count - 1;
        Count(exercise, ends);
        AddExperience(exercise);
        if (ends)
            checkBadges();
        PutRecord(FullRecord());
        exercise.SendResult(exercise, SessionId);
        // A set that the lost sensor cut off was not finished: the session goes on with it, from the point that the set before it left,
        // or from its beginning when it was the first. The point keeps the session's identity, so that its record is the one resent.
        if (!exercise.cutOff)
            PatientSession.Store(
                Engine.currSessionId, patientId, LastDoneIndex(), Engine.restoredIndex, total_score, total_duration, has_pain);
        else if (PatientSession.PointOf(SessionId, User.id) is null)
            PatientSession.Store(Engine.currSessionId, patientId, Engine.currActIndex - 1, Engine.restoredIndex, 0, 0);
    }

    /// <summary>Queues the session's record with the badges awarded so far, in place of the one queued before.</summary>
    private void PutRecord(string record)
    {
        SessionRecordQueue.Put(SessionId, SessionRecordQueue.WithBadges(record, badges));
        recordedBadges = badges.Count;
    }

    /// <param name="ends">The exercise is the session's last: the cool-down follows it.</param>
    private void Count(Activity exercise, bool ends)
    {
        var score = exercise.GetExperienceValue();
        total_score = first_exer ? score : total_score + (score - total_score) / currN;
        sequence_completed &= !exercise.abruptExit && !exercise.skipped && !Engine.leavesOut;
        StoreStatistics(exercise);

        // A resumed session took up the set-up and the warm-up with its stored duration: they are not allowed again.
        if (first_exer)
            total_duration += SetUpSeconds + SessionPlan.PlayedWarmUpSeconds;
        else if (exercise.division != oldDivision)
            total_duration += OtherDivisionSeconds;

        (first_exer, oldDivision) = (false, exercise.division);
        total_duration += MathF.Round(exercise.PlannedSeconds) + RestSeconds;

        // A set that the lost sensor cut off is left through the results, without the cool-down.
        if (ends && !exercise.cutOff)
            total_duration += SessionPlan.PlayedCoolDownSeconds;
        // The highest pain of the session is its record's, whatever the exercises after it report.
        has_pain = Math.Max(has_pain, exercise.pain);
        total_score = Math.Clamp(total_score, 0, MaxScore);
    }

    private void StoreStatistics(Activity exercise)
    {
        statistics = new DbValues
        {
            ["uid"] = User.id,
            ["date"] = SessionDay,
            ["duration"] = total_duration,
            ["score"] = SessionScore,
            ["xp"] = SessionScore,
            ["sequence_id"] = exercise.Dates,
            ["sequence_completed"] = sequence_completed,
        };
        StoreStatisticsRow();
    }

    /// <summary>
    /// Writes <see cref="statistics"/> into the session's row, or adds the row when there is none: a full disk may have kept it out, or
    /// undone it with the rest of its transaction.
    /// </summary>
    private void StoreStatisticsRow()
    {
        if (statistics is null)
            return;
        long row = 0;
        if (statisticsRow is { } stored && DB.Current.First("patient_stats", [DB.RowId], new() { [DB.RowId] = stored }) is not null)
            DB.Current.UpdateSet("patient_stats", statistics, new() { [DB.RowId] = stored });
        else if (DB.Stored(() => row = DB.Current.Insert("patient_stats", statistics)))
            statisticsRow = row;
    }

    private string FirstRecord() => new JsonBody
    {
        ["patient_id"] = User.id,
        ["execution_date"] = ExecutionDate,
        ["session_id"] = SessionId,
        ["is_home"] = IsHome ? 1 : 0,
        ["msg_hash"] = ResultBody.Stamp(),
        ["token"] = RandomString(TokenLength),
        ["session_notification_hash"] = PatientSession.session_notification_hash,
        ["simplified"] = simpliefied,
    };

    private string FullRecord()
    {
        var now = ExecutionDate;
        return new JsonBody
        {
            ["patient_id"] = User.id,
            ["execution_date"] = now,
            ["execution_datetime"] = now,
            ["session_id"] = SessionId,
            ["total_score"] = SessionScore,
            ["is_home"] = IsHome ? 1 : 0,

            // A resumed session took up its stored duration into the total already; adding it again would count it twice.
            ["duration"] = total_duration,
            ["has_pain"] = has_pain,
            ["patient_xp"] = User.xp,
            ["exercises_todo"] = DbText.Of(Engine.totalActInSession),
            ["estimated_duration"] = PlannedDuration(),
            ["real_duration"] = RealDuration(),
            ["msg_hash"] = ResultBody.Stamp(),
            ["token"] = RandomString(TokenLength),
            ["session_notification_hash"] = PatientSession.session_notification_hash,
            ["simplified"] = simpliefied,
        };
    }
}
