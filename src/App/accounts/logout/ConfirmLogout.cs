/*
 * Signs a clinician in from a dialog on the patient's home: OnClick sends the typed credentials,
 * and OnResponse either lets them try again or replaces the remembered sign-in and opens the
 * console.
 */
namespace Aldimor.Accounts;

/// <summary>The clinician's way back from a patient's home to the console. The patient stays signed in unless it succeeds.</summary>
public sealed class ConfirmLogout : Behaviour
{
    public InputField Username = null!, Password = null!;
    public Button confirm = null!;
    public SceneObject wrongLogin = null!, serverMessage = null!;

    public void OnClick()
    {
        var login = new LoginInfo(Username.Value, Password.Value);
        // Stays greyed until a failed answer or the next opening, so that one try runs at a time.
        confirm.Interactable = false;
        StartRoutine(login.SignInAsProfessional(response => OnResponse(response, login), this));
    }

    protected override void OnEnable()
    {
        Password.Value = "";
        confirm.Interactable = true;
        wrongLogin.SetActive(false);
        serverMessage.SetActive(false);
    }

    private void OnResponse(Response response, LoginInfo login)
    {
        if (LoginJson.Of(response) is not { } answer)
        {
            confirm.Interactable = true;
            var serverFault = SignInStage.IsServerFault(response);
            serverMessage.SetActive(false);
            if (serverFault)
                SignInStage.ShowServerFault(serverMessage, response);
            // Any unusable answer that is not a server fault, such as a refused password, counts
            // as a wrong login.
            wrongLogin.SetActive(!serverFault);
            return;
        }

        LoginInfo.Forget();
        UsersClick.updated = false;
        LocalAccount.StoreProfessional(answer, login.ID);
        LocalAccount.OpenHome(professional: true);
    }
}
