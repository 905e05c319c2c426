namespace Tarvo.Journeys;

/// <summary>
/// A patient whom the tablet remembers starts it while the server fails or the network goes: her home opens with what the tablet holds,
/// and says why for a moment. A refusal of her login still asks her to sign in.
/// </summary>
public sealed class ServerDownStartJourneys : Journey
{
    [Theory]
    [InlineData("en", "patient", "The server is not answering. You can go on; what you do is sent later.")]
    [InlineData("de", "patient", "Der Server antwortet nicht. Sie können weitermachen; was Sie tun, wird später gesendet.")]
    [InlineData("it", "email", "Il server non risponde. Puoi continuare: ciò che fai partirà più tardi.")]
    [InlineData("fr", "shortcode", "Le serveur ne répond pas. Vous pouvez continuer : ce que vous faites sera envoyé plus tard.")]
    public void A_remembered_patient_reaches_her_home_while_the_server_fails(string language, string role, string notice)
    {
        var app = Start(language: language).ArriveHome(role).Restart().Server("fail");
        app.UntilScene("Patient").Until(Text(notice), seconds: 5).Wait(1).Screen($"signin/server-down-home-{role}-{language}");
        app.UntilGone("offlineBanner", seconds: 5).StartSession();

        // The next start signs her in with the server again, and the banner is not shown when nothing failed.
        app.Server("ok").Restart().UntilScene("Patient").Wait(3);
        Assert.Equal(200, (int)app.Requests("sign_in")[^1]["status"]!);
        Assert.False(app.Sees("offlineBanner"));
    }

    [Theory]
    [InlineData("en", "No connection. You can go on; what you do is sent later.")]
    [InlineData("de", "Keine Verbindung. Sie können weitermachen; was Sie tun, wird später gesendet.")]
    [InlineData("fr", "Pas de connexion. Vous pouvez continuer : ce que vous faites sera envoyé plus tard.")]
    public void A_remembered_patient_reaches_her_home_when_the_network_goes_during_the_start(string language, string notice)
    {
        var app = Start(language: language).ArriveHome("patient").Restart().Net(on: false);
        app.UntilScene("Patient").Until(Text(notice), seconds: 5).Wait(1).Screen($"signin/network-lost-home-{language}");
    }

    [Theory]
    [InlineData(401)]
    [InlineData(403)]
    public void A_refused_remembered_login_still_asks_for_the_code(int status)
    {
        var app = Start(language: "en").SignIn("patient").Restart().Server($"fail {status} on sign_in").Wait(10);
        Assert.Equal("Login", app.Scene);
        Assert.True(app.Sees("LoginButton"));
    }
}
