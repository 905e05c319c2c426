namespace Tarvo.Journeys;

public sealed class FlowersJourneys() : GameJourney("Flowers", level: 1)
{
    protected override bool HasTutorial => false;

    protected override double PlayShotAt => 2;

    /// <summary>Two flowers of three steps, and four of six.</summary>
    protected override void CheckWin(GameResult result) => Assert.Equal(30 * 50, result.Score);
}
