using System.Globalization;

namespace Tarvo.Journeys;

/// <summary>What is the same for every game, shown with the cart.</summary>
public sealed class GameFlowJourneys : Journey
{
    [Fact]
    public void The_home_connects_the_sensor_for_a_game_of_which_nothing_is_sent()
    {
        var app = Start(language: "de").ArriveHome("quick").TapWhenReady("toGames").Wait(2).Screen("games/connecting");
        app.UntilScene("GamesChoice").Wait(1).Screen("games/choice");
        var requests = app.Requests().Count;

        app.Tap("Cart-J").Wait(1.2).Do("lint");
        BeginCountdown(app).Screen("games/countdown").Until("@GameRecapPage", 90);

        // The recap says how soon the choice comes back by itself.
        var left = int.Parse(app.TextOf("GameRecapPage/countdownText"), CultureInfo.InvariantCulture);
        Assert.InRange(left, 9, 10);
        Assert.Equal($"{left - 4}", app.Wait(4).TextOf("GameRecapPage/countdownText"));
        app.Until("Cart-J", 7);

        Assert.Equal(requests, app.Requests().Count);
        app.Tap("exitGames").UntilScene("Patient").Wait(15);
        Assert.Equal("Patient", app.Scene);
    }

    [Fact]
    public void A_game_can_be_paused_restarted_and_left()
    {
        var app = Start().ArriveHome("quick");
        app.Do("game Cart-P");
        BeginCountdown(app).Tap("pause").Wait(20).Screen("games/pause");
        // Before play there are no points to finish with.
        Assert.False(app.Sees("PauseModal/button2"));
        app.Tap("button1").Wait(1);
        Assert.StartsWith("countdown", State());

        app.Wait(15).Tap("pause").TapWhenReady("button3").TapWhenReady("startCalibration").Until("levelPicker").Wait(1);
        Assert.Equal("level score 0 stars 0 time 0.0 speed 1", State());
        Assert.Single(app.Targets, target => target.Contains("startLevel", StringComparison.Ordinal));

        app.Tap("startLevel").TapWhenReady("skipTutorial").Wait(10).Tap("pause").TapWhenReady("button5");
        Assert.Equal("The points of this game are not kept.", app.TextOf("DescText"));
        var behindTheQuestion = State();
        app.Wait(90);
        Assert.Equal(behindTheQuestion, State());

        BeginCountdown(app.Tap("leave").TapWhenReady("Cart-J"));
        Assert.EndsWith("speed 1", State());

        string State() => app.Do("game")[0];
    }

    /// <summary>
    /// The games' scene builds the patient's programme as any scene does, but its session is the one game: a strip of the programme's
    /// exercises, one of them reached, would tell nothing of the game.
    /// </summary>
    [Fact]
    public void A_games_recap_shows_no_strip_of_the_programmes_exercises()
    {
        var app = Start().ArriveHome("patient");
        app.Do("game Cart-P");
        BeginCountdown(app).Until("@GameRecapPage", 90).Wait(1).Screen("games/recap-after-programme");

        Assert.False(app.Sees("exProgressCircles/circle"));
        Assert.Equal(["Game finished", "Stars", "Points", "Back to the games"], app.Texts.Where(text => !text.All(char.IsAsciiDigit)).SkipLast(1));
    }

    [Fact]
    public void A_game_whose_bundle_is_broken_or_missing_says_so_and_leads_back()
    {
        var app = Start().ArriveHome("quick");
        var bundle = Assert.Single(Directory.GetFiles(Path.Combine(app.DataPath, "LocalAssets", "GamesBundles"), "cartgame*"));
        File.WriteAllText(bundle, """{"asset": "cartgame", "cartSpeed": 0.25, "scoreValue": 50, "trails": ["E3U3_00100"]}""");

        app.Do("game Cart");
        // Online, the clinic's server is what failed to send it: the tablet needs no connecting.
        app.Wait(5).Screen("games/unavailable").Shows("Your clinic could not send it just now.");
        Assert.DoesNotContain(app.Texts, text => text.Contains("internet", StringComparison.OrdinalIgnoreCase));
        app.Tap("backToGames");
        Assert.False(File.Exists(bundle), "a damaged bundle stays, and is never fetched again");
        app.Net(on: false).TapWhenReady("Cart-P").Wait(6).Shows("Connect the tablet to the internet");
        app.Tap("backToGames").Until("Cart-P");

        Assert.Equal(2, app.Log("Failed to load AssetBundle!").Count);
    }

    private static DrivenApp BeginCountdown(DrivenApp app) =>
        app.TapWhenReady("startCalibration").TapWhenReady("startLevel").TapWhenReady("skipTutorial").Until("countdownPanel").Wait(1);
}
