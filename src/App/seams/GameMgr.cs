namespace Aldimor;

public sealed class GameMgr : Behaviour
{
    public void init()
    {
    }
}
