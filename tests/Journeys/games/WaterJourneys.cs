/*
 * Plays the water game by setting the simulated sensor's angle and letting simulated time run,
 * then reads the score from the game's state text. Besides the common win, it covers a tutorial
 * skipped midway and pours of different lengths.
 */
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
        // The blank after the number keeps "score 500" from matching.
        Assert.Contains("score 50 ", State(app));
    }

    [Theory]
    [InlineData(1.5, 0)]
    [InlineData(2.5, 50)]
    [InlineData(5, 50)]
    public void A_glass_is_judged_once_its_valve_is_closed_and_is_wrong_only_short_of_the_last_mark(double pourSeconds, int score)
    {
        var app = SkipToPlay(Open().Sensor("angle -10")).Wait(2);

        app.Sensor("angle 10").Wait(pourSeconds).Sensor("angle -15").Wait(1);
        // Back at -15 the glass is not judged yet, however long the pour was; the score can change
        // only after the turn to -25.
        Assert.Contains("score 0 ", State(app));

        app.Sensor("angle -25").Wait(1);
        Assert.Contains($"score {score} ", State(app));
        // A pour of 1.5 s must log exactly one wrong glass; 2.5 s and 5 s both score, so pouring
        // longer costs nothing.
        Assert.Equal(score == 0, app.Log("WRONG GLASS").Count == 1);
    }

    protected override void CheckWin(GameResult result) => Assert.Equal(6 * 50, result.Score);
}
