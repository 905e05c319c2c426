namespace Aldimor.Activities.SmartObjects.GameLogics;

/// <summary>Keeps a game's score, progress and stars in the scene, and ends its activity when the time is up.</summary>
public class GameLogic : Behaviour
{
    public Game? mGame;
    public RealTimeLogic? mLogic;

    /// <summary>The end of the activity has been announced.</summary>
    public bool gameDone;

    /// <summary>How many successes fill the progress bar.</summary>
    public int repetitionsIdeal;

    /// <summary>From 0 to 3, as the game page shows them. They outlast <see cref="reset"/>, for the recap.</summary>
    public int stars;

    public int score { get; set; }

    /// <summary>The progress: 1 is the goal.</summary>
    public float repetitionPerc { get; set; }

    /// <summary>Whether the game's tutorial counts towards its goal, so that the bar follows the progress during the tutorial too.</summary>
    public bool tutorialCounts;

    public virtual void update()
    {
        if (gameDone || mGame is null || mLogic is not { doneAcquiring: true })
            return;

        gameDone = true;
        EventNotification.center.send(new Activity.NextEvt(this, mGame.restTime, skipped: false));
    }

    /// <summary>Binds to the current activity, with no score.</summary>
    /// <exception cref="InvalidOperationException">The current activity is no game.</exception>
    public virtual void reset()
    {
        mGame = Base.instance.activityMgr.currActivity as Game;
        mLogic = (mGame ?? throw new InvalidOperationException("The current activity is no game.")).rtLogic;
        gameDone = false;
        score = 0;
        repetitionPerc = 0;
    }
}
