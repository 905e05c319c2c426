namespace Tarvo.Journeys;

public sealed class ColorsJourneys() : GameJourney("Colors-J", level: 1)
{
    protected override double TutorialShotAt => 2.6;

    protected override double PlayShotAt => 11.5;

    [Fact]
    public void The_longest_sequences_are_worth_as_much_as_the_shortest() =>
        Assert.Equal(new GameResult(900, 3), Finish(SkipToPlay(Open(), 3)));

    protected override void CheckWin(GameResult result) => Assert.Equal(900, result.Score);
}
