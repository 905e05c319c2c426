/*
 * Hands the tablet over from the clinician's console to a patient, or sends the patient home to
 * the sign-in screen. The journeys pick a patient, open the hand-over form and send it through
 * Confirm, then read the local database and the server's record of requests to see what was kept,
 * erased and asked. PassIntroduction follows a hand-over that succeeded, since the patient's own
 * pages come next.
 */
namespace Tarvo.Journeys;

public sealed class HandOverJourneys : Journey
{
    [Fact]
    public void After_a_hand_over_the_tablet_is_the_patients_alone_and_runs_their_programme()
    {
        var app = Start(language: "en").Server("plan patient KNEE_HOLD:left").ArriveAtConsole().PickPatient("Maria");
        app.OpenPlan("Quick check").Tap("ProgramBack").TapWhenReady("HandOverBtn");

        Confirm(app, "wrong").Until("HandOverRefused").Screen("console/hand-over");
        // Rows of patient 102 stand beside one of 101, so that the checks below can tell erasing
        // the others' data from erasing everything or nothing.
        app.Sql("INSERT INTO patient_stats (uid, date, score) VALUES ('102', '2026-03-01', 5), ('101', '2026-03-01', 7)");
        app.Sql("INSERT INTO messages (patient_id, code) VALUES (102, 'For another patient')");
        Confirm(app).PassIntroduction().Do("ready StartSession 60");

        Assert.Equal("101", app.Scalar("SELECT DISTINCT uid FROM patient_stats"));
        Assert.Empty(app.Sql("SELECT * FROM messages WHERE patient_id <> 101"));

        // The threshold has to be filled in for the patient who stays, and the next line shows
        // that no other patient is left.
        Assert.Equal("101", app.Scalar("SELECT id FROM patients WHERE oxygen_saturation_threshold IS NOT NULL"));
        Assert.Single(app.Sql("SELECT id FROM patients"));
        Assert.DoesNotContain("clinician", app.Scalar("SELECT uid FROM credentials"));
        app.StartSession().RunQuickSession("@ResultBioPage").Wait(5);
        // Assert.Single returns the one result sent, so this checks both that a single exercise
        // was reported and that it was the planned one.
        Assert.Contains("KNEE_HOLD", Assert.Single(app.Requests("results/home_rep_result"))["body"]!.ToJsonString());
        app.Restart().UntilScene("Patient");
    }

    [Fact]
    public void A_patient_with_the_largest_id_is_handed_over_like_any_other()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Maria").Tap("HandOverBtn");

        // 2147483647 is the largest value of an int, so an id that is incremented or kept in a
        // narrower type would fail here. The server is told before the form is sent, because the
        // sign-in's answer carries the id.
        Confirm(app.Server("edit patient_id 2147483647 on auth/sign_in")).PassIntroduction().Do("ready StartSession 60");
        app.Shows("Hello, Maria Bianchi", "Start when you are ready").Screen("console/hand-over-largest-id");
        Assert.Equal("2147483647", app.Scalar("SELECT DISTINCT patient_id FROM sequences"));
        app.Restart().PassIntroduction().Do("ready StartSession 60");
        app.Shows("Hello, Maria Bianchi", "Start when you are ready");
    }

    [Fact]
    public void A_hand_over_that_fails_says_so_and_resumes_at_the_call_that_failed()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Grace").Tap("HandOverBtn");

        // The first try fails at the patient's sign-in, the second at the download of the
        // programme, and the third goes through. All six patients are still on the tablet after
        // the first failure.
        Confirm(app.Server("fail 500 on home_users/auth")).Until("HandOverFailed");
        Assert.Equal("6", app.Scalar("SELECT COUNT(*) FROM patients"));
        app.Server("ok").Server("fail 500 on home_personal_sequences").Tap("HandOverConfirm").Wait(1).Until("HandOverFailed");
        app.Server("ok").Tap("HandOverConfirm").PassIntroduction().Do("ready StartSession 60");

        // Three tries made one call to set_patient_home, and two sign-ins: the one that failed and
        // the one that succeeded. The third try repeated neither.
        Assert.Single(app.Requests("set_patient_home"));
        Assert.Equal(2, app.Requests("home_users/auth/sign_in").Count(request => request["body"]!.ToString().Contains("patient124")));
        Assert.Empty(app.Log("(parameters|credentials).*patient124")); // Her user id is her password too.
        app.Restart().UntilScene("Patient");
    }

    [Fact]
    public void Sending_a_patient_home_leaves_their_address_in_the_sign_in_form()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Claire").Tap("HandOverBtn");

        app.Tap("SendHomeBtn").UntilScene("Login").Until(Text("email@tarvo.example"));

        Assert.Empty(app.Sql("SELECT * FROM credentials"));
        Assert.Single(app.Requests("professionals/auth/sign_out"));
        Assert.Empty(app.Log("email@tarvo")); // The log goes out with the support mail.
    }

    [Fact]
    public void A_patient_who_signs_in_with_a_code_is_sent_home_to_the_code_screen_with_her_code_typed()
    {
        var app = Start(language: "en").ArriveAtConsole().PickPatient("Maria").Tap("HandOverBtn");

        app.Tap("SendHomeBtn").UntilScene("Login").Until("CodeBoxes").Screen("console/send-home-code");
        // The address made from her code stays hidden behind the code boxes, yet it is what the
        // session holds once she has signed in.
        Assert.False(app.Sees(Text("demo42@code.tarvo.example")));
        app.TapWhenReady("LoginButton").UntilScene("Patient");
        Assert.Equal("demo42@code.tarvo.example", app.Scalar("SELECT uid FROM session"));
    }

    [Fact]
    public void Signing_out_returns_to_the_first_screen()
    {
        Start(language: "en").ArriveAtConsole().Tap("LogoutBtn").Screen("console/sign-out").Tap("logoutConfirm").UntilScene("Login");
    }

    /// <summary>
    /// Sends the form with Enter. The default password is the one accepted; pass another to be
    /// refused.
    /// </summary>
    private static DrivenApp Confirm(DrivenApp app, string password = "tarvo-demo") =>
        app.Fill("Username", "clinician@tarvo.example").Fill("Password", password).Key("Enter");
}
