namespace Tarvo.Journeys;

public sealed class MonstersJourneys() : GameJourney("Monsters-G", level: 3)
{
    protected override double TutorialShotAt => 2;

    protected override double PlayShotAt => 6.8;

    /// <summary>The ghost's strikes in the tutorial take the light's dwell, but no points.</summary>
    [Fact]
    public void The_ghost_catches_a_light_that_keeps_still_but_takes_no_points_before_play()
    {
        var app = PickLevel(Open()).Until("popUp2");
        var found = State(app).Split(' ')[2];

        // At the side of the room the light is on no monster, wherever the target is.
        app.Do("key Right 3");
        Assert.StartsWith($"tutorial score {found} ", State(app.Screen("games/monsters-ghost").Wait(25)));
        app.Tap("skipTutorial").Until("countdownPanel").UntilGone("countdownPanel");
        Assert.StartsWith($"playing score {found} ", State(app));
    }

    /// <summary>
    /// The tutorial's finds score and count towards the goal, and the bar shows them as they come: at the easiest level, whose goal is six
    /// finds, the tutorial's two light the first star before play, which begins with their points.
    /// </summary>
    [Fact]
    public void The_tutorials_two_finds_score_and_fill_the_bar_before_play_begins()
    {
        var app = PickLevel(Open(), other: 1).Until("countdownPanel", TutorialPatienceSeconds).Screen("games/monsters-countdown");
        Assert.StartsWith("countdown score 100 stars 1 ", State(app));
        Assert.StartsWith("playing score 100 stars 1 ", State(app.UntilGone("countdownPanel")));
    }

    /// <summary>The tutorial's two finds count towards the goal of twelve, and score as the ten of play do.</summary>
    protected override void CheckWin(GameResult result) => Assert.Equal(12 * 50, result.Score);
}
