namespace Tarvo.Journeys;

public sealed class CarsJourneys() : GameJourney("Cars-J", level: 2)
{
    protected override double TutorialShotAt => 17;

    protected override double PlayShotAt => 50.5;

    [Fact]
    public void The_hard_level_with_its_waves_of_four_can_be_won() => Assert.Equal(3, Finish(SkipToPlay(Open(), 3)).Stars);

    /// <summary>The ticks of the narrow road stay with its words; the wide road's words come over empty boxes.</summary>
    [Fact]
    public void The_tutorial_never_shows_a_step_over_the_ticks_of_the_one_before()
    {
        var app = PickLevel(Open()).Until("popUp1", 120);
        var (seenTicked, seenNext) = (false, false);
        for (var frame = 0; frame < 1200 && !seenNext; frame++)
        {
            app.Wait(0.05);
            var ticked = app.Sees("tick1");
            seenTicked |= ticked && app.Sees("popUp1");
            seenNext = app.Sees("popUp2");
            Assert.False(ticked && seenNext, "the wide road's words stand over the narrow road's ticks");
        }

        Assert.True(seenTicked && seenNext, "the narrow road was ticked and the wide road followed");
    }

    [Fact]
    public void A_driver_who_stops_steering_crashes_and_loses_points()
    {
        var app = SkipToPlay(Open()).Wait(13);
        Assert.StartsWith("playing score 100 ", State(app));

        // Both cars of the wave draw away, and each costs its points once, however often it is hit.
        Assert.StartsWith("playing score 50 ", State(app.Sensor("still").Wait(40)));
    }
}
