/*
 * Leads through the practice by passing each step to the game's handler and reading its progress
 * back from there.
 */
namespace Aldimor.Games.Drawbridge;

/// <summary>First the bridge alone, then walkers until three have been dealt with rightly.</summary>
public sealed class DrawbridgeTutorial(DrawbridgeGameHandler gameMgr) : GameTutorial(gameMgr)
{
    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_DRAWBRIDGE_PULL", Icons.ArrowUpDown),
        new("GAME_DRAWBRIDGE_GUARD", Icons.Castle, Boxes: 3),
        TutorialStep.WellDone,
    ];

    public override Edge Side => Edge.Top;

    protected override void Run(int step)
    {
        if (Closes(step))
            return;

        // The handler goes first, because it updates the marks of the rod's movement that are
        // tested next.
        gameMgr.Tutorial(step);
        if (step == 0 && gameMgr.movementPhase)
            Next();
        else if (step == 1 && Tick(gameMgr.correct))
            NextAndClearBoxes();
    }
}
