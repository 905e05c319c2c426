/*
 * Checks that a home restarted without a network shows its offline banner clear of the header and
 * then takes it away by itself. The session is made ready online first, so the restart meets a
 * home that is already signed in.
 */
using System.Drawing;

namespace Tarvo.Journeys;

public sealed class OfflineHomeJourneys : Journey
{
    [Theory]
    [InlineData("standard", "en")]
    [InlineData("partner", "de")]
    public void A_home_opened_offline_says_so_for_a_moment_above_its_header(string edition, string language)
    {
        var partner = edition == "partner";
        var app = Start(edition: edition, language: language).SignIn(partner ? "partner" : "quick").PassIntroduction();
        app.Do($"ready {(partner ? "SeeProgram" : "StartSession")} 60");
        app.Kill().Restart(null, "--offline").UntilScene("Patient");

        app.Until("offlineBanner", seconds: 2).Wait(1.5).Screen($"home/offline-banner-{edition}-{language}");
        var banner = Place(app, "offlineBanner");
        foreach (var header in (string[])["SideMenuLogo", "Today/Greeting", partner ? "Today/Devices" : "Today/SensorChip"])
        {
            Assert.True(app.Sees(header), header);
            // Touching edges do not count as an overlap: a banner ending at y = 40 above a header
            // starting at y = 40 passes.
            Assert.False(banner.IntersectsWith(Place(app, header)), $"{banner} covers {header} at {Place(app, header)}");
        }
        // The partner case runs in German, so its home is recognised by a German word.
        app.UntilGone("offlineBanner", seconds: 5).Shows(partner ? "Einstellungen" : "Start session");
    }

    private static Rectangle Place(DrivenApp app, string target)
    {
        var (x, y, width, height) = app.Area(target);
        return new Rectangle(x, y, width, height);
    }
}
