namespace Aldimor.Accounts;

/// <summary>Signs the clinician out, and leaves the picked patient's e-mail in the sign-in form.</summary>
public sealed class SendHome : Behaviour
{
    public SceneObject busy = null!;

    public void OnClick()
    {
        busy.SetActive(true);

        // Only the clinician's session can deliver the clinician's results.
        BufferedRequestsMgr.Replay(SignOut, this);
    }

    private void SignOut() => StartRoutine(new Delete("").do_call(Helper.ActualUrl(Api.ProfessionalSignOut), _ => OnResponse(), this));

    private static void OnResponse()
    {
        DB.Current.Delete("senthome");
        if (ConsoleStore.PickedEmail() is { } email)
            DB.Current.Insert("senthome", new() { ["uid"] = email });
        LoginInfo.Forget();
        UsersClick.updated = false;
        User.ForgetSessionStart();
        Stage.Load(SceneCatalog.Login);
    }
}
