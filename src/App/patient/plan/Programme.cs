namespace Aldimor.Patient;

/// <summary>Reads the current patient's programme from the plan tables.</summary>
public static class Programme
{
    /// <summary>The type of the sessions and exercises that use the motion sensor.</summary>
    public const string SensorType = "tarvo";

    /// <summary>In the order of the server's answer.</summary>
    public static List<DbRow> Periods() => DB.Current.Get("sequences",
        ["sequence_id", "date_from", "date_to", "session_done", "last_session_date"], new() { ["patient_id"] = User.id });

    public static DbRow? TodaysPeriod() =>
        Periods().Find(period => period.Date("date_from") <= Clock.Today && Clock.Today <= period.Date("date_to"));

    /// <param name="index">The session's place in the period, from 0.</param>
    public static string SessionKey(DbRow period, int index) => period["sequence_id"] + DbText.Of(index);

    /// <summary>Null when no period covers today. A programme that is finished has no rows under this key.</summary>
    public static string? TodaysSessionKey() =>
        TodaysPeriod() is { } period ? SessionKey(period, SessionNumberText.TodaysIndex(Periods()[0])) : null;

    /// <summary>
    /// Whether today's session was begun and broken off with exercises to go, which a start goes on with. The tablet's count of the
    /// sessions has it, but it is not done. A repeat of a session that ended today, broken off, leaves the day done.
    /// </summary>
    public static bool TodaysSessionUnfinished() => TodaysSessionKey() is { } key && SessionPreview.UnfinishedToday(key);

    /// <summary>A row for each set and side, in the order of the session.</summary>
    public static List<DbRow> SensorExercises(string sessionKey) => DB.Current.Get("exercises",
        ["code", "sorting", "side", "difficulty", "sets", "division", "show_side"],
        new() { ["session_id"] = sessionKey, ["exerciseOfType"] = SensorType }, "sorting", ascending: true);

    /// <summary>Whether every motion-sensor session of the current period, or else of the first, has been done before today.</summary>
    public static bool IsFinished()
    {
        if (Periods() is not [var first, ..])
            return false;

        var ofPeriod = new DbValues { ["sequence_id"] = (TodaysPeriod() ?? first)["sequence_id"], ["sequenceOfType"] = SensorType };
        var sessions = DB.Current.Get("seq_sessions", ["session_id"], ofPeriod).Count;
        return sessions > 0 && SessionNumberText.TodaysIndex(first) >= sessions;
    }

    /// <summary>
    /// What is still to do in today's motion-sensor session, from the stored programme; null when there is no such session. While the
    /// programme that the clinic last sent waits for space, the one stored before it is run, as after a download that failed.
    /// </summary>
    public static SessionPreview? TodaysPreview()
    {
        if (TodaysSessionKey() is not { } sessionID)
            return null;

        var session = DB.Current.First("seq_sessions", ["warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"],
            new() { ["session_id"] = sessionID, ["sequenceOfType"] = SensorType });
        if (session == null)
            return null;

        var rows = SensorExercises(sessionID);
        var leftOut = DB.Current.Get("left_out_exercises", ["code"],
            new() { ["session_id"] = sessionID, ["exerciseOfType"] = SensorType }, "sorting", ascending: true);

        // A session taken up again later in the day counts only the moves of the sensor that the exercises left need.
        return new SessionPreview(
            rows.Skip(SessionPreview.DoneToday(sessionID)).Select(ExData.From),
            Bookend.Of(session["warm_up_code"], session.Float("warm_up_time")),
            Bookend.Of(session["cool_down_code"], session.Float("cool_down_time")))
            .WithLeftOut(leftOut.Select(row => row["code"]));
    }

    /// <summary>
    /// Why today's planned session cannot start, as the key of its title, or null when it can or when nothing is planned: a full disk
    /// keeps out something that it is built from, or the tablet's catalogue lacks every one of its exercises. The programme page then
    /// shows no card, and says why.
    /// </summary>
    public static string? WhyHeldBack()
    {
        var preview = TodaysPreview();
        return preview is { Cards.Count: > 0 } ? null
            : SpaceWait.Any ? "DISK_FULL_TITLE"
            : preview is { Unloaded.Count: > 0 } && preview.LeftOut.Count == preview.Unloaded.Count ? UnusableKey
            : preview is { Unloaded.Count: > 0 } ? NotLoadedKey
            : null;
    }

    /// <summary>Why today's session cannot start: the tablet's catalogue lacks its exercises, which a content update may bring.</summary>
    public const string NotLoadedKey = "EXERCISES_NOT_LOADED";

    /// <summary>Why today's session cannot start: the clinic prescribed its exercises in a way that this tablet cannot run.</summary>
    public const string UnusableKey = "EXERCISES_UNUSABLE";

    /// <summary>
    /// Whether the programme that today has to be read from is not there: its last download failed, and what is stored gives today no
    /// session to start. That is no day of rest.
    /// </summary>
    public static bool IsMissing() => NotReceived() && !SpaceWait.Any && WhyHeldBack() == null
        && (TodaysSessionKey() is not { } key || SensorExercises(key).Count == 0);

    /// <summary>
    /// Whether the patient's programme is not on the tablet as the clinic has it: its last download in this run failed, or none came in
    /// this run and none is stored, as after a failed first download and a start without a network.
    /// </summary>
    public static bool NotReceived() => PlanStore.LastDownloadFailed || !PlanStore.Received && Periods().Count == 0;

    /// <summary>The translation key that says why there is nothing to do today.</summary>
    public static string WhyNoSession() =>
        SpaceWait.Any ? "PROGRAMME_NOT_STORED" : IsMissing() ? "PROGRAMME_NOT_RECEIVED"
        : IsFinished() ? "HOME_PROGRAMME_FINISHED" : "HOME_NO_SESSION";

    /// <summary>
    /// Whether today's session cannot start because a full disk kept out something that it is built from: the start stays off until
    /// there is room and the write that waits for it is stored.
    /// </summary>
    public static bool HeldByFullDisk() => SpaceWait.Any && TodaysPreview() is not { Cards.Count: > 0 };

    /// <summary>The home's line while a full disk keeps today's session from starting.</summary>
    public const string NotStoredHintKey = "HOME_HINT_NOT_STORED";

    /// <summary>The same in a line of the home, which has no room to say where the programme will show.</summary>
    public static string WhyNoSessionBriefly() =>
        SpaceWait.Any ? NotStoredHintKey
        : WhyHeldBack() switch
        {
            NotLoadedKey => "HOME_HINT_NOT_LOADED",
            UnusableKey => "HOME_HINT_UNUSABLE",
            _ => IsMissing() ? "HOME_HINT_NOT_RECEIVED" : WhyNoSession(),
        };
}
