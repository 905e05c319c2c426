namespace Aldimor.Games.Cars;

/// <summary>Steering alone, three waves on the narrow road, and three on the wide one.</summary>
public sealed class CarsTutorial(CarsGameManager gameMgr) : GameTutorial(gameMgr)
{
    public const int Steering = 0, NarrowRoad = 1, WideRoad = 2;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_CARS_STEER", Icons.Steering),
        new("GAME_CARS_PASS", Icons.CarMultiple, Boxes: MostBoxes),
        new("GAME_CARS_WIDE", Icons.Highway, Boxes: MostBoxes),
        TutorialStep.WellDone,
    ];

    // Beside the road, where it is narrow, so that the horizon from which the cars come stays in sight.
    public override Edge Side => Edge.Left;

    public override Align Along => Align.Start;

    protected override void Run(int step)
    {
        if (step == Steering && !gameMgr.tutorialStarted)
            gameMgr.startTutorial();
        gameMgr.TutorialUpdate(step);

        if (step > WideRoad)
            FinishAfter(CarsGameManager.ResetSeconds);
        else if (step == Steering && gameMgr is { movementLeft: true, movementRight: true })
            Next();
        else if (step == NarrowRoad && Tick(gameMgr.mainCarScript.waves))
            NextAndClearBoxes();
        else if (step == WideRoad && Tick(gameMgr.mainCarScript.waves - MostBoxes))
            Next();
    }

    // The car drives on while the ticks of the last step are still shown.
    protected override void OnUpdate()
    {
        if (wait && howToPlay.IsActive)
            gameMgr.TutorialUpdate(popUpIndex);
        base.OnUpdate();
    }
}
