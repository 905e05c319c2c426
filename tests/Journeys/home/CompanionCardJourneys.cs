/*
 * Follows the companion app's download card on the help page, in German, through a failed
 * download, a retry with its progress, and the installed state. The steps share one running
 * application and build on each other, so their order matters.
 */
namespace Tarvo.Journeys;

public sealed class CompanionCardJourneys : Journey
{
    private const string Download = "downloadCompanion";

    [Fact]
    public void The_help_page_shows_the_companion_download_its_failure_and_at_last_that_the_app_is_on_the_tablet()
    {
        var app = Start(language: "de").ArriveHome("patient").Tap("toHelpPage").Wait(1);
        // Only one request is made to fail, so the second tap below gets through without resetting
        // the server.
        app.Server("fail on lumivohome times 1").Tap(Download).Until("companionError").Screen("help/companion-failed");
        Assert.Equal(("Der Download ist fehlgeschlagen. Bitte versuchen Sie es erneut.", "Erneut versuchen"),
            (app.TextOf("companionError"), app.TextOf(Download)));
        Assert.Empty(app.Do("installed"));

        app.Tap(Download).Wait(1).Screen("help/companion-downloading");
        Assert.Matches(@"^Wird geladen… \d+ %$", app.TextOf(Download));
        // While the download runs, the button still shows its progress but cannot be tapped, so a
        // second download cannot be started from it.
        Assert.DoesNotContain(app.Targets, target => target.Contains(Download, StringComparison.Ordinal));
        Assert.False(app.Sees("companionError"));

        // Leaving the page while the download runs neither stops it nor lets the card forget it.
        app.Tap("toSettings").Wait(1).Tap("toHelpPage");
        Assert.Matches(@"^Wird geladen… \d+ %$", app.TextOf(Download));

        app.Until("companionOnTablet").Wait(4).Screen("help/companion-installed");
        Assert.Equal(["com.aldimor.lumivohome"], app.Do("installed"));
        app.Tap("toSettings").Wait(1).Tap("toHelpPage").Wait(1);
        Assert.Equal(("Die App ist auf diesem Tablet installiert.", false),
            (app.TextOf("companionOnTablet"), app.Sees(Download)));
        // The failed try and the retry make two; a third would mean that leaving or reopening the
        // page had fetched the app again.
        Assert.Equal(2, app.Requests("lumivohome").Count);
    }
}
