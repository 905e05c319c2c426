/*
 * Runs the code sign-in from the first wait to the opening of the home. Begin waits for texts and
 * updates, then tries the remembered login or shows the form; a typed code arrives later as a
 * notification from MainLoginView. Either way the answer comes to OnResponse, which reads
 * InfoModel to know whose sign-in it was. Success goes on in ManageAwait for a patient or
 * UpdateWait for a professional, and failure returns to the form.
 */
namespace Aldimor.Accounts;

/// <summary>The sign-in with a six-character code, typed or remembered.</summary>
public sealed class LoginController : Controller
{
    public required SignInStage stage;
    public required LoginRouter router;

    /// <summary>
    /// The login under way. It has to be set before a request starts, because OnResponse picks the
    /// parser by it and ManageAwait saves it.
    /// </summary>
    private LoginInfo InfoModel = new("", "");
    private ConsentModel ConsentModel = new();

    /// <summary>The sign-in under way is the remembered one, which the user did not ask for.</summary>
    private bool remembering;

    private MainLoginView MainPanel => views.OfType<MainLoginView>().First();

    /// <summary>Fetches the texts, lets an update go first, and then tries the remembered login or uncovers the screen.</summary>
    public void Begin() => StartRoutine(CheckForUpdate());

    public override void OnNotification(string eventPath, View target, params object[] data)
    {
        base.OnNotification(eventPath, target, data);
        // The key joins the view's name and the event, so MainPanel and button.clicked give
        // MainPanel.button.clicked. A key without a case is only logged by the base method.
        switch ($"{target.Name}.{eventPath}")
        {
            case "MainPanel.button.clicked":
                LoginUser(((string)data[0]).ToUpperInvariant());
                break;
            case "MainPanel.switchbutton.clicked":
                router.ShowEmailCanvas();
                break;
            case "ConsentPanel.consent.accepted":
                ConsentModel.Accept(Api.LinkAcceptConsent, InfoModel.ID);
                break;
            case "AfterUpdatePanel.confirmpanel.button.clicked":
                target.Disable();
                break;
        }
    }

    /// <summary>A code that the link flow gave out, and that has not been used yet, is shown once more.</summary>
    private bool HasAlreadyASixCharactersCode(LoginInfo remembered)
    {
        // The pattern needs at least one character, so a missing row, a null and an empty code all
        // count as no code.
        if (DB.Current.First("session", ["LinkCode"],
            new() { ["uid"] = DB.Escape(remembered.ID) })?["LinkCode"] is not ([_, ..] and var code))
            return false;

        Log.Info("Show code with six characters");
        router.ShowNewCode(code);
        AbsCall.ForgetSession();
        return true;
    }

    private IEnumerator CheckForUpdate()
    {
        stage.UpdateTranslations();
        yield return stage.TranslationsDoneAndUpdateSettled;
        // False means that no request was started, so nothing else would uncover the form.
        if (!AutoLogin())
            stage.ShowForm();
    }

    private bool AutoLogin()
    {
        if (LoginInfo.Remembered is not { } remembered || HasAlreadyASixCharactersCode(remembered))
            return false;

        InfoModel = remembered;
        Log.Info("Credentials are " + remembered.ID);
        if (remembered.HasSixCharCode)
            LoginUser(remembered.ID, fromMemory: true);
        else if (!remembered.IsCodeUser)
            LoginProfessional();
        // A code user whose code does not have six characters matches neither branch above, and
        // gets the form instead.
        return remembered.HasSixCharCode || !remembered.IsCodeUser;
    }

    private void LoginProfessional() => StartRoutine(InfoModel.SignInAsProfessional(OnResponse, this));

    private void LoginUser(string input, bool fromMemory = false)
    {
        // Set anew on each attempt, so that a typed code after a failed remembered one can no
        // longer open the home without the server.
        remembering = fromMemory;
        // Keeps what stands before the first @: ABC123@x becomes ABC123, and a code without @
        // stays whole.
        InfoModel = LoginInfo.OfCode(input.Split('@')[0]);
        stage.ShowBusy();
        StartRoutine(InfoModel.SignInWithCode(OnResponse, this));
    }

    private void OnResponse(Response response)
    {
        if ((InfoModel.IsCodeUser ? LoginJson.OfPatient(response) : LoginJson.Of(response)) is { } answer)
        {
            StartRoutine(InfoModel.IsCodeUser ? ManageAwait(answer) : UpdateWait());
            return;
        }

        Log.Info("Login result: error " + response.code);
        if (remembering && StartWithoutServer.TryOpenHome(response, InfoModel))
            return;

        stage.ShowForm();
        // This also puts a six-character code back into the boxes, so a remembered code that
        // failed appears there although nobody typed it.
        MainPanel.Code.ShowFailure(response, InfoModel);
    }

    private IEnumerator ManageAwait(LoginJson answer)
    {
        ConsentModel = answer.consent;
        if (ConsentModel.IsAsked && GetViewFromName("ConsentPanel") is { } consent)
        {
            stage.ShowForm();
            consent.Enable(ConsentModel.text);
            yield return Wait.While(() => consent.Object.IsActive);
            stage.ShowBusy();
        }

        // The answer is stored only from here on, after the consent step, so a sign-in that is
        // left during that step saves no credentials.
        InfoModel.SaveCredentials();
        LocalAccount.SaveUserInfoOnDatabase(answer, InfoModel.Password);
        var userSaved = false;
        LocalAccount.UpdatePlan(this, answer, answer.patient.email, () => userSaved = true);
        // UpdatePlan reports through its callback, and the home must not open before that.
        yield return Wait.Until(() => userSaved);

        LocalAccount.FixRequestsInDB();
        yield return stage.TranslationsDone;
        LocalAccount.OpenHome(professional: false);
    }

    private IEnumerator UpdateWait()
    {
        yield return stage.TranslationsDone;
        LocalAccount.OpenHome(professional: true);
    }
}
