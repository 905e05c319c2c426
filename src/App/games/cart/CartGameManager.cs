namespace Aldimor.Games.Cart;

/// <summary>The rules of the cart game. This file leads through it, and keeps the score.</summary>
public sealed partial class CartGameManager : OneAngleGame
{
    private const float GoalEndSeconds = 1;
    private const float SlowMotionScale = 0.4f, SlowMotionSeconds = 0.5f;

    /// <summary>By level: the value of <see cref="trailsCounter"/> that ends the game.</summary>
    private static readonly int[] Goals = [15, 20, 25];

    public required IReadOnlyList<CartPiece> pieces;

    /// <summary>Pieces of track a second. Turns keep pace with it.</summary>
    public required float cartSpeed;
    public SceneObject cart = null!;
    public SoundSource cartAudio = null!;

    /// <summary>The forks taken onto a track. The first is only for practice, and ticks no box.</summary>
    public int correct = -1;

    private int tempDifficulty = DefaultLevel;
    private int crashesOccurred;
    private int crystalsLoaded;
    private bool slowingDown;
    private bool tutorial = true;
    private bool tutorialRolls;

    private int Goal => GameLogic.repetitionsIdealDefault;

    public override void Tutorial(int step)
    {
        if (step == 0)
        {
            cartMovement();
            return;
        }

        if (!tutorialRolls)
            Init();
        tutorialRolls = true;
        Roll();
    }

    public override void SkipTutorial()
    {
        tutorial = false;
        cartAudio.Stop();
        base.SkipTutorial();
    }

    public override void SelectDifficulty(int level) => tempDifficulty = level is 1 or 3 ? level : DefaultLevel;

    public override void StartGame()
    {
        base.StartGame();
        SetLevel(tempDifficulty);
        Init();
    }

    /// <summary>
    /// The share of the goal met, which each crash lowers by one piece. The counter moves in twos, so at an odd goal it arrives one short
    /// of a full bar: arriving counts as the whole goal laid.
    /// </summary>
    public static float Progress(int trailsCounter, int crashes, int goal)
    {
        var laid = trailsCounter >= goal ? Math.Max(trailsCounter - 1, goal) : trailsCounter - 1;
        return (float)(laid - crashes) / goal;
    }

    protected override void Prepare()
    {
        var actor = cart.Require<CartActor>();
        actor.blocksCollisionCallback = Crash;
        actor.cristalCollisionCallback = Collect;
        actor.dirAreaCollisionCallback = area => StartRoutine(TakeFork(area.GetInParents<CartTrail>()!.Piece));
        actor.dirAreaCollisionExitCallback = _ => LeaveFork();
    }

    protected override void OnStart()
    {
        SetLevel(1);
        Init();
    }

    protected override void Play()
    {
        Roll();

        GameLogic.SetRepPerc(Progress(trailsCounter, crashesOccurred, Goal));
        if (trailsCounter < Goal)
            return;

        StopAllRoutines();
        EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown()
    {
        directionPointer.Object.SetActive(false);
        cartAudio.Stop();
    }

    private void SetLevel(int level)
    {
        difficulty = level;
        GameLogic.repetitionsIdealDefault = Goals[level - 1];
    }

    /// <summary>Begins a fresh track, with the cart in the middle.</summary>
    private void Init()
    {
        clearAllAndReset();
        SetTrails();
        StartRoutine(SetupTrailTrack());
    }

    private void clearAllAndReset()
    {
        StopAllRoutines();
        EndSlowMotion();
        trailsContiner.DestroyChildren();
        cristalsContiner.DestroyChildren();
        crashesOccurred = 0;
        nearestFork = null;
        (directionDecided, steering) = (true, false);
        JumpTo(CartPiece.MiddleLane);
    }

    private void Roll()
    {
        if (!cartAudio.IsPlaying)
            cartAudio.Play();
        ColourPointer();
        cartMovement();
        Scroll();
    }

    private void Reward(Vector3 position, SoundClip sound) => Effects.Hit(position, ScoreInPlay(scoreValue) ? scoreValue : 0, sound);

    private void Collect(SceneObject crystal)
    {
        Reward(crystal.Transform.Position, CartSounds.Crystal);
        setCartCristals(+1);
    }

    private void Crash(SceneObject block)
    {
        crashesOccurred++;
        setCartCristals(-1);
        Effects.Miss(cart.Transform.Position, GameSounds.Crash);
        Effects.Throw(block.Transform.Position, CartArt.Rubble());
        if (!slowingDown)
            StartRoutine(SlowMotion());
        JumpTo(block.GetInParents<CartTrail>()!.Piece.exitIndex);
    }

    private void setCartCristals(int adder)
    {
        var loads = cart.Child("cristalSprites").Children;
        loads[crystalsLoaded].SetActive(false);
        crystalsLoaded = Math.Clamp(crystalsLoaded + adder, 0, loads.Count - 1);
        loads[crystalsLoaded].SetActive(true);
    }

    private IEnumerator SlowMotion()
    {
        slowingDown = true;
        Time.SlowDown(SlowMotionScale);
        yield return Wait.Seconds(SlowMotionSeconds);
        EndSlowMotion();
    }

    private void EndSlowMotion()
    {
        if (slowingDown)
            Time.EndSlowMotion();
        slowingDown = false;
    }
}
