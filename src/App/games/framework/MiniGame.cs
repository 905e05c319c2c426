namespace Aldimor.Games;

/// <summary>
/// The base of every game's own manager. A game lives through: the pick of a level, its tutorial, the countdown, play, and its end. The
/// activity's clock stands still until play. Derive from <see cref="OneAngleGame"/> or <see cref="TwoAngleGame"/>.
/// </summary>
public abstract class MiniGame : Behaviour
{
    public const int DefaultLevel = 2;
    public const float CountdownSeconds = 5.1f;

    public GamesManager GameLogic = null!;
    public SceneObject countdownPanel = null!;
    public GameOpening opening = null!;

    /// <summary>The level, from 1 to 3.</summary>
    public int difficulty = DefaultLevel;
    public int scoreValue = GamesManager.SuccessPoints;

    /// <summary>Play has begun.</summary>
    public bool initialized;

    /// <summary>The goal has been met.</summary>
    public bool gameEndForced;

    /// <summary>Sounds and effects for hits and misses.</summary>
    public GameEffects Effects { get; } = new();

    public bool IsPlaying => initialized && !GameLogic.exitingGame;

    /// <summary>The activity's clock and score.</summary>
    public RealTimeLogic RtLogic { get; private set; } = null!;

    /// <summary>The planned duration in seconds.</summary>
    protected float PlannedSeconds => GameLogic.mGame!.time;

    /// <summary>The seconds between the end of the tutorial and the countdown.</summary>
    protected virtual float CountdownDelay => 0.15f;

    /// <summary>Maps a value linearly from one range onto another, without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>One frame of a step of the tutorial.</summary>
    public virtual void Tutorial(int step)
    {
    }

    /// <summary>Ends the tutorial, at any step or before the first. An override clears what the tutorial left, then calls this.</summary>
    public virtual void SkipTutorial() => opening.CountDownOnce(Countdown());

    /// <summary>Called with the picked level just before <see cref="StartGame"/>; in a game without a tutorial, in its place.</summary>
    public virtual void SelectDifficulty(int level) => difficulty = level is >= 1 and <= 3 ? level : DefaultLevel;

    /// <summary>Starts the clock and play. An override calls this, and sets up the first task.</summary>
    public virtual void StartGame()
    {
        RtLogic.onTutorial = false;
        initialized = true;
    }

    /// <summary>Adds points, in the tutorial too.</summary>
    public virtual void Score(int points)
    {
        GameLogic.AddScore(points);
        RtLogic.score += points;
    }

    /// <summary>Adds points unless the tutorial is running, and says whether it did.</summary>
    protected bool ScoreInPlay(int points)
    {
        if (!RtLogic.onTutorial)
            Score(points);
        return !RtLogic.onTutorial;
    }

    /// <summary>The goal is met: celebrates, and leaves so many seconds on the clock. Only the first call counts.</summary>
    /// <param name="stopPlay">False lets <see cref="Play"/> go on until the time is up.</param>
    protected void EndAtGoal(float secondsLeft, bool stopPlay = true)
    {
        if (gameEndForced)
            return;

        gameEndForced = true;
        GameLogic.exitingGame |= stopPlay;
        LeaveOnClock(secondsLeft);
        Effects.Celebrate();

        // Out of any slow motion, but not out of a pause.
        Time.EndSlowMotion();
    }

    protected void LeaveOnClock(float seconds) => RtLogic.time = PlannedSeconds - seconds;

    /// <summary>Runs once the game is bound to its activity, before the level is picked.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>One frame of play. It does not run during a pause.</summary>
    protected virtual void Play()
    {
    }

    /// <summary>Runs in every frame after the goal is met or the time is up.</summary>
    protected virtual void WindDown()
    {
    }

    protected sealed override void OnEnable()
    {
        GameLogic = Stage.FindTagged(GamesManager.Tag)?.Get<GamesManager>() ?? throw new InvalidOperationException("No game is active.");
        RtLogic = GameLogic.mLogic!;
        RtLogic.onTutorial = true;
        Prepare();
    }

    protected override void OnUpdate()
    {
        if (GameLogic.exitingGame)
            WindDown();
        else if (initialized && !Time.IsPaused)
            Play();
    }

    private IEnumerator Countdown()
    {
        yield return Wait.Seconds(CountdownDelay);
        countdownPanel.SetActive(true);
        yield return Wait.Seconds(CountdownSeconds);
        countdownPanel.SetActive(false);
        SelectDifficulty(opening.PickedLevel);
        StartGame();
    }
}
