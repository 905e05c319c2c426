namespace Aldimor.Games.Water;

/// <summary>First the valve alone, then a glass that is half full already, then a whole one.</summary>
public sealed class WaterTutorial(WaterGameManager gameMgr) : GameTutorial(gameMgr)
{
    public const int TurnStep = 0, HalfGlassStep = 1, WholeGlassStep = 2, ClosingStep = 3;

    private const float TurnSeconds = 4;
    private const float ClosingSeconds = 2.5f;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_WATER_TURN", Icons.PipeValve),
        new("GAME_WATER_POUR", Icons.CupWater, Boxes: 1),
        new("GAME_WATER_LAYERS", Icons.Layers, Boxes: 2),
        TutorialStep.WellDone with { Boxes = 2 },
    ];

    public override Edge Side => Edge.Left;

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == TurnStep)
            NextAfter(TurnSeconds);
        else if (step == ClosingStep)
            FinishAfter(ClosingSeconds);
        else if (Tick(gameMgr.rightGlasses))
            Next();
    }
}
