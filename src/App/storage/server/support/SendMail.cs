using Microsoft.Data.Sqlite;
using MimeKit;
using LogFiles = Aldimor.Storage.Logging.Log;

namespace Aldimor.Storage;

/// <summary>The button that mails a backup of the database and the recent logs to the support team.</summary>
public sealed class SendMail : Behaviour
{
    private const float PreparingSeconds = 0.5f;
    private const float ConfirmingSeconds = 5;

    /// <summary>The button's label, which also tells how the mail is getting on.</summary>
    public Translation text = null!;

    public void SendEmail() => StartRoutine(EmailSending());

    /// <summary>The support team files both editions under the standard prefix.</summary>
    public static string GetRefCode() => RefCode.Of(RefCode.StandardPrefix);

    protected override void OnEnable() => Show(Network.IsReachable ? "SEND_EMAIL" : "NO_CONNECTION", Network.IsReachable);

    private static MimeMessage Compose()
    {
        var patient = DB.Current.First("patients", ["id", "email"]) ?? throw new InvalidOperationException("No patient is stored.");
        var name = PatientName(patient);
        var body = new BodyBuilder
        {
            TextBody = $"Paziente {name}.\n Log e DB del tablet con codice di riferimento {GetRefCode()}{AsShown()}{Refused()}",
        };
        var backup = DB.Current.BackupDB();
        body.Attachments.Add(Path.GetFileName(backup), SupportCopy.Of(backup));

        // All that has happened so far is then in the files from number 1 on.
        LogFiles.NewLogFile();
        foreach (var file in Enumerable.Range(1, LogFiles.OldestFile - 1).Select(LogFiles.FilePath).Where(File.Exists))
            body.Attachments.Add(file, new ContentType("text", "plain"));

        return new MimeMessage { Subject = $"Patient {name} - Ref: {GetRefCode()}", Date = Clock.Now, Body = body.ToMessageBody() };
    }

    /// <summary>
    /// The code as the patient reads it from the help page, where that differs from the one that the mail is filed under: the code that
    /// a patient gives on the phone finds the mail.
    /// </summary>
    private static string AsShown() => RefCode.Shown is var shown && shown != GetRefCode() ? $"\n Codice mostrato sul tablet: {shown}" : "";

    /// <summary>The results that the server refused for good, which wait in the database's table refused_requests.</summary>
    private static string Refused() => RefusedRequests.Summary() is [_, ..] refused
        ? $"\n Risultati rifiutati dal server, nella tabella refused_requests: {refused.Count}\n {string.Join("\n ", refused)}"
        : "";

    /// <summary>A code user's e-mail is made of their sign-in code, from which their password follows, so their id stands in for it.</summary>
    private static string PatientName(DbRow patient) =>
        patient["email"].EndsWith(BuildSettings.Current.CodeUserDomain, StringComparison.OrdinalIgnoreCase)
            ? patient["id"]
            : patient["email"].Split('@')[0];

    private static MimeMessage? TryCompose()
    {
        try
        {
            return Compose();
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Error("The mail could not be put together: " + failure.Message);
            return null;
        }
    }

    private IEnumerator EmailSending()
    {
        Log.Info("Sending mail to devs");
        Show("SENDING_EMAIL", interactable: false);
        yield return Wait.Seconds(PreparingSeconds);

        var transfer = TryCompose() is { } message ? SupportMailer.Send(message) : null;
        yield return transfer;
        if (transfer is not { Result: true })
        {
            Show("EMAIL_FAILED", interactable: true);
            yield break;
        }

        Show("SENT_EMAIL", interactable: false);
        yield return Wait.Seconds(ConfirmingSeconds);
        Show("SEND_EMAIL", interactable: true);
    }

    private void Show(string key, bool interactable)
    {
        text.code = key;
        text.Retranslate();
        Object.Require<Button>().Interactable = interactable;
    }
}
