namespace Aldimor.Accounts;

/// <summary>
/// Each way of signing in would try the remembered login by itself. This picks the one that fits what the tablet holds, and switches
/// between the code screen and the e-mail canvas afterwards.
/// </summary>
public sealed class LoginRouter : Behaviour
{
    public LoginController controller = null!;

    /// <summary>Takes the controller's place in the builds that ask for it.</summary>
    public LoginSixDigits? sixDigits;
    public ProcessLogin form = null!;
    public EvaluatePatient evaluation = null!;

    public void ShowEmailCanvas() => Show(form.Object);

    public void ShowCodeScreen() => Show(sixDigits?.Object ?? controller.Object);

    /// <summary>Shows a patient the code with which they sign in from now on.</summary>
    public void ShowNewCode(string code)
    {
        Show(controller.Object);
        controller.GetViewFromName("AfterUpdatePanel")?.Enable(code);
    }

    protected override void OnStart()
    {
        var remembered = LoginInfo.Remembered;
        var session = DB.Current.First("session", ["LinkCode"]);
        if (remembered == null && Helper.ConfigData().auto_login)
            evaluation.Enabled = true;
        else if (remembered == null && LoginInfo.SentHome is { } patient)
            BeginFor(patient);
        else if (remembered == null)
            BeginWithCodeScreen();
        else if (session?["LinkCode"] is [_, ..])
            BeginWithController();
        else if (remembered.HasSixCharCode && Network.IsReachable)
            BeginWithCodeScreen();
        else if (!remembered.HasSixCharCode && session != null)
            evaluation.Enabled = true;
        else
            BeginWithEmailCanvas();
    }

    /// <summary>
    /// Opens the sign-in of a patient just sent home: the code screen with the code typed for one who signs in with a code, since the
    /// name that the tablet keeps for such a patient is no e-mail of theirs; the e-mail canvas otherwise.
    /// </summary>
    private void BeginFor(LoginInfo patient)
    {
        if (!patient.HasSixCharCode)
        {
            BeginWithEmailCanvas();
            return;
        }

        BeginWithCodeScreen();
        if ((sixDigits?.CodeObject ?? controller.Object.GetInChildren<MainLoginView>(includeInactive: true)?.Code) is { } code)
            code.InputField.Value = patient.Code.ToUpperInvariant();
    }

    private void BeginWithEmailCanvas()
    {
        ShowEmailCanvas();
        form.Begin();
    }

    private void BeginWithController()
    {
        Show(controller.Object);
        controller.Begin();
    }

    private void BeginWithCodeScreen()
    {
        if (sixDigits == null)
        {
            BeginWithController();
            return;
        }

        ShowCodeScreen();
        sixDigits.Begin();
    }

    private void Show(SceneObject screen)
    {
        foreach (var each in (SceneObject?[])[form.Object, controller.Object, sixDigits?.Object])
            each?.SetActive(each == screen);
    }
}
