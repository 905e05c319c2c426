using System.Globalization;

namespace Tarvo.Journeys;

public sealed class ColorsJourneys() : GameJourney("Colors-J", level: 1)
{
    /// <summary>Into play, the player's hand has pressed the first lit button, whose pulse is still under way.</summary>
    private const double PressUnderWaySeconds = 0.3;

    /// <summary>The points of one press, at every level.</summary>
    private const int PressPoints = 25;

    protected override double TutorialShotAt => 2.6;

    protected override double PlayShotAt => 11.5;

    [Fact]
    public void The_longest_sequences_are_worth_as_much_as_the_shortest() =>
        Assert.Equal(new GameResult(900, 3), Finish(SkipToPlay(Open(), 3)));

    /// <summary>A pause holds a press half-way; the patient who ends the game there keeps the points on the end page.</summary>
    [Theory]
    [InlineData("PauseModal/button2")]
    [InlineData("PauseModal/button4 PainModal/painEnd")]
    public void A_game_ended_from_the_pause_scores_no_press_that_the_pause_held(string taps)
    {
        var app = PauseDuringPress();
        var paused = Score(app);
        foreach (var target in taps.Split(' '))
            app.TapWhenReady(target);

        var shown = Finish(app).Score;
        Assert.Equal(paused, shown);
        Assert.Equal(shown, Score(app.Wait(2)));
    }

    [Fact]
    public void A_press_that_the_pause_held_lands_when_play_goes_on()
    {
        var app = PauseDuringPress();
        var paused = Score(app);
        Assert.Equal(paused + PressPoints, Score(app.Tap("PauseModal/button1").Wait(0.3)));
    }

    private DrivenApp PauseDuringPress() =>
        SkipToPlay(Open()).Wait(PressUnderWaySeconds).Tap("pause").Until("PauseModal/button2").Wait(1);

    protected override void CheckWin(GameResult result) => Assert.Equal(900, result.Score);

    private static int Score(DrivenApp app) => int.Parse(State(app).Split(' ')[2], CultureInfo.InvariantCulture);
}
