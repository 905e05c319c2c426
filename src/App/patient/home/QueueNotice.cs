namespace Aldimor.Patient;

/// <summary>
/// Tells the patient at home what keeps results from the clinic for good: a result that it refused, or a sign-in that it no longer takes,
/// which only the patient can mend.
/// </summary>
public sealed class QueueNotice : Behaviour
{
    /// <summary>The patient chose to sign in later, and is not asked again in this run.</summary>
    private static bool signInPutOff;

    private static readonly ProcessState Statics = new(() => signInPutOff = false);

    /// <summary>
    /// What the home says while the clinic refuses the sign-in and the patient put it off: that the results wait for it, and the way to it.
    /// </summary>
    public const string SignInHint = "HOME_HINT_SIGN_IN";

    public SceneObject refusedDialog = null!;
    public SceneObject signInDialog = null!;

    /// <summary>The value of <see cref="RefusedRequests.Added"/> when the table was last looked at; none yet at the start.</summary>
    private int? counted;

    public void DismissRefused()
    {
        RefusedRequests.Told();
        refusedDialog.SetActive(false);
    }

    public void SignInLater()
    {
        signInPutOff = true;
        signInDialog.SetActive(false);
    }

    /// <summary>What the tablet remembers no longer signs in, so the sign-in starts afresh. The queue stays for the next sign-in.</summary>
    public void SignInAgain()
    {
        signInDialog.SetActive(false);
        LocalAccount.SignOut();
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (!BufferedRequestsMgr.SignInRefused)
            signInPutOff = false;
        else if (!signInPutOff && !refusedDialog.IsActiveSelf)
            signInDialog.SetActive(true);

        if (counted == RefusedRequests.Added || signInDialog.IsActiveSelf)
            return;
        counted = RefusedRequests.Added;
        if (RefusedRequests.Untold > 0)
            refusedDialog.SetActive(true);
    }
}
