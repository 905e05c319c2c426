using static Aldimor.Activities.Exercise;

namespace Tarvo.Tests;

public sealed class StabilityTests : ActivityTest
{
    [Theory]
    [InlineData(0, 2, 2, 1)]
    [InlineData(3, 4, 5, 0.99f)]
    [InlineData(-6, 8, 10, 0.7f)]
    [InlineData(0, 14, 14, 0.3f)]
    [InlineData(0, -30, 30, 0.2f)]
    [InlineData(0, 35, 35, 0)]
    public void The_experience_falls_with_the_distance_from_upright(float frontal, float sagittal, int distance, float xp)
    {
        var balance = Begin<StabilityExercise>(Balance);
        Assert.Equal(0, balance.Logic.Xp);

        Tilt(frontal, sagittal);
        RunFrames(3);
        balance.start(true);
        RunUntil(() => !balance.isStarted);

        Assert.Equal(distance, balance.Logic.meanDist);
        Assert.Equal(xp, balance.Logic.Xp, 0.001f);
        Assert.Equal(100 * xp, balance.GetExperienceValue(), 0.001f);
        Assert.Equal(250, balance.Logic.Samples(1).Count, 2.0);
    }

    [Fact]
    public void A_logic_starts_once_and_a_stop_without_the_picture_is_final()
    {
        var logic = Begin<StabilityExercise>(Balance).Logic;
        Assert.Equal([true, false, true, false, false],
            [logic.start(true), logic.start(true), logic.stop(false), logic.start(true), logic.stop(true)]);
        Assert.Contains("TRY TO START A LOGIC IN STATE STARTED", LogLines);
    }
}
