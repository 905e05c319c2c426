namespace Tarvo.Journeys;

public sealed class GameControlJourneys : Journey
{
    [Fact]
    public void A_clinician_opens_a_game_steers_it_with_the_keys_and_returns_to_the_console()
    {
        var app = Start().ArriveAtConsole().TapWhenReady("toGames").UntilScene("GamesChoice").Wait(1).Screen("games/all");
        app.Tap("Cart-P").TapWhenReady("startCalibration").TapWhenReady("startLevel").TapWhenReady("skipTutorial").Wait(6);

        Assert.EndsWith("steered, angles -75 0", app.Key("Left 2").Do("sensor")[0]);
        Assert.EndsWith("steered, angles 75 0", app.Key("Right 3").Do("sensor")[0]);

        app.Tap("pause").TapWhenReady("button5").TapWhenReady("leave").TapWhenReady("exitGames").UntilScene("Dashboard");
    }
}
