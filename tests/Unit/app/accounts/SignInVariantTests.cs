/*
 * Runs the sign-in scene in set-ups other than the usual one: the single-step code screen, forms
 * filled or pressed by a helper, link servers and a left-over code. The constructor removes
 * remembered credentials and session, so each test starts signed out. Settings must be changed
 * before OpenForm, which loads the scene and waits until its cover is gone.
 */
using Aldimor.Scenes;
using Tarvo.Simulator;

namespace Tarvo.Tests;

/// <summary>The ways of signing in that the demo's build does not use.</summary>
public sealed class SignInVariantTests : ScreenServerTest
{
    public SignInVariantTests()
    {
        Use(new Simulation());
        Db.Delete("credentials");
        Db.Delete("session");
        Stage.Register("Patient", SceneBasics.Build);
        Stage.Register("Login", LoginScene.Build);
    }

    public override void Dispose()
    {
        VornLib.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_single_step_code_screen_fetches_the_content_before_it_opens_the_home()
    {
        BuildSettings.Current = BuildSettings.Current with { SingleStepCodeSignIn = true };
        OpenForm();
        Assert.Equal((true, false), (Shows("LoginSixDigits"), Shows("LoginController")));

        // Typed in small letters on purpose: the password stored below must be the one derived
        // from "QUICK1", and the code itself must not be readable in it.
        InputFeed.Type("quick1");
        InputFeed.Stroke(Key.Enter);
        RunUntil(() => Stage.SceneName == "Patient", 120);

        Assert.NotEmpty(DB.Current.Get("used_exercises", ["code"]));
        var password = DB.Current.First("patients", ["pwd"])!["pwd"];
        Assert.DoesNotContain("QUICK1", password);
        Assert.Equal(LoginInfo.OfCode("QUICK1").Password, StoredPassword.Reveal(password));
    }

    /// <summary>The home opens on what the tablet holds, which must be the remembered patient's session and programme.</summary>
    [Theory]
    [InlineData(true, "Patient")]
    [InlineData(false, "Login")]
    public void The_single_step_code_screen_opens_a_remembered_patients_home_while_the_server_fails(bool programmeKept, string scene)
    {
        BuildSettings.Current = BuildSettings.Current with { SingleStepCodeSignIn = true };
        OpenForm();
        // A first sign-in that succeeds leaves the remembered patient and her programme on the
        // tablet, for the failing server to be met with afterwards.
        InputFeed.Type("quick1");
        InputFeed.Stroke(Key.Enter);
        RunUntil(() => Stage.SceneName == "Patient", 120);
        if (!programmeKept)
            Db.Delete("sequences");

        Server("fail");
        Stage.Load("Login");
        // A fixed time rather than a wait for a scene, because in one case the scene must not
        // change.
        RunSeconds(20);

        Assert.Equal(scene, Stage.SceneName);
        // Once the home has opened there is no code screen to find, and the missing object counts
        // as no message.
        Assert.Equal(!programmeKept, Stage.Find<LoginSixDigits>()?.CodeObject.serverMessage.IsActive ?? false);
    }

    [Fact]
    public void A_test_set_up_fills_the_e_mail_form_and_presses_its_button()
    {
        OpenForm();
        Tap("toOldLogin");

        var panel = new AutoFillLoginPanel { UserName = "email@tarvo.example", Password = "tarvo-demo" };
        new AutoFillLoginPanelTouch { AFillLoginPanel = panel }.AutoFill();

        RunUntil(() => Stage.SceneName == "Patient", 120);
    }

    [Fact]
    public void A_set_up_that_signs_in_by_itself_presses_the_e_mail_form_when_nothing_is_remembered()
    {
        // With nothing remembered the form is pressed while empty, so the mark for a wrong login
        // is the sign that the press took place.
        Helper.ConfigData().auto_login = true;
        OpenForm();
        RunSeconds(1);

        Assert.Equal((true, false), (Shows("OldLoginCanvas"), Shows("LoginController")));
        Assert.True(Stage.Find<ProcessLogin>()!.wrongLogin_marker.IsActive);
    }

    /// <summary>
    /// An https server allows only https links, while a plain http server allows http as well; a
    /// file address is refused even then.
    /// </summary>
    [Theory]
    [InlineData("https://clinic.example/", "https://link.example", true)]
    [InlineData("https://clinic.example/", "http://link.example", false)]
    [InlineData("http://127.0.0.1/", "http://127.0.0.1:1", true)]
    [InlineData("http://127.0.0.1/", "file:///etc", false)]
    public void The_password_goes_only_to_a_link_server_as_safe_as_the_usual_one(string server, string link, bool safe)
    {
        Helper.ConfigData().server = server;
        Assert.Equal(safe, ProcessLogin.IsSafe(link));
    }

    /// <summary>
    /// No session row at all (null) leaves the panel open with nothing in it, whereas a row with an
    /// empty code closes it, as does having no remembered patient.
    /// </summary>
    [Theory]
    [InlineData(true, "AB12CD", true)]
    [InlineData(true, null, true)]
    [InlineData(true, "", false)]
    [InlineData(false, "AB12CD", false)]
    public void The_left_over_code_is_spelt_out_for_a_remembered_patient(bool remembered, string? code, bool stays)
    {
        OpenForm();
        if (remembered)
            new LoginInfo("moved@tarvo.example", "secret").SaveCredentials();
        if (code != null)
            DB.Current.Insert("session", new() { ["LinkCode"] = code });
        var boxes = Kit.Row(Enumerable.Range(0, LoginInfo.LinkCodeLength).Select(place => Kit.Number($"place{place}", "")));
        var whole = Kit.Number("whole", "").Ref(out Text label);
        var panel = new GetCodeSixDigits { CodeObject = boxes, ShowCodeText = label, stage = Stage.Find<SignInStage>()! };

        Helper.Require("Canvas").Containing(Kit.Column(boxes, whole).With(panel));
        RunFrames(1);
        panel.DisplayCode();
        // Called after the code is shown: the login is forgotten in every case, yet the code must
        // stay readable on the screen.
        panel.DeleteCredentialFromDB();

        var shown = stays ? code ?? "" : "";
        Assert.Equal(stays, panel.Object.IsActive);
        Assert.Equal(shown, string.Concat(boxes.GetAllInChildren<Text>(includeInactive: true).Select(text => text.Value)));
        Assert.Equal(shown, label.Value);
        Assert.Null(LoginInfo.Remembered);
    }

    private void OpenForm()
    {
        Stage.Load("Login");
        RunFrames(2);
        // The cover lies over the forms at first, so tests that type or tap start only when it no
        // longer shows.
        RunUntil(() => !Shows("FadeOutPanel"), 30);
    }
}
