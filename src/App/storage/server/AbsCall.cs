using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tarvo.Engine.Web;

namespace Aldimor.Storage;

/// <summary>
/// One request to the REST server, signed with the stored session, which the answer may renew. There is no retry, and the callback gets
/// every answer, to judge its code: <c>StartRoutine(new Get(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.Polls), OnPolls, this))</c>.
/// </summary>
/// <param name="email">Is stored with a renewed session. The empty text makes that session a professional's.</param>
public abstract partial class AbsCall(string email)
{
    private static readonly (string Header, string Column)[] Authentication =
        [("token-type", "token_type"), ("uid", "uid"), ("expiry", "expiry"), ("access-token", "access_token"), ("client", "client")];

    private static readonly string[] SecretHeaders = ["access-token", "client", "LinkCode", "Authorization", "Set-Cookie"];

    /// <summary>The columns of the stored session that act as the patient at the server: kept protected, as the password is.</summary>
    private static readonly string[] SecretColumns = ["access_token", "client"];

    /// <summary>
    /// A session that the server gave while the disk was full: the requests of this run are signed with it, in place of the stored one
    /// that the server may no longer take, until it can be stored.
    /// </summary>
    private static DbValues? heldSession;

    private static readonly ProcessState Statics = new(() => heldSession = null);

    /// <summary>The longest answer that is taken; a longer one is no answer.</summary>
    public long MaxAnswerBytes { get; init; } = WebRequest.DefaultMaxBytes;

    /// <summary>
    /// The headers that sign the request, which the replay's worker read from the stored session (<see cref="SignatureOf"/>), and which
    /// then also stores the session that the answer brings. Null: the stored session signs it, and the answer's is stored on its arrival.
    /// </summary>
    internal IReadOnlyDictionary<string, string>? Signature { get; init; }

    /// <summary>Whether a full disk keeps a new session in memory, which the requests of this run are signed with.</summary>
    internal static bool HoldsSession => heldSession is not null;

    protected virtual bool UpdatesSession => true;

    [GeneratedRegex(@"([\w.+-]+)@([\w-]+)((?:\.[A-Za-z]{2,3})+)\b")]
    private static partial Regex EmailAddress { get; }

    [GeneratedRegex("""(?<="name_lastname"\s*:\s*\{[^{}]*"(?:name|lastname)"\s*:\s*")(?:[^"\\]|\\.)*""")]
    private static partial Regex PersonalName { get; }

    /// <summary>A JSON text with all but the first letters of its e-mail addresses and personal names starred out.</summary>
    public static string Obfuscate(string json)
    {
        json = EmailAddress.Replace(json, address =>
            $"{Star(address.Groups[1].Value, 2)}@{Star(address.Groups[2].Value, 2)}{Star(address.Groups[3].Value, 3)}");
        return PersonalName.Replace(json, name => Star(name.Value, 2));

        static string Star(string text, int kept) => text[..Math.Min(kept, text.Length)].PadRight(text.Length, '*');
    }

    /// <summary>Replaces the stored session when an accepted answer carries a whole new one.</summary>
    public void UpdateSession(string url, Response response)
    {
        if (!response.IsAccepted)
        {
            Log.Warning($"Communication error in {url}\nError {response.code} | Response: {response.text}");
            return;
        }

        try
        {
            StoreSession(response);
        }
        catch (Exception failure) when (failure is InvalidOperationException or SqliteException)
        {
            // The server has accepted the request, and the caller must still learn of it.
            Log.Warning($"{url}\nHeaders not found - 0\nException message: {failure.Message}");
        }
    }

    /// <summary>Forgets the session, stored or held: a sign-out, or a sign-in that is to begin anew.</summary>
    public static void ForgetSession()
    {
        heldSession = null;
        DB.Current.Delete("session");
    }

    protected virtual void SetUploadHandler(WebRequest request)
    {
    }

    protected virtual void SetHeaders(WebRequest request)
    {
        if ((Signature ?? SignatureOf(StoredSession())) is not { Count: > 0 } signature)
        {
            Log.Info("Sessions not found. It's expected if it's the first use.");
            return;
        }

        foreach (var (header, value) in signature)
            request.Headers[header] = value;
    }

    /// <summary>The headers with which a stored session (its <see cref="SessionColumns"/>) signs a request; none without one.</summary>
    internal static IReadOnlyDictionary<string, string> SignatureOf(DbRow? session) => session is null
        ? new Dictionary<string, string>()
        : Authentication.ToDictionary(entry => entry.Header, entry => Revealed(session, entry.Column));

    /// <summary>The columns of the table <c>session</c> that sign a request.</summary>
    internal static IReadOnlyList<string> SessionColumns { get; } = [.. Authentication.Select(entry => entry.Column)];

    /// <summary>
    /// The row to store for the session that an accepted answer carries; null when it carries none whole. An empty token or expiry keeps
    /// that of the session that is stored now, which <paramref name="present"/> reads.
    /// </summary>
    /// <exception cref="InvalidOperationException">The answer keeps a value of the present session, and none is stored.</exception>
    internal static DbValues? SessionFrom(Response response, string email, Func<DbRow?> present)
    {
        var session = new DbValues
        {
            ["LinkCode"] = response.Header("LinkCode"),
            ["linkUrl"] = response.Header("LinkUrl"),
            ["email"] = email.ToLowerInvariant(),
        };
        foreach (var (header, column) in Authentication)
        {
            var value = response.Header(header);

            // With an empty token or expiry the server says that the present one still holds.
            if (value == "" && header is "expiry" or "access-token")
            {
                var stored = present() ?? throw new InvalidOperationException($"No session is stored to give \"{header}\".");
                value = Revealed(stored, column);
            }

            if (string.IsNullOrEmpty(value))
                return null;
            session[column] = SecretColumns.Contains(column) ? StoredSecret.Protect(value) : DB.Escape(value);
        }

        return session;
    }

    private protected IEnumerator Complete(string method, string url, Action<Response>? callback, Behaviour mb)
    {
        var call = new RoutineWithData(mb, DoCall(method, url));
        yield return call.routine;
        if (mb.Alive() is not { Object.IsActive: true })
            yield break;

        // A request that could not even be made has no answer either.
        var response = call.result as Response ?? new Response(0, "");
        LogMask.Hide(response.Header("LinkCode"));
        if (Signature is null)
            TakeAnswer(url, response);
        callback?.Invoke(response);
    }

    /// <summary>
    /// Logs the answer's headers and stores the session that it brings. A request that the replay's worker signed has it done by the
    /// worker once the server has taken it, and so by its caller in any other case.
    /// </summary>
    internal void TakeAnswer(string url, Response response)
    {
        if (response.headers is null)
            return;
        Helper.LogV(HeadersText(response));
        if (UpdatesSession)
            UpdateSession(url, response);
    }

    /// <summary>The answer's headers, one a line, for the log: those that hold secrets masked.</summary>
    internal static string HeadersText(Response response) =>
        string.Concat((response.headers ?? new Dictionary<string, string>()).Select(header => $"{header.Key}: {Shown(header)}\n"));

    /// <summary>
    /// The session as it is kept: the one that a full disk keeps in memory, which is stored once there is space, or else the stored one.
    /// Its secrets are protected, but earlier versions stored them in the clear, and such a row still holds.
    /// </summary>
    private static DbRow? StoredSession()
    {
        if (heldSession is { } held && DB.Stored(() => DB.Current.Insert("session", held, delete: true)))
            heldSession = null;
        return heldSession is { } kept
            ? new DbRow(Authentication.ToDictionary(
                entry => entry.Column, entry => (string)DbStatement.Text(kept.Texts.GetValueOrDefault(entry.Column, ""))))
            : DB.Current.First("session", SessionColumns);
    }

    private static string Revealed(DbRow session, string column) =>
        SecretColumns.Contains(column) ? StoredSecret.Reveal(session[column], clear => clear) : session[column];

    private static string Shown(KeyValuePair<string, string> header) =>
        SecretHeaders.Contains(header.Key, StringComparer.OrdinalIgnoreCase) ? LogMask.Mask : header.Value;

    private IEnumerator DoCall(string method, string url)
    {
        Log.Info($"{method} {url}");
        var request = new WebRequest(method, url) { MaxBytes = MaxAnswerBytes };
        SetUploadHandler(request);
        SetHeaders(request);
        yield return request.Send();
        if (request.Code == 0)
            Log.Warning($"{method} {url}: {request.Error}");
        yield return new Response(request.Code, request.Text, request.ResponseHeaders);
    }

    private void StoreSession(Response response)
    {
        if (SessionFrom(response, email, StoredSession) is not { } session)
            return;

        // A renewal can wait in memory for space; a new sign-in cannot, for the rest of its account is stored after it.
        var renews = DB.Current.First("session", ["email"])?["email"] == email.ToLowerInvariant();
        heldSession = DB.Stored(() => DB.Current.Insert("session", session, delete: true)) ? null : session;
        if (heldSession is not null && !renews)
        {
            DB.Current.TakeIntoMemoryForWantOfSpace("a new sign-in");
            heldSession = null;
            DB.Current.Insert("session", session, delete: true);
        }

        if (heldSession is not null)
            Log.Warning("The disk is full: the new session is kept in memory until it can be stored");
        BufferedRequestsMgr.SignInRefused = false;
    }
}
