/*
 * Tests the queue of results that the app keeps in its database until the clinic takes them. Add
 * and BufferedRequestsMgr.Update change the queue, Replay sends it in order, and Server or FailOn
 * decides how the demo clinic answers. A passing failure stops the queue, a refusal of one row
 * lets the rest go on, and a row refused for good or too often moves to refused_requests. The
 * tests compare the two tables with what arrived, and move simulated time on where a wait or a
 * limit matters.
 */
using Tarvo.DemoClinic;
using Tarvo.Engine.Web;

namespace Tarvo.Tests;

public sealed class QueueTests : ServerTest
{
    public QueueTests() => SignIn(DemoAccounts.Quick);

    // Takes any JSON, so the bodies can be short.
    private static string Address => Helper.ActualUrl(Api.RecordingTrack);

    /// <summary>
    /// The bodies still waiting, in the order in which they will be sent.
    /// </summary>
    private static List<string> Queued => Column("requests", "json", "sorting");

    /// <summary>
    /// The numbers of the bodies that the clinic took, in order of arrival. A nonsense answer also
    /// has status 200, but the app cannot read it and sends the row again, so it does not count.
    /// </summary>
    private IEnumerable<string> Arrived =>
        Clinic.Requests("results/").Where(arrival => arrival is { Status: 200, Fault: not "nonsense" }).Select(arrival => $"{arrival.Body!["n"]}");

    [Fact]
    public void Rows_wait_while_offline_and_then_arrive_once_each_in_order()
    {
        // The second 1 equals a row that is already waiting and adds none.
        Add(0, 1, 2, 1);
        // Body 3 takes the place of body 0 but goes to the end of the queue, which leaves 1, 2, 3.
        BufferedRequestsMgr.Update(Address, Body(3), Body(0));
        // No row holds body 9, so there is nothing to rewrite and body 4 is not queued either.
        BufferedRequestsMgr.Update(Address, Body(4), Body(9));
        Assert.Equal(["1", "2", "3"], Column("requests", "sorting", "sorting"));

        Network.IsReachable = false;
        Replay();
        Assert.Equal([Body(1), Body(2), Body(3)], Queued);

        Network.IsReachable = true;
        // The rows have to come from the database now, since nothing held in memory outlives the
        // restart.
        KillAndRestart();
        Replay();
        Assert.Equal(["1", "2", "3"], Arrived);
        Assert.Empty(Queued);
    }

    [Fact]
    public void A_replay_reads_signs_and_ends_its_rows_on_a_worker_and_the_main_thread_only_sends_them()
    {
        // The remembered sign-in lets the replay renew its session after the clinic has let it
        // expire.
        LoginInfo.OfCode(DemoAccounts.Quick.Code!).SaveCredentials(fromCodeForm: true);
        Add(0, 1, 2);
        Server("expire");
        var before = LogLines.Count;
        Replay();
        var during = LogLines.Skip(before).ToList();

        Assert.Equal(["0", "1", "2"], Arrived);
        Assert.Empty(Queued);
        Assert.Contains(during, line => line.StartsWith("POST ", StringComparison.Ordinal));

        // The session expired: the main thread signed in again, and the worker signed the rows with the new one. The main thread's
        // database logs each of its statements: it only looked whether there was anything to send. The worker's connection refuses
        // the main thread.
        Assert.Single(during, line => line.Contains(" requests", StringComparison.Ordinal));
        // The first row meets the expired session; the others already carry the renewed one, so
        // there is one 401 and not three.
        Assert.Single(Clinic.Requests("results/"), arrival => arrival.Status == 401);
    }

    [Fact]
    public void The_homes_hint_reads_the_refused_rows_again_when_they_change_and_not_for_each_row_delivered()
    {
        var hint = new RefusalHint();
        Assert.Null(hint.Key());
        Add(0, 1);
        Replay();
        // A delivered row leaves the refused rows unchanged, so the hint needs no new look at
        // their table.
        Assert.Null(ReadingNothing(ref hint));

        // Refused when it is sent, and when it is sent once more after the next is taken.
        Server("fail 422 with 2, times 2");
        Add(2);
        Replay();
        // Being told while not everything has been sent does not silence the hint.
        RefusedRequests.Told(allSent: false);
        Assert.Equal("HOME_HINT_RESULT_REFUSED", hint.Key());

        Add(3);
        Replay();
        Assert.Equal(["0", "1", "3"], Arrived);
        Assert.Equal("HOME_HINT_RESULT_REFUSED", ReadingNothing(ref hint));

        string? ReadingNothing(ref RefusalHint hint)
        {
            var before = LogLines.Count;
            var key = hint.Key();
            // Statements on the main thread are logged, so the absence of a line naming the table
            // shows that the hint answered from what it remembered.
            Assert.DoesNotContain(LogLines.Skip(before), line => line.Contains(RefusedRequests.Table, StringComparison.Ordinal));
            return key;
        }
    }

    /// <summary>
    /// None of these answers says anything against the row itself: the clinic, the session or the
    /// connection is at fault. So the row keeps its place, and those behind it wait too.
    /// </summary>
    [Theory]
    [InlineData("fail")]
    [InlineData("fail 401")]
    [InlineData("fail 408")]
    [InlineData("fail 429")]
    [InlineData("drop")]
    [InlineData("nonsense")]
    public void A_failed_row_holds_up_the_queue_however_often_it_fails(string fault)
    {
        Add(0, 1, 2);
        // The first row passes and the second meets the fault. The third is not tried, or it would
        // overtake the second.
        Server($"{fault} after 1");
        // Twice the number of replays that would set a refused row aside, to show that these
        // failures are not counted as refusals.
        for (var replay = 0; replay < 2 * ReplayPolicy.MostRefusals; replay++)
            Replay();
        Assert.Equal([Body(1), Body(2)], Queued);
        Assert.Empty(Column("refused_requests", "json"));

        Server("ok");
        Replay();
        Assert.Equal(["0", "1", "2"], Arrived);
    }

    /// <summary>
    /// True marks a status that sends the row to refused_requests at the first answer; false marks
    /// one that leaves it queued for another try. In both cases the row behind it is delivered.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(410, true)]
    [InlineData(413, true)]
    [InlineData(415, true)]
    [InlineData(422, true)]
    [InlineData(403, false)]
    [InlineData(404, false)]
    [InlineData(409, false)]
    public void A_row_refused_for_good_is_set_aside_at_once_and_one_refused_for_now_waits_in_its_place_while_the_rest_go_on(
        int status, bool forGood)
    {
        Add(0, 1, 2);
        // The fault hits the second request and no other, so body 2 meets a clinic that works.
        Server($"fail {status} after 1 times 1");
        Replay();

        Assert.Equal(forGood ? [] : [Body(1)], Queued);
        Assert.Equal(forGood ? [Body(1)] : [], Column("refused_requests", "json", "sorting"));
        Assert.Equal(["0", "2"], Arrived);
        Assert.Equal(forGood ? [$"{status}"] : [], Column("refused_requests", "status", "sorting"));
    }

    [Theory]
    [InlineData(403)]
    [InlineData(404)]
    [InlineData(409)]
    public void A_row_that_meets_the_same_refusal_again_and_again_is_set_aside_after_a_few_replays(int status)
    {
        Add(0, 1, 2);
        FailOn(1, $"{status}");
        // Starts at 1, so it makes one replay fewer than the limit and the row must still be
        // waiting after each.
        for (var replay = 1; replay < ReplayPolicy.MostRefusals; replay++)
        {
            Replay();
            Assert.Equal([Body(1)], Queued);
        }

        // Another refusal counts afresh.
        Server("ok");
        // A different status in between, for one replay: it replaces the refusal counted so far,
        // so the earlier ones no longer bring the row closer to the limit.
        FailOn(1, $"{(status == 404 ? 403 : 404)}", "times", "1");
        Replay();
        Assert.Equal([Body(1)], Queued);
        FailOn(1, $"{status}");
        // Starts at 0 and so makes the full number of replays, which the row needs again after the
        // interruption.
        for (var replay = 0; replay < ReplayPolicy.MostRefusals; replay++)
            Replay();

        Assert.Empty(Queued);
        Assert.Equal([$"{status}"], Column("refused_requests", "status"));
        // The user has yet to be told about this one row.
        Assert.Equal(1, RefusedRequests.Untold);
        Assert.Equal(["0", "2"], Arrived);
    }

    /// <summary>
    /// The limit in time works beside the limit in number, for a tablet that seldom replays: a
    /// second refusal is enough once LongestRefused has passed since the first.
    /// </summary>
    [Fact]
    public void A_row_refused_for_a_day_is_set_aside_however_rarely_it_was_sent()
    {
        Add(0);
        FailOn(0, "404");
        Replay();
        Assert.Equal([Body(0)], Queued);

        // The second time, a day later.
        Simulated.Advance(ReplayPolicy.LongestRefused);
        Replay();
        Assert.Empty(Queued);
        Assert.Equal(["404"], Column("refused_requests", "status"));
    }

    [Fact]
    public void A_row_set_aside_is_sent_once_more_after_a_later_one_is_taken_and_once_after_an_update()
    {
        Add(0);
        Server("fail 422 times 1");
        Replay();
        Assert.Equal([Body(0)], Column("refused_requests", "json"));

        // Nothing taken since: it is not sent again.
        var sent = Clinic.Requests("").Count;
        Replay();
        Assert.Equal(sent, Clinic.Requests("").Count);

        // A later row is taken: the refused one goes once more, and again meets a refusal.
        FailOn(0, "422");
        Add(1);
        Replay();
        Add(2);
        Replay();
        Assert.Equal(["1", "2"], Arrived);
        // One refusal from the first sending and one from the repeat. Both later rows were taken,
        // yet the second of them did not set off a third try.
        Assert.Equal(2, Clinic.Requests("results/").Count(arrival => $"{arrival.Body!["n"]}" == "0" && arrival.Status == 422));
        Assert.Equal([Body(0)], Column("refused_requests", "json"));

        // A new version sends it once more, and the clinic now takes it.
        Server("ok");
        BuildSettings.Current = BuildSettings.Current with { Version = "1.0.1" };
        Replay();
        // The refused row arrives last, as rows 1 and 2 were taken before the new version ran.
        Assert.Equal(["1", "2", "0"], Arrived);
        Assert.Empty(Column("refused_requests", "json"));
    }
    [Fact]
    public void A_row_waits_for_its_own_sender()
    {
        Add(0);
        // Body 0 was queued by the Quick account. The patient's replay delivers the patient's own
        // row and leaves the other for its sender, whose results it holds.
        SignIn(DemoAccounts.Patient);
        Add(1);
        Replay();
        Assert.Equal([Body(0)], Queued);
    }

    [Fact]
    public void Callers_share_one_replay_which_outlives_their_scene()
    {
        Add(0, 1);
        // The stall keeps the first request open, so the second caller arrives in the middle of
        // the replay and the scene changes before it ends.
        Server("stall 2");
        var ends = new List<string>();
        var page = Spawn(new RoutineHost());
        // This caller ties its callback to the page. The page goes with the scene, so "gone" must
        // not be added, while the replay itself carries on.
        page.StartRoutine(BufferedRequestsMgr.Process(() => ends.Add("gone"), page));
        RunSeconds(1);
        BufferedRequestsMgr.Replay(() => ends.Add($"{Queued.Count} left"));

        Stage.Register("next", () => [new SceneObject(DB.ObjectName).With(new DB())]);
        Stage.Load("next");
        RunUntil(() => !BufferedRequestsMgr.IsReplaying);
        // The second caller hears of the end after the last row has gone, so it counts none left.
        Assert.Equal(["0 left"], ends);
        Assert.Equal(["0", "1"], Arrived);
    }

    [Fact]
    public void A_row_rewritten_on_its_way_is_sent_again_and_so_is_one_cut_off_by_a_kill()
    {
        Add(0);
        Server("stall 2");
        BufferedRequestsMgr.Replay();
        RunSeconds(1);
        // The request with body 0 is on its way, so the answer to it must not remove the row,
        // which now holds body 1.
        BufferedRequestsMgr.Update(Address, Body(1), Body(0));
        // Three seconds in, the stalled answer to body 0 has come, and the kill strikes before the
        // row with body 1 is done with.
        RunSeconds(2);
        KillAndRestart();
        Assert.Equal([Body(1)], Queued);

        Replay();
        Assert.Empty(Queued);
        // Looks at the last arrival only, since a request cut off by the kill may have reached the
        // clinic as well.
        Assert.Equal("1", Arrived.Last());
    }

    [Fact]
    public void A_session_record_brings_back_the_experience_and_an_unreadable_answer_stops_nothing()
    {
        // Experience of -5 marks the value as untouched until an answer replaces it.
        Db.Insert("sequences", new() { ["patient_id"] = User.id, ["patient_xp"] = -5 });
        AddRecord("a");
        Add(0);
        // The answer to the record has a form that the app cannot use. The record still counts as
        // delivered and the row behind it goes too, but the experience stays at -5.
        Server("shape times 1");
        Replay();
        Assert.Empty(Queued);
        Assert.Equal(["-5"], Column("sequences", "patient_xp"));

        AddRecord("b");
        Replay();
        Assert.Equal([$"{Clinic.ProgressOf(DemoAccounts.Quick).Xp}"], Column("sequences", "patient_xp"));

        // This address needs a whole record, unlike the one for the short bodies; the session id
        // is what tells the two records apart.
        static void AddRecord(string session) => BufferedRequestsMgr.Add(Helper.ActualUrl(Api.DailySequence), new JsonBody
        {
            ["patient_id"] = User.id,
            ["execution_date"] = "2026-03-02T09:00:00Z",
            ["session_id"] = session,
            ["is_home"] = 1,
            ["msg_hash"] = "1",
            ["token"] = "T",
            ["session_notification_hash"] = "H",
            ["simplified"] = 0,
        });
    }

    [Fact]
    public void A_replay_that_breaks_still_calls_back_and_lets_the_next_one_run()
    {
        Add(0);
        Server("stall 1");
        var ended = false;
        BufferedRequestsMgr.Replay(() => ended = true);
        // The database goes away while the request is open, so the replay breaks when it next
        // needs it.
        Db.Object.DestroyNow();
        RunUntil(() => ended);
        // The error is reported once and not swallowed, although the callback still came.
        Assert.Single(TakeUncaught());

        Spawn(new DB());
        // The broken replay no longer counts as running, and its row was kept, so a new database
        // and another replay deliver it.
        Replay();
        Assert.Empty(Queued);
    }

    [Fact]
    public void An_open_home_sends_again_when_the_network_returns_and_every_few_minutes_until_only_the_user_can_mend_it()
    {
        var interval = StartResultSender.RetryInterval.TotalSeconds;
        Network.IsReachable = false;
        Add(0);
        Spawn(new StartResultSender());
        // A whole interval passes offline, so the sender had its regular turn and left the row
        // alone.
        RunSeconds(interval + 1);
        Assert.Equal([Body(0)], Queued);

        Network.IsReachable = true;
        // One second is far less than the interval: the return of the network itself sets off the
        // replay.
        RunSeconds(1);
        Assert.Equal(["0"], Arrived);

        // A failure that passes: the next try after it delivers, with nothing else to set it off.
        Server("fail");
        Add(1);
        RunSeconds(interval);
        Server("ok");
        Assert.Equal([Body(1)], Queued);
        RunSeconds(interval);
        Assert.Equal(["0", "1"], Arrived);

        // A sign-in that the server refuses is not tried over and over: the user is asked to sign in again.
        BufferedRequestsMgr.SignInRefused = true;
        Add(2);
        var sent = Clinic.Requests("").Count;
        RunSeconds(3 * interval);
        Assert.Equal(sent, Clinic.Requests("").Count);
        Assert.Equal([Body(2)], Queued);
    }

    [Fact]
    public void A_session_that_an_earlier_version_stored_in_the_clear_still_sends_and_is_stored_protected_when_renewed()
    {
        LoginInfo.OfCode(DemoAccounts.Quick.Code!).SaveCredentials(fromCodeForm: true);
        string[] columns = ["token_type", "uid", "expiry", "access_token", "client", "LinkCode", "linkUrl", "email"];
        // Reads the session's values in the clear; writing them back unprotected below gives the
        // row the form that an earlier version left.
        var clear = StoredSession(columns);
        var older = new DbValues();
        foreach (var (column, value) in clear)
            older[column] = value;
        Db.Insert("session", older, delete: true);

        var signIns = Clinic.Requests("sign_in").Count;
        Add(0);
        Replay();
        Assert.Equal(["0"], Arrived);
        // No further sign-in and no 401: the clear session was accepted as it stood, not replaced
        // behind the scenes.
        Assert.Equal(signIns, Clinic.Requests("sign_in").Count);
        Assert.DoesNotContain(Clinic.Requests(""), arrival => arrival.Status == 401);

        // The clinic stops taking it: the remembered sign-in renews it, and the new one is stored protected.
        Server("expire");
        Add(1);
        Replay();
        Assert.Equal(["0", "1"], Arrived);
        var renewed = Assert.Single(Db.Get("session", ["access_token", "client"]));
        Assert.All(renewed.Values, value => Assert.True(StoredSecret.IsProtected(value), value));
        // Deleted values can linger in unused parts of a database file, so the whole text is
        // searched for the old clear values as well as for the renewed token.
        var file = FileText();
        Assert.All([clear["access_token"], clear["client"], StoredSession("access_token")["access_token"]],
            secret => Assert.DoesNotContain(secret, file, StringComparison.Ordinal));
    }

    [Fact]
    public void A_session_that_the_clinic_never_takes_is_renewed_ever_more_rarely_and_after_hours_the_results_are_told_to_wait()
    {
        LoginInfo.OfCode(DemoAccounts.Quick.Code!).SaveCredentials(fromCodeForm: true);
        Spawn(new StartResultSender());
        // Sign-ins succeed but each result is answered with 401, so renewing the session does not
        // help, and renewing it at every interval would go on without end.
        Server("fail 401 on results/");
        Add(0);
        var signIns = Clinic.Requests("sign_in").Count;
        RunSeconds(2 * 60 * 60);
        // At least three shows that the app keeps trying; at most seven in two hours shows that
        // the waits between renewals grow.
        Assert.InRange(Clinic.Requests("sign_in").Count - signIns, 3, 7);
        Assert.False(BufferedRequestsMgr.WaitsLong);
        Assert.False(BufferedRequestsMgr.SignInRefused);

        // Brings the time since the start to one second past WaitingTold, when the user is to be
        // told.
        RunSeconds(ReplayPolicy.WaitingTold.TotalSeconds - 2 * 60 * 60 + 1);
        Assert.True(BufferedRequestsMgr.WaitsLong);

        // A renewal that gets no answer backs off too.
        Server("ok");
        // The commands add up: ok clears the old fault, then sign-ins fail and the session
        // expires, so the renewal itself gets no useful answer.
        Server("fail 503 on sign_in");
        Server("expire");
        signIns = Clinic.Requests("sign_in").Count;
        RunSeconds(2 * 60 * 60);
        Assert.InRange(Clinic.Requests("sign_in").Count - signIns, 1, 4);
        Assert.True(BufferedRequestsMgr.WaitsLong);

        // Once the clinic takes it, the queue goes as usual and says nothing more.
        Server("ok");
        // The longest wait for a renewal plus one interval of the sender covers the latest moment
        // at which the next try can come.
        RunSeconds(ReplayPolicy.LongestRenewalWait.TotalSeconds + StartResultSender.RetryInterval.TotalSeconds);
        Assert.Equal(["0"], Arrived);
        Assert.False(BufferedRequestsMgr.WaitsLong);
    }

    /// <summary>Has the clinic refuse the body of that number with the status.</summary>
    private void FailOn(int number, string status, params string[] when) =>
        ClinicCommands.Run(Clinic, ["fail", status, "with", $"\"n\": {number},", .. when]);

    /// <summary>
    /// The same number gives the same text, which is how Update finds a row and how the assertions
    /// recognise it.
    /// </summary>
    private static string Body(int number) => new JsonBody { ["n"] = number, ["empty"] = "" };

    private static void Add(params int[] numbers) => Array.ForEach(numbers, number => BufferedRequestsMgr.Add(Address, Body(number)));
}
