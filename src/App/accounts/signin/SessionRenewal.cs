namespace Aldimor.Accounts;

/// <summary>
/// Signs in again, with what the tablet remembers, when the server no longer takes the stored session: as a start does, but without
/// leaving the scene. The answer stores the new session.
/// </summary>
public static class SessionRenewal
{
    private const int Unauthorised = 401;

    public enum Outcome
    {
        /// <summary>A new session is stored.</summary>
        Renewed,

        /// <summary>No answer, or one that may change: the session stays as it was, for a later try.</summary>
        NotNow,

        /// <summary>The server refuses what the tablet remembers, or it remembers nothing: only the user can sign in again.</summary>
        Refused,
    }

    /// <summary>One sign-in under way, and how it went once it is over.</summary>
    private sealed class Renewal
    {
        public Outcome Outcome = Outcome.NotNow;
        public Routine Steps = null!;
    }

    /// <summary>The renewal that callers wait for while it runs: a second caller would otherwise sign in again beside it.</summary>
    private static Renewal? underWay;

    private static readonly ProcessState Statics = new(() => underWay = null);

    /// <summary>
    /// A routine that signs in again, and then hands over how that went. While another caller's renewal is under way it waits for that
    /// one's outcome instead. The sign-in runs on the configuration's object, so that it ends even when the caller that began it does not.
    /// </summary>
    public static IEnumerator Renew(Action<Outcome> done)
    {
        if (underWay is not { Steps.IsDone: false } renewal)
        {
            renewal = underWay = new Renewal();
            renewal.Steps = Config.Current.StartRoutine(SignInAgain(renewal));
        }

        if (!renewal.Steps.IsDone)
            yield return renewal.Steps;
        done(renewal.Outcome);
    }

    /// <summary>
    /// A routine that sends a request of the signed-in account and hands over the server's answer. When the server no longer takes the
    /// session, it is renewed as the results queue renews it, and the request is sent once more. While the queue waits to sign in again,
    /// or once the server has refused the remembered sign-in, the answer is that refusal.
    /// </summary>
    /// <param name="send">Sends the request, and hands its answer to the action that it is given.</param>
    public static IEnumerator Sending(Func<Action<Response>, IEnumerator> send, Action<Response> answered)
    {
        var answer = new Response(0, "");
        yield return send(response => answer = response);
        if (answer.code == Unauthorised && !BufferedRequestsMgr.SignInRefused && !ReplayPolicy.WaitsToRenew)
        {
            var outcome = Outcome.NotNow;
            yield return Renew(result => outcome = result);
            BufferedRequestsMgr.SignInRefused = outcome == Outcome.Refused;
            if (outcome == Outcome.Renewed)
                yield return send(response => answer = response);

            // A new session that the server does not take either: the next sign-in again, the queue's too, waits longer.
            if (outcome == Outcome.NotNow || answer.code == Unauthorised)
                ReplayPolicy.RenewalFailed();
        }

        answered(answer);
    }

    /// <summary>
    /// Whether the server refused the request for its session, and the sign-in that the tablet remembers too: only the user can mend
    /// that, by signing in again, and no connection would.
    /// </summary>
    public static bool SignInRefused(Response answer) => answer.code == Unauthorised && BufferedRequestsMgr.SignInRefused;

    private static IEnumerator SignInAgain(Renewal renewal)
    {
        if (LoginInfo.Remembered is not { } login)
        {
            Log.Warning("The server refused the session, and no sign-in is remembered to renew it");
            renewal.Outcome = Outcome.Refused;
            yield break;
        }

        Response? answer = null;
        yield return SignIn(login, response => answer = response);
        renewal.Outcome = answer switch
        {
            { IsDelivered: true } => Outcome.Renewed,

            // To a sign-in, a 401 says that the password is wrong.
            null or { code: not 401, MayPassLater: true } => Outcome.NotNow,
            _ => Outcome.Refused,
        };
        Log.Info($"The session was renewed with the remembered sign-in: {renewal.Outcome} ({answer?.code})");
    }

    /// <summary>The sign-in of the same kind as the one that stored the session, so that the session keeps its e-mail.</summary>
    private static IEnumerator SignIn(LoginInfo login, Action<Response> answered)
    {
        var owner = Config.Current;
        if (SignedIn.IsClinician)
            return login.SignInAsProfessional(answered, owner);
        if (login.HasSixCharCode)
            return login.SignInWithCode(answered, owner);
        return login.SignIn(Helper.ActualUrl(Api.HomeSignIn), Helper.GetEmail(), EvaluatePatient.PushToken, answered, owner);
    }
}
