namespace Tarvo.Journeys;

public sealed class MonstersJourneys() : GameJourney("Monsters-G", level: 3)
{
    protected override double TutorialShotAt => 2;

    protected override double PlayShotAt => 6.8;

    [Fact]
    public void The_ghost_catches_a_light_that_keeps_still_and_costs_points()
    {
        var app = PickLevel(Open()).Until("popUp2");

        // At the side of the room the light is on no monster, wherever the target is.
        app.Do("key Right 3");
        Assert.Contains("score -", State(app.Screen("games/monsters-ghost").Wait(25)));
    }

    /// <summary>The tutorial's two finds count towards the goal of twelve, but score nothing.</summary>
    protected override void CheckWin(GameResult result) => Assert.Equal(10 * 50, result.Score);
}
