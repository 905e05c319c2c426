/*
 * Covers the sign-in by e-mail and password: remembered, changed, replaced and forgotten
 * passwords, a moved account and the consent. The tests that begin with a particular kind of
 * account go through Submit, which fills in and sends the form and leaves the waiting to them.
 * Restarts then show what the tablet has remembered.
 */
namespace Tarvo.Journeys;

public sealed class EmailSignInJourneys : Journey
{
    private const string Password = "tarvo-demo";

    [Fact]
    public void A_remembered_patient_gets_in_offline_and_with_a_changed_password_gets_the_form()
    {
        // Reads pä\ss'w"ord: a letter outside ASCII, a backslash and both kinds of quote, which
        // must survive the server command, the typing and the sign-in.
        const string Changed = "pä\\ss'w\"ord";
        var app = Start().ArriveHome("email");
        // The way home by e-mail takes two requests, the first refused and the second accepted,
        // and the order matters here.
        Assert.Equal([401, 200], app.Requests("sign_in").Select(request => (int)request["status"]!));

        app.Restart(null, "--offline").UntilScene("Patient");
        // Still the two from before: the offline start opened the home without reaching the
        // server.
        Assert.Equal(2, app.Requests("sign_in").Count);

        app.Net(on: true).Server($"password email {DrivenApp.Quote(Changed)}").Restart().Until("WrongLogin").Wait(2).Screen("signin/email");
        // The eye uncovers the field, which must not give away the remembered password.
        Assert.DoesNotContain(Password, app.Tap("PasswordEye").TextOf("Password"));
        app.Fill("Password", Changed).Key("Enter").UntilScene("Patient");
    }

    [Fact]
    public void What_is_typed_signs_in_and_not_who_is_remembered()
    {
        var app = Start().ArriveHome("email").Server("password email another").Restart().Until("WrongLogin").Wait(2);
        // Two taps leave the toggle as it was, but exercise it while another account is
        // remembered.
        app.Fill("Password", "wrong").Key("Enter").Until("WrongLogin").Tap("RememberToggle").Tap("RememberToggle");

        app.Fill("Username", "clinician@tarvo.example").Fill("Password", Password).Key("Enter").UntilScene("Dashboard", seconds: 90);

        // The remembered account must be the one just typed, as the restart then confirms by
        // opening the dashboard.
        Assert.Equal("clinician@tarvo.example", app.Scalar("select uid from credentials"));
        app.Restart().UntilScene("Dashboard");
    }

    [Fact]
    public void A_given_password_must_be_replaced_before_the_home_opens()
    {
        var app = Submit("newpassword").Until("Password1").Wait(1);
        // The two entries match, so only their length of three can be the reason for the refusal.
        app.Fill("Password1", "abc").Fill("Password2", "abc").Key("Enter").Shows("at least six").Screen("signin/newpassword");

        // With its space "my own" has exactly six characters, the fewest that the message allows.
        app.Fill("Password1", "my own").Fill("Password2", "my own").Key("Enter").UntilScene("Patient");
        app.Restart().UntilScene("Patient");
    }

    [Fact]
    public void A_moved_account_ends_on_its_new_code_which_signs_in()
    {
        var app = Submit("link").Until("AfterUpdatePanel").Wait(1).Screen("signin/newcode");
        Assert.Equal("M O V E D 7", app.TextOf("NewCode"));
        // The screen spells the code with spaces, so the log is searched for the joined form, in
        // either case.
        Assert.Empty(app.Log("(?i)moved7"));

        app.Tap("newCodeContinue").Shows("MOVED7").Tap("notedYes").Tap("CodeBoxesBox1").Type("moved7").Key("Enter").UntilScene("Patient");
    }

    [Fact]
    public void The_consent_holds_the_sign_in_and_its_acceptance_names_the_version_as_a_text()
    {
        var app = Submit("consent").Until("termsAccept").Wait(10).Screen("signin/terms").Tap("termsAccept").UntilScene("Patient");

        var accepted = Assert.Single(app.Requests("accept_consent"));
        Assert.EndsWith("home_users/accept_consent", (string?)accepted["path"]);
        // Checks the JSON kind and not the value: a version sent as 1 fails, while "1" passes.
        Assert.Equal(System.Text.Json.JsonValueKind.String, accepted["body"]!["version"]!.GetValueKind());
    }

    [Fact]
    public void A_forgotten_password_is_asked_for_by_e_mail_and_a_short_code_signs_in()
    {
        var app = Start(language: "de").TapWhenReady("toOldLogin").Tap("forgotPassword");
        // The answer is held back for five seconds, so that one second later the waiting state can
        // still be seen and the send button found off.
        app.Server("stall 5 on recover_password").Fill("recoveryEmail", "email@tarvo.example").Key("Enter").Wait(1);
        Assert.Equal((true, false), (app.Sees("recoverySending"), app.Try("ready recoverySend 0").Ok));
        app.Screen("signin/recovery-waiting");
        app.Until("recoverySent", seconds: 10).Screen("signin/recovery").UntilGone("RequestPass");

        app.Tap("toShortCode").Screen("signin/shortcode").Tap("toCodeScreen").Tap("toOldLogin");
        app.Fill("Code", "DEMO5").Key("Enter").UntilScene("Patient");
    }

    private DrivenApp Submit(string role) => Submit(Start(), role);

    /// <summary>
    /// Returns without waiting for an answer, so the caller must wait for the screen to which its
    /// role leads.
    /// </summary>
    private static DrivenApp Submit(DrivenApp app, string role) =>
        app.TapWhenReady("toOldLogin").Fill("Username", role + "@tarvo.example").Key("Tab").Type(Password).Key("Enter");
}
