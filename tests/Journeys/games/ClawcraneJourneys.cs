namespace Tarvo.Journeys;

public sealed class ClawcraneJourneys() : GameJourney("Clawcrane-G", level: 3)
{
    protected override double TutorialShotAt => 6.5;

    /// <summary>Three captures without a star, three with one and two with two.</summary>
    protected override void CheckWin(GameResult result) => Assert.Equal(3 * 25 + 3 * 50 + 2 * 75, result.Score);
}
