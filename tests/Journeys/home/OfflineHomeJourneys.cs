namespace Tarvo.Journeys;

public sealed class OfflineHomeJourneys : Journey
{
    [Fact]
    public void A_home_opened_offline_says_so_for_a_moment()
    {
        var app = Start(language: "en").ArriveHome("quick").Kill().Restart(null, "--offline").UntilScene("Patient");

        app.Until("offlineBanner", seconds: 2).Wait(1.5).Screen("home/offline-banner");
        app.UntilGone("offlineBanner", seconds: 5).Shows("Start session");
    }
}
