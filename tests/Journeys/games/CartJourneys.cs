/*
 * Plays Cart-P through the steps of GameJourney, and requires three stars for a finished run at
 * levels 1 and 3.
 */
namespace Tarvo.Journeys;

public sealed class CartJourneys() : GameJourney("Cart-P", level: 2)
{
    protected override double TutorialShotAt => 7;

    protected override double PlayShotAt => 19.5;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_run_without_a_crash_earns_three_stars_at_an_odd_goal_too(int level) =>
        Assert.Equal(3, Finish(SkipToPlay(Open(), level)).Stars);
}
