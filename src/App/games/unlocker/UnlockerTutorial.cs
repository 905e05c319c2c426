/*
 * Supplies the practice steps of the dial game and reports the manager's correct count as the
 * successes.
 */
namespace Aldimor.Games.Unlocker;

/// <summary>First the dial alone, then two numbers, then a sum.</summary>
public sealed class UnlockerTutorial(UnlockerGameManager gameMgr) : PracticeTutorial<UnlockerGameManager>(gameMgr)
{
    /// <summary>
    /// NumberStep, SumStep and ClosingStep are positions in Steps, so reordering that list means
    /// renumbering them.
    /// </summary>
    public const int TurnStep = TryStep, NumberStep = 1, SumStep = 2, ClosingStep = 3;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_UNLOCKER_TURN", Icons.Rotate360),
        new("GAME_UNLOCKER_NUMBER", Icons.LockOpenVariant, Boxes: 2),
        new("GAME_UNLOCKER_SUM", Icons.PlusMinusVariant, Boxes: 3),
        TutorialStep.WellDone with { Boxes = 3 },
    ];

    protected override int Successes => Manager.correct;
}
