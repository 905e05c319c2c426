/*
 * Runs the shared game journey at level 2, where a win must score exactly 250.
 */
namespace Tarvo.Journeys;

public sealed class DrawbridgeJourneys() : GameJourney("Drawbridge", level: 2)
{
    protected override double TutorialShotAt => 5;

    protected override double PlayShotAt => 18;

    protected override void CheckWin(GameResult result) => Assert.Equal(250, result.Score);
}
