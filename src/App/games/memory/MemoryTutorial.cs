namespace Aldimor.Games.Memory;

/// <summary>First the cursor to all four sides, then a board of two pairs.</summary>
public sealed class MemoryTutorial(MemoryGameHandler gameMgr) : MoveFirstTutorial(gameMgr, closingSeconds: 2.5f)
{
    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_MEMORY_MOVE", Icons.ArrowAll),
        new("GAME_MEMORY_PAIRS", Icons.Cards, Boxes: 2),
        TutorialStep.WellDone,
    ];

    protected override bool HasMoved => gameMgr.movementPhase;

    protected override bool IsDone(int step) => Tick(gameMgr.cardFound);
}
