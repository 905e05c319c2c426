/*
 * Runs a demo clinic inside the test process and checks it from outside over HTTP and SMTP, and
 * from inside through its commands and its record of requests. ClinicTest starts the clinic on a
 * folder of its own before a test begins; Command then sets the faults that later requests meet,
 * and Clinic.Requests reads back what arrived. The order of commands and requests is therefore
 * part of what a test checks. Whatever must outlast a restart is read back from the folder.
 */
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public class ClinicServerTests : ClinicTest
{
    /// <summary>
    /// Answers 200 without a sign-in, which makes it the plain request for the tests of ports and
    /// faults.
    /// </summary>
    private const string Version = "commons/get_version?code=fr-FR";

    [Fact]
    public void It_lists_and_serves_the_files_that_are_there_and_nothing_else()
    {
        // The clinic is already running here, so its lists must pick up files that appear after
        // its start.
        AddAsset("videos/warm_up.mp4", "film");
        AddAsset("games/carsgame.json", "{}");
        SignIn(DemoAccounts.Clinician);

        var name = (string)Assert.Single(Get("commons/get_generic_videos").List)["video_file"]!;
        // A listed name also gives its path: "abcdef" is fetched from ab/cd/abcdef.
        Assert.Equal("film", Get($"{Clinic.MediaServer}{name[..2]}/{name[2..4]}/{name}").Text);
        Assert.Empty(Get("commons/get_generic_audios").List);
        Assert.All(Get("professionals/get_used_exercises").List, row => Assert.Equal("", (string?)row["video"]));
        // Two of these climb out of the folder, one names an existing film by its path on disk,
        // and the last has the right form (vi, de, video_x) but no file behind it.
        foreach (var path in new[] { "../../clinic/port", "..%2F..%2Fclinic%2Fport", "vi/de/../../videos/warm_up.mp4", "vi/de/video_x" })
            Assert.Equal(404, Get(Clinic.MediaServer + path).Status);

        var game = ListedGame();
        Assert.Equal("{}", Get(Clinic.GamesServer + game).Text);
        // The new content is as long as the old, two characters, so a suffix made from the length
        // alone would not change.
        AddAsset("games/carsgame.json", "[]");
        Restart();
        Assert.Matches("^carsgame_[0-9a-f]+$", ListedGame());
        Assert.NotEqual(game, ListedGame());

        var version = Get(Version).Json;
        Assert.Contains("\"SETTINGS\": \"Réglages\"", Get($"{version["gen_server"]}/{version["gen_file"]}").Text);
        Assert.NotNull(Get($"{version["exe_server"]}/{version["exe_file"]}").Json["KNEE_LIFT"]);
        Assert.Equal("[]", Post("commons/get_update_app", new { app_version = "1", server_url = "tarvo" }).Text);

        string ListedGame() => Regex.Match(Get(Clinic.GamesServer).Text, "<a href=\".*\">(?<name>.*)</a>").Groups["name"].Value;
    }

    [Fact]
    public void A_folder_keeps_its_port_and_its_record_even_after_a_torn_write()
    {
        var origin = Clinic.Origin;
        using var neighbour = Clinic.Start(Folder + "2", Installers, AssetsFolder);
        Assert.NotEqual(origin, neighbour.Origin);
        Assert.Throws<IOException>(() => Clinic.Start(Folder, Installers, AssetsFolder));
        Get(Version);
        // The torn line has no line break at its end. The next record must still start on a line
        // of its own, or only one of the two would be read back.
        File.AppendAllText(Path.Combine(Folder, "requests.jsonl"), "\n{\"time\":\"20");

        Restart();
        Get(Version);

        Assert.Equal(origin, Clinic.Origin);
        Assert.Equal([200, 200], Clinic.Requests().Select(arrival => arrival.Status));
    }

    [Fact]
    public void A_fault_hits_the_requests_that_it_names_and_all_of_them_are_recorded()
    {
        // Of four matching requests the first passes, the next two fail and the fourth passes. The
        // request elsewhere must not use up the "after 1", or the first would fail already.
        Command("fail 503 on get_version after 1 times 2");
        Assert.Equal(404, Get("elsewhere").Status);
        Assert.Equal([200, 503, 503, 200], Enumerable.Range(0, 4).Select(_ => Get(Version).Status));

        Command("nonsense");
        Assert.StartsWith("<html>", Get(Version).Text);
        foreach (var fault in new[] { "half", "drop" })
        {
            Command(fault);
            Assert.Throws<HttpRequestException>(() => Get(Version));
        }

        Command("ok");
        Assert.Equal(200, Get(Version).Status);
        // Requests whose answer was broken off are recorded too, in order of arrival, each with
        // the fault it met.
        Assert.Equal([null, "fail", "fail", null, "nonsense", "half", "drop", null], Clinic.Requests("get_version").Select(a => a.Fault));
    }

    [Fact]
    public async Task A_stalled_answer_waits_for_the_simulated_clock()
    {
        Command("stall 5");
        // Taken before the task starts and let go only when Get returns or throws, so it spans the
        // whole request.
        var hold = Clock.Hold();
        var answer = Task.Run(() =>
        {
            using (hold)
                return Get(Version);
        });

        // 4.9 and then 5.1 simulated seconds stand just before and just after the end of the
        // stall.
        RunSeconds(4.9);
        Assert.False(answer.IsCompleted);
        RunSeconds(0.2);
        Assert.Equal(200, (await answer).Status);
    }

    [Fact]
    public void The_kill_comes_after_the_request_is_on_disk_and_before_its_answer()
    {
        SignIn(DemoAccounts.NewPassword);
        var onDisk = "";
        // Standing in for the kill, this reads the disk at that very moment. A change may lie in
        // the state file or in its journal, so both are read.
        Clinic.Faults.KillProcess = () => onDisk = string.Concat(new[] { "state.json", "state.journal" }
            .Select(name => File.ReadAllText(Path.Combine(Folder, name)))) + Clinic.Requests().Count;
        Command("kill 2 on change_password");

        Assert.Equal(200, Post("home_users/change_password.json", new { password = "first-one" }).Status);
        Assert.Throws<HttpRequestException>(() => Post("home_users/change_password.json", new { password = "second-one" }));

        // The 3 counts the sign-in and both password changes. As the dot stops at a line break,
        // the second password must stand in the last line read.
        Assert.Matches("second-one.*3$", onDisk);
    }

    [Fact]
    public async Task Mail_needs_the_clinics_certificate_and_password_and_is_kept()
    {
        var mail = Clinic.Mail;
        await mail.Ready;
        using var stranger = new SmtpClient();
        await Assert.ThrowsAsync<SslHandshakeException>(() => stranger.ConnectAsync(mail.Host, mail.Port, SecureSocketOptions.StartTls));

        using var trusted = X509CertificateLoader.LoadCertificateFromFile(mail.CertificateFile);
        // Accepts the clinic's own certificate and no other, where the client above refused it by
        // default.
        using var client = new SmtpClient { ServerCertificateValidationCallback = (_, certificate, _, _) => trusted.Equals(certificate) };
        await client.ConnectAsync(mail.Host, mail.Port, SecureSocketOptions.StartTls);
        await Assert.ThrowsAsync<AuthenticationException>(() => client.AuthenticateAsync(mail.Sender, "wrong"));
        await client.AuthenticateAsync(mail.Sender, mail.Password);
        var (from, to) = (MailboxAddress.Parse(mail.Sender), MailboxAddress.Parse(mail.Recipients[0]));
        await client.SendAsync(new MimeMessage([from], [to], "Patient demo42", new TextPart { Text = "Log e DB" }));

        // The command gives the path of each kept message, and there must be exactly one.
        Assert.Equal("Patient demo42", MimeMessage.Load(Assert.Single(Command("mail"))).Subject);
    }

    /// <summary>
    /// Overwrites a file that exists, which is how a test changes an asset.
    /// </summary>
    private void AddAsset(string name, string content)
    {
        var path = Path.Combine(AssetsFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }
}
