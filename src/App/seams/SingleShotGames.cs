/*
 * Adds loading a game by its code to ActivityMgr, as an extension method.
 */
namespace Aldimor;

public static class SingleShotGames
{
    public static void loadSingleShotGame(this ActivityMgr engine, string code)
    {
    }
}
