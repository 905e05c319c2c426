namespace Tarvo.Tests;

public sealed class JumpSignalTests
{
    /// <summary>Only the dips between two upward crossings count, so not the first: -9, -6 and -5.</summary>
    private static readonly double[] Window = [0, 1, -20, 1, -9, 1, -6, 1, -5, 1, 1];

    [Theory]
    [InlineData(-3, 2, -6.0)]
    [InlineData(-7, 2, null)]
    public void The_trial_learns_the_last_of_the_dips_that_it_needs(double thresholdMax, int minToFind, double? threshold) =>
        Assert.Equal(threshold, JumpSignal.LearnThreshold(Window, 1, thresholdMax, minToFind));

    [Fact]
    public void Only_dips_below_the_limit_are_jumps()
    {
        Assert.Equal(2, JumpSignal.EvaluateJumps(Window, 1, -8 * 0.7));
        Assert.Equal(0, JumpSignal.EvaluateJumps([30, .. Window], 1, -1));
    }

    [Fact]
    public void The_clock_shows_hundredths() => Assert.Equal("01:05:40", JumpPage.ClockText(65.4f));
}
