/*
 * Starts the tablet without a network and follows one typed code through three states: no
 * connection, a dead server and a working one. Each failure must show its own text.
 */
namespace Tarvo.Journeys;

public sealed class OfflineSignInJourneys : Journey
{
    [Theory]
    [InlineData("en", "No connection. Check that Wi-Fi is on, then try again.", "The server is not answering. Try again shortly.")]
    [InlineData("fr", "Pas de connexion. Vérifiez que le Wi-Fi est activé, puis réessayez.",
        "Le serveur ne répond pas. Réessayez dans un instant.")]
    public void A_tablet_without_a_network_says_so_until_the_network_is_back(string language, string offline, string deadServer)
    {
        var app = Start(language: language, options: "--offline").Until("continueOffline").Tap("continueOffline").Wait(1);
        app.Tap("CodeBoxesBox1").Type("quick1").Tap("LoginButton").Until(Text(offline), seconds: 15)
            .Screen($"signin/offline-{language}");

        // Nothing is tapped here: the message must go by itself once the network is back.
        app.Net(on: true).UntilGone("codeServerMessage", seconds: 5);
        Assert.True(app.Sees("LoginButton"));

        app.Server("drop").Tap("LoginButton").Until(Text(deadServer), seconds: 15);
        // The code from the offline try is still in the field and now signs in.
        app.Server("ok").Tap("LoginButton").UntilScene("Patient");
    }
}
