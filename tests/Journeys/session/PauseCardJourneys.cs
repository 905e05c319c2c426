namespace Tarvo.Journeys;

/// <summary>The card beside the pause dialog that tells how far the session has come, in every language and every kind of pause.</summary>
public sealed class PauseCardJourneys : Journey
{
    private static readonly string[] Rows =
        ["TimelineTitle", "ExerciseCircles", "SessionProgress", "TimelineNowPicture", "TimelineNowName", "ExercisesLeft", "MinutesLeft"];

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void The_card_holds_its_rows_in_the_warm_up_and_on_a_placement_page(string language)
    {
        var app = Start(language: language).Server("plan quick KNEE_LIFT:1:left KNEE_LIFT:1:right STAND_BALANCE SMALL_JUMPS:1 warmup cooldown")
            .ArriveHome("quick");

        app.StartSession().TapWhenReady("WarmUpPage/pause").Wait(0.5).Screen($"pause/card-warm-up-{language}");
        AssertHoldsItsRows(app);
        // No exercise is under way yet, and the warm-up's picture is large enough to be made out.
        Assert.False(app.Sees("PauseModal/ExerciseCircles/Now"));
        Assert.InRange(app.Area("PauseModal/TimelineNowPicture").Height, 96, 1200);

        // Before the sensor is placed, the pause offers only to go on or to leave, and its dialog is at its shortest.
        app.Tap("PauseModal/button2").Until("@VideoEnv", seconds: 5).Wait(3).Tap("playPauseButton").Wait(0.5);
        Assert.False(app.Sees("PauseModal/button2"));
        app.Screen($"pause/card-placement-{language}");
        AssertHoldsItsRows(app);
        Assert.True(app.Sees("PauseModal/ExerciseCircles/Now"));
    }

    /// <summary>Each row of the card lies inside the card's rectangle, within its padding.</summary>
    internal static void AssertHoldsItsRows(DrivenApp app)
    {
        var card = app.Area("PauseModal/Timeline");
        foreach (var row in Rows)
        {
            var area = app.Area($"PauseModal/{row}");
            var inside = area.X >= card.X && area.Y >= card.Y && area.X + area.Width <= card.X + card.Width
                && area.Y + area.Height <= card.Y + card.Height;
            Assert.True(inside, $"{row} at {area} lies outside the card at {card}");
        }
    }
}
