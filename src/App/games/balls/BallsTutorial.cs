namespace Aldimor.Games.Balls;

/// <summary>The divider alone, three balls, three more after an exchange, and one of a new kind.</summary>
public sealed class BallsTutorial(BallsGameManager gameMgr) : GameTutorial(gameMgr)
{
    public const int Moving = 0, Sorting = 1, Exchanging = 2, NewKind = 3;

    /// <summary>How long the ticks of the tilts are left to be seen.</summary>
    private const float TicksShownSeconds = 1;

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
            NextAfter(TicksShownSeconds);
        else if (step >= Sorting && Tick(gameMgr.rightBalls - (step - Sorting) * MostBoxes))
            NextAndClearBoxes();
        else
            gameMgr.Tutorial(step);
    }
}
