namespace Tarvo.Journeys;

public sealed class MonstersJourneys() : GameJourney("Monsters-G", level: 3)
{
    protected override double TutorialShotAt => 2;

    protected override double PlayShotAt => 6.8;

    /// <summary>The ghost's strikes in the tutorial take the light's dwell, but the patient begins to play at nought.</summary>
    [Fact]
    public void The_ghost_catches_a_light_that_keeps_still_but_takes_no_points_before_play()
    {
        var app = PickLevel(Open()).Until("popUp2");

        // At the side of the room the light is on no monster, wherever the target is.
        app.Do("key Right 3");
        Assert.StartsWith("tutorial score 0 ", State(app.Screen("games/monsters-ghost").Wait(25)));
        app.Tap("skipTutorial").Until("countdownPanel").UntilGone("countdownPanel");
        Assert.StartsWith("playing score 0 ", State(app));
    }

    /// <summary>The tutorial's two finds count towards the goal of twelve, but score nothing.</summary>
    protected override void CheckWin(GameResult result) => Assert.Equal(10 * 50, result.Score);
}
