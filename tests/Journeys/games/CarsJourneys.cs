namespace Tarvo.Journeys;

public sealed class CarsJourneys() : GameJourney("Cars-J", level: 2)
{
    protected override double TutorialShotAt => 17;

    protected override double PlayShotAt => 50.5;

    [Fact]
    public void The_hard_level_with_its_waves_of_four_can_be_won() => Assert.Equal(3, Finish(SkipToPlay(Open(), 3)).Stars);

    [Fact]
    public void A_driver_who_stops_steering_crashes_and_loses_points()
    {
        var app = SkipToPlay(Open()).Wait(13);
        Assert.StartsWith("playing score 100 ", State(app));

        // Both cars of the wave draw away, and each costs its points once, however often it is hit.
        Assert.StartsWith("playing score 50 ", State(app.Sensor("still").Wait(40)));
    }
}
