/*
 * Plays Balls-P at level 3 and expects a win to score 750.
 */
namespace Tarvo.Journeys;

public sealed class BallsJourneys() : GameJourney("Balls-P", level: 3)
{
    protected override double PlayShotAt => 51;

    protected override void CheckWin(GameResult result) => Assert.Equal(750, result.Score);
}
