using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>The queue's replay when the clinic stops taking the tablet's session, while the home stays open from day to day.</summary>
public sealed class ExpiredSessionJourneys : Journey
{
    private const double Day = 24 * 60 * 60;

    [Fact]
    public void A_session_after_the_token_expired_and_two_more_days_at_home_all_reach_the_clinic()
    {
        var app = Start().ArriveHome("quick").Server("expire");
        ReplaySteps.Session(app);
        for (var day = 2; day <= 3; day++)
        {
            app.Server("expire").Wait(Day).Do("ready StartSession 60");
            ReplaySteps.Session(app);
        }

        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal(3, ReplaySteps.Accepted(app, "home_daily_sequence"));
        Assert.Equal(3, ReplaySteps.Accepted(app, "home_rep_result"));
        Assert.False(app.Sees("SignInAgainDialog"));
    }

    [Fact]
    public void A_token_that_expires_in_the_middle_of_a_replay_is_renewed_and_the_rest_goes_on()
    {
        var app = Start().ArriveHome("quick").Server("expire on home_daily_sequence times 1");
        ReplaySteps.Session(app);

        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal([401, 201], app.Requests("home_daily_sequence").Select(sent => (int)sent["status"]!));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_rep_result"));
    }

    [Fact]
    public void A_sign_in_that_the_clinic_refuses_too_leads_to_the_sign_in_and_the_results_wait()
    {
        var app = Start(language: "en").ArriveHome("quick").Server("expire").Server("fail 401 on auth/sign_in");
        ReplaySteps.Session(app);

        app.Until("SignInAgainDialog").Wait(1).Screen("home/sign-in-again");
        Assert.Equal("2", app.Scalar("SELECT COUNT(*) FROM requests"));
        app.Tap("signInAgain").UntilScene("Login");

        app.Server("ok").SignIn("quick");
        app.PassIntroduction().Wait(5);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_daily_sequence"));
    }

    [Fact]
    public void A_patient_who_signs_in_later_is_told_on_the_home_that_the_results_wait_for_it()
    {
        var app = Start(language: "en").ArriveHome("quick").Server("expire").Server("fail 401 on auth/sign_in");
        ReplaySteps.Session(app);

        app.Until("SignInAgainDialog").Wait(1).Tap("signInLater").UntilGone("SignInAgainDialog");
        app.Shows("Your results wait until you sign in again (More, Sign out).").Screen("home/sign-in-later");
        Assert.Equal("2", app.Scalar("SELECT COUNT(*) FROM requests"));
    }
}

/// <summary>A session row in the form of an earlier version, which kept the token in the clear.</summary>
public sealed class ClearSessionJourneys : Journey
{
    [Fact]
    public void A_session_stored_in_the_clear_still_sends_the_results_and_is_stored_protected_at_the_next_sign_in()
    {
        var app = Start().ArriveHome("quick");
        var token = app.ClinicState["Tokens"]!.AsArray()[^1]!;
        var (value, client) = ((string)token["Value"]!, (string)token["Client"]!);
        app.Sql($"UPDATE session SET access_token = '{value}', client = '{client}'");

        // Offline, the start cannot sign in again: the results wait, and then go with the session as it was stored.
        app.Kill().Restart(null, "--offline").UntilScene("Patient");
        ReplaySteps.Session(app);
        app.Net(true).Wait(5);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_daily_sequence"));
        Assert.DoesNotContain(app.Requests(), sent => (int)sent["status"]! == 401);

        app.Restart().UntilScene("Patient").Wait(5);
        Assert.All(Assert.Single(app.Sql("SELECT access_token, client FROM session")).Values,
            stored => Assert.StartsWith("protected:", stored, StringComparison.Ordinal));
        var file = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(app.Quit().DataPath, "Aldimor.db")));
        Assert.All([value, client], secret => Assert.DoesNotContain(secret, file, StringComparison.Ordinal));
    }
}

/// <summary>A queued result that the clinic will never take.</summary>
public sealed class RefusedResultJourneys : Journey
{
    [Fact]
    public void A_result_refused_for_good_is_set_aside_told_of_and_mailed_and_the_rest_reach_the_clinic()
    {
        var app = Start(language: "en").ArriveHome("quick").Server("fail 422 on home_rep_result times 1");
        ReplaySteps.Session(app);

        app.Until("ResultRefusedDialog", seconds: 5).Wait(1).Screen("home/result-refused");
        // The dialog leads to the support mail by the words of its button.
        Assert.Contains("open Help and tap “Send the data” under Technical support", app.TextOf("refusedText"));
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_daily_sequence"));
        var refused = Assert.Single(app.Sql("SELECT status, resource, json FROM refused_requests"));
        Assert.Equal("422", refused["status"]);
        Assert.Contains("home_rep_result", refused["resource"]);
        Assert.Contains("\"state\"", refused["json"]);
        Assert.Single(app.Log("Refused for good with 422"));

        // Once told, the home keeps saying that the clinic lacks it, the next day too, until the clinic takes it.
        const string kept = "Your clinic has not accepted one of your results. It is kept on this tablet.";
        app.Tap("refusedOk").UntilGone("ResultRefusedDialog");
        Assert.Equal(kept, app.TextOf("Hint"));
        app.TapWhenReady("\"Help\"").Until("\"Technical support\"");
        Assert.Equal("Send the data", app.TextOf("sendMail"));
        app.Tap("sendMail").Until("\"Data sent\"");
        var mail = File.ReadAllText(Assert.Single(app.Do("server mail")));
        Assert.Contains("refused_requests: 1", mail);

        // The next day's results go, and the patient is not told twice. Once the clinic has taken them, the refused one is sent once
        // more, and taken now that the clinic's fault has passed.
        app.Restart(today: "2026-03-03").PassIntroduction().Do("ready StartSession 60");
        Assert.Equal(kept, app.TextOf("Hint"));
        ReplaySteps.Session(app);
        Assert.Equal(2, ReplaySteps.Accepted(app, "home_daily_sequence"));
        Assert.Equal(2, ReplaySteps.Accepted(app, "home_rep_result"));
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM refused_requests"));
        Assert.False(app.Wait(2).Sees("ResultRefusedDialog"));
        Assert.StartsWith("You are done for today.", app.TextOf("Hint"), StringComparison.Ordinal);
    }
}

/// <summary>The patient's points while a session's records wait on the tablet, across a restart that downloads the programme.</summary>
public sealed class WaitingPointsJourneys : Journey
{
    /// <summary>
    /// The clinic refuses the session, or fails until after the next one: the restart's programme brings the clinic's count without
    /// the session's points, and the session's records carry the count with them, which the clinic takes as it stands.
    /// </summary>
    [Theory]
    [InlineData("fail 422 on results/", true)]
    [InlineData("fail 500 on results/", false)]
    public void A_session_whose_records_wait_keeps_its_points_across_a_restart_and_the_clinic_ends_with_both_sessions(
        string fault, bool mendedBeforeTheNext)
    {
        var app = Start().ArriveHome("quick");
        var (clinicBefore, doneBefore) = Progress(app);
        app.Server(fault);
        ReplaySteps.Session(app);
        if (app.Wait(2).Sees("ResultRefusedDialog"))
            app.Tap("refusedOk").UntilGone("ResultRefusedDialog");
        var afterFirst = Points(app);
        Assert.True(afterFirst > clinicBefore);
        Assert.Equal(clinicBefore, Progress(app).Xp);

        // The clinic's faults end with the run: it fails again from the start, before the queue has sent anything.
        app.Restart(today: "2026-03-03").Server(fault).PassIntroduction().Do("ready StartSession 60");
        Assert.Equal(afterFirst, Points(app));

        if (mendedBeforeTheNext)
            app.Server("ok");
        ReplaySteps.Session(app);
        var afterBoth = Points(app);
        Assert.True(afterBoth > afterFirst);
        app.Server("ok").Wait(5 * 60);

        Assert.Equal(("0", "0"), (app.Scalar("SELECT COUNT(*) FROM requests"), app.Scalar("SELECT COUNT(*) FROM refused_requests")));
        Assert.Equal((afterBoth, doneBefore + 2), Progress(app));
        Assert.Equal(afterBoth, Points(app));
    }

    private static int Points(DrivenApp app) => int.Parse(app.Scalar("SELECT patient_xp FROM sequences LIMIT 1")!,
        System.Globalization.CultureInfo.InvariantCulture);

    private static (int Xp, int Done) Progress(DrivenApp app)
    {
        var progress = JsonNode.Parse(app.Do("server progress quick")[0])!;
        return ((int)progress["xp"]!, (int)progress["sessionsDone"]!);
    }
}

/// <summary>Results that the clinic refuses, one again and again, or all of a session.</summary>
public sealed class RefusedSessionJourneys : Journey
{
    [Fact]
    public void An_exercise_refused_again_and_again_holds_up_nothing_and_is_set_aside_and_told_within_minutes()
    {
        var app = Start(language: "en").Server("plan quick KNEE_LIFT:left STAND_BALANCE").ArriveHome("quick").Net(on: false);
        ReplaySteps.TwoExercises(app);
        Assert.Equal("3", app.Scalar("SELECT COUNT(*) FROM requests"));

        app.Server("fail 404 on results/ with KNEE_LIFT").Net(on: true).Wait(10);
        Assert.Equal(1, ReplaySteps.Accepted(app, "bal_result"));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_daily_sequence"));

        app.Until("ResultRefusedDialog", seconds: 10 * 60).Wait(1).Screen("home/result-refused-again");
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        var refused = Assert.Single(app.Sql("SELECT status, json FROM refused_requests"));
        Assert.Equal("404", refused["status"]);
        Assert.Contains("KNEE_LIFT", refused["json"]);
        Assert.Equal("Your clinic did not accept one of your results. It is kept on this tablet. Your other results are sent as usual. "
            + "So that the support team can look at it, open Help and tap “Send the data” under Technical support.", app.TextOf("refusedText"));
        Assert.Equal("A result could not be sent", app.TextOf("refusedTitle"));
    }

    [Fact]
    public void An_exercise_refused_at_every_start_is_set_aside_after_a_few_starts_however_briefly_each_lasts()
    {
        var app = Start().ArriveHome("quick").Net(on: false);
        ReplaySteps.Session(app);
        for (var start = 0; start < 3; start++)
        {
            app.Kill().Restart().Server("fail 404 on results/ with KNEE_LIFT").UntilScene("Patient").Wait(5);
            Assert.Equal(1, ReplaySteps.Accepted(app, "home_daily_sequence"));
        }

        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal("404", app.Scalar("SELECT status FROM refused_requests"));
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM request_refusals"));
    }

    /// <summary>
    /// The home says "your results" while the clinic has taken nothing that went with them, the next day too, and "some of" beside
    /// others that it took.
    /// </summary>
    [Theory]
    [InlineData("en", "KNEE_LIFT:left STAND_BALANCE", "", 3, "Your results could not be sent",
        "Your clinic did not accept your 2 results. They are kept on this tablet. So that the support team can look at them,",
        "Your clinic has not accepted your results. They are kept on this tablet.")]
    [InlineData("de", "KNEE_LIFT:left STAND_BALANCE", "", 3, "Ihre Ergebnisse konnten nicht gesendet werden",
        "Ihre Praxis hat Ihre 2 Ergebnisse nicht angenommen. Sie bleiben auf dem Tablet. Damit der Support sie",
        "Ihre Praxis hat Ihre Ergebnisse nicht angenommen. Sie bleiben auf dem Tablet.")]
    [InlineData("en", "KNEE_LIFT:left", "", 2, "A result could not be sent",
        "Your clinic did not accept your result. It is kept on this tablet. So that the support team can look at it,",
        "Your clinic has not accepted your result. It is kept on this tablet.")]
    [InlineData("it", "KNEE_LIFT:left", "", 2, "Un risultato non è stato inviato",
        "La tua clinica non ha accettato il tuo risultato. Resta sul tablet. Perché l’assistenza possa esaminarlo,",
        "La tua clinica non ha accettato il tuo risultato. Resta sul tablet.")]
    [InlineData("en", "KNEE_LIFT:left KNEE_HOLD:left STAND_BALANCE", " with KNEE", 2, "Some results could not be sent",
        "Your clinic did not accept 2 of your results. They are kept on this tablet. Your other results are sent as usual.",
        "Your clinic has not accepted some of your results. They are kept on this tablet.")]
    public void A_session_that_the_clinic_refuses_is_counted_by_its_exercises_and_told_as_all_that_she_sent_or_some(
        string language, string plan, string only, int refusedRows, string title, string told, string kept)
    {
        var app = Start(language: language).Server($"plan quick {plan}").ArriveHome("quick").Server($"fail 422 on results/{only}");
        ReplaySteps.TwoExercises(app);

        // The exercises' results and the session's summary: the patient did as many exercises as she reads of.
        var exercises = plan.Split(' ').Length;
        app.Until("ResultRefusedDialog", seconds: 5).Wait(1).Screen($"home/results-refused-{exercises}{only.Replace(' ', '-')}-{language}");
        Assert.Equal($"{refusedRows}", app.Scalar("SELECT COUNT(*) FROM refused_requests"));
        Assert.StartsWith(told, app.TextOf("refusedText"), StringComparison.Ordinal);
        Assert.Equal(title, app.TextOf("refusedTitle"));

        // The session stays done on the tablet, and the home says that the clinic lacks its results.
        app.Tap("refusedOk").UntilGone("ResultRefusedDialog");
        Assert.Equal(kept, app.TextOf("Hint"));
        app.Screen($"home/results-refused-kept-{exercises}{only.Replace(' ', '-')}-{language}");
        app.Restart(today: "2026-03-03").PassIntroduction().Do("ready StartSession 60");
        Assert.Equal(kept, app.TextOf("Hint"));
    }

    [Theory]
    [InlineData("en", "Your session could not be recorded",
        "Your clinic did not accept the summary of your session. It is kept on this tablet. The result of each exercise was sent.",
        "Your clinic has not recorded all of your sessions.")]
    [InlineData("it", "La tua seduta non è stata registrata",
        "La tua clinica non ha accettato il riepilogo della tua seduta. Resta sul tablet. Il risultato di ogni esercizio è stato "
        + "inviato.", "La tua clinica non ha registrato tutte le tue sedute.")]
    public void A_session_whose_summary_alone_is_refused_is_told_as_such_and_her_results_as_sent(
        string language, string title, string told, string kept)
    {
        var app = Start(language: language).Server("plan quick KNEE_LIFT:left STAND_BALANCE").ArriveHome("quick")
            .Server("fail 422 on home_daily_sequence");
        ReplaySteps.TwoExercises(app);

        app.Until("ResultRefusedDialog", seconds: 5).Wait(1).Screen($"home/summary-refused-{language}");
        Assert.Equal((1, 1), (ReplaySteps.Accepted(app, "rep_result"), ReplaySteps.Accepted(app, "bal_result")));
        Assert.Contains("home_daily_sequence", Assert.Single(app.Sql("SELECT resource FROM refused_requests"))["resource"]);
        Assert.StartsWith(told, app.TextOf("refusedText"), StringComparison.Ordinal);
        Assert.Equal(title, app.TextOf("refusedTitle"));
        app.Tap("refusedOk").UntilGone("ResultRefusedDialog");
        Assert.StartsWith(kept, app.TextOf("Hint"), StringComparison.Ordinal);
    }
}

/// <summary>A clinic that takes the sign-in but none of the results that go with it.</summary>
public sealed class UnauthorisedResultJourneys : Journey
{
    [Fact]
    public void The_queue_signs_in_again_ever_more_rarely_and_after_hours_the_home_says_that_the_results_wait()
    {
        var app = Start(language: "en").ArriveHome("quick").Server("fail 401 on results/");
        var signIns = app.Requests("sign_in").Count;
        ReplaySteps.Session(app);

        app.Wait(2 * 60 * 60);
        Assert.InRange(app.Requests("sign_in").Count - signIns, 3, 7);
        Assert.Equal("2", app.Scalar("SELECT COUNT(*) FROM requests"));

        app.Wait(60 * 60).Shows("Your results have not reached your clinic yet.").Screen("home/results-waiting");
        Assert.False(app.Sees("SignInAgainDialog"));

        // The clinic takes them again: they go within the hour, and the home says so no more.
        app.Server("ok").Wait(60 * 60 + 5 * 60);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.False(app.Sees("~\"have not reached your clinic\""));
    }
}

/// <summary>Results queued while the clinic could not be reached, with the home left open afterwards.</summary>
public sealed class HeldUpResultJourneys : Journey
{
    private const double Day = 24 * 60 * 60;

    [Fact]
    public void An_offline_session_reaches_the_clinic_when_the_network_comes_back_and_the_next_days_too()
    {
        var app = Start().ArriveHome("quick").Net(on: false);
        ReplaySteps.Session(app);
        Assert.Equal("2", app.Scalar("SELECT COUNT(*) FROM requests"));

        app.Wait(60).Net(on: true).Wait(10);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Contains("\"sessionsDone\":1,", app.Do("server progress quick")[0]);

        // The next day the network comes back only long after the session; the home is open all the while.
        app.Wait(Day).Do("ready StartSession 60");
        app.Net(on: false);
        ReplaySteps.Session(app);
        app.Wait(2 * 60 * 60).Net(on: true).Wait(10);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Contains("\"sessionsDone\":2,", app.Do("server progress quick")[0]);
        Assert.Equal(2, ReplaySteps.Accepted(app, "home_daily_sequence"));
    }

    [Fact]
    public void Results_that_a_passing_failure_held_up_are_sent_again_within_minutes_from_the_home()
    {
        var app = Start().ArriveHome("quick").Server("fail 503 on home_rep_result");
        ReplaySteps.Session(app);
        app.Wait(60);
        Assert.Equal("2", app.Scalar("SELECT COUNT(*) FROM requests"));

        app.Server("ok").Wait(4 * 60);
        Assert.Equal("0", app.Scalar("SELECT COUNT(*) FROM requests"));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_rep_result"));
        Assert.Equal(1, ReplaySteps.Accepted(app, "home_daily_sequence"));

        // With nothing left, the home sends no result more however long it stays open; the new day only asks for its programme, once.
        int Results() => app.Requests("home_").Count(request => !$"{request["path"]}".Contains("personal_sequences", StringComparison.Ordinal));
        var (sent, asked) = (Results(), app.Requests("home_personal_sequences").Count);
        app.Wait(Day);
        Assert.Equal(sent, Results());
        Assert.Equal(asked + 1, app.Requests("home_personal_sequences").Count);
    }
}

internal static class ReplaySteps
{
    /// <summary>Today's session, from the home back to the home.</summary>
    public static void Session(DrivenApp app) =>
        app.StartSession().PassOpening().PassGuide().TapWhenReady("StartButton").Until("@ResultBioPage", seconds: 150)
            .PassClosing().Wait(3);

    /// <summary>A session of two exercises, from the home back to the home.</summary>
    public static void TwoExercises(DrivenApp app) =>
        app.StartSession().PassOpening().PerformUntil("@ResultBioPage").PassClosing().Wait(3);

    /// <summary>How many requests the clinic has accepted on paths that contain the part.</summary>
    public static int Accepted(DrivenApp app, string pathPart) => app.Requests(pathPart).Count(sent => (int)sent["status"]! == 201);
}
