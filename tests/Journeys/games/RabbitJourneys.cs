/*
 * Plays level 3 to a win and expects 80 points for each of 14 bends, 1120 in all.
 */
namespace Tarvo.Journeys;

public sealed class RabbitJourneys() : GameJourney("Rabbit", level: 3)
{
    private const int Bends = 14, BendPoints = 80;

    protected override double TutorialShotAt => 4;

    protected override void CheckWin(GameResult result) => Assert.Equal(Bends * BendPoints, result.Score);
}
