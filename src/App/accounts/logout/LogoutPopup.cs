namespace Aldimor.Accounts;

/// <summary>Signs out, after sending what is queued. It needs the server; when it fails, the dialog stays and says so.</summary>
public sealed class LogoutPopup : Behaviour
{
    public SceneObject failure = null!, busy = null!;

    public void OnClickCancel() => Object.SetActive(false);

    /// <summary>A clinician is signed out whatever the server answers.</summary>
    public void OnClickOk()
    {
        if (Begin())
            BufferedRequestsMgr.Replay(OnClickOk2, this);
    }

    /// <summary>A patient's tablet must first stop receiving their calls.</summary>
    public void OnClickOkHome()
    {
        if (Begin())
            Tablet.Push.DeleteToken(error => MainLoop.Scheduler.Add(() => this.Alive()?.OnTokenDeleted(error)));
    }

    protected override void OnEnable()
    {
        busy.SetActive(false);
        failure.SetActive(!Network.IsReachable);
    }

    private bool Begin()
    {
        busy.SetActive(Network.IsReachable);
        failure.SetActive(!Network.IsReachable);
        return Network.IsReachable;
    }

    private void OnTokenDeleted(string? error)
    {
        if (error != null)
        {
            Log.Error("Errore DeleteTokenAsync: " + error);
            Fail();
            return;
        }

        Log.Info("The push token was deleted.");
        BufferedRequestsMgr.Replay(OnClickOkHome2, this);
    }

    /// <summary>The network may have gone while the queue was being sent; what is left of the queue gets one more try.</summary>
    private void OnClickOk2()
    {
        BufferedRequestsMgr.Replay();
        if (Network.IsReachable)
            SignOut(Api.ProfessionalSignOut, _ => LocalAccount.SignOut());
        else
            Fail();
    }

    private void OnClickOkHome2() => SignOut(Api.HomeSignOut, OnResponseHome);

    /// <summary>
    /// A session that the server no longer takes is renewed first, so that the server ends it. A server that refuses the remembered
    /// sign-in as well holds no session of this tablet's to end, and the sign-out is done there.
    /// </summary>
    private void SignOut(string path, Action<Response> answered)
    {
        UsersClick.updated = false;
        StartRoutine(SessionRenewal.Sending(done => new Delete("").do_call(Helper.ActualUrl(path), done, this),
            response => answered(SessionRenewal.SignInRefused(response) ? NoSessionToEnd : response)));
    }

    /// <summary>The answer of a server that has no session of this tablet's left to end.</summary>
    private static readonly Response NoSessionToEnd = new(204, "");

    private void OnResponseHome(Response response)
    {
        if (response.code is 200 or 204)
            LocalAccount.SignOut();
        else
            Fail();
    }

    private void Fail()
    {
        busy.SetActive(false);
        failure.SetActive(true);
    }
}
