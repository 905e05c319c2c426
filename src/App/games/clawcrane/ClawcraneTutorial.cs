namespace Aldimor.Games.Clawcrane;

/// <summary>First the claw alone, to all four sides; then three captures.</summary>
public sealed class ClawcraneTutorial(ClawcraneGameManager gameMgr) : GameTutorial(gameMgr)
{
    private const float ClosingSeconds = 1;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_CLAWCRANE_MOVE", Icons.ArrowAll),
        new("GAME_CLAWCRANE_CATCH", Icons.TeddyBear, Boxes: 3),
        TutorialStep.WellDone,
    ];

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == Steps.Count - 1)
            FinishAfter(ClosingSeconds);
        else if (step == 0 ? gameMgr.movementDone : Tick(gameMgr.repetition))
            Next();
    }
}
