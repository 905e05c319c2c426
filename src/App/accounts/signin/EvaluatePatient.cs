namespace Aldimor.Accounts;

/// <summary>
/// Signs in again, silently, whoever was signed in with an e-mail or a five-character code. Without a network a patient goes straight to
/// the home, and so she does when the server does not answer. Whatever else fails hands over to the e-mail canvas.
/// </summary>
public sealed class EvaluatePatient : Behaviour
{
    private const int ShortestPushToken = 10;
    private const float AutoLoginDelaySeconds = 0.1f;

    public required SignInStage stage;
    public required LoginRouter router;

    private bool professional;

    internal static string PushToken => PushHandler.instance?.pushToken is { Length: >= ShortestPushToken } token
        ? token
        : DB.Current.First("patients", ["firebase_token"])?["firebase_token"] ?? "";

    protected override void OnStart() => StartRoutine(Evaluate());

    private IEnumerator Evaluate()
    {
        stage.UpdateTranslations();
        yield return SignInStage.UpdateSettled;
        if (LoginInfo.Remembered is not { } login || DB.Current.First("session", ["email"]) == null)
        {
            GiveFormBack();
            if (Helper.ConfigData().auto_login)
                After(AutoLoginDelaySeconds, router.form.OnClick);
            yield break;
        }

        User.Restore();
        professional = SignedIn.IsClinician;
        if (professional)
            yield return login.SignIn(Helper.ActualUrl(Api.ProfessionalSignIn), "", PushToken, OnResponseProfessional, this);
        else if (Network.IsReachable)
            yield return login.SignIn(Helper.ActualUrl(Api.HomeSignIn), Helper.GetEmail(), PushToken, OnResponseUser, this);
        else
            yield return WaitForVideo();
    }

    private void OnResponseProfessional(Response response)
    {
        if (LoginJson.Of(response) is not { } answer)
        {
            GiveFormBack(response);
            return;
        }

        stage.consent.SetData(answer);
        SendData();
    }

    private void OnResponseUser(Response response)
    {
        if (LoginJson.OfPatient(response) is not { } answer)
        {
            if (LoginInfo.Remembered is not { } remembered || !StartWithoutServer.TryOpenHome(response, remembered))
                GiveFormBack(response);
        }
        else if (answer.password_to_set || !LocalAccount.SamePatient(answer.patient.email))
        {
            // The form knows how to change a password, and how to finish a first sign-in that broke off.
            router.ShowEmailCanvas();
            router.form.AutoLogin();
        }
        else
        {
            stage.consent.SetData(answer);
            LocalAccount.StoreNames(answer);
            LocalAccount.StoreSettings(answer);
            LocalAccount.UpdatePlan(this, answer, User.id, SendData);
        }
    }

    private void SendData()
    {
        LocalAccount.FixRequestsInDB();
        BufferedRequestsMgr.Replay(OnUpdated, this);
    }

    private void OnUpdated()
    {
        UpdateAssets.toEval = true;
        StartRoutine(WaitForVideo());
    }

    private IEnumerator WaitForVideo()
    {
        SensorStats.Add(session: 1);
        yield return stage.ConsentGiven;
        yield return stage.TranslationsDone;
        LocalAccount.OpenHome(professional);
    }

    private void GiveFormBack(Response? refusal = null)
    {
        router.ShowEmailCanvas();
        stage.ShowForm();
        if (refusal != null)
            router.form.ShowFailure(refusal);
    }
}
