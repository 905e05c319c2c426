namespace Aldimor.Games.Unlocker;

/// <summary>First the dial alone, then two numbers, then a sum.</summary>
public sealed class UnlockerTutorial(UnlockerGameManager gameMgr) : GameTutorial(gameMgr)
{
    public const int TurnStep = 0, NumberStep = 1, SumStep = 2, ClosingStep = 3;

    private const float TurnSeconds = 4;
    private const float ClosingSeconds = 2.5f;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_UNLOCKER_TURN", Icons.Rotate360),
        new("GAME_UNLOCKER_NUMBER", Icons.LockOpenVariant, Boxes: 2),
        new("GAME_UNLOCKER_SUM", Icons.PlusMinusVariant, Boxes: 3),
        TutorialStep.WellDone with { Boxes = 3 },
    ];

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == TurnStep)
            NextAfter(TurnSeconds);
        else if (step == ClosingStep)
            FinishAfter(ClosingSeconds);
        else if (Tick(gameMgr.correct))
            Next();
    }
}
