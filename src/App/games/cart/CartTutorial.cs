/*
 * Drives the cart game's manager through its tutorial: step 0 moves only the pointer, and later
 * steps roll the track and tick boxes from its count of good forks.
 */
namespace Aldimor.Games.Cart;

/// <summary>First the pointer alone, then forks until three are ticked off.</summary>
public sealed class CartTutorial(CartGameManager gameMgr) : GameTutorial(gameMgr)
{
    private const float StepSeconds = 5;
    private const float ClosingSeconds = 0.15f;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_CART_POINT", Icons.ArrowLeftRight),
        new("GAME_CART_FORKS", Icons.ArrowDecision, Boxes: 3),
        TutorialStep.WellDone,
    ];

    public override Edge Side => Edge.Left;

    protected override void Run(int step)
    {
        // Once this is true the manager is not called, so the track stops scrolling.
        if (Closes(step, ClosingSeconds))
            return;

        gameMgr.Tutorial(step);
        if (step == 0 || Tick(gameMgr.correct))
            NextAfter(StepSeconds);
    }
}
