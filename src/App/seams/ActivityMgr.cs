namespace Aldimor;

public sealed class ActivityMgr : Behaviour
{
    public bool trunkOnly;
    public string currSide = "";
    public Activity? currActivityCalib;

    public void init()
    {
    }

    public void loadUserSession()
    {
    }
}
