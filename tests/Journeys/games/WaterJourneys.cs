namespace Tarvo.Journeys;

public sealed class WaterJourneys() : GameJourney("Water-G", level: 1)
{
    protected override double TutorialShotAt => 5.5;

    protected override double PlayShotAt => 8;

    [Fact]
    public void A_pour_that_is_cut_short_by_skipping_the_tutorial_does_not_spoil_the_first_glass()
    {
        var app = PickLevel(Open(), 3).Wait(TutorialShotAt).Tap("skipTutorial").Until("countdownPanel").UntilGone("countdownPanel");
        app.Wait(10.5).Screen("games/water-three-layers").Wait(3);
        Assert.Contains("score 50 ", State(app));
    }

    protected override void CheckWin(GameResult result) => Assert.Equal(6 * 50, result.Score);
}
