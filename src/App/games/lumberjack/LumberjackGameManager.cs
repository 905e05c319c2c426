namespace Aldimor.Games.Lumberjack;

/// <summary>The chopping game: it swings the axe by the patient's angle, and counts the logs.</summary>
public sealed class LumberjackGameManager : OneAngleGame
{
    /// <summary>The axe's angle when raised; down on the log it is the negative.</summary>
    public const float RaisedDegrees = 25;
    public const int SecondsPerLog = 3;

    /// <summary>Beyond this angle of the patient's the axe goes all the way.</summary>
    private const float FullSwingDegrees = 20;
    private const float TutorialGain = 75;
    private const float ToleranceDegrees = 2, TurnRate = 10, CountdownDegrees = 21;
    private const float GoalEndSeconds = 1;
    private const int PracticeExtraHits = 2, PracticeBombOdds = 5000;

    public SceneObject axe = null!;
    public AxeAndLog wood = null!;

    private bool bombCalled;

    private float AxeDegrees => Maths.DeltaAngle(0, axe.Transform.Euler.Z);

    /// <summary>The angle that the axe turns to in play.</summary>
    public static float TargetOf(float angle) => Math.Abs(angle) > FullSwingDegrees ? -Math.Sign(angle) * RaisedDegrees : -angle;

    public override void Tutorial(int step)
    {
        Swing(Maths.Clamp(RaisedDegrees - TutorialGain * logic.lastAngle, -RaisedDegrees, RaisedDegrees));
        if (!wood.tutorial || (step == 0 && wood.difficultyLevel == 0))
        {
            wood.tutorial = true;
            wood.difficultyLevel = 1;
            wood.healthPoints = PracticeExtraHits;
            wood.bombDem = PracticeBombOdds;
        }

        if (step >= LumberjackTutorial.Bomb && (!bombCalled || wood.exploded > 0))
        {
            wood.bombDem = 0;
            bombCalled = true;
        }
    }

    public override void SkipTutorial()
    {
        axe.Turned(CountdownDegrees);
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        wood.difficultyLevel = difficulty;
        wood.ResetGame();
        base.StartGame();
    }

    public override void Score(int points)
    {
        if (!logic.onTutorial)
            base.Score(points);
    }

    protected override void Prepare() => wood.choppedIdeal = GameLogic.repetitionsIdealDefault = (int)(PlannedSeconds / SecondsPerLog);

    protected override void Play()
    {
        Swing(TargetOf(logic.lastAngle));
        GameLogic.SetRepPerc((float)wood.chopped / GameLogic.repetitionsIdealDefault);
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    private void Swing(float angValue)
    {
        if (angValue != 0 && Math.Abs(angValue - AxeDegrees) > ToleranceDegrees)
            axe.Turned(Maths.Lerp(AxeDegrees, angValue, Time.Delta * TurnRate));
    }
}
