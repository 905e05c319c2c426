namespace Aldimor.Accounts;

/// <summary>
/// Hands the tablet to the picked patient in three calls: the server moves the patient to home use, the tablet signs in as the patient,
/// and it downloads their programme. After a failure the next attempt resumes at the call that failed.
/// </summary>
public sealed class ConfirmHome : Behaviour
{
    /// <summary>The clinician's own sign-in.</summary>
    public InputField Username = null!, Password = null!;

    public Text patientName = null!;
    public SceneObject wrongLogin = null!, failure = null!, busy = null!;

    /// <summary>The other way to hand over, which needs the clinician's session.</summary>
    public SceneObject sendHomeBtn = null!;

    private UserLoginData? user;

    /// <summary>The id that the patient's own sign-in gave, under which her records and her programme are kept.</summary>
    private string patientId = "";

    /// <summary>The stored session is the patient's: there is no way back to the console.</summary>
    private bool signedIn => patientId != "";

    public void OnClick()
    {
        if (busy.IsActiveSelf)
            return;

        if (!Helper.IsOnline())
        {
            Show(failure);
            return;
        }

        Show(busy);
        if (user == null)
            BufferedRequestsMgr.Replay(MoveToHomeUse, this); // Only the clinician's session can deliver the clinician's results.
        else if (!signedIn)
            SignIn(user);
        else
            DownloadPlan(user);
    }

    /// <summary>Once the tablet is the patient's, giving up leads to the sign-in, which fetches the programme when it can.</summary>
    public void Cancel()
    {
        if (signedIn)
            Stage.Load(SceneCatalog.Login);
        else
            Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        user = null;
        patientName.Value = User.name;
        Password.Value = "";
        Show(null);
    }

    /// <summary>Leaves nothing of the clinician's sign-in, of the other patients, or of a plan that was opened in the console.</summary>
    private static void MakeTabletThePatients(LoginJson answer, LoginInfo login)
    {
        var db = DB.Current;
        db.InTransaction(() =>
        {
            LocalAccount.ForgetOtherPatients(answer.data.patient_id);

            // These do not say whose they are, and may be those of whoever had the tablet before.
            db.Delete("patient_badges");
            db.Delete("surveil_jsons");
            LocalAccount.SaveUserInfoOnDatabase(answer, login.Password);
            login.SaveCredentials(fromCodeForm: false);
        });
        UsersClick.updated = false;
        User.ForgetSessionStart();
    }

    private void MoveToHomeUse()
    {
        var body = new JsonBody
        {
            ["professional_email"] = Username.Value.Trim(),
            ["professional_password"] = Password.Value,
            ["user_email"] = ConsoleStore.PickedEmail(),
        };
        StartRoutine(new Post("").do_call(Helper.ActualUrl(Api.SetPatientHome), body, OnResponseLogin, this));
    }

    private void OnResponseLogin(Response response)
    {
        // The server refuses with a 200 whose body is "null".
        if (response.text.Trim() == "null" || response.code is >= 400 and < 500)
            Show(wrongLogin);
        else if (response.code == 200 && JsonHelper.TryFromJson<UserLoginData>(response.text) is [{ uid: not "" } account, ..])
            SignIn(user = account);
        else
            Show(failure);
    }

    private void SignIn(UserLoginData account)
    {
        var login = new LoginInfo(account.uid, account.uid);
        var url = Helper.ActualUrl(Api.HomeSignIn);
        StartRoutine(login.SignIn(url, account.email, pushToken: null, response => OnResponseUser(response, login), this));
    }

    private void OnResponseUser(Response response, LoginInfo login)
    {
        if (LoginJson.OfPatient(response) is not { } answer)
        {
            Show(failure);
            return;
        }

        patientId = DbText.Of(answer.data.patient_id);
        sendHomeBtn.SetActive(false);
        MakeTabletThePatients(answer, login);
        DownloadPlan(user!);
    }

    private void DownloadPlan(UserLoginData account)
    {
        var url = Helper.ActualUrl(Api.Programme(patientId));
        StartRoutine(new Post(account.email).do_call(url, "{}", OnResponse, this));
    }

    private void OnResponse(Response response)
    {
        if (PlanStore.TryReplace(patientId, response))
            LocalAccount.OpenHome(professional: false);
        else
            Show(failure);
    }

    private void Show(SceneObject? state)
    {
        foreach (var each in (SceneObject[])[wrongLogin, failure, busy])
            each.SetActive(each == state);
    }
}
