namespace Tarvo.Journeys;

/// <summary>A game's calibration without its sensor.</summary>
public sealed class GameSensorJourneys : Journey
{
    private const string Panel = "SensorProblemPanel";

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
}
