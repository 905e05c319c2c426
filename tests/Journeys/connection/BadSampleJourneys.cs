/*
 * Runs a session with a sensor whose pose is no rotation, expects the problem panel and no
 * "PASSED" in the log, then has the sensor follow and plays on to one completed result.
 */
namespace Tarvo.Journeys;

public sealed class BadSampleJourneys : Journey
{
    /// <summary>Orientations, as W X Y Z, that are no rotation.</summary>
    [Theory]
    [InlineData("NaN NaN NaN NaN")]
    [InlineData("Infinity 0 0 0")]
    [InlineData("0 0 0 0")]
    public void A_sensor_that_sends_no_rotation_gets_the_panel_of_a_silent_one(string pose)
    {
        var app = Start(language: "en").ArriveHome("quick").Sensor($"pose {pose}");
        app.StartSession().PassOpening().PassGuide().TapWhenReady("StartButton");

        // The pose's first word names the screenshot, so the three cases stay apart: NaN, Infinity
        // and 0.
        app.Until("SensorProblemPanel", seconds: 30).Wait(1).Screen($"sensor/no-rotation-{pose.Split(' ')[0]}");
        Assert.Empty(app.Log("PASSED"));

        app.Sensor("follow").Until("continueButton", seconds: 60).Tap("continueButton").Until("@VideoEnv", seconds: 1);
        app.PerformUntil("@ResultBioPage").Wait(2);
        Assert.Equal(["completed"], app.ResultStates());
    }
}
