/*
 * Drives the sign-in by code through refusals, server failures, consent, sign-out and the ways to
 * the console and to the other form. The tests steer the server with commands, each given before
 * the tap whose answer it is to change. They read the outcome from the screen, the tablet's
 * database, the log and the recorded requests. Where a message must not shift the layout, Place is
 * read before and after it and the two texts are compared.
 */
namespace Tarvo.Journeys;

public sealed class CodeSignInJourneys : Journey
{
    [Fact]
    public void A_wrong_code_is_refused_and_the_right_one_is_remembered_and_never_logged()
    {
        var app = Start().Wait(2).Screen("signin/code");
        // Taken before the refusal appears, so that the comparison below shows whether the message
        // pushed the button away.
        var signIn = Place(app, "LoginButton");
        app.Type("wrong1").Key("Enter").Until("wrongCodeMessage").Screen("signin/wrong");
        Assert.Equal(signIn, Place(app, "LoginButton"));

        // Control+A selects the refused code, so that the new one replaces it instead of being
        // added to it.
        app.Key("Control+A").Type("agree1").Key("Enter").Until("consentAccept");
        var decline = Place(app, "consentDecline");
        app.Until("consentWarning", seconds: 3).Screen("signin/consent");
        Assert.Equal(decline, Place(app, "consentDecline"));
        app.Tap("consentAccept").UntilScene("Patient");
        Assert.Single(app.Requests("consent"));
        // The (?i) ignores case, so the code would be found in capitals as well.
        Assert.Empty(app.Log("(?i)agree1"));

        // Counted just before the restart, so that the one request more is the remembered code
        // signing in with nothing typed.
        var signIns = app.Requests("sign_in").Count;
        app.Restart().UntilScene("Patient");
        Assert.Equal(signIns + 1, app.Requests("sign_in").Count);
        Assert.Empty(app.Log("(?i)agree1"));
    }

    [Fact]
    public void A_dead_server_is_named_and_the_same_code_can_be_sent_again()
    {
        // The code is typed only once: the second tap sends what the field still holds, so a
        // failure must leave it there.
        var app = Start().Wait(2).Server("drop").Type("quick1").Tap("LoginButton").Until("codeServerMessage").Screen("signin/server");

        app.Server("ok").Tap("LoginButton").UntilScene("Patient");
    }

    /// <summary>
    /// The code is wrong throughout, yet while the server fails, even with a 401 or 422, only the
    /// server message may show. The code is blamed once a working server has refused it.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Each_try_says_one_thing_and_a_failing_clinics_refusal_does_not_blame_the_code(string language)
    {
        var app = Start(language: language).Wait(2).Type("wrong1").Server("fail").Tap("LoginButton").Until("codeServerMessage");

        // A fixed wait, because the server message may still stand from the try before, and
        // waiting for it could then end at once.
        app.Server("ok").Server("fail 422").Tap("LoginButton").Wait(2).Screen($"signin/failing-clinic-{language}");
        Assert.Equal((true, false), (app.Sees("codeServerMessage"), app.Sees("wrongCodeMessage")));
        app.Server("ok").Server("fail 401").Tap("LoginButton").Wait(2);
        Assert.Equal((true, false), (app.Sees("codeServerMessage"), app.Sees("wrongCodeMessage")));

        app.Server("ok").Tap("LoginButton").Until("wrongCodeMessage").Screen($"signin/wrong-after-server-{language}");
        Assert.False(app.Sees("codeServerMessage"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void The_longest_message_moves_no_control(string language)
    {
        // An id of -1 makes the answer to a good code unusable, which brings up the message under
        // test.
        var app = Start(language: language).Wait(2).Server("edit patient_id -1 on auth/sign_in");
        var places = (Place(app, "codeAdvice"), Place(app, "LoginButton"), Place(app, "toOldLogin"));

        app.Type("quick1").Tap("LoginButton").Until("codeServerMessage");
        Assert.Equal(places, (Place(app, "codeAdvice"), Place(app, "LoginButton"), Place(app, "toOldLogin")));
        app.Screen($"signin/unusable-{language}");
    }

    [Theory]
    [InlineData("en", "Sign in again once you are ready to consent.")]
    [InlineData("de", "Melden Sie sich wieder an, sobald Sie zustimmen.")]
    [InlineData("fr", "Reconnectez-vous dès que vous voulez consentir.")]
    [InlineData("it", "Accedi di nuovo quando vorrai dare il consenso.")]
    public void A_patient_who_puts_the_consent_off_is_told_what_to_do_until_the_next_try(string language, string advice)
    {
        // The agree1 code leads to the consent page, where this patient declines.
        var app = Start(language: language).Wait(2).Type("agree1").Key("Enter").TapWhenReady("consentDecline");

        // The fade must be over before the picture is taken, or it would cover the advice.
        app.UntilScene("Login").Until(Text(advice)).UntilGone("FadeOutPanel").Screen($"signin/consent-put-off-{language}");
        Assert.Empty(app.Sql("select * from session"));
        // Even a refused code counts as the next try, so the advice must give way to the message
        // about the code.
        app.Type("wrong1").Key("Enter").Until("wrongCodeMessage");
        Assert.False(app.Sees(Text(advice)));
    }

    [Fact]
    public void The_next_patient_inherits_nothing_from_the_one_who_signed_out()
    {
        var app = Start().ArriveHome("patient");
        // Without badges here, finding none after the change of patient would prove nothing.
        Assert.NotEmpty(app.Sql("select * from patient_badges"));

        // Offline the dialog says that signing out needs the server, and its button is off until the tablet is online again.
        app.Net(on: false).Tap("\"More\"").TapWhenReady("\"Sign out\"").Until("logoutFailure").Wait(1).Screen("signin/signout-offline");
        Assert.False(app.Try("ready logoutConfirm 0").Ok, "Sign out looks live offline, where it can do nothing");
        // The five seconds are for the app to notice the network; with seconds: 0 the failure text
        // gets no further time to go.
        app.Net(on: true).Wait(5).UntilGone("logoutFailure", seconds: 0).Screen("signin/signout").Tap("logoutConfirm").UntilScene("Login")
            .ArriveHome("quick");

        Assert.Empty(app.Sql("select * from patient_badges"));
        // The quick patient's id, so the row now on the tablet is the second patient's.
        Assert.Equal("103", app.Scalar("select id from patients"));
    }

    [Fact]
    public void Only_the_clinicians_password_leads_from_a_home_to_the_console_which_signs_out_too()
    {
        var app = Start().ArriveHome("quick").Tap("\"More\"").TapWhenReady("\"Sign out\"").TapWhenReady("toConsole");
        app.Fill("Username", "clinician@tarvo.example").Fill("Password", "guess").Key("Enter").Until("consoleWrong")
            .Screen("signin/console");
        // A wrong guess at the console leaves the patient's stored credentials alone; only the
        // right password, below, removes them.
        Assert.Single(app.Sql("select uid from credentials"));

        app.Fill("Password", "tarvo-demo").Key("Enter").UntilScene("Dashboard");
        Assert.Empty(app.Sql("select uid from credentials"));

        app.TapWhenReady("\"Sign out\"").TapWhenReady("logoutConfirm").UntilScene("Login").Until("CodeBoxes");
    }

    [Fact]
    public void The_oxygen_alarms_threshold_is_renewed_at_every_sign_in()
    {
        const string Threshold = "select oxygen_saturation_threshold from patients";
        var app = Start("partner").SignIn("partner");
        var stored = app.Scalar(Threshold);
        // Both ends count as in range. A missing or non-numeric value makes int.Parse throw, which
        // fails the test too.
        Assert.InRange(int.Parse(stored!), 80, 99);

        // Zero lies outside the range checked above, so the old value can be back after the
        // restart only if the sign-in wrote it again.
        app.Sql("update patients set oxygen_saturation_threshold = 0");
        Assert.Equal(stored, app.Restart().UntilScene("Patient").Scalar(Threshold));
    }

    /// <summary>The link to the other sign-in says what the form that it opens offers: the partner edition's holds a code field alone.</summary>
    [Theory]
    [InlineData("standard", "en", "Sign in with e-mail or a five-character code")]
    [InlineData("partner", "en", "Sign in with a five-character code")]
    [InlineData("partner", "de", "Mit fünfstelligem Code anmelden")]
    [InlineData("partner", "fr", "Se connecter avec un code à cinq caractères")]
    [InlineData("partner", "it", "Accedi con un codice di cinque caratteri")]
    public void The_link_to_the_other_sign_in_names_what_its_form_offers(string edition, string language, string link)
    {
        var app = Start(edition, language).Until("toOldLogin").Wait(2);
        Assert.Equal(link, app.TextOf("toOldLogin"));
        // The text is checked in every case, but pictures are taken in English and German only.
        if (language is "en" or "de")
            app.Screen($"signin/other-link-{edition}-{language}");

        app.Tap("toOldLogin").Wait(1);
        var offersEmail = edition == "standard";
        // Just one of the two fields may show: Username gives (true, false) in the standard
        // edition, Code gives (false, true) in the partner edition.
        Assert.Equal((offersEmail, !offersEmail), (app.Sees("Username"), app.Sees("Code")));
        if (!offersEmail)
            Assert.False(app.Sees("CodeSection"));
    }

    /// <summary>Where the object lies, as the driver's tree tells it.</summary>
    private static string Place(DrivenApp app, string target) => app.Do($"tree {target}")[0].Split(" at ")[^1];
}
