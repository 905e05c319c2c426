namespace Aldimor.Patient;

/// <summary>One stored exercise session.</summary>
/// <param name="Scored">False for an aerobic, breathing or speech run, whose score is the share of its plan done, and no points.</param>
public readonly record struct SessionScore(DateTime Day, float Score, float Seconds, bool Scored = true);

/// <summary>A patient's stored exercise sessions, from which every graph and label of the statistics is made.</summary>
public static class History
{
    public const int WeekDays = 7;
    public const float FullScore = 100;

    /// <summary>
    /// The fixed experience that an aerobic, breathing or speech run stores, and what such a run counts toward the badges of improvement,
    /// whatever share of its plan was done. No graph or tile shows it, and the patient's experience gains nothing from such a run.
    /// </summary>
    public const float RunPoints = 100;

    /// <summary>
    /// What the partner edition's runs store as <c>sequence_completed</c>, where a session stores as a number whether it was completed:
    /// the text of whether the run reached its end. It is how their rows are told from those of the sessions that earned their score.
    /// </summary>
    public const string UnscoredRun = "true", UnscoredRunLeft = "false";

    /// <summary>Whether a row's <c>sequence_completed</c> is a partner edition's run's, completed or left early.</summary>
    public static bool IsUnscoredRun(string sequenceCompleted) => sequenceCompleted is UnscoredRun or UnscoredRunLeft;

    /// <summary>The signed-in patient's sessions, in the order in which they were stored.</summary>
    public static List<SessionScore> Sessions() => Sessions(User.id);

    /// <summary>
    /// In the order in which they were stored, those that a full disk keeps waiting among them as they will be stored. A row without a
    /// readable date is passed over, and so is a run left before its end, which is no session done, on the home or at the clinic.
    /// </summary>
    public static List<SessionScore> Sessions(string uid)
    {
        var rows = StatisticsRows(uid, ["date", "score", "duration", "sequence_completed"]);
        return
        [
            .. from row in rows
               let day = row.Date("date")
               where day != null && row["sequence_completed"] != UnscoredRunLeft
               select new SessionScore(day.Value, row.Float("score"), row.Float("duration"), !IsUnscoredRun(row["sequence_completed"])),
        ];
    }

    /// <summary>
    /// The signed-in patient's sessions that earned a score, from which the graphs of points and the best day are drawn: a day of runs
    /// alone has no score to draw, and a run's share of its plan does not lift or lower the score of a day with a session.
    /// </summary>
    public static List<SessionScore> Scored() => Scored(User.id);

    public static List<SessionScore> Scored(string uid) => Sessions(uid).FindAll(each => each.Scored);

    /// <summary>
    /// Whether the clinic, or the tablet's count of the programme, knows of more sessions done than this tablet stores: those done on
    /// another tablet, or before this one was set up, or those whose figures a full disk kept in memory until an earlier run ended and
    /// its note could not carry, which the clinic may have got all the same, even on a day that it already counts as done.
    /// </summary>
    public static bool MissesSessions() =>
        SessionNumberText.Done() is { } done && Sessions().Count < done.Count || FullDiskNote.LostRecordsOf(User.id);

    /// <summary>
    /// The sessions done and the day of the last, while this tablet keeps none of them: those done before it was set up or on another
    /// tablet, and those done here before another patient's sign-in made it theirs, which the clinic keeps. Null while the tablet keeps
    /// some, and while none is done.
    /// </summary>
    public static (int Count, DateTime? Last)? OnlyAtClinic() =>
        Sessions().Count == 0 && SessionNumberText.Done() is { Count: > 0 } done ? done : null;

    /// <summary>What a tile shows without a figure: a patient with sessions done elsewhere gets a dash, not "Not yet".</summary>
    public static string NoFigure() => OnlyAtClinic() == null ? I18nMgr.instance._("STATS_NOT_YET") : Dash;

    public const string Dash = "–";

    /// <summary>The day of the newest session; today when there is none.</summary>
    public static DateTime NewestDay(List<SessionScore> sessions) => sessions.Count == 0 ? Clock.Today : sessions.Max(each => each.Day);

    /// <summary>
    /// The scores of the seven calendar days that end today, oldest first, in whole points; 0 for a day of rest. Of two sessions on one
    /// day, the better counts, so that a repeat broken off early does not hide the session done whole before it.
    /// </summary>
    public static List<int> Week(List<SessionScore> sessions) =>
    [
        .. Enumerable.Range(1 - WeekDays, WeekDays)
            .Select(days => sessions.Where(each => each.Day == Clock.Today.AddDays(days)).Select(each => each.Score).DefaultIfEmpty(0).Max())
            .Select(Points.Whole),
    ];

    /// <summary>Which of the days of <see cref="Week"/> have a stored session, so that a day of rest is told from a score of 0.</summary>
    public static List<bool> WeekDaysDone(List<SessionScore> sessions) =>
        [.. Enumerable.Range(1 - WeekDays, WeekDays).Select(days => sessions.Exists(each => each.Day == Clock.Today.AddDays(days)))];

    /// <summary>The day of the patient's newest statistics, those that a full disk keeps waiting among them; null without any.</summary>
    public static DateTime? LastDay(string uid) => StatisticsRows(uid, ["date"]).Max(row => row.Date("date"));

    /// <summary>
    /// Whether the tablet stores sessions or runs of the patient on that day, and each of them was stopped before its end: a session
    /// with an exercise skipped or broken off, or a run left early. False on a day without any.
    /// </summary>
    public static bool AllStoppedEarly(string uid, DateTime day)
    {
        var ofDay = StatisticsRows(uid, ["date", "sequence_completed"]).FindAll(row => row.Date("date") == day);
        return ofDay.Count > 0 && !ofDay.Exists(row => row["sequence_completed"] is CompletedSession or UnscoredRun);
    }

    /// <summary>What a session that did every one of its exercises stores as <c>sequence_completed</c>.</summary>
    private const string CompletedSession = "1";

    /// <summary>
    /// The patient's rows of <c>patient_stats</c> in the order in which they were stored, those that a full disk keeps waiting among them
    /// as they will be stored.
    /// </summary>
    public static List<DbRow> StatisticsRows(string uid, string[] columns)
    {
        var rows = DB.Current.Get("patient_stats", [DB.RowId, .. columns], new() { ["uid"] = uid }, DB.RowId);
        var ids = rows.ConvertAll(row => row.Long(DB.RowId));
        foreach (var kept in SpaceWait.Kept<KeptSession>().Where(kept => kept.Uid == uid && kept.Statistics is not null))
        {
            var at = kept.StatisticsRow is { } id ? ids.IndexOf(id) : -1;
            if (at >= 0)
                rows[at] = kept.Statistics!.AsRow();
            else
                rows.Add(kept.Statistics!.AsRow());
        }
        return rows;
    }
}
