/*
 * Drives balance sets with a simulated sensor and checks distance, score and time left on the
 * page, on the recap and in the results sent. A test opens a plan with OpenExercise, and BeginSet
 * then taps start and returns once the pause button shows. FinalResults comes after the checks on
 * the pages, because it waits for the session to reach its result page.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

public sealed class BalanceJourneys : Journey
{
    /// <summary>
    /// The distance combines both angles as the sides of a right triangle: 3 and 4 give 5, 6 and 8
    /// give 10. Doubling it must lower the score from about 99 to about 70.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5, 96, 102)]
    [InlineData(6, 8, 10, 67, 73)]
    public void A_held_lean_is_scored_by_its_distance(int frontal, int sagittal, int distance, int leastScore, int mostScore)
    {
        var app = Start(language: "en").OpenExercise("STAND_BALANCE").BeginSet().Sensor($"angle {frontal} {sagittal}").Wait(10);
        app.Shows("Keep the dot inside the green circle", "mean distance from the centre", "FORWARD AND BACK", "LEFT AND RIGHT");
        Assert.Equal($"{distance}°", app.TextOf("meanDistance"));
        app.Until("@ExerRecapPage", seconds: 60).Wait(3);
        Assert.Equal($"{distance} °", app.TextOf("infoDist"));

        var result = Assert.Single(app.FinalResults("bal_result"));

        Assert.Equal(distance, (int)result["mean_distance"]!);
        Assert.InRange((float)result["score"]!, leastScore, mostScore);
    }

    /// <summary>
    /// The seconds in which the sensor sent nothing count neither for the distance nor as time held steady: the set's time waits for
    /// them, and the set measures its thirty seconds whole.
    /// </summary>
    [Fact]
    public void A_frozen_sensor_earns_nothing_for_the_seconds_it_sent_nothing()
    {
        var app = Start(language: "en").OpenExercise("STAND_BALANCE").BeginSet().Sensor("angle 3 4").Wait(8);
        app.Sensor("freeze").Wait(1).Shows("The sensor is not answering").Screen("exercise/balance-silent");
        Assert.Equal("5°", app.TextOf("meanDistance"));
        // Of 8 + 1 + 5 + 1 seconds only the first eight and the last one count, so about 21 of the
        // 30 remain.
        app.Wait(5).Sensor("restore").Wait(1);
        Assert.False(app.Sees("SensorSilent"));
        // Fifteen seconds went by, six of them silent.
        Assert.InRange(Seconds(app.TextOf("timeLeft")), 20, 22);
        app.Until("@ExerRecapPage", seconds: 60).Wait(3).Screen("exercise/balance-recap-after-freeze");
        Assert.Equal("5 °", app.TextOf("infoDist"));

        var result = Assert.Single(app.FinalResults("bal_result"));
        Assert.Equal(5, (int)result["mean_distance"]!);
        Assert.InRange((float)result["score"]!, 98, 99);
    }

    [Fact]
    public void A_pause_takes_nothing_from_the_exercise()
    {
        // The plan's ":2" asks for two sets, so two results are expected at the end.
        var app = Start(language: "en").OpenExercise("STAND_BALANCE:2").BeginSet().Wait(4).Sensor("angle 12 -13").Wait(2);
        app.Sensor("angle -18 24").Wait(1).Screen("exercise/balance").Sensor("follow").Wait(3);

        // The seconds left stand still through the pause, and run out with the set.
        var left = Seconds(app.TextOf("timeLeft"));
        // The set has run for 4 + 2 + 1 + 3 seconds, which leaves about 20.
        Assert.InRange(left, 19, 21);
        app.Tap("pause").Wait(20).Tap("button1");
        Assert.InRange(left - Seconds(app.TextOf("timeLeft")), 0, 1);
        // Nineteen more seconds leave about one, so the page must still be open with its clock
        // close to zero.
        app.Wait(19);
        Assert.True(app.Sees("@BalancePage"));
        Assert.Matches("^0:0[0-2]$", app.TextOf("timeLeft"));
        app.Until("@ExerRecapPage", seconds: 2).BeginSet();

        // The twenty paused seconds must not lengthen the first set's duration.
        Assert.Equal([30, 30], app.FinalResults("bal_result").Select(result => (int)result["duration"]!));
        var bodies = app.Requests().Select(request => request["body"]).OfType<JsonObject>();
        var session = Assert.Single(bodies, body => body.ContainsKey("real_duration"));
        // Unlike the sets' durations, the session's includes the pause, hence at least 80 seconds.
        // It is sent as a string, so it is parsed with the invariant culture.
        Assert.InRange(double.Parse((string)session["real_duration"]!, CultureInfo.InvariantCulture), 30 + 20 + 30, 120);
    }

    [Fact]
    public void A_calibration_that_fails_is_tried_again()
    {
        var app = Start(language: "en").OpenExercise("STAND_BALANCE").Sensor("pose 1 0 0 0");

        // BeginSet would not do here: it waits for the pause button, which must stay away while
        // the calibration fails.
        app.TapWhenReady("StartButton").Wait(12);
        Assert.NotEmpty(app.Log("SENSOR WRONG POS"));
        Assert.False(app.Sees("BiofeedbackMenu/pause"));

        // Start is not tapped again: the next attempt has to begin by itself once the sensor
        // follows.
        app.Sensor("follow").Until("BiofeedbackMenu/pause");
    }

    /// <summary>The seconds of a time left as the page writes it, minutes and seconds.</summary>
    private static int Seconds(string clock) => int.Parse(clock.Split(':')[0]) * 60 + int.Parse(clock.Split(':')[1]);
}
