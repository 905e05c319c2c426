/*
 * Tests how a downloaded programme becomes rows in the plan tables, and that a bad answer or a
 * failed write leaves the old rows in place. Most tests hand a Response straight to
 * PlanStore.TryReplace and compare the rows; others go through UpdatePlans against the demo clinic
 * or through the clinician's PerformSequence button. TryReplace returns false for an answer that
 * it cannot use, but lets a database error through as an exception. Catalogue exercises, which
 * ContentTables stores, are held to ranges of their own.
 */
using Microsoft.Data.Sqlite;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class PlanDownloadTests : ServerTest
{
    /// <summary>
    /// Patient 42, then the plan's first and last day, without separators. A session's id adds its
    /// position among the sessions of its type, so the first tarvo and the first aerobic session
    /// share an id and differ only by type.
    /// </summary>
    private const string Key = "422024-01-082024-03-31";

    /// <summary>
    /// Holds one sequence, three sessions, three exercises and two phases, which Counts gives as
    /// [1, 3, 3, 2]. Exercise A comes twice, in different sessions, and the message contains
    /// quotation marks that must survive storage.
    /// </summary>
    private const string Plan = """
        [{"date_from": "2024-01-08", "date_to": "2024-03-31", "patient_xp": 30,
          "tarvo_sessions": [{"message_before": "Say \"\"",
                              "personal_sequences_exercises": [{"code": "A", "sets": 1, "difficulty": {"code": "easy"}}]},
                             {"personal_sequences_exercises": [{"code": "A", "sets": 1, "group_id": 2}]}],
          "aerobic_sessions": [{"personal_sequences_exercises": [{"code": "WALK", "sets": 1, "phases": [{"code": "UP"}, {"code": "DOWN"}]}]}]}]
        """;

    private static readonly string[] PlanTables = ["sequences", "seq_sessions", "exercises", "O2ring_phases"];

    /// <summary>
    /// Row counts in the order of PlanTables, over all patients together.
    /// </summary>
    private static int[] Counts => [.. PlanTables.Select(table => Column(table, DB.RowId).Count)];

    [Fact]
    public void A_plan_replaces_that_patients_rows_only()
    {
        // The second round finds the rows of the first, so a store that added instead of replacing
        // would double every list below.
        for (var download = 0; download < 2; download++)
            Assert.True(PlanStore.TryReplace("42", new Response(200, Plan)));

        Assert.Equal([$"{Key}0 tarvo Say \"\"", $"{Key}1 tarvo ", $"{Key}0 aerobic "],
            Rows("seq_sessions", "session_id", "sequenceOfType", "message_before"));
        // A missing difficulty becomes empty text and shows as two spaces; division takes the
        // group_id, or 0 where there is none.
        Assert.Equal(["A tarvo easy 0", "A tarvo  2", "WALK aerobic  0"],
            Rows("exercises", "code", "exerciseOfType", "difficulty", "division"));
        // phase_order is the position in the list, and a phase without an intensity is stored with
        // -1.
        Assert.Equal([$"UP 0 {Key}0 -1", $"DOWN 1 {Key}0 -1"], Rows("O2ring_phases", "code", "phase_order", "sessionID", "intensity"));
        // The descriptions hold one row for each code, although A is used in two sessions.
        Assert.Equal(["A", "WALK"], Column("exer_descs", "code"));

        PlanStore.TryReplace("7", new Response(200, Plan));
        // An empty list is a valid answer: it takes away patient 42's sessions, exercises and
        // phases. The 3, 3 and 2 that remain are those of patient 7, while sequences still has two
        // rows.
        PlanStore.TryReplace("42", new Response(200, "[]"));
        Assert.Equal([2, 3, 3, 2], Counts);
    }

    [Fact]
    public void Figures_out_of_range_leave_out_their_row_but_never_a_session()
    {
        // Puts figures below, above and inside the accepted ranges next to each other, so that one
        // bad figure can be seen to cost its own row and not its neighbours.
        const string odd = """
            [{"date_from": "2024-01-08", "date_to": "2024-03-31",
              "tarvo_sessions": [{"warm_up_code": "W", "warm_up_time": -1, "cool_down_code": "C", "cool_down_time": 2147483647,
                                  "personal_sequences_exercises": [{"code": "A", "sets": 2147483647}, {"code": "B", "sets": -5},
                                                                   {"code": "C", "sets": 0}, {"code": "D", "sets": 50}]},
                                 {"warm_up_code": "W", "warm_up_time": 3600, "personal_sequences_exercises": []}],
              "aerobic_sessions": [{"personal_sequences_exercises": [{"code": "WALK", "sets": 1,
                                    "phases": [{"code": "UP", "duration": -1}, {"code": "DOWN", "duration": 600}]}]}]}]
            """;

        Assert.True(PlanStore.TryReplace("42", new Response(200, odd)));

        // Sets of 2147483647, -5 and 0 drop A, B and C, while D with 50 stays.
        Assert.Equal(["D 50", "WALK 1"], Rows("exercises", "code", "sets"));
        // A warm-up or cool-down with a bad time loses both its code and its time, but its session
        // stays. So does the second session, which has no exercises.
        Assert.Equal([$"{Key}0  0  0", $"{Key}1 W 3600  0", $"{Key}0  0  0"],
            Rows("seq_sessions", "session_id", "warm_up_code", "warm_up_time", "cool_down_code", "cool_down_time"));
        // DOWN was second in the answer but gets order 0, because the phase dropped before it
        // takes up no place.
        Assert.Equal(["DOWN 0 600"], Rows("O2ring_phases", "code", "phase_order", "duration"));
    }

    [Fact]
    public void A_row_that_comes_again_in_its_session_is_stored_once_and_logged_once()
    {
        // Two different sets of one exercise: they agree in everything but the number of the set.
        const string sets = """
            {"code": "A", "order": 1, "side": "left", "sets": 1}, {"code": "A", "order": 1, "side": "left", "sets": 2}
            """;
        // 200 copies of the pair make 400 rows in the first session. Two of them are new, which
        // leaves the 398 repeats that the log line counts.
        var repeated = string.Join(", ", Enumerable.Repeat(sets, 200));
        var answer = $$"""
            [{"date_from": "2024-01-08", "date_to": "2024-03-31",
              "tarvo_sessions": [{"personal_sequences_exercises": [{{repeated}}]}, {"personal_sequences_exercises": [{{sets}}]}]}]
            """;

        Assert.True(PlanStore.TryReplace("42", new Response(200, answer)));

        // The same set of another session, or another set of the same exercise, is no repeat.
        Assert.Equal([$"{Key}0 1", $"{Key}0 2", $"{Key}1 1", $"{Key}1 2"], Rows("exercises", "session_id", "sets"));
        Assert.Equal(
            "398 rows of the programme are left out as repeats of a row before them; "
            + $"the first is the exercise A, set 1, in session {Key}0 of type tarvo.",
            Assert.Single(LogLines, line => line.Contains("repeats", StringComparison.Ordinal)));

        // Nor is any other line written for each of the 398, whatever its words.
        Assert.True(LogLines.Count < 40, $"{LogLines.Count} lines for one programme:\n{string.Join('\n', LogLines.Take(5))}");
    }

    [Fact]
    public void A_catalogue_exercise_whose_times_or_repetitions_are_out_of_range_is_left_out()
    {
        // Each exercise below starts from these zeros and names one or more keys a second time;
        // the later value has to win for the odd figure to count.
        const string zero = """
            "time_easy": 0, "time_medium": 0, "time_hard": 0, "repetition_easy": 0, "repetition_medium": 0, "repetition_hard": 0
            """;
        ContentTables.Store(JsonHelper.FromJson<UsedExercise>($$"""
            [{"code": "A", {{zero}}, "time_easy": 3600, "repetition_hard": 500}, {"code": "B", {{zero}}, "repetition_medium": -1},
             {"code": "C", {{zero}}, "time_hard": 2147483647}, {"code": "D", {{zero}}, "repetition_easy": 501},
             {"code": "E", {{zero}}, "repetition_easy": "NaN"}, {"code": "F", {{zero}}, "time_hard": null}]
            """));

        // A has 3600 and 500, both still accepted. The others fail by a negative figure, by
        // 2147483647, by 501 repetitions, by text that is no number, and by null.
        Assert.Equal(["A"], Column("used_exercises", "code"));
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("drop")]
    [InlineData("half")]
    [InlineData("stall 600")]
    [InlineData("nonsense")]
    public void A_failed_download_calls_back_and_keeps_the_old_plan(string fault)
    {
        SignIn(DemoAccounts.Patient);
        Assert.True(Download());
        var before = Column("exercises", "code");
        // Without rows to begin with, the comparison at the end would hold for an empty table and
        // prove nothing.
        Assert.NotEmpty(before);

        Server(fault);
        // Download returns only once the callback has come, so this also shows that the fault did
        // not leave the caller waiting.
        Assert.False(Download());
        Assert.Equal(before, Column("exercises", "code"));
    }

    [Fact]
    public void An_error_report_or_a_failed_write_keeps_the_old_plan()
    {
        PlanStore.TryReplace("42", new Response(200, Plan));
        // The status is 200, but the body is an object where a list of plans is expected.
        Assert.False(PlanStore.TryReplace("42", new Response(200, """{"error": "busy"}""")));

        // RAISE(FAIL) stops the statement without rolling back the transaction, so undoing the
        // deletions made before it is left to the store.
        const string diskFull = "CREATE TRIGGER full BEFORE INSERT ON sequences BEGIN SELECT RAISE(FAIL, 'full'); END";
        using (var connection = DB.Open(DB.FilePath))
        using (var command = new SqliteCommand(diskFull, connection))
            command.ExecuteNonQuery();
        // Renaming the aerobic list makes this plan differ from the stored one: had part of it
        // been kept, the counts below would no longer be 1, 3, 3 and 2.
        Assert.Throws<SqliteException>(() => PlanStore.TryReplace("42", new Response(200, Plan.Replace("aerobic_", "unknown_"))));
        Assert.Equal([1, 3, 3, 2], Counts);
    }

    [Fact]
    public void A_clinicians_download_stores_the_untyped_sessions_for_the_sensor_and_starts_only_a_day_with_exercises()
    {
        User.id = "42";
        User.currPlan = "7";
        PlanStore.TryReplace("42", new Response(200, Plan));
        var gate = new StartGate { updater = new AssetsUpdater(), hint = new Translation() };
        // The gate starts inactive, so its being active later can only be the work of the button.
        Stage.Add(new SceneObject("StartGate", new SceneObject("spinner").Ref(out gate.spinner), new SceneObject("hint").With(new Text(), gate.hint))
            .With(gate).Inactive());
        var (failure, nothingToday) = (new SceneObject("failure").Inactive(), new SceneObject("nothingToday").Inactive());
        var button = Spawn(new PerformSequence { gate = gate, failure = failure, nothingToday = nothingToday, loader = new("loader") });

        button.OnResponse(new Response(401, "{}"));
        Assert.Equal((true, false, false), (failure.IsActiveSelf, nothingToday.IsActiveSelf, gate.Object.IsActiveSelf));

        // Sessions under the plain name are stored as type tarvo. The plan ended in 2024, before
        // the simulated today, so the rows are stored but the start gate stays shut.
        button.OnResponse(new Response(200, Plan.Replace("tarvo_sessions", "sessions")));
        Assert.Equal(("", true, false), (User.from, nothingToday.IsActiveSelf, gate.Object.IsActiveSelf));
        Assert.Equal([$"{Key}0 tarvo", $"{Key}1 tarvo"], Rows("seq_sessions", "session_id", "sequenceOfType"));
        Assert.Equal(["A tarvo", "A tarvo"], Rows("exercises", "code", "exerciseOfType"));
        Assert.Equal([1, 2, 2, 2], Counts);

        // A week to either side of the simulated today makes the same plan cover it, so there is
        // now something to start.
        var (from, to) = (Clock.Today.AddDays(-7).ToString("yyyy-MM-dd"), Clock.Today.AddDays(7).ToString("yyyy-MM-dd"));
        button.OnResponse(new Response(200, Plan.Replace("tarvo_sessions", "sessions").Replace("2024-01-08", from).Replace("2024-03-31", to)));
        Assert.Equal(("Dashboard", null, true), (User.from, User.currPlan, gate.Object.IsActiveSelf));
    }

    /// <summary>
    /// Joins the values of a row in the order in which the columns were asked for; empty values
    /// leave doubled or trailing spaces in the expected texts.
    /// </summary>
    private static IEnumerable<string> Rows(string table, params string[] columns) =>
        Db.Get(table, columns).Select(row => string.Join(' ', row.Values));

    /// <summary>
    /// Runs simulated time until the update calls back, then returns whether it succeeded.
    /// </summary>
    private bool Download()
    {
        var ended = false;
        var update = Spawn(new UpdatePlans());
        update.DoUpdate(Helper.GetEmail(), Helper.GetEmail(), User.id, () => ended = true);
        RunUntil(() => ended);
        return update.Succeeded;
    }
}
