using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

public sealed partial class SensorCheckJourneys : Journey
{
    [GeneratedRegex(@"(\d+) seconds")]
    private static partial Regex Seconds { get; }

    /// <summary>A sensor found again is checked before the exercise goes on, for as long as the panel's words tell the patient.</summary>
    [Fact]
    public void The_check_of_a_sensor_found_again_lasts_as_long_as_its_words_say()
    {
        var app = Start(language: "en").OpenExercise("KNEE_LIFT:1:left").BeginSet().Wait(6).Sensor("lose");

        app.Until("SensorProblemPanel", seconds: 20).Sensor("restore").Until(Text("Sensor found"), seconds: 30).Screen("sensor/found");
        var said = int.Parse(Seconds.Match(app.TextOf("bottomSubtitle")).Groups[1].Value);
        app.Wait(said - 1);
        Assert.False(app.Sees("continueButton"));
        app.Until("continueButton", seconds: 1.5).Shows("The sensor is working again", "Go on when you are ready.");
        Assert.Equal("Continue", app.TextOf("SensorProblemPanel/continueButton"));
    }
}
