/*
 * Runs the shared game journey at level 1, where a win must score exactly 18 × 50 = 900.
 */
namespace Tarvo.Journeys;

public sealed class ConstellationJourneys() : GameJourney("Constellation-J", level: 1)
{
    private const int Stars = 18, StarPoints = 50;

    protected override double TutorialShotAt => 6.3;

    protected override double PlayShotAt => 12;

    protected override void CheckWin(GameResult result) => Assert.Equal(Stars * StarPoints, result.Score);
}
