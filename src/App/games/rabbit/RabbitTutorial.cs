/*
 * Steers the tutorial by passing each step to the manager, which moves the rabbit. The first step
 * ends by time, the second once the nest is reached, and the last just closes.
 */
namespace Aldimor.Games.Rabbit;

/// <summary>One run through a short landscape, for no points.</summary>
public sealed class RabbitTutorial(RabbitGameManager gameMgr) : GameTutorial(gameMgr)
{
    private const float FirstStepSeconds = 3;
    private const float ClosingSeconds = 2;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_RABBIT_MOVE", Icons.ArrowAll),
        new("GAME_RABBIT_PATH", Icons.Rabbit),
        TutorialStep.WellDone,
    ];

    protected override void Run(int step)
    {
        if (step == Steps.Count - 1)
        {
            FinishAfter(ClosingSeconds);
            return;
        }

        // This comes before the check below, since it moves the rabbit.
        gameMgr.Tutorial(step);
        if (step == 0)
            NextAfter(FirstStepSeconds);
        else if (gameMgr.tutorialFinished)
            Next();
    }
}
