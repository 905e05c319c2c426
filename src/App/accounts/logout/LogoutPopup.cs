namespace Aldimor.Accounts;

/// <summary>
/// Signs out, after sending what is queued. It needs the server; when it fails, the dialog stays and says so. So it does when a full disk
/// keeps the tablet from forgetting the sign-in, and asks for space.
/// </summary>
public sealed class LogoutPopup : Behaviour
{
    public SceneObject failure = null!, diskFull = null!, busy = null!;

    /// <summary>"Sign out", greyed while the tablet is offline, when it could not sign out, beside the words that say why.</summary>
    public SceneObject confirm = null!;

    /// <summary>Whether the words that signing out needs the server stand for the tablet being offline, and go once it is online.</summary>
    private bool toldOffline;

    /// <summary>The server has ended the session, and only the tablet is left to forget it.</summary>
    private bool endedAtServer;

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
        if (endedAtServer)
            Forget();
        else if (Begin())
            Tablet.Push.DeleteToken(error => MainLoop.Scheduler.Add(() => this.Alive()?.OnTokenDeleted(error)));
    }

    protected override void OnEnable()
    {
        busy.SetActive(false);
        TellIfOffline();
        diskFull.SetActive(false);
    }

    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        var online = Network.IsReachable;
        confirm.Require<Button>().Interactable = online || endedAtServer;
        if (online && toldOffline)
        {
            toldOffline = false;
            failure.SetActive(false);
        }
        else if (!online && !busy.IsActiveSelf && !endedAtServer)
            TellIfOffline();
    }

    private bool Begin()
    {
        diskFull.SetActive(false);
        busy.SetActive(Network.IsReachable);
        TellIfOffline();
        return Network.IsReachable;
    }

    private void TellIfOffline()
    {
        toldOffline = !Network.IsReachable;
        failure.SetActive(toldOffline);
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
            SignOut(Api.ProfessionalSignOut, _ => Forget());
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
        {
            endedAtServer = true;
            Forget();
        }
        else
        {
            Fail();
        }
    }

    private void Forget()
    {
        if (LocalAccount.TrySignOut())
            return;
        busy.SetActive(false);
        failure.SetActive(false);
        diskFull.SetActive(true);
    }

    private void Fail()
    {
        busy.SetActive(false);
        failure.SetActive(true);
    }
}
