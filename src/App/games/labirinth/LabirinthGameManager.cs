namespace Aldimor.Games.Labirinth;

/// <summary>The rules of the maze. The angles tilt the board, and gravity rolls the ball.</summary>
public sealed class LabirinthGameManager : TwoAngleGame
{
    public const float MostTiltDegrees = 30;

    private const float MostInputDegrees = 65;

    /// <summary>The share of the way to the wanted tilt that the board covers in each frame.</summary>
    private const float TiltBlend = 0.05f;
    private const float PractiseDegrees = 5;
    private const float NewMazeSeconds = 0.75f, GoalEndSeconds = 1;
    private const int FinishPoints = 150;

    /// <summary>The progress from which the middle level draws hard mazes.</summary>
    private const float HardFromProgress = 2f / 3;

    public Maze[] easyMazes = [], mediumMazes = [], hardMazes = [];
    public Template ballPlayer = null!;

    /// <summary>Shown by the tutorial's finish.</summary>
    public SceneObject successImg = null!;

    public Maze? currentMaze;
    public SceneObject? ballReference;
    public bool moveR, moveL, moveUp, moveDown;

    private Vector2 inputs;

    /// <summary>During the tutorial a new maze comes without a ball.</summary>
    private bool tutorialSteps;
    private bool practiceBallGiven;

    public LabirinthGameManager() => difficulty = 1;

    public bool movePhase => moveR && moveL && moveUp && moveDown;

    protected override float CountdownDelay => 0.25f;

    public override void Tutorial(int step)
    {
        if (!tutorialSteps)
        {
            tutorialSteps = true;
            StartRoutine(GenerateLevel(1));
        }

        MoveMaze();
        if (step == 0)
        {
            moveL |= inputs.X > PractiseDegrees;
            moveR |= inputs.X < -PractiseDegrees;
            moveUp |= inputs.Y > PractiseDegrees;
            moveDown |= inputs.Y < -PractiseDegrees;
        }
        else if (step == 1 && !practiceBallGiven && currentMaze != null)
        {
            practiceBallGiven = true;
            PlaceBall(currentMaze);
        }
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        RemoveBall();
        tutorialSteps = false;
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        currentMaze?.Object.SetActive(false);
        base.StartGame();
        StartRoutine(GenerateLevel(difficulty));
    }

    /// <summary>Sparkles at a place of the world and, outside the tutorial, scores.</summary>
    public void Reward(int points, Vector3 place)
    {
        Effects.Sparkle(place, Colors.Gold, Color.White);
        if (ScoreInPlay(points))
            Effects.Say(place, $"+{points}", Color.White);
    }

    /// <summary>The ball has reached the finish, which lies there.</summary>
    public void NextLevel(Vector3 place)
    {
        Effects.Play(LabirinthSounds.Finish);
        Reward(FinishPoints, place);
        successImg.SetActive(tutorialSteps);
        StartRoutine(GenerateLevel(difficulty == 2 && GameLogic.repetitionPerc >= HardFromProgress ? 3 : difficulty));
    }

    protected override void Play()
    {
        MoveMaze();
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    private void MoveMaze()
    {
        inputs = AnglesWithin(MostInputDegrees);
        var tilt = AnglesWithin(MostTiltDegrees);
        if (currentMaze?.Transform is { } board)
            board.LocalRotation = Rotation.Lerp(board.LocalRotation, Rotation.Euler(tilt.Y, 0, -tilt.X), TiltBlend);
    }

    private IEnumerator GenerateLevel(int level)
    {
        yield return Wait.Seconds(NewMazeSeconds);
        RemoveBall();
        currentMaze?.Object.SetActive(false);
        currentMaze = Rng.Shared.Pick(level switch { 3 => hardMazes, 2 => mediumMazes, _ => easyMazes });
        currentMaze.Object.SetActive(true);
        if (!tutorialSteps)
            PlaceBall(currentMaze);
    }

    private void PlaceBall(Maze maze) =>
        ballReference = ballPlayer.Instantiate(maze.Object, ball => ball.Transform.LocalPosition = maze.StartPoint.Transform.LocalPosition);

    private void RemoveBall()
    {
        ballReference?.Destroy();
        ballReference = null;
    }
}
