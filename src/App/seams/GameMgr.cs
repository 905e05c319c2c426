/*
 * Names the steps of a game's life: init, activation by name, restart and deactivation.
 */
namespace Aldimor;

public sealed class GameMgr : Behaviour
{
    public void init()
    {
    }

    public void activateGame(string name)
    {
    }

    public void deactivateGame()
    {
    }

    public void restartGame()
    {
    }
}
