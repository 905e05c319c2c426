/*
 * Keeps where the running session stands, with its activities and the current indexes; SessionPlan
 * looks up the stored plan by its currSessionId.
 */
namespace Aldimor;

public sealed class ActivityMgr : Behaviour
{
    public Activity currActivity = null!;
    public string currSessionId = "";
    public List<Activity> activities = [];
    public List<int> activitiesRef = [];
    public int currActGroupIndex, currActIndex, totalActInSession;
    public int? restoredIndex;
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
