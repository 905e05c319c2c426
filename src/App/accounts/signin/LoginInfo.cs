namespace Aldimor.Accounts;

/// <summary>The user id and the password of a sign-in. For a code user both follow from the code.</summary>
public sealed class LoginInfo
{
    public const int LinkCodeLength = 6, HomeCodeLength = 5;

    private const string Table = "credentials";

    public LoginInfo(string id, string password)
    {
        (ID, Password) = (id.Trim(), password);

        // A patient whom a clinician has just handed the tablet signs in with the user id as password.
        if (Password == ID)
            LogMask.Hide(ID);
    }

    public string ID { get; }

    public string Password { get; }

    public bool IsCodeUser => ID.EndsWith(BuildSettings.Current.CodeUserDomain, StringComparison.Ordinal);

    public bool HasSixCharCode => IsCodeUser && ID.IndexOf('@') == LinkCodeLength;

    /// <summary>What stands before the "@".</summary>
    public string Code => ID.Split('@')[0];

    /// <summary>The patient whom a clinician has just sent home to sign in, if any; without a password.</summary>
    public static LoginInfo? SentHome =>
        DB.Current.First("senthome", ["uid"]) is { } row ? new LoginInfo(row["uid"], "") : null;

    /// <summary>
    /// The login that the tablet remembers, if any. One whose password can no longer be read, as after a sign-out that destroyed its key,
    /// is none.
    /// </summary>
    public static LoginInfo? Remembered =>
        DB.Current.First(Table, ["uid", "pwd"]) is { } row && StoredPassword.Reveal(row["pwd"]) is [_, ..] password
            ? new LoginInfo(row["uid"], password)
            : null;

    public static LoginInfo OfCode(string code)
    {
        LogMask.Hide(code);
        return new LoginInfo(code + BuildSettings.Current.CodeUserDomain, code + BuildSettings.Current.CodePasswordSuffix);
    }

    public static void Forget() => DB.Current.Delete(Table);

    /// <param name="fromCodeForm">Which of the e-mail canvas's two forms shows it again; null for the code screen's.</param>
    public void SaveCredentials(bool? fromCodeForm = null)
    {
        if (ID == "" || Password == "")
        {
            Log.Info("Unable to save Id and Password in the database cause their null.");
            return;
        }

        var row = new DbValues { ["uid"] = DB.Escape(ID), ["pwd"] = StoredPassword.Protect(Password) };
        if (fromCodeForm != null)
            row["code"] = fromCodeForm;
        DB.Current.Insert(Table, row, delete: true);
    }

    /// <summary>A professional's calls carry no e-mail: that is how the stored session tells them from a patient.</summary>
    public IEnumerator SignInAsProfessional(Action<Response> answered, Behaviour owner) =>
        SignIn(Helper.ActualUrl(Api.ProfessionalSignIn), callEmail: "", pushToken: null, answered, owner);

    public IEnumerator SignInWithCode(Action<Response> answered, Behaviour owner) =>
        SignIn(Helper.ActualUrl(Api.LinkSignIn), ID, pushToken: null, answered, owner);

    public IEnumerator SignIn(string url, string callEmail, string? pushToken, Action<Response> answered, Behaviour owner)
    {
        var body = new JsonBody { ["email"] = ID, ["password"] = Password };
        if (pushToken != null)
            body["firebase_token"] = pushToken;
        return new Post(callEmail).do_call(url, body, answered, owner);
    }
}
