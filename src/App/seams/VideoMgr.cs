namespace Aldimor;

public sealed class VideoMgr : Behaviour
{
    public bool playerEnabled;

    public void init()
    {
    }
}
