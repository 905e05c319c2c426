using System.Globalization;

namespace Aldimor.Partner;

/// <summary>A page's share of the day's summary. The score is the percentage of the plan done and the times are seconds.</summary>
public sealed record DailySummary(float Score, float Duration, float EstimatedDuration, float RealDuration, string? NotificationHash)
{
    /// <summary>
    /// The percentage of its planned time that a run lasted. The clock may pass the plan's end by a frame before the run notices, and a
    /// run is never more than done.
    /// </summary>
    public static float PlanDone(float elapsed, float planned) => planned > 0 ? Math.Clamp(elapsed / planned * WholePlan, 0, WholePlan) : 0;

    /// <summary>The share of a run that did all of its plan.</summary>
    public const float WholePlan = 100;
}

/// <summary>The result of an aerobic, a respiratory or a speech exercise.</summary>
/// <param name="Path">Where it is posted, under the server's address.</param>
public sealed record PartnerResult(string Path, string Code, float Duration)
{
    private const int TokenLength = 20;

    // These exercises earn no points: the server has always been sent this fixed score with each result.
    private const int ResultScore = 2000;

    /// <summary>
    /// Whether the run reached its end. One left before it is sent as interrupted, its row of the statistics says so, and it does not
    /// count the day's session done on the tablet.
    /// </summary>
    public bool Completed { get; init; } = true;

    public int Order { get; init; } = 1;

    public int Set { get; init; } = 1;

    public IEnumerable Effort { get; init; } = Array.Empty<int>();

    public (Samples HeartRate, Samples Saturation)? Readings { get; init; }

    public static string NewToken() => SaveSession.RandomString(TokenLength);

    /// <summary>
    /// Queues the summary and the result and, for a completed run, records the day, all or nothing, and then starts sending. The day's
    /// statistics keep the summary's score, so that the tablet's record of the run is the clinic's. The summary
    /// leaves no exercise to do, so with a completed result the clinic counts today's session done: the home's record notes it too, and
    /// so shows it done at once. What a full disk keeps out of the tablet's own records (the day's statistics, and
    /// <paramref name="alsoStore"/>) waits to be stored once there is space, as the results do, so that the statistics then count the
    /// run that the clinic has.
    /// </summary>
    /// <param name="alsoStore">Whatever else must be stored with them. It may be made again, and must then give the same rows.</param>
    public void Send(DailySummary summary, Action? alsoStore = null)
    {
        var statistics = Statistics(summary);
        var (patient, session, day) = (User.id, PatientSession.session_id, Clock.Today);
        long row = 0;
        var stored = DB.Stored(() => DB.Current.InTransaction(() =>
        {
            BufferedRequestsMgr.Add(Helper.ActualUrl(Api.HomeDailySequence), BodyOf(summary));
            BufferedRequestsMgr.Add(Helper.ActualUrl(Path), Body());
            row = Insert(statistics);
            if (Completed)
                SessionNumberText.RecordSession(SessionNumberText.ShownNumber(), Clock.Today);
            alsoStore?.Invoke();
        }));
        if (!stored)
        {
            // A full disk may have undone the whole transaction, or kept out only some of it.
            SpaceWait.Keep($"statistics of the run {NewToken()}", () =>
            {
                var ofRun = new DbValues { [DB.RowId] = row, ["uid"] = patient, ["sequence_id"] = session, ["date"] = day };
                if (row == 0 || DB.Current.First("patient_stats", [DB.RowId], ofRun) == null)
                    DB.Current.InTransaction(() =>
                    {
                        row = Insert(statistics);
                        alsoStore?.Invoke();
                    });
            }, new KeptSession(patient, row, statistics, []));
        }

        BufferedRequestsMgr.Replay();
    }

    /// <summary>The new row's id, or 0 when a full disk kept it out.</summary>
    private static long Insert(DbValues statistics)
    {
        long row = 0;
        return DB.Stored(() => row = DB.Current.Insert("patient_stats", statistics)) ? row : 0;
    }

    private static JsonBody BodyOf(DailySummary summary)
    {
        var now = Clock.UtcNow.ToString("s", CultureInfo.InvariantCulture) + "Z";
        return new JsonBody
        {
            ["patient_id"] = User.id,
            ["execution_date"] = now,
            ["execution_datetime"] = now,
            ["session_id"] = PatientSession.session_id,
            ["total_score"] = summary.Score,
            ["is_home"] = 1,
            ["duration"] = summary.Duration,
            ["has_pain"] = 0,
            ["patient_xp"] = User.xp,
            ["exercises_todo"] = "0",
            ["estimated_duration"] = Json.Number(summary.EstimatedDuration),
            ["real_duration"] = Json.Number(summary.RealDuration),
            ["msg_hash"] = ResultBody.Stamp(),
            ["token"] = NewToken(),
            ["session_notification_hash"] = summary.NotificationHash,
            ["simplified"] = DB.Current.First("patients", ["simplified"], new() { ["id"] = User.id })?.Int("simplified") ?? 0,
        };
    }

    private JsonBody Body()
    {
        var body = new JsonBody
        {
            ["results_home"] = new JsonBody
            {
                ["code"] = Code,
                ["session_id"] = PatientSession.session_id,
                ["duration"] = Duration,
                ["execution_date"] = ResultBody.Today(),
                ["token"] = NewToken(),
                ["is_home"] = SignedIn.IsClinician ? 0 : 1,
                ["order"] = Order,
                ["pain_value"] = 0,
                ["set"] = Set,
                ["score"] = ResultScore,
                ["sequence_code"] = "placeholder",
            },
            ["side"] = "none",
            ["state"] = Completed ? "completed" : "interrupted",
            ["effort"] = Effort,
        };
        if (Readings is { } readings)
        {
            body["heart_rate"] = readings.HeartRate.ToBody();
            body["oxygen_saturation"] = readings.Saturation.ToBody();
        }

        return body;
    }

    private DbValues Statistics(DailySummary summary) => new()
    {
        ["uid"] = User.id,
        ["duration"] = Duration,
        ["date"] = Clock.Today,
        ["score"] = summary.Score,
        ["xp"] = History.RunPoints,
        ["sequence_id"] = PatientSession.session_id,
        ["sequence_completed"] = Completed ? History.UnscoredRun : History.UnscoredRunLeft,
    };
}
