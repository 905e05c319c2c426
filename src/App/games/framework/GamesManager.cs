namespace Aldimor.Games;

/// <summary>What a running game reports to: one for each game, on the scene's object of the game's name.</summary>
public sealed class GamesManager : GameLogic
{
    public const string Tag = "GameController";

    /// <summary>The points of one success, by which a score becomes progress.</summary>
    public const int SuccessPoints = 50;

    public Game? currentGame;

    /// <summary>The goal is met or the time is up.</summary>
    public bool exitingGame;

    /// <summary>The goal count. <see cref="AddScore"/> follows a change only after the next <see cref="reset"/>.</summary>
    public int repetitionsIdealDefault;

    public bool tutorial => mGame?.tutorial ?? false;

    public void AddScore(int amount)
    {
        score += amount;
        repetitionPerc = (float)score / (repetitionsIdeal * SuccessPoints);
    }

    public void SetRepPerc(float value) => repetitionPerc = value;

    public override void reset()
    {
        base.reset();
        repetitionsIdeal = repetitionsIdealDefault;
    }

    protected override void OnEnable()
    {
        exitingGame = false;
        currentGame = Base.instance.activityMgr.currActivity as Game;
    }
}
