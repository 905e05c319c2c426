namespace Aldimor.Accounts;

/// <summary>
/// The sign-in of the e-mail canvas, with an e-mail and a password or with a five-character code. It tries a professional's account
/// first and then a home user's.
/// </summary>
public sealed partial class ProcessLogin : Behaviour
{
    private const int LongestUnfinishedToken = 10;
    private const float TokenPatienceSeconds = 10;

    public required SignInStage stage;
    public required LoginRouter router;
    public InputField Username_field = null!, Password_field = null!, code_field = null!;
    public Toggle rememberToggle = null!, rememberCodeToggle = null!;

    /// <summary>The two forms, of which one is shown.</summary>
    public SceneObject panelRoot = null!, panelCode = null!;
    public SceneObject wrongLogin_marker = null!, wrongCode_marker = null!, emailServerMessage = null!, codeServerMessage = null!;
    public ChangePassword ChangePwdImage = null!;

    /// <summary>The sign-in under way is a professional's.</summary>
    public bool professional;

    private LoginInfo login = new("", "");

    /// <summary>The login was typed, and has not come from the tablet's memory.</summary>
    private bool typed;
    private bool pwd_to_set;
    private bool ending;

    private static string PushToken => PushHandler.instance?.pushToken ?? "";

    private bool isCode => panelCode.IsActiveSelf;

    private Toggle RememberChoice => isCode ? rememberCodeToggle : rememberToggle;

    /// <summary>Fetches the texts, lets an update go first, and then tries the remembered login or uncovers the form.</summary>
    public void Begin() => StartRoutine(CheckForUpdate());

    /// <summary>Signs in with the remembered login. False when there is none.</summary>
    public bool AutoLogin()
    {
        if (LoginInfo.Remembered is not { } remembered)
            return false;

        if (!Network.IsReachable && remembered.IsCodeUser)
            LocalAccount.OpenHome(professional: false);
        else
            Attempt(remembered, wasTyped: false);
        return true;
    }

    /// <summary>Signs in with what the form on show holds.</summary>
    public void OnClick()
    {
        RememberChoice.Interactable = false;
        DB.Current.Delete("senthome");
        Attempt(isCode ? LoginInfo.OfCode(code_field.Value) : new LoginInfo(Username_field.Value, Password_field.Value), wasTyped: true);
    }

    public void ShowCodeForm(bool shown)
    {
        panelCode.SetActive(shown);
        panelRoot.SetActive(!shown);
        HideFailure();
    }

    /// <summary>Says why a sign-in failed, in place of what the last one said.</summary>
    public void ShowFailure(Response response)
    {
        stage.ShowForm();
        HideFailure();

        // The choice is held only while a sign-in is under way.
        RememberChoice.Interactable = true;
        if (SignInStage.IsServerFault(response))
            SignInStage.ShowServerFault(isCode ? codeServerMessage : emailServerMessage, response);
        else
            (isCode ? wrongCode_marker : wrongLogin_marker).SetActive(true);
    }

    public void HideFailure()
    {
        foreach (var message in (SceneObject[])[wrongLogin_marker, wrongCode_marker, emailServerMessage, codeServerMessage])
            message.SetActive(false);
    }

    /// <summary>Opens the home, once the consent is given and a password that must be replaced has been.</summary>
    public void EndLogin()
    {
        if (!ending)
            StartRoutine(WaitForConsentAccepted());
    }

    /// <summary>The server has taken the new password.</summary>
    public void OnPasswordChanged(string password)
    {
        (login, pwd_to_set) = (new LoginInfo(login.ID, password), false);
        if (LoginInfo.Remembered?.ID == login.ID)
        {
            login.SaveCredentials(fromCodeForm: false);
            Log.Info("NUOVE CREDENZIALI");
        }

        stage.ShowBusy();
        EndLogin();
    }

    private IEnumerator CheckForUpdate()
    {
        if (Network.IsReachable)
            stage.UpdateTranslations();
        yield return SignInStage.UpdateSettled;
        if (AutoLogin())
            yield break;

        yield return stage.TranslationsDone;
        stage.ShowForm();
    }

    private void Attempt(LoginInfo identity, bool wasTyped)
    {
        (login, typed) = (identity, wasTyped);
        HideFailure();
        stage.ShowBusy();
        StartRoutine(login.SignInAsProfessional(OnResponseProfessional, this));
    }

    private void OnResponseProfessional(Response response)
    {
        var answer = LoginJson.Of(response);
        professional = answer != null;
        if (answer == null)
        {
            StartRoutine(waitForToken());
            return;
        }

        LocalAccount.StoreProfessional(answer, login.ID);
        RememberMe();
        SendData();
    }

    /// <summary>The home user's attempt, which tells the server where to send calls.</summary>
    private IEnumerator waitForToken()
    {
        var deadline = Time.Now + TokenPatienceSeconds;
        while (PushToken.Length is > 0 and <= LongestUnfinishedToken && Time.Now < deadline)
            yield return null;
        yield return login.SignIn(Helper.ActualUrl(Api.HomeSignIn), login.ID, PushToken, OnResponsePatient, this);
    }

    private void OnResponsePatient(Response response)
    {
        if (LoginJson.OfPatient(response) is not { } answer)
        {
            ShowFailure(response);
            return;
        }

        RememberMe();
        if (response.Header("LinkUrl") is [_, ..] address)
        {
            LocalAccount.StoreNames(answer);
            LogInLink(address);
            return;
        }

        pwd_to_set = answer.password_to_set;
        stage.consent.SetData(answer);
        LocalAccount.SaveUserInfoOnDatabase(answer, login.Password);
        LocalAccount.UpdatePlan(this, answer, login.ID, SendData);
    }

    private void RememberMe()
    {
        if (!typed)
            return;

        if (RememberChoice.IsOn)
            login.SaveCredentials(isCode);
        else
            LoginInfo.Forget();
    }

    private void SendData()
    {
        LocalAccount.FixRequestsInDB();
        BufferedRequestsMgr.Replay(UpdateTranslations, this);

        // For a professional the updater calls EndLogin, when it has fetched everything.
        if (professional)
            stage.Uncover();
        else
            EndLogin();
    }

    private void UpdateTranslations() => stage.UpdateContent(everything: professional);

    private IEnumerator WaitForConsentAccepted()
    {
        ending = true;
        yield return stage.ConsentGiven;
        yield return stage.TranslationsDone;
        ending = false;
        if (pwd_to_set)
        {
            stage.ShowForm();
            ChangePwdImage.SetOldPassword(login.Password);
            ChangePwdImage.Object.SetActive(true);
            yield break;
        }

        SensorStats.Add(session: 1);
        LocalAccount.OpenHome(professional);
    }
}
