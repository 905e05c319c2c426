namespace Aldimor.Games.Water;

/// <summary>First the valve alone, then a glass that is half full already, then a whole one.</summary>
public sealed class WaterTutorial(WaterGameManager gameMgr) : PracticeTutorial<WaterGameManager>(gameMgr)
{
    public const int TurnStep = TryStep, HalfGlassStep = 1, WholeGlassStep = 2;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_WATER_TURN", Icons.PipeValve),
        new("GAME_WATER_POUR", Icons.CupWater, Boxes: 1),
        new("GAME_WATER_LAYERS", Icons.Layers, Boxes: 2),
        TutorialStep.WellDone with { Boxes = 2 },
    ];

    public override Edge Side => Edge.Left;

    protected override int Successes => Manager.rightGlasses;
}
