/*
 * Lets the server drop the session only after the app has reached its home or console, so that the
 * app's next request meets a 401. The journeys then compare the statuses logged for each path, in
 * order, to tell a renewed sign-in and a retry from a request given up. Those that sign out also
 * check that the tablet keeps neither session nor credentials.
 */
namespace Tarvo.Journeys;

/// <summary>
/// The patient's own requests to the clinic after it stopped taking the session: help, a problem report and the sign-out sign in again
/// as the results do, and say truly what went wrong when that does not help.
/// </summary>
public sealed class ExpiredSessionRequestJourneys : Journey
{
    [Theory]
    [InlineData("partner", "en")]
    [InlineData("standard", "de")]
    public void Help_and_a_problem_report_sign_in_again_and_reach_the_clinic(string edition, string language)
    {
        var app = Start(edition: edition, language: language).ArriveHome("patient").Server("expire");
        app.Tap("toHelpPage").Wait(1).Tap("askHelp").Until("askHelpDone");
        app.Fill("problemText", "The strap is loose").TapWhenReady("sendProblem").Until("problemDone")
            .Screen($"support/expired-help-{language}");

        // Help is refused with 401, then sent again after the new sign-in and answered 201; the
        // problem report uses that renewed session, so it needs one request only.
        Assert.Equal([401, 201, 201], Statuses(app, "create_request"));
        Assert.False(app.Sees("askHelpError") || app.Sees("problemError"));
    }

    [Theory]
    [InlineData("partner", "en")]
    [InlineData("standard", "de")]
    public void Signing_out_signs_in_again_and_ends_the_session_at_the_clinic(string edition, string language)
    {
        var app = Start(edition: edition, language: language).ArriveHome("patient").Server("expire");
        SignOut(app);

        Assert.Equal([401, 200], Statuses(app, "auth/sign_out"));
        // Counts cannot be negative, so a sum of 0 means that both tables are empty.
        Assert.Equal("0", app.Scalar("SELECT (SELECT COUNT(*) FROM session) + (SELECT COUNT(*) FROM credentials)"));
    }

    [Fact]
    public void A_clinician_who_signs_out_signs_in_again_and_ends_the_session_at_the_clinic()
    {
        var app = Start(language: "en").ArriveAtConsole().Server("expire");
        app.Tap("LogoutBtn").TapWhenReady("logoutConfirm").UntilScene("Login");

        Assert.Equal([401, 200], Statuses(app, "auth/sign_out"));
        Assert.Equal("0", app.Scalar("SELECT (SELECT COUNT(*) FROM session) + (SELECT COUNT(*) FROM credentials)"));
    }

    /// <summary>The clinic refuses the remembered sign-in as well, so it holds no session of the tablet's, and the patient may leave.</summary>
    [Theory]
    [InlineData("standard", "it", "Non inviato: la tua clinica ti chiede di accedere di nuovo.")]
    [InlineData("standard", "de", "Nicht gesendet: Ihre Praxis bittet Sie, sich erneut anzumelden.")]
    [InlineData("partner", "fr", "Non envoyé : votre clinique vous demande de vous reconnecter.")]
    public void A_sign_in_that_the_clinic_refuses_too_is_told_on_help_and_lets_the_patient_sign_out(
        string edition, string language, string refused)
    {
        // With sign-in refused as well, the app cannot renew its session by itself and has to ask
        // the patient.
        var app = Start(edition: edition, language: language).ArriveHome("patient").Server("expire")
            .Server("fail 401 on auth/sign_in");
        app.Tap("toHelpPage").Wait(1).Tap("askHelp").Until("SignInAgainDialog").Wait(1)
            .Screen($"support/sign-in-refused-dialog-{language}");
        // The error on the help page is awaited only after the dialog has been put off and is
        // gone.
        app.Tap("signInLater").UntilGone("SignInAgainDialog").Until("askHelpError").Screen($"support/sign-in-refused-help-{language}");
        Assert.Equal(refused, app.TextOf("askHelpError"));

        SignOut(app);
        // A lone 401 shows that the sign-out was not retried, yet the patient still reaches the
        // sign-in page and the tables are emptied.
        Assert.Equal([401], Statuses(app, "auth/sign_out"));
        Assert.Equal("0", app.Scalar("SELECT (SELECT COUNT(*) FROM session) + (SELECT COUNT(*) FROM credentials)"));
    }

    private static void SignOut(DrivenApp app) =>
        app.Tap("toMore").TapWhenReady("moreSignOut").TapWhenReady("logoutConfirm").UntilScene("Login");

    /// <summary>
    /// Keeps the order in which the requests are listed, which the expected lists rely on.
    /// </summary>
    private static List<int> Statuses(DrivenApp app, string path) =>
        [.. app.Requests(path).Select(request => (int)request["status"]!)];
}
