using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvo.Journeys;

/// <summary>What a game's recap shows.</summary>
public sealed record GameResult(int Score, int Stars);

/// <summary>
/// The base of each game's journeys. Its player wins through the simulated sensor, and a patient who keeps still reaches the recap with
/// less. Screenshots go to artifacts/screens/games/NAME-*.png.
/// </summary>
/// <param name="id">Such as "Cart-P"; for a game that the choice page does not offer, its name.</param>
/// <param name="level">One at which the player wins.</param>
public abstract class GameJourney(string id, int level = 2) : Journey
{
    protected const double TutorialPatienceSeconds = 240;
    private const double PlayPatienceSeconds = 220;

    protected virtual bool HasTutorial => true;

    /// <summary>How far into the tutorial its screenshot is taken, in seconds.</summary>
    protected virtual double TutorialShotAt => 3;

    /// <summary>How far into play its screenshot is taken, in seconds.</summary>
    protected virtual double PlayShotAt => 8;

    private string Shots => "games/" + id.Split('-')[0].ToLowerInvariant();

    [Fact]
    public void A_good_player_wins_and_an_idle_one_still_reaches_the_recap()
    {
        var app = Open().Screen(Shots + "-level");
        PickLevel(app);
        if (HasTutorial)
        {
            app.Wait(TutorialShotAt).Screen(Shots + "-tutorial");
            app.Until("countdownPanel", TutorialPatienceSeconds).UntilGone("countdownPanel");
        }

        app.Wait(PlayShotAt).Screen(Shots + "-play");
        var won = Finish(app);
        app.Screen(Shots + "-recap");
        Assert.Equal("Game finished", app.TextOf("GameRecapPage/title"));
        Assert.Equal(3, won.Stars);
        CheckWin(won);

        SkipToPlay(Calibrate(app.Tap("exitBtn")));
        CheckPause(app.Wait(PlayShotAt));
        CheckKeys(app);
        CheckRestart(app);

        SkipToPlay(app).Sensor("still");
        Assert.InRange(Finish(app).Score, int.MinValue, won.Score - 1);
    }

    /// <summary>The driver's word on the running game: "playing score 150 stars 1 time 12.5 speed 1".</summary>
    protected static string State(DrivenApp app) => app.Do("game")[0];

    /// <summary>Lets the game run to its recap.</summary>
    protected static GameResult Finish(DrivenApp app)
    {
        app.Until("@GameRecapPage", PlayPatienceSeconds);
        var stars = State(app).Split(' ').SkipWhile(word => word != "stars").ElementAt(1);
        return new GameResult(Number(app.TextOf("pointsNum")), Number(stars));

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>For what else a won game must show, such as its exact score.</summary>
    protected virtual void CheckWin(GameResult result)
    {
    }

    /// <summary>From a new tablet to the game's level picker.</summary>
    protected DrivenApp Open(string language = "en") => Calibrate(Start(language: language).ArriveHome("quick"));

    /// <summary>From the home or the games' scene to the game's level picker.</summary>
    protected DrivenApp Calibrate(DrivenApp app)
    {
        app.Do($"game {id}");
        return app.TapWhenReady("startCalibration").Until("levelPicker").Wait(1);
    }

    protected DrivenApp PickLevel(DrivenApp app, int? other = null) => app.Tap($"level{other ?? level}").Tap("startLevel");

    /// <summary>From the level picker to the first frame of play.</summary>
    protected DrivenApp SkipToPlay(DrivenApp app, int? otherLevel = null)
    {
        PickLevel(app, otherLevel);
        return HasTutorial ? app.TapWhenReady("skipTutorial").Until("countdownPanel").UntilGone("countdownPanel") : app;
    }

    private static void CheckPause(DrivenApp app)
    {
        var paused = State(app.Tap("pause").Wait(1));
        var picture = Picture();
        Assert.Equal(paused, State(app.Wait(3)));
        Assert.True(picture.SequenceEqual(Picture()), "Something moves behind the pause dialog.");
        Assert.NotEqual(paused, State(app.Tap("PauseModal/button1").Wait(1)));

        byte[] Picture()
        {
            var file = Path.Combine(app.Folder, "paused.png");
            app.Do($"shot {DrivenApp.Quote(file)}");
            return File.ReadAllBytes(file);
        }
    }

    /// <summary>A game follows one pair of arrows, or both.</summary>
    private static void CheckKeys(DrivenApp app)
    {
        var poses = Array.ConvertAll(["Left", "Right", "Up", "Down"], arrow => app.Key($"{arrow} 0.4").Do("sensor")[0]);
        Assert.All(poses, pose => Assert.Contains("steered", pose));
        Assert.True(poses[0] != poses[1] || poses[2] != poses[3], "No arrow key moves the sensor.");
    }

    private static void CheckRestart(DrivenApp app)
    {
        app.Tap("pause").TapWhenReady("PauseModal/button3").TapWhenReady("startCalibration").Until("levelPicker").Wait(1);
        Assert.StartsWith("level score 0 stars 0 time 0.0", State(app));
        Assert.Single(app.Do("tree"), line => Regex.IsMatch(line, @"\[.*Game(Manager|Handler)\b"));
    }
}
