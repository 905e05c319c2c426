namespace Aldimor.MobileApplication.Managers;

/// <summary>Shows one of the scene's games at a time, and lets it watch for its end.</summary>
public sealed class GameMgr : Behaviour
{
    private List<GameLogic> logics = [];

    /// <summary>Null between games.</summary>
    public GameLogic? gameLogic { get; private set; }

    public void init()
    {
        logics = Stage.FindAll<GameLogic>(includeInactive: true);
        logics.ForEach(logic => logic.Object.SetActive(false));
        gameLogic = null;
    }

    /// <param name="name">The name of the game's object, in any case.</param>
    public void activateGame(string name)
    {
        foreach (var logic in logics.Where(logic => logic.Name.Equals(name, StringComparison.OrdinalIgnoreCase)))
        {
            logic.Object.SetActive(true);
            logic.reset();
            gameLogic = logic;
        }
    }

    public void restartGame() => gameLogic?.reset();

    public void deactivateGame()
    {
        if (gameLogic is null)
            return;

        gameLogic.Object.SetActive(false);
        gameLogic = null;

        // The game may have ended in slow motion.
        Time.Resume();
    }

    protected override void OnUpdate() => gameLogic?.update();
}
