/*
 * Runs the shared game journey at level 2, won with 210 points, and adds a tutorial run in which a
 * bomb is hit.
 */
namespace Tarvo.Journeys;

public sealed class LumberjackJourneys() : GameJourney("Lumberjack-G", level: 2)
{
    protected override double TutorialShotAt => 5.5;

    protected override double PlayShotAt => 30;

    [Fact]
    public void A_bomb_that_is_hit_in_the_tutorial_is_practised_again()
    {
        var app = PickLevel(Open()).Until("popUp2").Wait(1.5);
        // The fixed angle brings the hit; following again lets the tutorial reach its countdown,
        // with the score still 0.
        app.Sensor("angle 25").Until("popUp3", 3).Wait(0.3).Screen("games/lumberjack-bomb");
        app.Sensor("follow").Until("countdownPanel").UntilGone("countdownPanel");
        Assert.StartsWith("playing score 0 ", State(app));
    }

    // Seven logs each at no star, one and two.
    protected override void CheckWin(GameResult result) => Assert.Equal(7 * (5 + 10 + 15), result.Score);
}
