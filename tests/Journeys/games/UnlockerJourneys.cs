/*
 * Runs the shared game journey at level 1, where a win scores 150, and checks how the score grows
 * at higher levels.
 */
namespace Tarvo.Journeys;

public sealed class UnlockerJourneys() : GameJourney("Unlocker-J", level: 1)
{
    protected override double TutorialShotAt => 4.4;

    protected override double PlayShotAt => 4.3;

    /// <summary>
    /// Each level adds 150 points: 2 × 150 = 300, 3 × 150 = 450.
    /// </summary>
    [Theory]
    [InlineData(2, 300)]
    [InlineData(3, 450)]
    public void A_safe_takes_as_many_numbers_as_the_level(int level, int score) =>
        Assert.Equal(new GameResult(score, 3), Finish(SkipToPlay(Open(), level)));

    protected override void CheckWin(GameResult result) => Assert.Equal(150, result.Score);
}
