namespace Aldimor.Games.Clawcrane;

/// <summary>First the claw alone, to all four sides; then three captures.</summary>
public sealed class ClawcraneTutorial(ClawcraneGameManager gameMgr) : MoveFirstTutorial(gameMgr, closingSeconds: 1)
{
    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_CLAWCRANE_MOVE", Icons.ArrowAll),
        new("GAME_CLAWCRANE_CATCH", Icons.TeddyBear, Boxes: 3),
        TutorialStep.WellDone,
    ];

    protected override bool HasMoved => gameMgr.movementDone;

    protected override bool IsDone(int step) => Tick(gameMgr.repetition);
}
