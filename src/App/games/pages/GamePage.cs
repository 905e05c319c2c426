using System.Globalization;

namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>
/// Lies over a running game with the pause button, the stars and the score. The game's logic runs while the page is enabled.
/// </summary>
public sealed class GamePage : Page
{
    public const string Id = "gamePage";

    /// <summary>The name of the score's text, which outlasts the score itself.</summary>
    public const string ScoreLabel = "scoreLabel";

    /// <summary>Shows the angle and its corrections, when the configuration asks for that.</summary>
    public Text? angleTxt;

    private MultiProgressBar progressBar = null!;
    private GameLogic? gameLogic;

    /// <summary>Play stands still, as in a pause, because the patient is told that the sensor does not answer.</summary>
    private bool heldForSensor;

    /// <summary>After the game, so that the frame in which it ends is counted.</summary>
    public override int UpdateOrder => 1;

    private static Activity? Current => Base.instance.Alive()?.activityMgr.currActivity;

    public override void init()
    {
        base.init();
        ((KeltButton)m_Widgets["pause"]).command = pause;
        progressBar = (MultiProgressBar)m_Widgets["multiProgress"];
    }

    public override void enter(GUIMgr.Direction dir)
    {
        Log.Info("Enter game");
        base.enter(dir);
        gameSetup();
    }

    public override void exit(GUIMgr.Direction dir)
    {
        gameLogic?.reset();
        base.exit(dir);
        Log.Info("Exit game");
    }

    public override void enable(bool addEvents, bool toOtherPopup)
    {
        base.enable(addEvents, toOtherPopup: false);

        // Behind a further dialog the clock would run out unseen.
        if (toOtherPopup)
            return;

        Helper.Find(GameOpening.LayerName)?.SetActive(true);
        startExer();
    }

    /// <summary>What covers the page holds the game from now on, and lets it go on when it closes.</summary>
    public override void disable(bool removeEvent)
    {
        base.disable(removeEvent);
        heldForSensor = false;
        stopExer();
    }

    public void onRestart() => Current?.reset(0);

    public void pause()
    {
        Base.instance.videoMgr.pause();
        Time.Pause();
        Base.instance.guiMgr.showModal("PauseModal");
        Stage.Find(GameOpening.LayerName)?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        WaitForSensor();
        if (Current is not Game { rtLogic: { } logic } game)
            return;

        updateExer(game, logic);
        if (!game.isStarted || angleTxt is null)
            return;

        angleTxt.Object.SetActive(Helper.ConfigData().show_angle);
        if (angleTxt.Object.IsActiveSelf)
            angleTxt.Value = DescribeAngle(game, logic);
    }

    /// <summary>
    /// Holds play as a pause does, with the game's clock, while the patient is told that the sensor does not answer, so that nothing she
    /// did not do scores; it goes on by itself once the sensor answers. If the sensor stays silent, its panel pauses the game in turn.
    /// Play that a dialog holds already, such as the question whether to leave, is not the hold's to take, nor so to let go on.
    /// </summary>
    private void WaitForSensor()
    {
        var waits = Disconnect.IsSilent && (heldForSensor || !Time.IsPaused && Stage.Find<MiniGame>() is { IsPlaying: true });
        if (waits == heldForSensor)
            return;

        heldForSensor = waits;
        if (waits)
        {
            Log.Info("Game waits for the sensor");
            Time.Pause();
            stopExer();
        }
        else
        {
            Log.Info("Game goes on with the sensor");
            Time.Resume();
            startExer();
        }
    }

    private static void startExer() => Current?.start(true);

    private static void stopExer() => Current?.stop(true);

    private static string DescribeAngle(Game game, RealTimeLogic logic) =>
        $" (raw: {logic.game_angle:0}; angOffset: {game.angOffset:0}; flip_left: {game.flip_left}; absValue: {game.absValue}; " +
        $"offset: {game.offset:0}; from: {game.from_angle:0}; sign: {game.sign}; quibSign: {SensorLogic.sensorSign(game.dataParams[0])})" +
        $"\nlogic time: {logic.time:0.###}; video frame: {Base.instance.videoMgr.frame}";

    private void gameSetup()
    {
        gameLogic = Base.instance.gameMgr.gameLogic;

        // The bar stands still during a tutorial that counts nothing, and after a restart would lend it the stars of the abandoned game.
        progressBar.setValue(0);
    }

    private void updateExer(Game game, RealTimeLogic logic)
    {
        if (gameLogic is null)
            return;

        if (!logic.onTutorial || gameLogic.tutorialCounts)
            progressBar.setValue(gameLogic.repetitionPerc);
        gameLogic.stars = progressBar.stars;
        m_Texts[ScoreLabel].Value = game.score.ToString(CultureInfo.InvariantCulture);
    }
}
