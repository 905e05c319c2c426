namespace Tarvo.Journeys;

/// <summary>The card beside the pause dialog that tells how far the session has come, in every language and every kind of pause.</summary>
public sealed class PauseCardJourneys : Journey
{
    private const string Continue = "PauseModal/button1", SkipButton = "PauseModal/button2";

    /// <summary>The dialog's padding, in units of the canvas.</summary>
    private const int Padding = 48;

    private static readonly string[] Rows =
        ["TimelineTitle", "ExerciseCircles", "SessionProgress", "TimelineNowPicture", "TimelineNowName", "ExercisesLeft", "MinutesLeft"];

    private static readonly Dictionary<string, string> LeftSide =
        new() { ["en"] = "Left side", ["de"] = "Linke Seite", ["fr"] = "Côté gauche", ["it"] = "Lato sinistro" };

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void The_card_holds_its_rows_in_every_kind_of_pause(string language)
    {
        var app = Start(language: language).Server("plan quick KNEE_LIFT:1:left STAND_BALANCE warmup cooldown").ArriveHome("quick");

        app.StartSession().TapWhenReady("WarmUpPage/pause").Wait(0.5).Screen($"pause/card-warm-up-{language}");
        AssertHoldsItsRows(app);
        // No exercise is under way yet, and the warm-up's picture is large enough to be made out.
        Assert.False(app.Sees("PauseModal/ExerciseCircles/Now"));
        Assert.InRange(app.Area("PauseModal/TimelineNowPicture").Height, 96, 1200);

        // Before the sensor is placed, the pause offers only to go on or to leave: the card beside is then the taller.
        app.Tap(SkipButton).Until("@VideoEnv", seconds: 5).Wait(3).Tap("playPauseButton").Wait(0.5);
        Assert.False(app.Sees(SkipButton));
        app.Screen($"pause/card-placement-{language}");
        AssertHoldsItsRows(app);
        Assert.True(app.Sees("PauseModal/ExerciseCircles/Now"));

        app.Tap(Continue).PerformUntil("@RepetitionPage").PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(0.5);
        AssertHoldsItsRows(app);
        // The knee lift of the left side says so beneath its name, as its title does; the balance has no side to name.
        Assert.Equal(LeftSide[language], app.TextOf("PauseModal/TimelineNowSide"));
        app.Tap(SkipButton).PerformUntil("@BalancePage").PerformUntil("Tarvo/pause").Wait(1).Tap("Tarvo/pause").Wait(0.5);
        app.Screen($"pause/card-balance-{language}");
        AssertHoldsItsRows(app);
        Assert.False(app.Sees("PauseModal/TimelineNowSide"));
        app.Tap(SkipButton).Until("@CoolDownPage", seconds: 60).TapWhenReady("CoolDownPage/pause").Wait(0.5);
        app.Screen($"pause/card-cool-down-{language}");
        AssertHoldsItsRows(app, without: "MinutesLeft");
        // Every exercise is over, as the card's words say.
        Assert.False(app.Sees("PauseModal/ExerciseCircles/ToDo"));
    }

    /// <summary>
    /// Each row of the card lies inside the card's rectangle. The dialog, level with the card at the top, ends its padding below the
    /// last of its choices, however tall the card beside it is: no empty band under them.
    /// </summary>
    /// <param name="without">A row that the card leaves out at that moment.</param>
    internal static void AssertHoldsItsRows(DrivenApp app, string? without = null)
    {
        var card = app.Area("PauseModal/Timeline");
        foreach (var row in Rows.Where(row => row != without))
        {
            var area = app.Area($"PauseModal/{row}");
            var inside = area.X >= card.X && area.Y >= card.Y && area.X + area.Width <= card.X + card.Width
                && area.Y + area.Height <= card.Y + card.Height;
            Assert.True(inside, $"{row} at {area} lies outside the card at {card}");
        }

        var choices = app.Area("PauseModal/Card");
        Assert.Equal(choices.Y + choices.Height, card.Y + card.Height);
        Assert.Equal(choices.Y + Padding, app.Area("PauseModal/button5").Y);
    }
}
