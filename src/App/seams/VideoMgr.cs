namespace Aldimor;

public sealed class VideoMgr : Behaviour
{
    public void init()
    {
    }
}
