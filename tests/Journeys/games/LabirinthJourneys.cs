/*
 * Runs the shared game journey at level 3, and adds a level 1 run that follows the score from the
 * tutorial's finish through several mazes.
 */
namespace Tarvo.Journeys;

public sealed class LabirinthJourneys() : GameJourney("Labirinth-J", level: 3)
{
    private const double MazePatienceSeconds = 40;

    protected override double TutorialShotAt => 4;

    [Fact]
    public void The_finish_ends_the_tutorial_without_points_and_in_play_adds_150_and_brings_a_new_maze()
    {
        var app = PickLevel(Open(), 1).Until("successImg", MazePatienceSeconds).Screen("games/labirinth-success");
        app.UntilGone("successImg").Until("countdownPanel").UntilGone("countdownPanel");
        Assert.StartsWith("playing score 0 ", State(app));

        List<int> scores = [0];
        // Polls each quarter second until three changes of score are seen or 40 seconds of play
        // have passed. Two gains within one poll would merge, such as 50 and 150 into 200, and
        // fail the check below.
        for (var waited = 0.0; scores.Count < 4 && waited < MazePatienceSeconds; waited += 0.25)
        {
            var score = int.Parse(State(app.Wait(0.25)).Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
            if (score != scores[^1])
                scores.Add(score);
        }

        // Stars come and go with the draw of the mazes; a score after the first finish can only come from another maze.
        var gains = scores.Zip(scores.Skip(1), (before, after) => after - before).ToList();
        Assert.All(gains, gain => Assert.True(gain is 50 or 150));
        // With gains of 50, 150, 50, the third shows that play went on after a finish.
        Assert.Contains(150, gains[..2]);
        Assert.Equal(3, gains.Count);
    }
}
