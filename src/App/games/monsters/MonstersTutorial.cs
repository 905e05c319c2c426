namespace Aldimor.Games.Monsters;

/// <summary>First the light alone, to all four sides; then a monster to find; then another, with the ghost about.</summary>
public sealed class MonstersTutorial(MonstersGameManager gameMgr) : GameTutorial(gameMgr)
{
    /// <summary>How long a find and its tick are left to be seen.</summary>
    private const float LingerSeconds = 1;

    public override IReadOnlyList<TutorialStep> Steps { get; } =
    [
        new("GAME_MONSTERS_MOVE", Icons.Flashlight),
        new("GAME_MONSTERS_FIND", Icons.Eye, Boxes: 1),
        new("GAME_MONSTERS_GHOST", Icons.Ghost, Boxes: 1),
        TutorialStep.WellDone,
    ];

    // Between the curtain and the shelves, clear of the torch at the bottom and of the monsters.
    public override Edge Side => Edge.Left;

    protected override void Run(int step)
    {
        gameMgr.Tutorial(step);
        if (step == Steps.Count - 1)
            FinishAfter(LingerSeconds);
        else if (step == 0 && gameMgr.movementPhase)
            Next();
        else if (gameMgr.monsterFound == 0)
            ClearBoxes();
        else if (Tick(gameMgr.monsterFound))
            NextAfter(LingerSeconds);
    }
}
