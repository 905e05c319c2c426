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

        // A game is left as a game.
        app.Tap("pause").TapWhenReady("button5").Until("leave");
        Assert.Equal("Leave the game?", app.TextOf("ExitImage/exitTitle"));
        app.Tap("leave").TapWhenReady("exitGames").UntilScene("Dashboard");
    }

    /// <summary>A game keeps no result, so its pain dialog must not promise that the clinician hears of the pain.</summary>
    [Fact]
    public void Pain_ends_a_game_at_its_recap_at_the_usual_speed_and_says_that_it_goes_no_further()
    {
        var app = Start().ArriveHome("quick");
        app.Do("game Cart-P");
        app.TapWhenReady("startCalibration").TapWhenReady("startLevel").TapWhenReady("skipTutorial").Wait(10);

        // A game has no next exercise: the pause's skip says that it ends the game.
        app.Tap("pause").Until("PauseModal/button2").Wait(1);
        Assert.Equal("Finish with my points", app.TextOf("PauseModal/button2Label"));
        app.TapWhenReady("PauseModal/button4").Until("PainModal/button7").Wait(1).Screen("games/pain");
        Assert.Equal("The game ends here. Games are not sent to your clinician, so tell them about the pain.",
            app.TextOf("PainModal/painNote"));
        app.Tap("PainModal/button7").Until("@GameRecapPage");

        Assert.EndsWith("speed 1", app.Do("game")[0]);
        app.Until("Cart-J");
        Assert.Empty(app.Requests("results/"));
    }
}
