/*
 * Hands each step to the game manager first, then asks it whether the player has moved or pressed
 * enough to go on. The closing step alone ends by time.
 */
namespace Aldimor.Games.ColorDisks;

/// <summary>First the hand alone, to all four sides, then one short sequence.</summary>
public sealed class ColorsTutorial(ColorsGameManager gameMgr) : GameTutorial(gameMgr)
{
    /// <summary>
    /// These are positions in Steps, so both must keep the same order.
    /// </summary>
    public const int MoveStep = 0, PressStep = 1, ClosingStep = 2;

    private const float ClosingSeconds = 2;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_COLORS_MOVE", Icons.ArrowAll),
        new("GAME_COLORS_PRESS", Icons.GestureTap),
        TutorialStep.WellDone,
    ];

    public override Edge Side => Edge.Left;

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == ClosingStep)
            FinishAfter(ClosingSeconds);
        else if (step == MoveStep ? gameMgr.movementDone : gameMgr.tutorialFinished)
            Next();
    }
}
