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

    /// <summary>
    /// A game keeps no result, so its pain dialog asks for no rating that would be lost: it tells the patient to rest and to tell the
    /// clinician, and ends the game. Its end then speaks of rest and waits for the patient.
    /// </summary>
    [Fact]
    public void Pain_in_a_game_asks_for_no_rating_ends_the_game_and_its_end_waits_for_the_patient()
    {
        var app = Start().ArriveHome("quick");
        app.Do("game Cart-P");
        app.TapWhenReady("startCalibration").TapWhenReady("startLevel").TapWhenReady("skipTutorial").Wait(10);

        // A game has no next exercise: the pause's skip says that it ends the game.
        app.Tap("pause").Until("PauseModal/button2").Wait(1);
        Assert.Equal("Finish with my points", app.TextOf("PauseModal/button2Label"));
        app.TapWhenReady("PauseModal/button4").Until("PainModal/painEnd").Wait(1).Screen("games/pain");
        Assert.Equal("Stop and rest", app.TextOf("PainModal/modalTitle"));
        Assert.Equal("Games are not sent to your clinician, so tell them about the pain.", app.TextOf("PainModal/painNote"));
        Assert.False(app.Sees("PainModal/button7"));

        // Back leads to the pause, with the game where it was.
        var paused = app.Do("game")[0];
        app.Tap("PainModal/painBack").Until("PauseModal/button4");
        Assert.Equal(paused, app.Do("game")[0]);

        app.TapWhenReady("PauseModal/button4").TapWhenReady("PainModal/painEnd").Until("@GameRecapPage").Wait(1).Screen("games/pain-end");
        Assert.EndsWith("speed 1", app.Do("game")[0]);
        Assert.Equal("Game finished", app.TextOf("GameRecapPage/title"));
        Assert.Equal("Rest now, and tell your clinician about the pain.", app.TextOf("GameRecapPage/painNote"));
        Assert.False(app.Sees("GameRecapPage/countdown"));

        app.Wait(30).Until("@GameRecapPage", seconds: 0).Tap("exitBtn").Until("Cart-J");
        Assert.Empty(app.Requests("results/"));
    }
}
