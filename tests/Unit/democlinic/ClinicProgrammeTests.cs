/*
 * Tests how the demo clinic turns a tablet's results and summaries into progress, and a plan
 * command into sessions. A test signs in, posts JSON built from the templates below, and reads the
 * period again to see what counted. A day needs both a summary and results that reached their end,
 * so most tests vary the order, repetition or state of these messages. Restart checks that
 * progress is stored, and with daysLater it also moves the clock on.
 */
using System.Text.Json.Nodes;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public class ClinicProgrammeTests : ClinicTest
{
    /// <summary>
    /// Kept as text so that tests can swap exact fragments. Replace does nothing when a fragment is
    /// not found, so a change of spacing or quotes here must be made in the tests' fragments as
    /// well.
    /// </summary>
    private const string Result = """
        {"patient_id": "101","execution_date": "2026-03-02","session_id": "AB","code": "KNEE_LIFT","duration": 38,"is_home": 1,
        "repetitions_todo": 6,"repetitions_done": 6,"score": 93.5,"sequence_code": "KNEE_LIFT","set_todo": 1,"side": "left",
        "state": "completed","work_ideal": 60,"work_parameter": "ANGLE_SAGITTAL","set_counter": "1","pain_value": 0,"max_angle": 61,
        "work_samples": "[12,15,]","order": "0","msg_hash": "1772442000000.5"}
        """;

    /// <summary>
    /// STATE is replaced by each test case. The body names no patient; the id goes in the query
    /// string of the request.
    /// </summary>
    private const string RingResult = """
        {"results_home": {"code": "PULMORA_BIKE", "session_id": "AB", "duration": 18.37, "execution_date": "2026-03-02", "token": "T",
        "is_home": 1, "order": 1, "pain_value": 0, "set": 1, "score": 2000, "sequence_code": "placeholder"}, "side": "none",
        "state": "STATE", "effort": [], "heart_rate": {"samples": [], "work_samples": [], "seconds_in_range_for_intensity": [],
        "seconds_out_of_range": 0, "threshold": 0}, "oxygen_saturation": {"samples": [], "work_samples": [],
        "seconds_in_range_for_intensity": [], "seconds_out_of_range": 0, "threshold": 92}}
        """;

    [Fact]
    public void Todays_session_is_the_tour_and_a_finished_one_moves_the_programme_on_by_one()
    {
        SignIn(DemoAccounts.Patient);
        // The number of sessions done serves as the index of the next one, since the list counts
        // from 0. The left and right rows of KNEE_LIFT share order 0, as they are one exercise.
        Assert.Equal(
            ["KNEE_LIFT left 0 1", "KNEE_LIFT right 0 1", "KNEE_HOLD left 1 1", "STAND_BALANCE both 2 1", "SMALL_JUMPS both 3 1"],
            Rows(Period(), "tarvo_sessions", (int)Period()["session_done"]!));

        Post("results/home_rep_result", Result);
        // The repeat is logged as a request but not counted as a result, hence 2 requests and 1
        // result below.
        Post("results/home_rep_result", Result);
        Post("results/home_daily_sequence", Summary(xp: 1500));
        var answer = Post("results/home_daily_sequence", Summary(xp: 1900));
        // A late summary with less xp must not lower the total: after 1500, 1900 and 1500 it stays
        // at 1900.
        Post("results/home_daily_sequence", Summary(xp: 1500));
        Restart(daysLater: 1);

        var period = Period();
        Assert.Equal(1900, (int)answer.Json["patient"]!["xp"]!);
        Assert.Equal("6 2026-03-02 1900", $"{period["session_done"]} {period["last_session_date"]} {period["patient_xp"]}");
        Assert.Equal(1, Clinic.ProgressOf(DemoAccounts.Patient).Results);
        Assert.Equal(2, Clinic.Requests("rep_result").Count);
        Assert.Single(SignIn(DemoAccounts.Patient).Json["patient"]!["badges"]!.AsArray(), badge => $"{badge!["badge_code"]}" == "FIRST_2");
    }

    /// <summary>
    /// A run with the ring sends a summary that leaves nothing to do beside its result, even when it was left after seconds: the day is
    /// a session done only with a result that reached its end, in whichever order the two come, and however often.
    /// </summary>
    [Theory]
    [InlineData("summary result", "completed", 3)]
    [InlineData("result summary", "completed", 3)]
    [InlineData("summary result result summary", "completed", 3)]
    [InlineData("summary result", "interrupted", 2)]
    [InlineData("result summary summary", "interrupted", 2)]
    public void A_summary_counts_its_day_only_with_a_result_of_its_session_that_reached_its_end(string order, string state, int done)
    {
        SignIn(DemoAccounts.Partner);
        // Read before anything is sent, because an interrupted run must leave this date as it was.
        var yesterday = (string?)Period()["last_session_date"];

        foreach (var message in order.Split(' '))
        {
            // The summary says that nothing is left to do even in the interrupted cases, so only
            // the result's state can tell them apart.
            var answer = message == "summary"
                ? Post("results/home_daily_sequence", Summary(xp: 200, patient: 102, todo: 0))
                : Post("results/home_pulmora_result?patient_id=102", RingResult.Replace("STATE", state));
            Assert.Equal(201, answer.Status);
        }

        var (period, today) = (Period(), Clock.Today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        // The patient starts with 2 sessions done. A completed run gives 3 and today's date,
        // however often its messages are repeated; an interrupted one leaves both values
        // unchanged.
        Assert.Equal((done, done == 3 ? today : yesterday), ((int)period["session_done"]!, (string?)period["last_session_date"]));
    }

    /// <summary>
    /// A session of two exercises, the second of two sets: it is done once both have come to their end, its last set or a set stopped
    /// for pain, in whichever order the results and the summary come. One broken off with an exercise to go is not, though its
    /// results are kept.
    /// </summary>
    [Theory]
    [InlineData("0:1:1:completed", false)]
    [InlineData("0:1:1:completed 1:1:2:completed", false)]
    [InlineData("0:1:1:completed 1:2:2:completed", true)]
    [InlineData("1:2:2:completed 0:1:1:completed", true)]
    [InlineData("0:1:1:completed 1:1:2:skipped", true)]
    [InlineData("0:1:1:skipped", false)]
    [InlineData("1:2:2:completed", false)]
    public void A_session_is_done_only_once_each_of_its_exercises_has_come_to_its_end(string results, bool done)
    {
        SignIn(DemoAccounts.Patient);
        var before = (int)Period()["session_done"]!;
        var sets = results.Split(' ');

        // The summary comes after the first result, as the tablet sends them.
        foreach (var (index, set) in sets.Index())
        {
            // The parts are the exercise's order, the set's number, the sets to do and the state:
            // "1:2:2:completed" is the second exercise ending its second and last set, and
            // "1:1:2:skipped" is the same exercise stopped at its first.
            var (order, counter, todo, state) = set.Split(':') is [var o, var c, var t, var s] ? (o, c, t, s) : default;
            var result = Result.Replace("\"order\": \"0\"", $"\"order\": \"{order}\"", StringComparison.Ordinal)
                .Replace("\"set_counter\": \"1\"", $"\"set_counter\": \"{counter}\"", StringComparison.Ordinal)
                .Replace("\"set_todo\": 1", $"\"set_todo\": {todo}", StringComparison.Ordinal)
                .Replace("\"completed\"", $"\"{state}\"", StringComparison.Ordinal);
            Assert.Equal(201, Post("results/home_rep_result", result).Status);
            // The summary announces two exercises and is sent once, after the first result. In the
            // cases with two results it is therefore the second result that can complete the
            // session.
            if (index == 0)
                Assert.Equal(201, Post("results/home_daily_sequence", Summary(xp: 1500, todo: 2)).Status);
        }

        Assert.Equal(before + (done ? 1 : 0), (int)Period()["session_done"]!);
        // Every result is kept, also when the session does not count as done.
        Assert.Equal(sets.Length, Clinic.ProgressOf(DemoAccounts.Patient).Results);
    }

    /// <summary>
    /// The tablet sends a session that the clinic refused once more after the later ones: its day counts when it comes, once, and the
    /// last session stays the latest day. The days counted outlive a restart of the clinic.
    /// </summary>
    [Fact]
    public void A_day_that_arrives_after_a_later_one_counts_once_and_the_last_session_stays_the_latest()
    {
        SignIn(DemoAccounts.Patient);
        var (today, done) = (Clock.Today, (int)Period()["session_done"]!);
        // The history already ends with yesterday, which is why session D, dated on that day, adds
        // nothing.
        Assert.Equal(Day(today.AddDays(-1)), (string?)Period()["last_session_date"]);

        // A later session, then the earlier one, twice, another on its day, and one on the day that the history ended with.
        foreach (var (session, days) in (ReadOnlySpan<(string, int)>)[("B", 1), ("A", 0), ("A", 0), ("C", 0), ("D", -1)])
            SessionDone(session, today.AddDays(days));
        Restart();
        // Today was counted before the restart, so this new session must not count it again.
        SessionDone("E", today);

        var period = Period();
        // B adds tomorrow and A adds today. The second A, C and E fall on today again and D on
        // yesterday, so the total grows by 2 and the last date stays tomorrow, although B came
        // first.
        Assert.Equal((done + 2, Day(today.AddDays(1))), ((int)period["session_done"]!, (string?)period["last_session_date"]));
    }

    [Fact]
    public void The_period_keeps_its_dates_from_day_to_day_yet_never_expires()
    {
        SignIn(DemoAccounts.Quick);
        // The whole period is compared as text, so any change overnight fails the test, not only a
        // change of dates.
        var first = Period().ToJsonString();
        Restart(daysLater: 1);
        Assert.Equal(first, Period().ToJsonString());

        // After 500 days the dates have to move, since today must still lie between them.
        Restart(daysLater: 500);
        Assert.InRange(Clock.Today, (DateTime)Period()["date_from"]!, (DateTime)Period()["date_to"]!);
    }

    /// <summary>
    /// Each case spoils one thing: a number that JSON does not allow, a decimal comma, a missing
    /// field, an unknown field, an unknown state, another patient's id, or an order or set number
    /// that is not whole. The case that removes the score takes its comma too, so that the text
    /// stays valid JSON.
    /// </summary>
    [Theory]
    [InlineData("\"score\": 93.5", "\"score\": NaN")]
    [InlineData("\"score\": 93.5", "\"score\": \"93,5\"")]
    [InlineData("\"score\": 93.5,", "")]
    [InlineData("\"score\": 93.5", "\"score\": 93.5, \"scor\": 1")]
    [InlineData("completed", "done")]
    [InlineData("\"101\"", "\"102\"")]
    [InlineData("\"order\": \"0\"", "\"order\": \"first\"")]
    [InlineData("\"set_counter\": \"1\"", "\"set_counter\": \"1.5\"")]
    public void A_malformed_result_is_refused_with_a_reason(string good, string bad)
    {
        SignIn(DemoAccounts.Patient);

        var answer = Post("results/home_rep_result", Result.Replace(good, bad));

        Assert.Equal(422, answer.Status);
        // The reason sent to the tablet must be the one that the clinic logs with the request.
        Assert.Equal((string?)JsonNode.Parse(answer.Text)!["error"], Assert.Single(Clinic.Requests("rep_result")).Reason);
        Assert.Equal(0, Clinic.ProgressOf(DemoAccounts.Patient).Results);
    }

    [Fact]
    public void A_prescribed_plan_has_a_row_for_each_set_and_side_and_brings_its_exercises()
    {
        // ARM_RAISE:2 asks for two sets and names no side, which gives four rows: left and right
        // for set 1, then left and right for set 2, all with order 0.
        Command("plan quick ARM_RAISE:2 MINI_SQUAT:hard warmup sessions=2");
        Restart();
        SignIn(DemoAccounts.Quick);

        var period = Period();
        // Index 1 is the second of the two sessions asked for, so this also shows that the plan is
        // repeated in full.
        Assert.Equal(
            ["ARM_RAISE left 0 1", "ARM_RAISE right 0 1", "ARM_RAISE left 0 2", "ARM_RAISE right 0 2", "MINI_SQUAT both 1 1"],
            Rows(period, "sessions", 1));
        Assert.Equal(["WARM_UP", "WARM_UP"], period["tarvo_sessions"]!.AsArray().Select(session => $"{session!["warm_up_code"]}"));
        Assert.Equal(["01", "ARM_RAISE", "MINI_SQUAT"], Get("link_users/get_used_exercises").List.Select(row => $"{row["code"]}"));
        // A misspelt code throws and does not pass as an exercise.
        Assert.Throws<ArgumentException>(() => Command("plan quick ARM_RAIS"));
    }

    [Fact]
    public void Both_sides_asked_for_an_exercise_worn_on_a_limb_give_a_row_for_each_side_and_none_for_one_worn_on_the_chest()
    {
        Command("plan quick MINI_SQUAT:both STAND_BALANCE:both MINI_SQUAT:right");
        Restart();
        SignIn(DemoAccounts.Quick);

        var rows = Period()["sessions"]![1]!["personal_sequences_exercises"]!.AsArray();
        // MINI_SQUAT:both becomes two rows that share order 0, while STAND_BALANCE:both stays one
        // row whose side is not shown. The second MINI_SQUAT keeps its own place, order 2, and is
        // not merged with the first.
        Assert.Equal(
            ["MINI_SQUAT left 1 0", "MINI_SQUAT right 1 0", "STAND_BALANCE both 0 1", "MINI_SQUAT right 1 2"],
            rows.Select(row => $"{row!["code"]} {row["side"]} {row["show_side"]} {row["order"]}"));
    }

    [Fact]
    public void The_partner_patient_has_a_session_with_phases_in_each_flow()
    {
        Assert.Equal(92, (int)SignIn(DemoAccounts.Partner).Json["patient"]!["oxygen_saturation_threshold"]!);

        var period = Period();
        // Index 2 is the next session, as this patient has two done.
        Assert.Equal(["KNEE_LIFT left 0 1"], Rows(period, "tarvo_sessions", 2));
        Assert.Equal(["GENTLE 60", "BRISK 120", "GENTLE 60"], Phases("aerobic_sessions"));
        Assert.Equal(["GENTLE 60"], Phases("respiratory_sessions"));
        Assert.Equal(["GENTLE 60"], Phases("logopedic_sessions"));

        // Reads the phases of the first exercise only, in the session at index 2 of the given
        // flow.
        IEnumerable<string> Phases(string flow) =>
            period[flow]![2]!["personal_sequences_exercises"]![0]!["phases"]!.AsArray().Select(p => $"{p!["code"]} {p["duration"]}");
    }

    /// <summary>
    /// Each row reads as code, side, order and set, with the session counted from 0.
    /// </summary>
    private static IEnumerable<string> Rows(JsonNode period, string list, int session) =>
        period[list]![session]!["personal_sequences_exercises"]!.AsArray()
            .Select(row => $"{row!["code"]} {row["side"]} {row["order"]} {row["sets"]}");

    /// <summary>A session's summary and the result of its exercise, dated at noon of the day.</summary>
    private void SessionDone(string session, DateTime day)
    {
        // Only the summary carries the day; the result below keeps its fixed execution date and is
        // tied to the summary by the session id. Noon UTC falls on the same date in any zone less
        // than twelve hours away.
        Assert.Equal(201, Post("results/home_daily_sequence", Summary(xp: 1500, session: session, at: day.AddHours(12))).Status);
        Assert.Equal(201, Post("results/home_rep_result", Result.Replace("\"AB\"", $"\"{session}\"", StringComparison.Ordinal)).Status);
    }

    /// <summary>
    /// The invariant culture keeps the Gregorian year whatever the machine's own calendar.
    /// </summary>
    private static string Day(DateTime day) => day.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The "s" format writes no time zone, so the Z is added by hand and the time given has to be
    /// UTC. Without one, the clinic's clock is used, which follows the days that Restart adds.
    /// </summary>
    private static string Summary(int xp, int patient = 101, int todo = 1, string session = "AB", DateTime? at = null) => $$"""
        {"patient_id": "{{patient}}", "execution_date": "{{(at ?? Clock.UtcNow):s}}Z", "execution_datetime": "{{(at ?? Clock.UtcNow):s}}Z",
        "session_id": "{{session}}", "total_score": 90, "is_home": 1, "duration": 288.5, "has_pain": 0, "patient_xp": {{xp}}, "exercises_todo": "{{todo}}",
        "estimated_duration": "339", "real_duration": "301", "msg_hash": "1", "token": "T", "session_notification_hash": "H",
        "simplified": 0, "badges": ["FIRST_2"]}
        """;
}
