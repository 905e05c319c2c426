namespace Aldimor.Games.Labirinth;

/// <summary>First the board alone, to all four sides; then a ball to bring to the finish. The key T passes over a step.</summary>
public sealed class LabirinthTutorial(LabirinthGameManager gameMgr) : MoveFirstTutorial(gameMgr, closingSeconds: 2)
{
    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_LABIRINTH_TILT", Icons.ArrowAll),
        new("GAME_LABIRINTH_ROLL", Icons.FlagCheckered),
        TutorialStep.WellDone,
    ];

    protected override bool HasMoved => gameMgr.movePhase;

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.T))
            SkipPhase();
        base.OnUpdate();
    }

    protected override bool IsDone(int step) => gameMgr.successImg.IsActiveSelf;

    private void SkipPhase()
    {
        Log.Info("Skipping");
        popUpIndex = Math.Min(popUpIndex + 1, Steps.Count - 1);
    }
}
