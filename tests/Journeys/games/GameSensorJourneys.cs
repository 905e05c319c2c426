using System.Globalization;

namespace Tarvo.Journeys;

/// <summary>A game's calibration, and its play, without its sensor.</summary>
public sealed class GameSensorJourneys : Journey
{
    private const string Panel = "SensorProblemPanel";
    private const string LinkLost = "SensorDisconnectImage";

    [Fact]
    public void A_sensor_lost_before_or_during_the_calibration_brings_the_problem_page_and_the_calibration_after_it()
    {
        var app = Start(language: "en").ArriveHome("quick").TapWhenReady("toGames").Until("Cart-P", 60);

        // Lost on the choice, the sensor is missed as soon as the game's calibration opens, before its start is tapped.
        app.Sensor("lose").Wait(5).Tap("Cart-J").Until("startCalibration");
        app.Until(Panel, seconds: 15).Wait(1).Screen("games/sensor-lost");
        // Nothing of a game is kept, so the page does not speak of finished exercises.
        Assert.False(app.Sees($"{Panel}/upperSubtitle"));
        // Its way out leads where a game is left for: the games.
        Assert.Equal("Back to the games", app.TextOf($"{Panel}/homeButton"));
        app.Sensor("restore").TapWhenReady("continueButton", seconds: 60).Until("startCalibration", seconds: 5);

        app.Tap("startCalibration").Wait(1).Sensor("lose").Until(Panel, seconds: 15).Sensor("restore").Until("continueButton", seconds: 60);
        // The calibration waits behind the page: the game is not put in place while the patient reads it.
        Assert.Equal("no game is running", app.Try("game").Error);

        // Lost again before the patient goes on, the sensor is not working: the page says so as it did at first, until it is back.
        app.Sensor("lose").UntilGone("continueButton", seconds: 1).Shows("A problem with the motion sensor", "Switch the sensor on");
        Assert.Equal("Back to the games", app.TextOf($"{Panel}/homeButton"));
        Assert.DoesNotContain("The sensor is working again", app.Texts);
        app.Sensor("restore").Until("continueButton", seconds: 60).Shows("The sensor is working again");
        app.Tap("continueButton").TapWhenReady("startCalibration", seconds: 5).Until("levelPicker");
    }

    /// <summary>
    /// While the patient is told to wait for the sensor, play waits too, however long she is told so and whatever she taps meanwhile:
    /// no clock, crystal or point goes on without samples. Answering again before its page comes, the sensor lets play go on by itself.
    /// </summary>
    [Theory]
    [InlineData("lose")]
    [InlineData("freeze")]
    public void Play_waits_for_a_sensor_that_does_not_answer_and_goes_on_when_it_does(string fault)
    {
        var app = Start(language: "en").ArriveHome("quick");
        PlayCart(app).Wait(3);

        app.Sensor(fault).Until("~\"not answering\"", seconds: 2).Wait(0.5);
        var held = app.Do("game")[0];
        Assert.EndsWith("speed 0", held);
        app.Wait(3).Screen("games/waits-for-sensor");
        Assert.Equal(held, app.Do("game")[0]);

        // Going on from the pause dialog does not go on without the sensor: the game still waits for it.
        app.Tap("pause").TapWhenReady("button1").UntilGone("PauseModal").Wait(2);
        Assert.Equal(held, app.Do("game")[0]);

        app.Sensor("restore").UntilGone("~\"not answering\"", seconds: 2).Wait(3);
        var goesOn = app.Do("game")[0];
        Assert.StartsWith("playing", goesOn);
        Assert.EndsWith("speed 1", goesOn);
        Assert.True(Seconds(goesOn) > Seconds(held) + 2, goesOn);
        Assert.False(app.Sees(Panel));
    }

    /// <summary>
    /// A sensor that is lost when its link drops holds play behind the notice of the lost link for as long as the link is down: the pause
    /// dialog beneath cannot be reached, so no tap lets play go on. Once the link is back, going on from the notice and the dialog does.
    /// </summary>
    [Theory]
    [InlineData("lose")]
    [InlineData("freeze")]
    public void Play_stands_still_while_the_link_is_down_and_goes_on_once_it_is_back(string fault)
    {
        var app = Start(language: "en").WithQuibSensor().ArriveHome("quick");
        PlayCart(app).Wait(3);

        app.Sensor(fault).Until(LinkLost, seconds: 2).Wait(0.5);
        var held = app.Do("game")[0];
        Assert.EndsWith("speed 0", held);
        Assert.False(app.Sees("PauseModal/button1"));
        app.Wait(5).Screen("games/link-lost");
        Assert.Equal(held, app.Do("game")[0]);
        Assert.False(app.Sees($"{LinkLost}/linkContinue"));
        app.Shows("The sensor has disconnected");

        // Back, the link is told as working: nothing asks her any longer to check a sensor that sends.
        app.Sensor("restore").Until($"{LinkLost}/linkContinue", seconds: 10).Shows("The sensor is working again", "Go on when you are ready.");
        Assert.False(app.Sees($"{LinkLost}/linkLost"));
        app.Screen("games/link-back");
        app.Tap($"{LinkLost}/linkContinue").TapWhenReady("PauseModal/button1").Wait(3);
        var goesOn = app.Do("game")[0];
        Assert.StartsWith("playing", goesOn);
        Assert.EndsWith("speed 1", goesOn);
        Assert.True(Seconds(goesOn) > Seconds(held) + 2, goesOn);
    }

    /// <summary>Found again in play, the sensor's page says that the game starts again, and so it does: the points are not kept.</summary>
    [Fact]
    public void A_sensor_lost_in_play_and_found_again_says_that_the_game_starts_again_from_the_beginning()
    {
        var app = Start(language: "en").ArriveHome("quick");
        PlayCart(app).Wait(12);
        Assert.DoesNotContain("score 0 ", app.Do("game")[0]);

        app.Sensor("lose").Until(Panel, seconds: 30).Sensor("restore").Until("continueButton", seconds: 60).Screen("games/sensor-working");
        Assert.Equal("The game starts again from the beginning.", app.TextOf($"{Panel}/upperSubtitle"));
        Assert.Equal("Start again", app.TextOf($"{Panel}/continueButton"));

        app.Tap("continueButton").TapWhenReady("startCalibration", seconds: 5).Until("levelPicker").Wait(1);
        Assert.StartsWith("level score 0 stars 0", app.Do("game")[0]);
    }

    /// <summary>
    /// A patient who asked to stop and rest when the sensor went finds that dialog again once it is back, and going on from there starts
    /// the game again from its calibration, as the sensor's page does.
    /// </summary>
    [Fact]
    public void A_sensor_lost_while_the_game_asks_to_stop_and_rest_gives_that_dialog_back()
    {
        var app = Start(language: "en").ArriveHome("quick");
        PlayCart(app).Wait(3);
        app.Tap("pause").TapWhenReady("button4").Until("painEnd");

        app.Sensor("lose").Until(Panel, seconds: 30).Sensor("restore").Until("continueButton", seconds: 60)
            .Screen("games/sensor-working-over-rest");
        Assert.Equal("When you go on, the game starts again from the beginning. You can also end it and rest.",
            app.TextOf($"{Panel}/upperSubtitle"));
        Assert.Equal("Continue", app.TextOf($"{Panel}/continueButton"));
        app.Tap("continueButton").UntilGone(Panel).Shows("Stop and rest").Until("painEnd").Wait(1).Screen("games/rest-after-sensor");

        app.Tap("painBack").Until("button1");
        Assert.Equal("Start again", app.TextOf("PauseModal/button1"));
        app.Tap("button1").TapWhenReady("startCalibration", seconds: 5).Until("levelPicker");
    }

    /// <summary>
    /// A patient who had paused with points when the sensor went is told, once it is back, that the game starts again when she goes on
    /// and that she may finish with her points instead; the pause dialog then names its way on for what it does, and both keep their word.
    /// </summary>
    [Theory]
    [InlineData("en", "When you go on, the game starts again from the beginning. You can also finish it with your points.", "Start again")]
    [InlineData("de", "Wenn Sie weitermachen, beginnt das Spiel noch einmal von vorn. Sie können auch jetzt aufhören und Ihre Punkte sehen.",
        "Neu beginnen")]
    public void A_sensor_lost_over_the_pause_says_that_going_on_starts_the_game_again(string language, string told, string startAgain)
    {
        var app = Start(language: language).ArriveHome("quick");
        PlayCart(app).Wait(12);
        Assert.DoesNotContain("score 0 ", app.Do("game")[0]);
        app.Tap("pause").Until("button1");

        app.Sensor("lose").Until(Panel, seconds: 30).Sensor("restore").Until("continueButton", seconds: 60)
            .Screen($"games/{language}-sensor-working-over-pause");
        Assert.Equal(told, app.TextOf($"{Panel}/upperSubtitle"));

        app.Tap("continueButton").UntilGone(Panel).Until("button1").Wait(1).Screen($"games/{language}-pause-after-sensor");
        Assert.Equal(startAgain, app.TextOf("PauseModal/button1"));
        // The choice to start again would say the same as the way on: it stands aside until the game has started again.
        Assert.False(app.Sees("PauseModal/button3"));
        Assert.True(app.Sees("PauseModal/button2"));

        app.Tap("button1").TapWhenReady("startCalibration", seconds: 5).Until("levelPicker").Wait(1);
        Assert.StartsWith("level score 0 stars 0", app.Do("game")[0]);
        app.Tap("pause").Until("button1");
        Assert.True(app.Sees("PauseModal/button3"));
    }

    /// <summary>
    /// A patient who was being asked whether to leave when the sensor went is asked again once it is back, and told that going on starts
    /// the game again: nothing of the old game stays over the new one, and back from the question the whole pause dialog says so.
    /// </summary>
    [Theory]
    [InlineData("en", "When you go on, the game starts again from the beginning.", "Continue", "Leave the game?", "Start again")]
    [InlineData("de", "Wenn Sie weitermachen, beginnt das Spiel noch einmal von vorn.", "Weiter", "Spiel verlassen?", "Neu beginnen")]
    public void A_sensor_lost_over_the_question_to_leave_brings_the_question_back(string language, string told, string goOn,
        string leave, string startAgain)
    {
        var app = Start(language: language).ArriveHome("quick");
        PlayCart(app).Wait(12);
        app.Tap("pause").TapWhenReady("button5").Until("stay");

        app.Sensor("lose").Until(Panel, seconds: 30).Sensor("restore").Until("continueButton", seconds: 60)
            .Screen($"games/{language}-sensor-working-over-leave");
        Assert.Equal(goOn, app.TextOf($"{Panel}/continueButton"));
        Assert.Equal(told, app.TextOf($"{Panel}/upperSubtitle"));

        app.Tap("continueButton").UntilGone(Panel).Until("stay").Wait(1).Screen($"games/{language}-leave-after-sensor");
        Assert.Contains(leave, app.Texts);
        Assert.False(app.Sees("PauseModal"));
        Assert.False(app.Sees("startCalibration"));

        app.Tap("stay").Until("button1").Wait(1).Screen($"games/{language}-pause-after-leave");
        Assert.Equal(startAgain, app.TextOf("PauseModal/button1"));
        Assert.True(app.Sees("PauseModal/button2"));
        Assert.True(app.Sees("PauseModal/button4"));

        app.Tap("button1").TapWhenReady("startCalibration", seconds: 5).Until("levelPicker").Wait(1);
        Assert.StartsWith("level score 0 stars 0", app.Do("game")[0]);
        Assert.DoesNotContain(leave, app.Texts);
    }

    /// <summary>
    /// The question whether to leave holds the game as the pause does: a sensor that falls silent under it, its panel and its finding
    /// again move neither the game's clock nor its score, until the patient chooses.
    /// </summary>
    [Fact]
    public void A_sensor_lost_and_found_under_the_question_to_leave_moves_nothing_of_the_game()
    {
        var app = Start().ArriveHome("quick");
        PlayCart(app).Wait(8);
        app.Tap("pause").TapWhenReady("button5").Until("stay").Wait(1);
        var held = app.Do("game")[0];

        app.Sensor("lose").Until(Panel, seconds: 30).Wait(12);
        Assert.Equal(held, app.Do("game")[0]);
        app.Sensor("restore").Until("continueButton", seconds: 60).Wait(8);
        Assert.Equal(held, app.Do("game")[0]);

        app.Tap("continueButton").UntilGone(Panel).Until("stay").Wait(2);
        Assert.Equal(held, app.Do("game")[0]);
        app.Tap("stay").Until("button1").Wait(2);
        Assert.Equal(held, app.Do("game")[0]);
    }

    /// <summary>Opens the cart from the home and goes through to its play, with the virtual patient following it.</summary>
    private static DrivenApp PlayCart(DrivenApp app)
    {
        app.Do("game Cart-J");
        return app.TapWhenReady("startCalibration").TapWhenReady("startLevel").TapWhenReady("skipTutorial").Until("countdownPanel")
            .UntilGone("countdownPanel").Sensor("follow");
    }

    /// <summary>The game's clock, in what the driver tells of a game.</summary>
    private static double Seconds(string game)
    {
        var words = game.Split(' ');
        return double.Parse(words[Array.IndexOf(words, "time") + 1], CultureInfo.InvariantCulture);
    }
}
