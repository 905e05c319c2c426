namespace Aldimor.Games.Monsters;

/// <summary>The rules of the monster hunt. This file leads through it, and moves the light.</summary>
public sealed partial class MonstersGameManager : TwoAngleGame
{
    /// <summary>The angle that takes the light to the side of the room.</summary>
    public const float RangeDegrees = 50;

    private const float FindSeconds = 1, NextTurnSeconds = 0.85f, GoalEndSeconds = 3, GhostDelaySeconds = 1;
    private const float ConeDegrees = 32, ConeDegreesPerSecond = 6.5f, Intensity = 10, IntensityPerSecond = 2;

    /// <summary>However often the ghost has struck, the light is drawn as at no less dwell than this, and so never goes out.</summary>
    private const float DimmestDwell = -2;
    private const float GhostSecondsPerLevel = 0.5f, MostGhostPenalty = 1.75f;
    private const int FindsPerLevel = 6;

    /// <summary>Where the light can go, and where the angles take it in the tutorial.</summary>
    public static readonly AngleMap Reach = new(Rect.FromCorners(new Vector2(-12, -8.5f), new Vector2(12, 6.5f)), RangeDegrees);

    /// <summary>In play the angles overshoot the top and the bottom by half a unit, which makes them easier to reach.</summary>
    private static readonly AngleMap PlayReach = new(Rect.FromCorners(new Vector2(-12, -9), new Vector2(12, 7)), RangeDegrees);

    public SpotLight pointLight = null!;
    public GostMovement ghost = null!;
    public ReachMarks reachMarks = null!;

    /// <summary>The targets found in this turn.</summary>
    public int monsterFound;

    /// <summary>Seconds of light on the target, less what the ghost took.</summary>
    private float accumulator;

    /// <summary>All finds. Those of the tutorial count towards the goal.</summary>
    private int totalMonsters;
    private int currentPointing;
    private int tempDifficulty = DefaultLevel;
    private int tutorialStep;

    public bool movementPhase => reachMarks.IsDone;

    protected override float CountdownDelay => 0.5f;

    private Vector3 LightPosition => pointLight.Transform.Position;

    public override void Tutorial(int step)
    {
        if (step != tutorialStep)
            BeginStep(step);
        MoveLight(Reach);
        if (step == 0)
        {
            reachMarks.Check(LightPosition.XY, Effects);
            return;
        }

        pointMonster();
        if (accumulator > FindSeconds)
            Find();
        ShapeLight();

        // The tutorial's finds count towards the goal of the level picked, and the bar shows them as they come.
        GameLogic.tutorialCounts = true;
        ShowProgress(Goal(opening.PickedLevel));
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        ghost.Object.SetActive(false);
        reachMarks.Object.SetActive(false);
        accumulator = 0;
        After(ClearRoomSeconds, ResetGame);
        base.SkipTutorial();
    }

    public override void SelectDifficulty(int level) => tempDifficulty = level is 1 or 3 ? level : DefaultLevel;

    public override void StartGame()
    {
        // The hardest pick has more shelves, but the same rules as the middle one.
        difficulty = Math.Min(tempDifficulty, DefaultLevel);
        numColumns = numRows = tempDifficulty + 2;
        GameLogic.repetitionsIdealDefault = Goal(tempDifficulty);
        hintTime = difficulty / 2 + 1;
        base.StartGame();
        newMonster();
    }

    protected override void Prepare()
    {
        ghost.playerLight = pointLight.Object;
        ShapeLight();
    }

    protected override void Play()
    {
        pointMonster();
        MoveLight(PlayReach);
        if (accumulator > FindSeconds)
            Find();
        ShapeLight();

        ShowProgress(GameLogic.repetitionsIdealDefault);
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    /// <summary>The finds that the game of a level picked asks for: the hardest pick has the middle one's.</summary>
    private static int Goal(int pick) => (pick == 1 ? 1 : DefaultLevel) * FindsPerLevel;

    private void ShowProgress(int goal) => GameLogic.SetRepPerc(Maths.Clamp01((float)totalMonsters / goal));

    protected override void WindDown()
    {
        StopAllRoutines();
        ResetGame();
    }

    private void BeginStep(int step)
    {
        tutorialStep = step;
        difficulty = 1;
        reachMarks.Object.SetActive(false);
        if (step is 1 or 2)
        {
            numColumns = numRows = step + 1;
            newMonster();
        }

        if (step == 2)
            After(GhostDelaySeconds, ShowGhost);
    }

    private void MoveLight(AngleMap reach)
    {
        var point = Vector2.Clamp(reach.PointAt(logic.lastAngles, VerticalSign), Reach.Area.Min, Reach.Area.Max);
        pointLight.Transform.Position = point.WithZ(LightPosition.Z);
    }

    /// <summary>The light widens and brightens while it dwells on the target.</summary>
    private void ShapeLight()
    {
        var dwell = Math.Max(accumulator, DimmestDwell);
        pointLight.Angle = ConeDegrees + dwell * ConeDegreesPerSecond;
        pointLight.Brightness = (Intensity + dwell * IntensityPerSecond) / (Intensity + FindSeconds * IntensityPerSecond);
    }

    private void pointMonster()
    {
        var hit = Physics.Ray(LightPosition, Vector3.UnitZ);
        if (hit?.Tag == Monster.TargetTag)
        {
            currentPointing = hit.Object.Require<Monster>().id;
            accumulator += Time.Delta;
        }
        else if (hit?.Tag == GostMovement.HittableTag)
        {
            // In the tutorial the ghost takes dwell, but none of the points that the tutorial's finds have earned.
            var points = -(int)(Rng.Shared.Range(1, MostGhostPenalty) * scoreValue);
            accumulator -= difficulty * GhostSecondsPerLevel;
            Effects.Miss(pointLight.Pool, MonstersSounds.Ghost);
            if (ScoreInPlay(points))
                Effects.Say(pointLight.Pool, $"{points}", Colors.Orange);
            ghost.StartRoutine(ghost.Scare(LightPosition));
        }
    }

    private void Find()
    {
        var shelf = mensole.Find(shelf => shelf.id == currentPointing)!;
        monsterFound++;
        totalMonsters++;
        accumulator = 0;
        shelf.hightlight(state: true, avoidTag: true, sound: true);
        shelf.currMoster.StartRoutine(shelf.currMoster.pulseMonster());
        // A find scores in the tutorial too, as it counts towards the goal there, so that the bar and the score agree when play begins.
        Score(scoreValue);
        Effects.Hit(shelf.currMoster.Transform.Position, scoreValue);
        if (initialized)
            GrowWhenDue();
        if (!foundAll())
            return;

        ghost.Object.SetActive(false);
        if (initialized)
            After(NextTurnSeconds, newMonster);
    }

    private void ShowGhost()
    {
        ghost.StartPosition(LightPosition);
        ghost.Object.SetActive(true);
    }
}
