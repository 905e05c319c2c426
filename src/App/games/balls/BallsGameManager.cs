namespace Aldimor.Games.Balls;

/// <summary>The rules of the ball game: when balls come, when baskets exchange their kinds, and when a new kind joins.</summary>
public sealed class BallsGameManager : OneAngleGame
{
    public const int Goal = 15;
    public const int AnyKind = -1;

    public const float TutorialDegrees = 50;

    private const float AngleLimit = 75;
    private const float DividerSharePerFrame = 0.5f;
    private const float GoalEndSeconds = 3;
    private const float BaseImpulse = 6, ImpulsePerStar = 0.3f;
    private const float ShortestDelay = 1.5f, MostSecondsSaved = 2, SecondsLostToSwap = 0.5f;
    private const float SwapSoundDelay = 1, SwapSignDelay = 0.5f, SwapSignSeconds = 1.5f;
    private const int StartingKinds = 2, LeastBallsBetweenSwaps = 3;

    /// <summary>The odds against an exchange just after one. Each ball shortens them.</summary>
    private const int swapProbability = 40 / DefaultLevel;

    /// <summary>By level.</summary>
    private static readonly float[] BallDelays = [7, 6, 5];

    public required Func<SceneObject>[] ballsTemplates;
    public SceneObject divider = null!;
    public SceneObject swapImg = null!;
    public TiltMarks tiltMarks = null!;
    public SceneObject[] spawnObjects = [];
    public BallChecker[] ballcheckers = [];
    public List<SceneObject> balls = [];

    /// <summary>How many kinds are in play.</summary>
    public int currentBalls = StartingKinds;
    public bool leftMovement;
    public bool rightMovement;

    private int swapCurrentProbability = swapProbability;
    private int oldrightBalls;

    /// <summary>Seconds since the last ball.</summary>
    private float time;

    /// <summary>A tutorial ball is on its way.</summary>
    private bool tutorialFail;
    private int tutorialStep;

    public bool movementPhase => leftMovement && rightMovement;

    public int rightBalls => ballcheckers.Sum(basket => basket.rightBalls);

    public int wrongBalls => ballcheckers.Sum(basket => basket.wrongBalls);

    protected override float CountdownDelay => 0.25f;

    /// <summary>The seconds between two balls, which shorten as the patient gets on: with the stars, or at level 3 with the progress.</summary>
    public static float BallDelay(int level, int stars, float progress) => level == 3
        ? Math.Max(ShortestDelay, BallDelays[level - 1] - MostSecondsSaved * progress)
        : BallDelays[level - 1] - Math.Min(stars, MostSecondsSaved);

    /// <summary>Whether one more kind of ball joins those in play, for so many stars at a level.</summary>
    public static bool KindJoins(int kinds, int stars, int level) => kinds < BallChecker.Kinds.Length && stars + level - kinds >= 2;

    public override void Tutorial(int step)
    {
        var isNew = step != tutorialStep;
        tutorialStep = step;
        tiltMarks.Object.SetActive(false);
        switch (step)
        {
            case BallsTutorial.Moving:
                rightMovement |= logic.lastAngle > TutorialDegrees;
                leftMovement |= logic.lastAngle < -TutorialDegrees;
                tiltMarks.Check(leftMovement, rightMovement, Effects);
                return;
            case BallsTutorial.Exchanging when isNew:
                StartRoutine(Swap());
                break;
            case BallsTutorial.NewKind when isNew:
                ballcheckers[0].Swap(BallChecker.Volleyball);
                break;
        }

        if (!tutorialFail)
            StartRoutine(CheckRightBall(step == BallsTutorial.NewKind ? BallChecker.GetTagSpriteIndex(BallChecker.Volleyball) : AnyKind));
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        swapImg.SetActive(false);
        tiltMarks.Object.SetActive(false);
        ClearBalls();
        Array.ForEach(ballcheckers, basket => basket.Swap(basket.DefaultTag));
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        base.StartGame();
        GameLogic.SetRepPerc(0);
        logic.time = 0;
        ResetCourt();
        spawnBall(AnyKind);
    }

    protected override void Prepare() => GameLogic.repetitionsIdealDefault = Goal;

    protected override void OnStart() => ResetCourt();

    protected override void OnUpdate()
    {
        var aim = Rotation.Euler(0, 0, 180 - AngleWithin(AngleLimit));
        if (!Time.IsPaused)
            divider.Transform.LocalRotation = Rotation.Slerp(divider.Transform.LocalRotation, aim, DividerSharePerFrame);
        base.OnUpdate();
    }

    protected override void Play()
    {
        time += Time.Delta;
        if (time >= BallDelay(difficulty, GameLogic.stars, GameLogic.repetitionPerc))
        {
            ShootOrSwap();
            AddKindIfEarned();
        }

        checkBallsForScore();
        GameLogic.SetRepPerc((float)rightBalls / GameLogic.repetitionsIdealDefault);
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown() => ClearBalls();

    private void ResetCourt()
    {
        ClearBalls();
        currentBalls = StartingKinds;
        Array.ForEach(ballcheckers, basket => basket.reset());
    }

    private void ClearBalls()
    {
        balls.ForEach(ball => ball.Destroy());
        balls.Clear();
    }

    private void ShootOrSwap()
    {
        if (Rng.Shared.Range(0, swapCurrentProbability) == 0 && swapProbability - swapCurrentProbability >= LeastBallsBetweenSwaps)
        {
            StartRoutine(Swap());
            time = -SecondsLostToSwap;
            swapCurrentProbability = swapProbability;
            return;
        }

        spawnBall(AnyKind);
        time = 0;
        swapCurrentProbability--;
    }

    /// <summary>The new kind takes one of the two baskets of a starting kind.</summary>
    private void AddKindIfEarned()
    {
        if (!KindJoins(currentBalls, GameLogic.stars, difficulty))
            return;

        var replaced = currentBalls == StartingKinds ? BallChecker.Basketball : BallChecker.Football;
        if (Array.Find(ballcheckers, basket => basket.wantedTag == replaced || basket.swaping) is { } chosen)
            chosen.Swap(BallChecker.Kinds[currentBalls++]);
    }

    private void checkBallsForScore()
    {
        if (rightBalls <= oldrightBalls)
            return;

        oldrightBalls = rightBalls;
        ScoreInPlay(scoreValue);
    }

    private void spawnBall(int kind)
    {
        var chute = Rng.Shared.Pick(spawnObjects);
        var ball = chute.AddChild(ballsTemplates[kind == AnyKind ? Rng.Shared.Range(0, currentBalls) : kind]());
        var strength = BaseImpulse + (GameLogic.stars + 1) * ImpulsePerStar;
        ball.Require<RigidBody>().AddImpulse(-chute.Transform.LocalPosition.XY.Normalized * strength);
        balls.Add(ball);
        Effects.Play(BallsArt.Pop);
    }

    private IEnumerator CheckRightBall(int kind)
    {
        tutorialFail = true;
        var judged = rightBalls + wrongBalls;
        spawnBall(kind);
        yield return Wait.Until(() => rightBalls + wrongBalls > judged);

        // The tutorial gets a frame in which to move on, or a step's last ball would be followed by another.
        yield return null;
        tutorialFail = false;
    }

    /// <summary>The two outer baskets, or the two inner ones, exchange their kinds.</summary>
    private IEnumerator Swap()
    {
        yield return Wait.Seconds(SwapSoundDelay);
        Effects.Play(BallsArt.Whistle);
        yield return Wait.Seconds(SwapSignDelay);
        swapImg.SetActive(true);

        // A kind that is just joining must not be lost, so what is exchanged is what each basket is about to want.
        var index = Rng.Shared.Range(0, ballcheckers.Length);
        var (one, other) = (ballcheckers[index], ballcheckers[^(index + 1)]);
        var kind = one.ComingTag;
        one.Swap(other.ComingTag);
        other.Swap(kind);
        yield return Wait.Seconds(SwapSignSeconds);
        swapImg.SetActive(false);
    }
}
