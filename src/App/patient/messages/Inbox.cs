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
    /// <summary>Asks the server for new messages, stores them, and then calls back whatever the answer was.</summary>
    /// <remarks>The server sends a message only once, so the call outlives the page and the scene that made it.</remarks>
    public static void Fetch(Action<Response> done)
    {
        var body = new JsonBody { ["patient_id"] = User.id };
        var call = new Post(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.Messages), body, Store + done, Config.Current);
        Config.Current.StartRoutine(call);
    }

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

    private static Action<Response> Store => response =>
    {
        if (!response.IsAccepted || JsonHelper.TryFromJson<MessageJson>(response.text) is not { Length: > 0 } messages)
            return;

        DB.Current.MultipleInsert("messages", Array.ConvertAll(messages, message => new DbValues
        {
            ["patient_id"] = message.patient_id,
            ["code"] = DB.Escape(message.code),
            ["created_at"] = message.created_at,
            ["end_shown"] = 0,
            ["url"] = message.professional.avatar.thumb.url,
        }));
    };
}
