namespace Aldimor.Games.Labirinth;

/// <summary>First the board alone, to all four sides; then a ball to bring to the finish. The key T passes over a step.</summary>
public sealed class LabirinthTutorial(LabirinthGameManager gameMgr) : GameTutorial(gameMgr)
{
    private const float ClosingSeconds = 2;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_LABIRINTH_TILT", Icons.ArrowAll),
        new("GAME_LABIRINTH_ROLL", Icons.FlagCheckered),
        TutorialStep.WellDone,
    ];

    private int LastStep => Steps.Count - 1;

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.T))
            SkipPhase();
        base.OnUpdate();
    }

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == LastStep)
            FinishAfter(ClosingSeconds);
        else if (step == 0 ? gameMgr.movePhase : gameMgr.successImg.IsActiveSelf)
            Next();
    }

    private void SkipPhase()
    {
        Log.Info("Skipping");
        popUpIndex = Math.Min(popUpIndex + 1, LastStep);
    }
}
