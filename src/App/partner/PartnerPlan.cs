namespace Aldimor.Partner;

/// <summary>Reads the current patient's aerobic, respiratory and speech exercises from the plan tables.</summary>
public static class PartnerPlan
{
    /// <summary>
    /// The exercises recorded done since the application started, by patient, session, code and day. A full disk may keep the record out
    /// of the table, or undo it with the rest of a run's records, until there is space: these count as done all the same.
    /// </summary>
    private static readonly WrittenThisRun<(string Patient, string Session, string Code, DateTime Day), bool> DoneHere = new();

    /// <summary>The timed sets of respiratory exercises recorded done since the application started, kept as <see cref="DoneHere"/>.</summary>
    private static readonly WrittenThisRun<(string Patient, string Session, string Code, DateTime Day), int> SetsHere = new();

    /// <summary>The types of the sessions, as <see cref="ConnectSensor.sessionOftype"/> and the exercises' rows name them.</summary>
    public const string Aerobic = "aerobic", Respiratory = "respiratory", Logopedic = "logopedic";

    /// <summary>The key of today's session in the last period that covers today; null when none does.</summary>
    public static string? LatestSessionKey()
    {
        var periods = Programme.Periods();
        var period = periods.FindLast(period => period.Date("date_from") <= Clock.Today && Clock.Today <= period.Date("date_to"));
        return period == null ? null : Programme.SessionKey(period, SessionNumberText.TodaysIndex(periods[0]));
    }

    /// <summary>A row for each set, in the order of the session.</summary>
    public static List<DbRow> Exercises(string? sessionKey, string type) => DB.Current.Get("exercises",
        ["code", "title", "difficulty", "sets"], new() { ["session_id"] = sessionKey ?? "", ["exerciseOfType"] = type }, "sorting");

    /// <summary>The title of an exercise of the running session; empty when it has no row.</summary>
    public static string TitleOf(string code) =>
        Exercises(ConnectSensor.sessionIdStatic, ConnectSensor.sessionOftype).Find(row => row["code"] == code) is { } row
            ? TitleOf(row)
            : "";

    /// <summary>
    /// The title of an exercise's row, in the language shown now. The row keeps it in the language that the plan was downloaded in,
    /// which serves only when the texts lack the exercise.
    /// </summary>
    public static string TitleOf(DbRow exercise) =>
        I18nMgr.instance.Find(exercise["code"]) is null ? exercise["title"] : I18nMgr.instance._(exercise["code"]);

    /// <summary>The exercise's timed phases, in their order, with the intensities last ranked for the session.</summary>
    public static List<DbRow> Phases(string? sessionKey, string code) => ExercisePhase.WithIntensities(sessionKey ?? "",
        DB.Current.Get("O2ring_phases", ["code", "duration", "heart_rate_min", "heart_rate_max", "effort_min", "effort_max", "intensity"],
            new() { ["patient_id"] = User.id, ["sessionID"] = sessionKey ?? "", ["exerciseCode"] = code }, "phase_order"));

    /// <summary>The catalogue's row of an exercise; null until it has been downloaded.</summary>
    public static DbRow? Description(string code) =>
        DB.Current.First("used_exercises", ["id", "video", "exercise_typology"], new() { ["code"] = code });

    /// <summary>The downloaded video of an exercise, by its <see cref="Description"/>.</summary>
    public static string VideoOf(DbRow description) =>
        Path.Combine(Runtime.DataPath, "LocalAssets", "ExercisesVideos", Path.GetFileName(description["video"]) + ".mp4");

    /// <summary>The first tool of an exercise, by the id of its <see cref="Description"/>; null when it needs none.</summary>
    public static string? ToolOf(string exerciseId) =>
        DB.Current.First("used_exercises_tools", ["tool_id"], new() { ["exercise_id"] = exerciseId })?["tool_id"];

    /// <summary>
    /// Notes that the exercise of that session was done to its end today, which the lists then mark. A mark that a full disk keeps out
    /// waits to be stored, and outlives a restart in the note for a full disk.
    /// </summary>
    public static void RecordDone(string? sessionKey, string code)
    {
        var done = new DoneMark(User.id, sessionKey ?? "", code, Clock.Today);
        DoneHere.Note((done.Patient, done.Session, done.Code, done.Day), true);
        SpaceWait.Keep(done.WaitName, done.Store, done);
    }

    /// <summary>Whether the exercise of that session was done to its end today.</summary>
    public static bool IsDone(string? sessionKey, string code)
    {
        var done = new DoneMark(User.id, sessionKey ?? "", code, Clock.Today);
        return DoneHere.Read((done.Patient, done.Session, done.Code, done.Day),
            () => SpaceWait.Kept<DoneMark>().Contains(done) || done.IsStored);
    }

    /// <summary>Whether there are exercises, and each of them was done to its end today.</summary>
    public static bool AllDone(string? sessionKey, IReadOnlyCollection<string> codes) =>
        codes.Count > 0 && codes.All(code => IsDone(sessionKey, code));

    /// <summary>
    /// Notes how many timed sets of the respiratory exercise of that session are done today, so that the exercise goes on after them
    /// once the patient comes back to it, after a restart too. Made again, it gives the same row.
    /// </summary>
    public static void RecordSets(string? sessionKey, string code, int sets)
    {
        var key = SetsKey(sessionKey, code);
        SetsHere.Note(key, sets);
        var row = SetsRow(key);
        row["sets"] = sets;
        DB.Current.Edit("partner_sets", row, SetsRow(key));
    }

    /// <summary>How many timed sets of the respiratory exercise of that session are done today; 0 when none is.</summary>
    public static int SetsDone(string? sessionKey, string code)
    {
        var key = SetsKey(sessionKey, code);
        return SetsHere.Read(key, () => DB.Current.First("partner_sets", ["sets"], SetsRow(key))?.Int("sets") ?? 0);
    }

    private static (string Patient, string Session, string Code, DateTime Day) SetsKey(string? sessionKey, string code) =>
        (User.id, sessionKey ?? "", code, Clock.Today);

    private static DbValues SetsRow((string Patient, string Session, string Code, DateTime Day) key) =>
        new() { ["patient_id"] = key.Patient, ["session_id"] = key.Session, ["code"] = key.Code, ["date"] = key.Day };

    /// <summary>Whether the exercise is done for a time, rather than by repetitions.</summary>
    public static bool IsTimed(string code) => code.Contains("TIME", StringComparison.OrdinalIgnoreCase);

    public static bool IsOutdoor(string code) => code.Contains("outdoor", StringComparison.OrdinalIgnoreCase);

    public static bool IsMonitored(string code) => code.Contains("monitored", StringComparison.OrdinalIgnoreCase);
}
