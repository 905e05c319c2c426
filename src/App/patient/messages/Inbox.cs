using System.Globalization;

namespace Aldimor.Patient;

/// <summary>A stored message from the clinician.</summary>
/// <param name="CreatedAt">As the server wrote it.</param>
/// <param name="PictureUrl">The path of the sender's portrait on the server's host; empty for none.</param>
public sealed record ClinicianMessage(string Text, string CreatedAt, string PictureUrl)
{
    public DateTime Written => Inbox.ParseTime(CreatedAt);

    /// <summary>Where the portrait is kept; null when the address names no file.</summary>
    public string? PictureFile =>
        PictureUrl.Split('/')[^1] is { Length: > 0 } name && LocalAssets.IsPlainName(name)
            ? LocalAssets.FullPath("LocalAssets/Images/" + name)
            : null;
}

/// <summary>The clinician's messages to the signed-in patient, and how far they have been read.</summary>
public static class Inbox
{
    private static readonly ProcessState Statics = new(() => (Unfetched, FetchedIn) = (false, null));

    /// <summary>
    /// The last fetch got no answer that could be read, so an empty inbox may only be one that the clinic could not fill. The stored
    /// messages stay readable meanwhile.
    /// </summary>
    public static bool Unfetched { get; private set; }

    /// <summary>The locale in which the server last answered; null before its first answer in this run.</summary>
    public static string? FetchedIn { get; private set; }

    /// <summary>The server has answered since, but in another language than the one configured now.</summary>
    public static bool InOtherLanguage => FetchedIn is { } locale && locale != Helper.CurrentLocale();

    /// <summary>
    /// Asks the server for new messages, stores them, and then calls back whatever the answer was. A session that the server no
    /// longer takes is renewed as the results queue renews it, and the server is asked once more.
    /// </summary>
    /// <remarks>The server sends a message only once, so the call outlives the page and the scene that made it.</remarks>
    public static void Fetch(Action<Response> done) => Config.Current.StartRoutine(Fetching(done));

    /// <summary>Newest first.</summary>
    public static List<ClinicianMessage> Stored() =>
        DB.Current.Get("messages", ["code", "created_at", "url"], new() { ["patient_id"] = User.id }, "created_at", ascending: false)
            .ConvertAll(row => new ClinicianMessage(row["code"], row["created_at"], row["url"]));

    /// <summary>When the newest message that the list has shown was written.</summary>
    public static DateTime LastSeen() =>
        ParseTime(DB.Current.First("patients_messages", ["last_message"], new() { ["uid"] = User.id })?["last_message"] ?? "");

    public static void MarkSeen(ClinicianMessage newest)
    {
        DB.Current.Insert("patients_messages", new() { ["uid"] = User.id, ["last_message"] = newest.CreatedAt }, delete: true);
        Log.Info("Read(): last_message" + newest.CreatedAt);
    }

    /// <summary>To the second, whatever the zone. A text that is no time gives the start of 1970.</summary>
    public static DateTime ParseTime(string text)
    {
        const int Length = 19;
        var compact = text.Replace(" ", "");
        return DateTime.TryParseExact(compact[..Math.Min(Length, compact.Length)], "yyyy'-'MM'-'dd'T'HH':'mm':'ss",
            CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : DateTime.UnixEpoch;
    }

    private static IEnumerator Fetching(Action<Response> done)
    {
        var answer = new Response(0, "");
        yield return SessionRenewal.Sending(Ask, response => answer = response);
        Unfetched = !Store(answer);
        if (!Unfetched)
            FetchedIn = Helper.CurrentLocale();
        done(answer);
    }

    private static IEnumerator Ask(Action<Response> answered) =>
        new Post(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.Messages), new JsonBody { ["patient_id"] = User.id }, answered,
            Config.Current);

    /// <summary>Whether the answer could be read; only then are its messages stored.</summary>
    private static bool Store(Response response)
    {
        if (!response.IsDelivered || JsonHelper.TryFromJson<MessageJson>(response.text) is not { } messages)
            return false;

        // A message that comes again, as it does in a new language, takes the place of its stored copy, which keeps whether the end of
        // a session has shown it.
        var stored = DB.Current.Get("messages", ["created_at"], new() { ["patient_id"] = User.id })
            .Select(row => row["created_at"]).ToHashSet();
        var (again, added) = (messages.Where(message => stored.Contains(message.created_at)).ToList(),
            messages.Where(message => !stored.Contains(message.created_at)).ToList());
        DB.Current.InTransaction(() =>
        {
            foreach (var message in again)
            {
                DB.Current.UpdateSet("messages",
                    new() { ["code"] = DB.Escape(message.code), ["url"] = message.professional.avatar.thumb.url },
                    new() { ["patient_id"] = message.patient_id, ["created_at"] = message.created_at });
            }

            if (added.Count > 0)
                DB.Current.MultipleInsert("messages", added.ConvertAll(Row));
        });
        return true;
    }

    private static DbValues Row(MessageJson message) => new()
    {
        ["patient_id"] = message.patient_id,
        ["code"] = DB.Escape(message.code),
        ["created_at"] = message.created_at,
        ["end_shown"] = 0,
        ["url"] = message.professional.avatar.thumb.url,
    };
}
