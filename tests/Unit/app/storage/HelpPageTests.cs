/*
 * Drives the help page as a patient would, against the demo clinic's API and mail server, and
 * checks what arrives there. The constructor signs in and stores a patient and a reference code; a
 * test then adjusts settings, network or server, calls Open, taps a button and runs frames until
 * the page shows the outcome. The mail tests read the one message received, with its database copy
 * and logs, while the request tests look at the clinic's record of create_request calls. Changes
 * to BuildSettings.Current, Tablet and Network are shared state that the page reads, so they are
 * mostly made before it opens.
 */
using System.Text.Json.Nodes;
using MimeKit;
using Tarvo.DemoClinic;
using Tarvo.Simulator;
using LogFiles = Aldimor.Storage.Logging.Log;

namespace Tarvo.Tests;

public sealed class HelpPageTests : ScreenServerTest
{
    public HelpPageTests()
    {
        // The page's companion card asks the tablet's installer whether the app is there.
        Tablet.Installer = new SimulatedInstaller();
        // Comes before the patient's row, which is stored under the User.id that signing in sets.
        SignIn(DemoAccounts.Get("quick"));
        Db.Insert("patients", new() { ["id"] = User.id, ["email"] = "anna@tarvo.example" });
        Helper.ConfigData().ref_code = "42";
        // Blocks until the mail server is listening, so that a test's first mail cannot fail for
        // having been sent too early.
        Clinic.Mail.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void The_support_mail_carries_a_backup_and_nineteen_logs_without_secrets_under_the_standard_prefix()
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = Edition.PartnerName };
        // Runs once more than the highest file number, so that every numbered log exists and the
        // mail has its full set to attach.
        for (var i = 0; i <= LogFiles.OldestFile; i++)
            LogFiles.NewLogFile();
        // Signs in again after the logs have been rotated, so that a recent one holds the sign-in
        // whose secrets are searched for below.
        SignIn(DemoAccounts.Get("quick"));
        Open();
        Assert.Equal("PR42", TextOf("refCode"));

        Tap("sendMail");
        RunUntil(() => TextOf("sendMail") == "Data sent");

        using var mail = MimeMessage.Load(Assert.Single(Clinic.Mail.Received));
        var files = mail.Attachments.Cast<MimePart>().Select(part => part.FileName).ToList();
        // The page shows PR42 for the partner's edition, but the subject carries TR42. The name
        // comes from the part of the address before the @.
        Assert.Equal("Patient anna - Ref: TR42", mail.Subject);
        // Filed under the standard prefix, the mail also carries the code that the patient reads from the help page.
        Assert.Contains("PR42", mail.TextBody);
        Assert.StartsWith("BackupDB_", files[0]);
        Assert.Equal(Enumerable.Range(1, 19).Select(number => $"kelt-log{number}.txt"), files.Skip(1));

        var logs = string.Concat(mail.Attachments.OfType<TextPart>().Select(part => part.Text));
        // Shows that the logs did record the sign-in; without it the search for secrets could pass
        // on empty logs.
        Assert.Contains("sign_in", logs);
        string[] secrets = [DemoAccounts.Get("quick").Code!, StoredSession("access_token")["access_token"], Clinic.Mail.Password];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, logs, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_mailed_database_keeps_the_data_and_none_of_the_keys_which_the_tablet_keeps()
    {
        var code = DemoAccounts.Get("quick").Code!;
        var id = code + BuildSettings.Current.CodeUserDomain;
        const string Password = "pässw-ord-of-anna";
        LoginInfo.OfCode(code).SaveCredentials(fromCodeForm: true);
        Db.UpdateSet("patients", new() { ["pwd"] = StoredPassword.Protect(Password), ["firebase_token"] = "simulated-push-token" },
            new() { ["id"] = User.id });
        // The request's email contains the sign-in code. The copy has to lose that and still keep
        // the result in json.
        Db.Insert("requests", new() { ["sorting"] = 0, ["resource"] = "results/rep_result", ["json"] = "{\"score\":7}", ["email"] = id });
        // Copied before the mail is sent, to show afterwards that only the mailed copy was
        // stripped and the tablet can go on with its session.
        var keys = new Dictionary<string, string>(StoredSession("access_token", "client", "uid"));
        Open();

        Tap("sendMail");
        RunUntil(() => TextOf("sendMail") == "Data sent");

        using var mail = MimeMessage.Load(Assert.Single(Clinic.Mail.Received));
        var copy = Path.Combine(Runtime.DataPath, "mailed.db");
        using (var file = File.Create(copy))
            mail.Attachments.OfType<MimePart>().First().Content!.DecodeTo(file);
        // Latin-1 turns each byte into one character, so the search covers the whole file,
        // including pages that SQLite has freed but not overwritten, and not just the rows that a
        // query returns.
        var bytes = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(copy));
        string[] secrets = [.. keys.Values, code, Password, "simulated-push-token", Db.First("credentials", ["pwd"])!["pwd"]];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, bytes, StringComparison.OrdinalIgnoreCase));

        using var mailed = DB.Open(copy);
        // Joins everything into one value: the session's keys and the credentials must add
        // nothing, the count gives 1 for the patient whose password is blank, and the json
        // follows. In SQL a NULL makes the whole result NULL, so the rows have to remain, with
        // blank values in place of the keys.
        using var read = new Microsoft.Data.Sqlite.SqliteCommand(
            "SELECT (SELECT access_token || client || uid FROM session) || (SELECT uid || pwd FROM credentials)"
            + $" || (SELECT count(*) FROM patients WHERE id = {User.id} AND pwd = '') || (SELECT json FROM requests)", mailed);
        Assert.Equal("1{\"score\":7}", read.ExecuteScalar());
        Assert.Equal(keys, StoredSession([.. keys.Keys]));
        Assert.Equal(Password, StoredPassword.Reveal(Db.First("patients", ["pwd"])!["pwd"]));
    }

    [Fact]
    public void A_code_users_mail_names_them_by_their_id_and_not_by_their_code()
    {
        var code = DemoAccounts.Get("quick").Code!;
        // Removes the patient that the constructor stored, whose address would give a name to use.
        Db.Delete("patients");
        // The address is the code in small letters, so recognising a code user must not depend on
        // case. The id takes the place of the name in the subject.
        Db.Insert("patients", new() { ["id"] = "103", ["email"] = (code + BuildSettings.Current.CodeUserDomain).ToLowerInvariant() });
        Open();

        Tap("sendMail");
        RunUntil(() => TextOf("sendMail") == "Data sent");

        using var mail = MimeMessage.Load(Assert.Single(Clinic.Mail.Received));
        Assert.StartsWith("Patient 103 - Ref: TR42", mail.Subject);
        Assert.DoesNotContain(code, mail.TextBody, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The reference that a tablet was not given is of no use to the support team; the patient's number is. So is the name of a computer,
    /// where a serial number would be: only a real one is shown.
    /// </summary>
    [Theory]
    [InlineData(ConfigData.NoRefCode, null, "")]
    [InlineData("", "R52N80ABCDE", " (R52N80ABCDE)")]
    public void A_tablet_without_a_reference_is_known_by_its_patient_and_by_its_serial_number_alone(string unset, string? serial, string shown)
    {
        Helper.ConfigData().ref_code = unset;
        Tablet.Serial = serial;
        Open();
        // With no reference the patient's id follows a hyphen: an id of 7 reads as TR-7, or TR-7
        // (R52N80ABCDE) with a serial number. A null serial adds nothing, not even the brackets.
        Assert.Equal($"TR-{User.id}{shown}", TextOf("refCode"));
        Assert.Equal(TextOf("refCode"), SendMail.GetRefCode());
    }

    [Fact]
    public void A_mail_server_that_is_not_trusted_gets_nothing_and_the_button_offers_another_try()
    {
        var demo = BuildSettings.Current.Mail;
        // Takes over five of the mail settings and leaves any other at its default. Address and
        // password are still right, so it is the missing trust that stops the mail.
        BuildSettings.Current = BuildSettings.Current with
        {
            Mail =
                new() { Host = demo.Host, Port = demo.Port, Sender = demo.Sender, Password = demo.Password, Recipients = demo.Recipients },
        };
        Open();

        Tap("sendMail");
        // The button can be tapped again only when the attempt is over, so its text is final by
        // then.
        RunUntil(() => CanTap("sendMail"));

        Assert.Equal("Not sent. Try again", TextOf("sendMail"));
        Assert.Empty(Clinic.Mail.Received);
    }

    [Fact]
    public void A_report_is_kept_when_it_fails_and_arrives_as_it_was_typed()
    {
        // Quotes, a backslash and a line break all need escaping in JSON, so a report pasted into
        // the body as it is would arrive broken or changed.
        const string report = "The \"sensor\" \\ blinks\nred";
        Open();
        var field = Helper.Require("problemText").Require<InputField>();
        field.Value = report;

        Server("fail 500 times 1");
        Tap("sendProblem");
        RunUntil(() => Shows("problemError") && CanTap("sendProblem"));
        // Nothing is typed again: the second attempt can only send what the field kept after the
        // failure.
        Tap("sendProblem");
        RunUntil(() => Shows("problemDone"));

        // The last request is the one that succeeded, and parsing it undoes the escaping before
        // the comparison.
        Assert.Equal(report, (string?)JsonNode.Parse(Clinic.Requests("create_request")[^1].ToJson())!["body"]!["request"]);
        Assert.Equal(("", false), (field.Value, Shows("problemError")));
    }

    [Fact]
    public void Offline_the_page_says_so_and_sends_nothing()
    {
        Network.IsReachable = false;
        Open();
        Tap("askHelp");
        Assert.Equal((true, false, true, "No connection"),
            (Shows("askHelpError"), CanTap("askHelp"), Shows("problemError"), TextOf("sendMail")));
        Assert.True(Helper.Require("askHelp").Require<DisabledLook>().IsShown);

        Network.IsReachable = true;
        // No tap and no reopening: the page has to notice the connection by itself within two
        // frames.
        RunFrames(2);
        Assert.Equal((false, true), (Shows("askHelpError"), CanTap("askHelp")));
        Tap("askHelp");
        RunUntil(() => Shows("askHelpDone"));
        // Exactly one request: the tap made offline was neither sent nor queued to follow later.
        Assert.Contains("RICHIESTA ASSISTENZA", Assert.Single(Clinic.Requests("create_request")).ToJson());
    }

    [Theory]
    [InlineData("askHelp", "askHelpDone")]
    [InlineData("sendProblem", "problemDone")]
    public void A_request_that_meets_an_expired_session_signs_in_again_and_is_sent_once_more(string button, string done)
    {
        // Gives the app saved credentials to sign in with again; the session alone would be of no
        // use once it has expired.
        LoginInfo.OfCode(DemoAccounts.Get("quick").Code!).SaveCredentials(fromCodeForm: true);
        Open();
        Helper.Require("problemText").Require<InputField>().Value = "The strap is loose";
        Server("expire");

        Tap(button);
        RunUntil(() => Shows(done));
        // The first attempt is refused with 401 and the repeated one is accepted with 201. A third
        // entry would mean that the request was sent too often.
        Assert.Equal([401, 201], Clinic.Requests("create_request").Select(request => request.Status));
    }

    /// <summary>Only signing in again mends a sign-in that the clinic refuses, and the page says so; offline it speaks of the connection.</summary>
    [Fact]
    public void A_request_whose_sign_in_the_clinic_refuses_too_says_so_and_not_that_the_connection_failed()
    {
        LoginInfo.OfCode(DemoAccounts.Get("quick").Code!).SaveCredentials(fromCodeForm: true);
        Open();
        Server("expire");
        // The second sign-in fails as well, so the page cannot recover by itself and must not
        // blame the connection.
        Server("fail 401 on auth/sign_in");

        Tap("askHelp");
        RunUntil(() => Shows("askHelpError") && CanTap("askHelp"));
        Assert.Equal(("Not sent: your clinic asks you to sign in again.", false), (TextOf("askHelpError"), Shows("askHelpDone")));
        Assert.True(BufferedRequestsMgr.SignInRefused);

        // The error already on show has to change without another tap, since the connection is now
        // what stands in the way.
        Network.IsReachable = false;
        RunFrames(2);
        Assert.Equal("Cannot send. Check your connection.", TextOf("askHelpError"));
    }

    /// <summary>
    /// Builds the page anew in the Patient scene.
    /// </summary>
    private void Open() => Enter("Patient", Kit.Root("Canvas", HelpScreen.Build()));
}
