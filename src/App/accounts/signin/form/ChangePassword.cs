/*
 * Checks a new password typed twice, sends it to the server and, on success, tells ProcessLogin
 * and closes its dialog. SetOldPassword has to come before EvaluatePassword, or the comparison
 * with the old password has nothing to go by.
 */
namespace Aldimor.Accounts;

/// <summary>Makes a home user replace the password that they were given.</summary>
public sealed class ChangePassword : Behaviour
{
    private const int ShortestPassword = 6;

    public required ProcessLogin login;
    public InputField Password1 = null!, Password2 = null!;
    public Text ErrorText = null!;
    public Button confirm = null!;

    private string oldPassword = "";

    public void SetOldPassword(string password) => oldPassword = password;

    public void EvaluatePassword()
    {
        // The first rule that fails gives the message: abc typed twice has three characters, so it
        // is reported as short.
        var password = Password1.Value;
        if (password != Password2.Value)
            SetError("PWD_MUST_BE_EQ");
        else if (password.Length < ShortestPassword)
            SetError("PWD_IS_SHORT");
        else if (password == oldPassword)
            SetError("PWD_DIFFERENT_THAN_CODE");
        else
            StartRoutine(Send(password));
    }

    private void SetError(string key)
    {
        ErrorText.Value = I18nMgr.instance._(key);
        ErrorText.Object.SetActive(true);
    }

    private IEnumerator Send(string password)
    {
        var changed = false;
        // Stays off during the request so that a second press cannot send another, and comes back
        // before the result is read so that a failure can be retried.
        confirm.Interactable = false;
        yield return new Post(Helper.GetEmail()).do_call(
            Helper.ActualUrl(Api.ChangePassword), new JsonBody { ["password"] = password }, answer => changed = answer.code == 200, this);
        confirm.Interactable = true;
        if (!changed)
        {
            SetError("PWD_SERVER_ERROR");
            yield break;
        }

        login.OnPasswordChanged(password);
        Object.SetActive(false);
    }
}
