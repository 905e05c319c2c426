namespace Aldimor.Accounts;

/// <summary>
/// Signs in again, with what the tablet remembers, when the server no longer takes the stored session: as a start does, but without
/// leaving the scene. The answer stores the new session.
/// </summary>
public static class SessionRenewal
{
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
