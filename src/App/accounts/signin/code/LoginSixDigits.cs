/*
 * Signs in with a typed or remembered code, or as a remembered professional, without views or
 * notifications. The field login holds the attempt under way and is set before each request,
 * because the callbacks save it or show it again. Patients and professionals store their answers
 * differently, then meet in SendData, which replays the queue and leads to EndLogin and the home.
 * Failures return to the form.
 */
namespace Aldimor.Accounts;

/// <summary>
/// The sign-in with a six-character code as one behaviour, for the builds that choose it. Unlike <see cref="LoginController"/> it sends
/// the queue and runs the full content update before it opens the home.
/// </summary>
public sealed class LoginSixDigits : Behaviour
{
    public required SignInStage stage;
    public required LoginRouter router;
    public CodeInputText CodeObject = null!;

    private LoginInfo login = new("", "");

    public void Begin() => StartRoutine(TryRemembered());

    public void ProcessLogin()
    {
        login = LoginInfo.OfCode(CodeObject.Text.ToUpperInvariant());
        stage.ShowBusy();
        StartRoutine(login.SignInWithCode(OnResponse, this));
    }

    public void ChangeLogin() => router.ShowEmailCanvas();

    private IEnumerator TryRemembered()
    {
        stage.UpdateTranslations();
        yield return SignInStage.UpdateSettled;
        // With nobody remembered the blank login stays, and its empty ID keeps it out of the
        // professional branch below, so the form is shown.
        login = LoginInfo.Remembered ?? login;
        if (login.HasSixCharCode)
            AutoLogin();
        else if (login is { ID: not "", IsCodeUser: false })
            ProfessionalUserAutoLogin();
        else
            stage.ShowForm();
    }

    private void AutoLogin() => StartRoutine(login.SignInWithCode(OnRememberedResponse, this));

    private void OnRememberedResponse(Response response)
    {
        // Only a remembered login may open the home without the server; a typed one goes straight
        // to OnResponse. If the home does not open, OnResponse shows the failure.
        if (LoginJson.OfPatient(response) is null && StartWithoutServer.TryOpenHome(response, login))
            return;
        OnResponse(response);
    }

    private void ProfessionalUserAutoLogin() => StartRoutine(login.SignInAsProfessional(OnResponseProfessional, this));

    private void OnResponse(Response response)
    {
        if (LoginJson.OfPatient(response) is not { } answer)
        {
            ShowFailure(response);
            return;
        }

        login.SaveCredentials();
        // Opens the consent without waiting for it. The plan, the queue and the content update go
        // on behind it, and EndLogin does the waiting.
        stage.consent.SetData(answer);
        LocalAccount.SaveUserInfoOnDatabase(answer, login.Password);
        LocalAccount.UpdatePlan(this, answer, login.Code, () => SendData(professional: false));
    }

    private void OnResponseProfessional(Response response)
    {
        if (LoginJson.Of(response) is not { } answer)
        {
            ShowFailure(response);
            return;
        }

        LocalAccount.StoreProfessional(answer, login.ID);
        SendData(professional: true);
    }

    private void ShowFailure(Response response)
    {
        stage.ShowForm();
        CodeObject.ShowFailure(response, login);
    }

    private void SendData(bool professional)
    {
        LocalAccount.FixRequestsInDB();
        BufferedRequestsMgr.Replay(() => StartRoutine(EndLogin(professional)), this);
    }

    private IEnumerator EndLogin(bool professional)
    {
        // The update is started first, so it can run while the user reads the consent. The home
        // opens only when both waits are over.
        stage.UpdateContent(everything: true);
        yield return stage.TranslationsDone;
        yield return stage.ConsentGiven;
        SensorStats.Add(session: 1);
        LocalAccount.OpenHome(professional);
    }
}
