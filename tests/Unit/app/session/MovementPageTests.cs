/*
 * Runs a short balance exercise on the movement page to pin down how long its verdict stays and
 * how often the end is announced.
 */
namespace Tarvo.Tests;

public sealed class MovementPageTests : SessionPagesTest
{
    [Fact]
    public void The_verdict_is_shown_for_two_seconds_and_the_end_is_sent_once()
    {
        var exercise = Begin<Exercise.StabilityExercise>(
            Balance with { duration_balance = 3, sensorPos = "SENSOR_TRUNK", calibPos = "CALIB_STAND" });
        Engine.currSetIndex = 1;
        var ends = 0;
        EventNotification.center.addListnerOn(typeof(Activity.NextEvt), Engine, _ => ends++);
        Open(MovementPage.Id, morePages: MovementScreen.Build());

        RunUntil(() => Shows("resSprite"));
        // Stops just short of two seconds, when no end may have been sent.
        RunSeconds(1.9);
        Look("movement");
        Assert.True(exercise.Logic.doneAcquiring);
        Assert.Equal(0, ends);

        // Long enough for a second announcement to show up.
        RunSeconds(5);
        Assert.Equal(1, ends);
    }
}
