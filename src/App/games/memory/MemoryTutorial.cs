namespace Aldimor.Games.Memory;

/// <summary>First the cursor to all four sides, then a board of two pairs.</summary>
public sealed class MemoryTutorial(MemoryGameHandler gameMgr) : GameTutorial(gameMgr)
{
    private const float ClosingSeconds = 2.5f;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_MEMORY_MOVE", Icons.ArrowAll),
        new("GAME_MEMORY_PAIRS", Icons.Cards, Boxes: 2),
        TutorialStep.WellDone,
    ];

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == Steps.Count - 1)
            FinishAfter(ClosingSeconds);
        else if (step == 0 ? gameMgr.movementPhase : Tick(gameMgr.cardFound))
            Next();
    }
}
