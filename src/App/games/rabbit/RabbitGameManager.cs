namespace Aldimor.Games.Rabbit;

/// <summary>The rules of the rabbit game: the tilt sets the rabbit's speed, and the bends of three landscapes fill the bar.</summary>
public sealed class RabbitGameManager : TwoAngleGame
{
    public const int ScenariosPerGame = 3;
    public const float AngleLimit = 75;

    /// <summary>Where the rabbit can go.</summary>
    public static readonly Rect Field = Rect.FromCorners(new Vector2(-7, -5.5f), new Vector2(7, 4));

    /// <summary>Units a second for each degree.</summary>
    private const float SpeedPerDegree = 0.025f;
    private const float FirstTrapSeconds = 2, NestSeconds = 1, GoalEndSeconds = 3;

    /// <summary>By level.</summary>
    private static readonly int[] FirstScenarios = [1, 3, 6];

    /// <summary>The parent of the landscapes, the tutorial's first.</summary>
    public SceneObject scenarios = null!;
    public RabbitActor rabbit = null!;

    /// <summary>What circles over a trapped rabbit.</summary>
    public Particles dizziness = null!;

    /// <summary>The rabbit has reached the tutorial's nest.</summary>
    public bool tutorialFinished;

    private int scenarioToStartfrom;
    private int scenariousDone;
    private int bendsPassed;
    private int[] bendsToBePassedEachLevel = [];
    private bool canMoveRabbit;
    private bool tutorial;

    /// <summary>The seconds for which the next trap holds. Each trap of a landscape holds one longer than the last.</summary>
    private float waitDelay;

    /// <summary>The landscape that is shown.</summary>
    public SceneObject Scenario { get; private set; } = null!;

    protected override float CountdownDelay => 0.65f;

    public override void Tutorial(int step)
    {
        if (!tutorial)
            init(firstScenario: 0);
        tutorial = true;
        MoveRabbit();
    }

    public override void SkipTutorial()
    {
        ResetGame();
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        base.StartGame();
        ResetGame();
        init(FirstScenarios[difficulty - 1]);
    }

    // Points would otherwise move the bar, which counts only bends.
    public override void Score(int points)
    {
        base.Score(points);
        ReportProgress();
    }

    protected override void Prepare()
    {
        GameLogic.repetitionsIdealDefault = ScenariosPerGame;
        rabbit.carrotsCollCallback = collectCarrot;
        rabbit.hitTrapCallback = hitTrap;
        rabbit.bendsCollCallback = bendPassed;
        rabbit.treeEndPointCollCallback = endScenario;
    }

    protected override void OnStart() => ShowScenario(0);

    protected override void OnFixedUpdate()
    {
        if (!IsPlaying)
            return;

        MoveRabbit();
        ReportProgress();
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    /// <summary>Shows some of a group's children at random: at least three, and not all unless there are only three.</summary>
    private static void LayOut(SceneObject group)
    {
        List<SceneObject> things = [.. group.Children];
        Rng.Shared.Shuffle(things);
        var shown = Rng.Shared.Range(RabbitBundle.LeastShown, things.Count);
        foreach (var (index, thing) in things.Index())
            thing.SetActive(index < shown);
    }

    private void init(int firstScenario)
    {
        scenarioToStartfrom = firstScenario;
        bendsToBePassedEachLevel =
            [.. scenarios.Children.Skip(firstScenario).Take(ScenariosPerGame).Select(scenario => scenario.Child("bends").Children.Count)];
        canMoveRabbit = true;
        ShowScenario(firstScenario);
    }

    private void ResetGame()
    {
        StopAllRoutines();
        dizziness.Stop();
        scenariousDone = bendsPassed = 0;
        canMoveRabbit = false;
    }

    private void ShowScenario(int index)
    {
        Scenario = scenarios.Child(index);
        rabbit.Transform.Position = Scenario.Child("rabbitStartPoint").Transform.Position;
        rabbit.Object.SetActive(true);
        rabbit.ResetDirection(RabbitActor.Facing.Right);
        foreach (var scenario in scenarios.Children)
            scenario.SetActive(scenario == Scenario);
        LayOut(Scenario.Child("carrots"));
        LayOut(Scenario.Child("traps"));
        waitDelay = FirstTrapSeconds;
    }

    private void MoveRabbit()
    {
        if (!canMoveRabbit)
            return;

        var to = rabbit.Transform.Position.XY + AnglesWithin(AngleLimit) * SpeedPerDegree * Time.Delta;
        rabbit.Transform.Position = Vector2.Clamp(to, Field.Min, Field.Max).WithZ(0);
    }

    /// <summary>Each landscape is worth a third, however many bends it has.</summary>
    private void ReportProgress()
    {
        var (left, scenariosPassed) = (bendsPassed, 0f);
        foreach (var bends in bendsToBePassedEachLevel)
        {
            scenariosPassed += Maths.Clamp01((float)left / bends);
            left -= bends;
        }

        GameLogic.SetRepPerc(scenariosPassed / ScenariosPerGame);
    }

    private void collectCarrot(SceneObject carrot) => Effects.Hit(carrot.Transform.Position, sound: RabbitSounds.Carrot);

    private void bendPassed(SceneObject bend)
    {
        bendsPassed++;
        bend.Require<WorldSprite>().Art = RabbitArt.Bloom;
        Effects.Hit(bend.Transform.Position, ScoreInPlay(scoreValue) ? scoreValue : 0);
    }

    private void hitTrap(Collider trap)
    {
        Effects.Miss(trap.Transform.Position, RabbitSounds.Trap);
        if (ScoreInPlay(-scoreValue))
            Effects.Say(trap.Transform.Position + Vector3.UnitY, $"{-scoreValue}", Colors.Alarm);
        StartRoutine(WaitAndContinue(trap.Object, waitDelay++));
    }

    private IEnumerator WaitAndContinue(SceneObject trap, float seconds)
    {
        canMoveRabbit = false;
        dizziness.Play();
        yield return Wait.Seconds(seconds);
        trap.SetActive(false);
        dizziness.Stop();
        canMoveRabbit = true;
    }

    private void endScenario()
    {
        Effects.Hit(rabbit.Transform.Position, sound: RabbitSounds.Nest);
        scenariousDone++;
        rabbit.Object.SetActive(false);
        Scenario.Child("rabbitAtEnd").SetActive(true);
        if (!initialized)
            tutorialFinished = true;
        else if (scenariousDone < ScenariosPerGame)
            StartRoutine(nextScenario());
    }

    private IEnumerator nextScenario()
    {
        yield return Wait.Seconds(NestSeconds);
        ShowScenario(scenarioToStartfrom + scenariousDone);
    }
}
