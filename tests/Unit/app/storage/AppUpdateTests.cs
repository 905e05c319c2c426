/*
 * Takes the app's update and the companion app through check, download and installation, against a
 * clinic server whose faults are set by Server and an installer that records what it was given.
 * Settings and faults have to be in place before Check, which enters the sign-in scene and returns
 * when the update check is over. From there the tests tap through the offer and the install panel,
 * and read SignInMayGoOn to see whether the sign-in is still held back.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class AppUpdateTests : ScreenServerTest
{
    private readonly SimulatedInstaller installer = new();

    public AppUpdateTests()
    {
        Tablet.Installer = installer;
        Tablet.SensorPlugin = new Simulation().Plugin;
    }

    /// <summary>
    /// Removes the folders that installing and backing up leave on the disk and resets VornLib, so
    /// the next test starts without them; the base class is taken down last.
    /// </summary>
    public override void Dispose()
    {
        foreach (var folder in new[] { SimulatedInstaller.Folder, AutoUpdate.BackupFolder }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
        VornLib.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData("Tarvo", "com.aldimor.tarvo", "ok", "tarvo")]
    [InlineData("Tarvo", "com.aldimor.tarvo_dev", "fail 500", "devtarvo")]
    [InlineData("Pulmovita", "com.aldimor.tarvo_acceptance", "nonsense", "acceptancepulmovita")]
    [InlineData("Tarvo", "com.aldimor.tarvo_test", "stall 600", "testtarvo")]
    public void The_check_names_its_channel_and_without_an_offer_the_sign_in_goes_on(string product, string id, string fault,
        string channel)
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = product, Identifier = id };
        Server(fault);
        Check();

        Assert.Equal((true, false), (SignInMayGoOn, Shows("AskUpdate")));
        // The channel is the identifier's suffix, if any, followed by the product name in small
        // letters: "_acceptance" and "Pulmovita" give "acceptancepulmovita". Single also requires
        // that a failing server is asked just once.
        Assert.Contains($"\"{channel}\"", Assert.Single(Clinic.Requests("get_update_app")).ToJson());
    }

    [Theory]
    [InlineData("genuine", true)]
    [InlineData("forged", false)]
    [InlineData("tampered", false)]
    [InlineData("foreign", false)]
    public void An_update_is_downloaded_after_which_the_data_is_backed_up_and_only_a_genuine_one_is_installed(string kind, bool installed)
    {
        // A leftover from an earlier backup, which must be gone once the new one is made.
        var stale = Path.Combine(Directory.CreateDirectory(AutoUpdate.BackupFolder).FullName, "stale");
        File.WriteAllText(stale, "");
        Server("update " + kind);
        Check();

        Tap("updateNow");
        // Catching the display at 50% shows that progress is reported during the download and not
        // just at its end.
        RunUntil(() => TextOf("updatePercent") == "50%");
        RunUntil(() => Shows("InstallImage"));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(Path.Combine(AutoUpdate.BackupFolder, "LocalAssets/Translations/en-US.json")));

        // Remembers the panel as it offers the update. After a genuine installation it must read
        // the same, whereas a refusal replaces its parts.
        var ready = InstallPanel();
        Tap("installNow");
        Assert.Equal(installed, installer.Installed.Count == 1);
        // The file must lie in the installer's folder for the genuine update and be absent after a
        // refusal.
        Assert.Equal(installed, File.Exists(Path.Combine(SimulatedInstaller.Folder, VornLib.UpdateFile)));
        Assert.True(Shows("InstallImage"));
        if (installed)
        {
            Assert.Equal(ready, InstallPanel());
            return;
        }

        // A refusal reads as one, with nothing left that offers the update, and its one button lets the sign-in go on.
        Assert.Equal(
            "refusedEmblem, refusedTitle \"Update not installed\", installError \"The file is not genuine and has been deleted.\", "
            + "refusedAdvice \"Your tablet goes on with the version it has, and your data stays safe. If this happens again, call your "
            + "clinic.\", refusedClose \"Close\"", InstallPanel());
        Tap("refusedClose");
        Assert.Equal((true, false), (SignInMayGoOn, Shows("InstallImage")));
    }

    [Fact]
    public void A_download_that_breaks_off_returns_to_the_offer_which_can_be_postponed()
    {
        Server("update genuine");
        // The first setting lets the offer through; this one breaks off the transfer of the
        // installer itself.
        Server("half on installers");
        Check();

        Tap("updateNow");
        RunUntil(() => Shows("updateError"));
        // The failed download alone does not release the sign-in; that takes the tap on
        // "updateLater".
        Assert.False(SignInMayGoOn);

        Tap("updateLater");
        Assert.Equal((true, false), (SignInMayGoOn, Shows("AskUpdate")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_companion_is_installed_only_with_the_expected_certificate(bool expected)
    {
        BuildSettings.Current = BuildSettings.Current with { ProductName = "Tarvo acceptance test" };
        // The companion's file stays the same in both cases, and what changes is the certificate
        // the app expects, so the refusal comes from the comparison.
        if (!expected)
            BuildSettings.Current = BuildSettings.Current with { CompanionCertificate = "00" };
        Enter("Patient", Kit.Root("Canvas", HelpScreen.Build()));

        Tap("downloadCompanion");
        RunUntil(() => Shows("companionOnTablet") || Shows("companionError"));

        // The file is fetched once in either case, so the certificate decides about the
        // installation and not about the download.
        Assert.Single(Clinic.Requests("rc_depot/lumivohome.apk"));
        // A refusal shows the error and gives the download button back, ready for another try; a
        // success shows neither.
        Assert.Equal((expected, !expected, !expected),
            (installer.IsInstalled("com.aldimor.lumivohome_test"), Shows("companionError"), Shows("downloadCompanion") && CanTap("downloadCompanion")));
    }

    /// <summary>What the install panel shows, part by part, with the text of each part that has one.</summary>
    private static string InstallPanel() =>
        string.Join(", ", Helper.Require("InstallImage").Child("Card").Children.Where(part => part.IsActive)
            .Select(part => part.GetInChildren<Text>() is { } text ? $"{part.Name} \"{text.Value}\"" : part.Name));

    private static bool SignInMayGoOn => Stage.Find<AutoUpdate>()!.IsSettled;

    private void Check()
    {
        Enter("Login", UpdateScreen.Build());
        RunUntil(() => !Stage.Find<AutoUpdate>()!.CheckingUpdate);
    }
}
