/*
 * Leads the player from step to step by watching the counters of the AxeAndLog, which the
 * manager's Tutorial sets up for practice.
 */
namespace Aldimor.Games.Lumberjack;

/// <summary>A soft log, a hard one, and then bombs until one is left alone.</summary>
public sealed class LumberjackTutorial(LumberjackGameManager gameMgr) : GameTutorial(gameMgr)
{
    public const int Bomb = 2, BombAgain = 3, Done = 4;

    private const float ClosingSeconds = 2.5f;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_LUMBERJACK_CHOP", Icons.Axe, MostBoxes),
        new("GAME_LUMBERJACK_HARD", Icons.Repeat, MostBoxes),
        new("GAME_LUMBERJACK_BOMB", Icons.Bomb, MostBoxes),
        new("GAME_LUMBERJACK_AGAIN", Icons.BombOff, MostBoxes),
        TutorialStep.WellDone with { Boxes = MostBoxes },
    ];

    public override Edge Side => Edge.Right;

    protected override void Run(int step)
    {
        if (step == Done)
        {
            FinishAfter(ClosingSeconds);
            return;
        }

        gameMgr.Tutorial(step);
        var wood = gameMgr.wood;
        // Step 0 waits for one chopped log and step 1 for two, since the count runs on. The bomb
        // steps wait for tutorialEnded, which stays set, so a bomb left alone at the first try
        // satisfies BombAgain as well.
        if (step < Bomb ? wood.chopped > step : wood.tutorialEnded)
        {
            Tick(step + 1);
            Next();
        }
        else if (step == Bomb && wood.exploded > 0)
        {
            // A bomb that was hit leads to the second try without ticking the step off.
            popUpIndex = BombAgain;
        }
    }
}
