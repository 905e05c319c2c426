/*
 * Erases the tablet's data from the console's settings, once cancelled and once confirmed, then
 * reads the data folder while the app is down and starts it again.
 */
namespace Tarvo.Journeys;

public sealed class DeviceDataJourneys : Journey
{
    [Fact]
    public void Erasing_the_tablet_keeps_the_sign_in_and_the_logs_and_the_next_start_begins_anew()
    {
        var app = Start(language: "en").ArriveAtConsole().Tap("SettingsBtn").Tap("DeviceDataTab").Wait(1);
        app.Tap("wipeAll").Until("wipeAllDialog").Screen("console/erase-all").Tap("wipeAllCancel").UntilGone("wipeAllDialog");
        app.Tap("wipeAll").Until("wipeAllDialog").Tap("wipeAllConfirm").Do("until quit");
        app.Kill();

        var files = app.DataPath;
        Assert.False(File.Exists(Path.Combine(files, "config.json")));
        Assert.True(File.Exists(Path.Combine(files, "OldConfig.json")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(files, "logs")));
        Assert.Empty(Directory.GetFiles(Path.Combine(files, "LocalAssets"), "*", SearchOption.AllDirectories));

        // Reaching the Dashboard without SignIn is the proof that the sign-in outlived the
        // erasing.
        app.Restart().UntilScene("Dashboard", seconds: 60);
        Assert.Equal("77", app.Scalar("SELECT lastquery FROM migration"));
    }
}
