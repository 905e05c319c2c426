/*
 * Checks that the corners TargetCurve.From gives for drawing, joined by straight lines, agree with
 * the angle that the exercise's logic returns.
 */
namespace Tarvo.Tests;

public sealed class TargetCurveTests : ActivityTest
{
    [Theory]
    [InlineData(6, 0f)]
    [InlineData(7, 14.1f)]
    [InlineData(6, 22.1f)]
    public void The_curve_that_is_drawn_is_the_one_that_is_scored_even_with_unequal_rests(int repetitions, float from)
    {
        var plan = KneeLift with { repetition_ideal = repetitions };
        (plan.timer.rest_1, plan.timer.work_2, plan.timer.rest_2) = (1, 5, 4);
        var exercise = Begin<Exercise.RepetitionExercise>(plan);

        var corners = TargetCurve.From(exercise, from).ToList();

        Assert.Equal((exercise.targetRest, exercise.targetRest), (corners[0].Angle, corners[^1].Angle));
        Assert.Equal(exercise.time, from + corners[^1].Seconds, 0.01);
        // Corner times count from the start of the curve. With from at 14.1, corners at 2 and 4
        // seconds are checked at 17.1, against the mean of their angles. The last stretch is left
        // out.
        foreach (var (start, end) in corners.Zip(corners.Skip(1)).SkipLast(1))
        {
            exercise.Logic.time = from + (start.Seconds + end.Seconds) / 2;
            Assert.Equal((start.Angle + end.Angle) / 2, exercise.Logic.GetGraphAngle().Angle, 0.01);
        }
    }
}
