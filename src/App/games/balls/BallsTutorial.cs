namespace Aldimor.Games.Balls;

/// <summary>The divider alone, three balls, three more after an exchange, and one of a new kind.</summary>
public sealed class BallsTutorial(BallsGameManager gameMgr) : GameTutorial(gameMgr)
{
    public const int Moving = 0, Sorting = 1, Exchanging = 2, NewKind = 3;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_BALLS_TILT", Icons.ArrowLeftRight),
        new("GAME_BALLS_SORT", Icons.Basketball, Boxes: MostBoxes),
        new("GAME_BALLS_SWAP", Icons.SwapHorizontal, Boxes: MostBoxes),
        new("GAME_BALLS_NEW", Icons.Volleyball, Boxes: 1),
        TutorialStep.WellDone,
    ];

    public override Edge Side => Edge.Left;

    protected override void Run(int step)
    {
        if (Closes(step))
            return;

        if (step == Moving && gameMgr.movementPhase)
            Next();
        else if (step >= Sorting && Tick(gameMgr.rightBalls - (step - Sorting) * MostBoxes))
            NextAndClearBoxes();
        else
            gameMgr.Tutorial(step);
    }
}
