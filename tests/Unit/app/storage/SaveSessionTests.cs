/*
 * Checks how SaveSession turns finished exercises into a session's record, statistics and points,
 * and how ResultSender delivers them. A test hands exercises over with Finish or Count, reads the
 * queued record through Records and the tables through the database, and closes the session with
 * End to see what the clinic received. Begin puts a new SaveSession and a new Base in place, so
 * settings on the engine must come after it. Done is a plain exercise with a given score, while
 * Jumps builds a real jump set. The constructor signs in a patient and begins session FIRST.
 */
using System.Text.Json.Nodes;
using Tarvo.DemoClinic;
using Programme = Aldimor.Patient.Programme;
using SessionPlan = Tarvo.DemoClinic.SessionPlan;

namespace Tarvo.Tests;

/// <summary>
/// The expected durations are sums in seconds: 210 once for the set-up, each exercise's own time
/// plus 40, and 180 whenever the division differs from the one before. A planned warm-up and
/// cool-down come on top.
/// </summary>
public sealed class SaveSessionTests : ServerTest
{
    /// <summary>
    /// Assigned by Begin, which the constructor calls, so it is set before a test body runs.
    /// </summary>
    private SaveSession session = null!;

    public SaveSessionTests()
    {
        SignIn(DemoAccounts.Quick);
        Db.Insert("sequences", new() { ["patient_id"] = User.id, ["session_done"] = 0 });
        Begin("FIRST");
    }

    private static ActivityMgr Engine => Base.instance.activityMgr;

    /// <summary>
    /// The address depends on the account signed in, and the queue is parsed afresh on each read. A
    /// node taken from here is a copy: changing it does not change the queued record.
    /// </summary>
    private static List<JsonNode> Records =>
        [.. BufferedRequestsMgr.Bodies(Helper.ActualUrl(Api.DailySequence)).Select(body => JsonNode.Parse(body)!)];

    /// <summary>
    /// Base.instance is static and set by Begin, so it is cleared here lest the next test find this
    /// one's engine.
    /// </summary>
    public override void Dispose()
    {
        Base.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_record_is_rewritten_after_each_exercise_and_arrives_with_its_badges()
    {
        // The 60.4 counts as 60, so 210 + 60 + 40 = 310. The second exercise adds 90 + 40, and 180
        // for the move from division 1 to 2, which makes 620. The score is the mean of 80 and 40,
        // and the pain of 4 stays although the second exercise reports none.
        Finish(new Done(80) { time = 60.4f, division = 1, pain = 4 });
        Assert.Equal((310, 80, 4), Totals(Assert.Single(Records)));
        Finish(new Done(40) { time = 90.5f, division = 2, skipped = true });
        Assert.Equal((620, 60, 4), Totals(Assert.Single(Records)));
        // The statistics keep to one row for the session, and sequence_completed stays 0 while it
        // is open.
        Assert.Equal(["310", "60", "0"], Assert.Single(Db.Get("patient_stats", ["duration", "score", "sequence_completed"])).Values);
        // Two results of 12.9 come to 26 points; cutting off the fractions would give 24 or 25.
        Assert.Equal(["26"], Column("sequences", "patient_xp"));

        var expected = Records[0];
        expected["badges"] = new JsonArray("FIRST_SESSION", "SCORE");
        // SCORE joins the list only after QueueBadges has run, yet the delivered record must carry
        // both badges.
        session.badges = ["FIRST_SESSION"];
        session.QueueBadges();
        session.badges.Add("SCORE");
        End();

        // Delivery leaves the queue empty: the record has gone once, whatever the number of
        // rewrites, and recording_track once for each exercise.
        Assert.Empty(Column("requests", "json"));
        Assert.Equal(expected.ToJsonString(), Assert.Single(Clinic.Requests("home_daily_sequence")).Body!.ToJsonString());
        Assert.Equal(2, Clinic.Requests("recording_track").Count);
    }

    /// <summary>An exercise that is saved has ended, though the engine gives an end time only to the one that ends the session.</summary>
    [Fact]
    public void The_statistics_date_an_exercise_by_its_start_and_the_day_on_which_it_was_saved()
    {
        var started = Clock.Now.AddDays(-1);
        // With no endTime given, the clock's present time makes the second half of sequence_id,
        // joined to the start without a separator.
        Finish(new Done(80) { startTime = started });
        Assert.Equal([DbText.Of(started) + DbText.Of(Clock.Now)], Column("patient_stats", "sequence_id"));

        // A given endTime takes precedence over the clock. The column still holds one value, so
        // the row's earlier sequence_id has been replaced.
        Finish(new Done(40) { startTime = Clock.Now, endTime = Clock.Now.AddDays(1) });
        Assert.Equal([DbText.Of(Clock.Now) + DbText.Of(Clock.Now.AddDays(1))], Column("patient_stats", "sequence_id"));
    }

    /// <summary>
    /// Patient and day are the same for both sessions, so they cannot tell the rows apart. The
    /// second session averages its own 20 and 40 to 30, and the first keeps its 80.
    /// </summary>
    [Fact]
    public void A_second_session_of_the_day_leaves_the_first_ones_record_and_statistics_alone()
    {
        Finish(new Done(80));
        Begin("SECOND");
        Finish(new Done(20));
        Finish(new Done(40));

        Assert.Equal(["FIRST 80", "SECOND 30"], Records.Select(record => $"{record["session_id"]} {record["total_score"]}"));
        Assert.Equal(["80", "30"], Column("patient_stats", "score"));
    }

    /// <summary>The time to move the sensor is allowed whenever an exercise works another part of the body than the one before.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2 }, 1)]
    [InlineData(new[] { 1, 2, 1 }, 2)]
    [InlineData(new[] { 2, 2 }, 0)]
    public void A_move_of_the_sensor_is_allowed_once_for_each_change_of_the_part_of_the_body(int[] divisions, int moves)
    {
        foreach (var division in divisions)
            Finish(new Done(50) { time = 60, division = division });

        // For 1, 2, 1 this is 210 + 300 + 360 = 870. For 2, 2 it is 410, since the first
        // exercise's division is where the sensor is set up and counts as no move.
        Assert.Equal(210 + divisions.Length * (60 + 40) + moves * 180, Totals(Assert.Single(Records)).Duration);
    }

    /// <summary>Taken up again where the sensor was left, the session allows neither the set-up again nor a move.</summary>
    [Fact]
    public void A_resumed_session_goes_on_with_its_own_record_and_statistics()
    {
        // Two completed rows of the same day lie around the open one, marked once with 1 and once
        // with the text true. The resumed session must pass over both and go on with the row
        // between them, although it is not the newest.
        Db.Insert("patient_stats", new() { ["uid"] = User.id, ["date"] = Clock.Today, ["score"] = 1, ["sequence_completed"] = 1 });
        Finish(new Done(80) { time = 60, division = 2 });
        Db.Insert("patient_stats", new() { ["uid"] = User.id, ["date"] = Clock.Today, ["score"] = 2, ["sequence_completed"] = "true" });
        // The resumed session starts from these totals: 310 seconds, and one exercise with a score
        // of 80. The next one adds 60 + 40 seconds and brings the mean to 60.
        Db.Edit("sessions",
            new() { ["session_id_req"] = "FIRST", ["home_user_id"] = User.id, ["duration"] = 310, ["score"] = 80, ["activity_index"] = 0 });

        KillAndRestart();
        Begin("FIRST");
        // Set after Begin, which builds a new engine. It equals the next exercise's division, so
        // no 180 seconds are added.
        Engine.restoredDivision = 2;
        Finish(new Done(40) { time = 60, division = 2 });

        Assert.Equal((310 + 100, 60, 0), Totals(Assert.Single(Records)));
        Assert.Equal(["1", "60", "2"], Column("patient_stats", "score"));
    }

    /// <summary>
    /// A jump set is allowed the seconds that its own clock counts down, and the warm-up and the cool-down that the session plays are
    /// allowed theirs: the warm-up with the set-up, the cool-down with the last exercise. Taken up again after a break, the session allows
    /// neither the set-up nor the warm-up a second time, and ends on the same figure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Jumps_and_the_warm_up_and_cool_down_are_allowed_their_planned_seconds_once(bool broken)
    {
        Db.Insert("seq_sessions", new()
        {
            ["session_id"] = "S",
            ["sequenceOfType"] = "tarvo",
            ["warm_up_code"] = "WARM_UP",
            ["warm_up_time"] = 20,
            ["cool_down_code"] = "COOL_DOWN",
            ["cool_down_time"] = 25,
        });
        (ConnectSensor.sessionOftype, Engine.currSessionId) = ("tarvo", "S");
        Db.Insert("used_exercises", new() { ["code"] = "JUMP", ["time_easy"] = 30 });
        Db.Insert("jump_exercises", new() { ["code"] = "JUMP", ["input_type"] = "Accelerometer", ["input_component"] = "z" });
        Engine.activities.Add(new Done(80) { time = 38, division = 1 });
        Engine.activities.Add(Jumps("JUMP", SetRow(sorting: 1, division: 3, side: "none", set: 1, difficulty: "easy")));
        Count(Engine.activities[0]);
        // This comes to 308, the duration that the interrupted run below finds in its sessions
        // row.
        Assert.Equal(210 + 20 + 38 + 40, Totals(Assert.Single(Records)).Duration);

        if (broken)
        {
            KillAndRestart();
            Db.Edit("sessions", new() { ["session_id_req"] = "FIRST", ["home_user_id"] = User.id, ["duration"] = 308, ["activity_index"] = 0 });
            // Taken before Begin replaces the engine, and with it the list that holds the jump
            // set.
            var left = Engine.activities[1];
            Begin("FIRST");
            (Engine.currSessionId, Engine.restoredDivision) = ("S", 1);
            Engine.activities.Add(left);
        }

        // The jump set is last in both runs, at index 1 without a break and at index 0 after one.
        // It adds 180 for the move from division 1 to 3, 30 from time_easy, 40, and 25 for the
        // cool-down, so both runs end on 583.
        Count(Engine.activities[^1]);
        Assert.Equal(308 + 180 + 30 + 40 + 25, Totals(Assert.Single(Records)).Duration);
    }

    /// <summary>
    /// The theory receives names only, and the test looks its plan up in a new Demo dictionary. The
    /// names must differ from one another, because the dictionary's constructor throws on a
    /// repeated key.
    /// </summary>
    public static TheoryData<string> DemoSessions => [.. Demo().Keys];

    /// <summary>
    /// The programme's estimate of a session is what its record then allows it: after a session done whole, the statistics count the
    /// minutes that the programme showed, for every motion-sensor session of the demo's programmes and saved plans.
    /// </summary>
    [Theory]
    [MemberData(nameof(DemoSessions))]
    public void A_session_done_whole_is_allowed_what_the_programme_estimated(string name)
    {
        var rows = StoreAsToday(Demo()[name]);
        // The estimate is read from the stored plan before any exercise is counted, so the two
        // figures compared below are reached separately.
        var estimate = Programme.TodaysPreview()!;

        (ConnectSensor.sessionOftype, Engine.currSessionId) = (Programme.SensorType, "S0");
        Engine.activities.AddRange(rows.Select(row =>
        {
            // The same row feeds both the stored plan and the activity, so estimate and session
            // work from equal sets, sides and difficulties. The cast below gives the lambda one
            // return type, as a jump set and a Done share only their base class.
            var plan = SetRow(row.Order, (int)row.Exercise.BodyPart, Side(row), row.Set, Difficulty(row));
            return row.Exercise.Kind == ExerciseKind.Jump
                ? Jumps(row.Exercise.Code, plan)
                : (Activity)new Done(50) { time = row.Exercise.SecondsAt(row.Difficulty), group = row.Order, division = plan.Int("division") };
        }));
        Engine.activities.ForEach(Count);
        // The statistics are closed directly, without End and its delivery, and the history must
        // then show exactly one session.
        session.CloseStatistics();

        var allowed = Assert.Single(History.Sessions()).Seconds;
        Assert.Equal((estimate.Seconds, estimate.Minutes), (allowed, (int)MathF.Round(allowed / 60)));
    }

    /// <summary>
    /// Each Replay takes the queued record away. The next exercise must then queue the whole
    /// session again, with the mean of 60 and not its own 40. After the second Replay only the
    /// badges are new, yet the record has to return with its score as well.
    /// </summary>
    [Fact]
    public void A_record_that_was_delivered_in_mid_session_is_queued_anew_and_again_for_its_badges()
    {
        Finish(new Done(80));
        Replay();
        Finish(new Done(40));
        Assert.Equal(60, Totals(Assert.Single(Records)).Score);

        Replay();
        session.badges = ["FIRST_1"];
        session.QueueBadges();
        Assert.Equal((60, "[\"FIRST_1\"]"), (Totals(Assert.Single(Records)).Score, Records[0]["badges"]?.ToJsonString()));
    }

    [Fact]
    public void A_bonus_exercise_raises_only_this_patients_score_and_a_plan_without_a_patient_queues_nothing()
    {
        // With a score of 50, the other patient's 10 stays, 90 is already higher, and 10 becomes
        // 50. The 20 stays although it is lower, so a single row is raised.
        foreach (var (uid, score) in ((string, int)[])[("1", 10), (User.id, 90), (User.id, 10), (User.id, 20)])
            Db.Insert("bonus_exercises", new() { ["uid"] = uid, ["exercise_name"] = "SQUAT", ["side"] = "BOTH", ["score"] = score });
        Finish(new Done(50) { bonusSequence = true, name = "SQUAT" });
        Assert.Equal(["10", "90", "50", "20"], Column("bonus_exercises", "score"));

        // The clinician has chosen no patient here, so the exercise leaves no score in sessions
        // and End sends nothing to a results address.
        SignIn(DemoAccounts.Clinician);
        Begin("PLAN");
        Finish(new Done(50));
        End();
        Assert.Empty(Column("sessions", "score"));
        Assert.Empty(Clinic.Requests("results/"));
    }

    [Fact]
    public void A_clinicians_session_with_a_patient_is_recorded_as_away_from_home_and_adds_to_that_patients_points()
    {
        SignIn(DemoAccounts.Clinician);
        (User.id, User.xp) = ("5", 10);
        Db.Insert("patients", new() { ["id"] = 5, ["xp"] = 10, ["simplified"] = 1 });
        Db.Insert("plans", new() { ["id"] = "PLAN", ["duration"] = 300 });
        Begin("S");
        // Selects the plan whose 300 becomes estimated_duration, while the record's session_id
        // remains the S given to Begin.
        Engine.currSessionId = "PLAN";
        Finish(new Done(80));

        var record = Assert.Single(Records);
        Assert.EndsWith("/results/daily_sequence", Helper.ActualUrl(Api.DailySequence));
        // Texts stay in their quotes: the server takes some figures as texts.
        Assert.Equal(["\"5\"", "\"S\"", "0", "23", "\"300\"", "1"],
            ((string[])["patient_id", "session_id", "is_home", "patient_xp", "estimated_duration", "simplified"])
                .Select(key => record[key]!.ToJsonString()));
        Assert.Equal(["23"], Column("patients", "xp"));
    }

    [Fact]
    public void The_planned_time_is_the_running_sessions_own_where_another_list_numbers_its_session_alike()
    {
        // The aerobic row is stored first, so a search by session_id alone could come upon 900.
        // Only sequenceOfType tells the two rows apart.
        Db.MultipleInsert("seq_sessions",
        [
            new() { ["session_id"] = "S", ["sequenceOfType"] = "aerobic", ["duration"] = 900 },
            new() { ["session_id"] = "S", ["sequenceOfType"] = "tarvo", ["duration"] = 339 },
        ]);
        (ConnectSensor.sessionOftype, Engine.currSessionId) = ("tarvo", "S");
        Finish(new Done(80));

        Assert.Equal("339", (string?)Assert.Single(Records)["estimated_duration"]);
    }

    /// <summary>An exercise ended once more after the session closed, as from a dialog left open over its results.</summary>
    [Fact]
    public void A_closed_session_takes_no_further_exercise()
    {
        Finish(new Done(80) { time = 60 });
        End();
        // Scores and points as one text, taken after the close and compared again once the late
        // exercise has been refused.
        var kept = Kept();

        Finish(new Done(10) { pain = 7, skipped = true });
        End();

        // The second End sends no second record, and the late exercise adds no recording_track of
        // its own.
        Assert.Single(Clinic.Requests("home_daily_sequence"));
        Assert.Single(Clinic.Requests("recording_track"));
        Assert.Equal(kept, Kept());
        Assert.Empty(Column("requests", "json"));

        static string Kept() => string.Join(" ", [.. Column("patient_stats", "score"), .. Column("sequences", "patient_xp")]);
    }

    /// <summary>
    /// The number in session_done is the count before End. With 0 done of A and B, B is still to
    /// come and nothing is sent; with 1 done, the session that ends is the last one.
    /// </summary>
    [Theory]
    [InlineData(0, "A B", null)]
    [InlineData(0, "A ", "no_next_session")]
    [InlineData(1, "A B", "no_more_session")]
    public void The_clinic_hears_when_the_plan_runs_out(int done, string codes, string? notification)
    {
        Db.UpdateSet("sequences", new() { ["session_done"] = done }, new() { ["patient_id"] = User.id });
        // Splitting "A " gives A and an empty code, so the plan has a second row but no session in
        // it, which is reported differently from a plan with no row left.
        Db.MultipleInsert("seq_sessions", [.. codes.Split(' ').Select(code => new DbValues { ["code"] = code })]);
        End();
        // Without a request the whole chain gives null, which is what the first case expects. More
        // than one request makes SingleOrDefault throw.
        Assert.Equal(notification, (string?)Clinic.Requests("accept_notification").SingleOrDefault()?.Body!["notification_type"]);
    }

    /// <summary>
    /// The casts accept JSON numbers only, so a figure that is missing or written as a text fails
    /// the test.
    /// </summary>
    private static (int Duration, int Score, int Pain) Totals(JsonNode record) =>
        ((int)record["duration"]!, (int)record["total_score"]!, (int)record["has_pain"]!);

    /// <summary>
    /// Starts a session, also in place of a running one, whose component is destroyed first. The
    /// engine is new and empty: activities, currSessionId and restoredDivision set earlier are
    /// gone, while the database keeps its rows.
    /// </summary>
    private void Begin(string sessionId)
    {
        // There is no session yet when the constructor calls this.
        session?.Object.DestroyNow();
        session = Spawn(new SaveSession());
        Base.instance = new Base { activityMgr = new ActivityMgr(), activityTimer = new ActivityTimer(), appDevMgr = new DeviceMgr() };
        PatientSession.session_id = sessionId;
    }

    /// <summary>
    /// Adds an exercise that the engine does not yet hold, and moves the index on before the
    /// session is told, so that list and index already include it. Use Count for an activity that
    /// is in the list, or it would be entered twice.
    /// </summary>
    private void Finish(Activity exercise)
    {
        Engine.activities.Add(exercise);
        Engine.currActIndex++;
        session.UpdateResultSequence(exercise);
    }

    /// <summary>Counts one of the activities that the session was built with.</summary>
    private void Count(Activity exercise)
    {
        // The index is looked up, not counted on, because after a resumption the list starts with
        // the exercises that are left.
        Engine.currActIndex = Engine.activities.IndexOf(exercise);
        session.UpdateResultSequence(exercise);
    }

    /// <summary>A jump set as the session runs it: its own clock keeps its planned time, which as an activity it has not.</summary>
    private static DynamicExercise Jumps(string code, DbRow plan) =>
        new(code, new JumpPage(), ExerciseCatalogue.Row(code), plan, ExerciseCatalogue.JumpRow(code));

    /// <summary>
    /// Builds a plan row as a database read would give it, with each value as text. Only the side
    /// "both" turns show_side off; "none" leaves it at 1.
    /// </summary>
    private static DbRow SetRow(int sorting, int division, string side, int set, string difficulty) => new(new Dictionary<string, string>
    {
        ["sorting"] = DbText.Of(sorting),
        ["division"] = DbText.Of(division),
        ["sets"] = DbText.Of(set),
        ["difficulty"] = difficulty,
        ["side"] = side,
        ["show_side"] = side == "both" ? "0" : "1",
    });

    /// <summary>Each motion-sensor session of the demo: the partner edition's other kinds make flows of their own.</summary>
    private static Dictionary<string, SessionPlan> Demo() => new(
    [
        .. Programmes.Recovery.Cycle.Select((plan, index) => KeyValuePair.Create($"Recovery {index + 1}", plan)),
        KeyValuePair.Create("Quick", Programmes.Quick.Cycle[0]),
        KeyValuePair.Create("Pulmonary", Programmes.Pulmonary.Cycle[0]),
        .. Programmes.SavedPlans.Select(saved => KeyValuePair.Create(saved.NameKey, saved.Session)),
    ]);

    /// <summary>Stores the session as the patient's today, with the catalogue of its exercises as the clinic sends it, and gives its rows.</summary>
    private static List<PlanRow> StoreAsToday(SessionPlan plan)
    {
        // The ids link the tables: sequence_id S leads to the seq_sessions row, and its S0 leads
        // to the exercises and is the currSessionId that the test sets. Both dates are today, so
        // the sequence covers this day alone.
        Db.UpdateSet("sequences", new() { ["sequence_id"] = "S", ["date_from"] = Clock.Today, ["date_to"] = Clock.Today },
            new() { ["patient_id"] = User.id });
        foreach (var picture in GeneralMedia.Pictures)
            Db.Insert("generic_images", new() { ["code"] = picture.Code, ["path"] = picture.MediaName });
        var (warmUp, coolDown) = (SessionFrame.WarmUp(plan), SessionFrame.CoolDown(plan));
        Db.Insert("seq_sessions", new()
        {
            ["sequence_id"] = "S",
            ["session_id"] = "S0",
            ["sequenceOfType"] = Programme.SensorType,
            ["warm_up_code"] = warmUp.Code,
            ["warm_up_time"] = warmUp.Seconds,
            ["cool_down_code"] = coolDown.Code,
            ["cool_down_time"] = coolDown.Seconds,
        });

        // Exercises that do not use the sensor are dropped before storing. The test builds its
        // activities from the rows returned, so nothing is played that was not stored.
        var rows = PlanRow.Of(plan.Items).Where(row => row.Exercise.UsesSensor).ToList();
        foreach (var row in rows)
        {
            Db.Insert("exercises", new()
            {
                ["session_id"] = "S0",
                ["exerciseOfType"] = Programme.SensorType,
                ["code"] = row.Exercise.Code,
                ["sorting"] = row.Order,
                ["side"] = Side(row),
                ["show_side"] = row.Side == Sides.Both ? 0 : 1,
                ["difficulty"] = Difficulty(row),
                ["sets"] = row.Set,
                ["division"] = (int)row.Exercise.BodyPart,
            });
        }

        // An exercise with several sets has several rows but needs one catalogue entry, hence
        // Distinct. Its columns, such as time_easy, end in the same lower-case words that the rows
        // carry as difficulty. Jumps also need a jump_exercises entry before a set can be built
        // from the catalogue.
        foreach (var exercise in rows.Select(row => row.Exercise).Distinct())
        {
            var entry = new DbValues { ["code"] = exercise.Code };
            foreach (var difficulty in Enum.GetValues<Difficulty>())
                entry["time_" + difficulty.ToString().ToLowerInvariant()] = exercise.SecondsAt(difficulty);
            Db.Insert("used_exercises", entry);
            if (exercise.Kind == ExerciseKind.Jump)
                Db.Insert("jump_exercises", new() { ["code"] = exercise.Code, ["input_type"] = "Accelerometer", ["input_component"] = "z" });
        }

        return rows;
    }

    /// <summary>
    /// Lower case matters: SetRow compares the result with "both" to decide on show_side.
    /// </summary>
    private static string Side(PlanRow row) => row.Side.ToString().ToLowerInvariant();

    private static string Difficulty(PlanRow row) => row.Difficulty.ToString().ToLowerInvariant();

    /// <summary>
    /// Starts the delivery and runs frames until its callback has come, then five more, before the
    /// test reads what the clinic received.
    /// </summary>
    private void End()
    {
        var ended = false;
        Spawn(new ResultSender()).CreateResultSequence(() => ended = true);
        RunUntil(() => ended);
        RunFrames(5);
    }

    /// <summary>
    /// An exercise with fixed results, which is never played: start, stop, reset and GetExperience
    /// throw, so a test fails if saving a session comes to call them.
    /// </summary>
    private sealed class Done(float earned) : Activity("", null)
    {
        public override Typology typology => Typology.REPETITION;

        public override int stars => 0;

        public override int score => 0;

        public override void start(bool visual) => throw new NotSupportedException();

        public override void stop(bool visual) => throw new NotSupportedException();

        public override void reset(int currSet) => throw new NotSupportedException();

        public override Experience GetExperience() => throw new NotSupportedException();

        /// <summary>
        /// The record's total_score is the mean of these values; the score property above is 0 and
        /// plays no part in it.
        /// </summary>
        public override float GetExperienceValue() => earned;

        public override float GetResultValue() => 12.9f;

        /// <summary>
        /// Queues one recording_track request, which the tests count to see how many exercises were
        /// accepted.
        /// </summary>
        public override void SendResult(Activity activity, string session_id) =>
            BufferedRequestsMgr.Add(Helper.ActualUrl(Api.RecordingTrack), new JsonBody { ["score"] = earned });
    }
}
