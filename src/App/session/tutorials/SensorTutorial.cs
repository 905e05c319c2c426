/*
 * InitTutorial stores the placement group and a fallback index before the panel is enabled.
 * OnEnable then picks one of three bodies, clears the old strips and lights the current activity's
 * strip.
 */
using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>Shows where the sensor goes for the current activity.</summary>
public sealed class SensorTutorial : StrapTutorial
{
    private const int WholeBody = 0;
    private const int RightArm = 1;
    private const int LeftArm = 2;

    /// <summary>The whole body, and close-ups of the right and the left arm. Each has a child "strips".</summary>
    public SceneObject[] bodies = new SceneObject[3];
    public Translation titleLocation = null!;
    public int activityIndex = -1;

    /// <summary>
    /// An index of -1 becomes 0; anything lower stays negative and makes OnEnable throw.
    /// </summary>
    public void InitTutorial(int index, int division)
    {
        currDivision = division;
        activityIndex = index < 0 ? index + 1 : index;
    }

    protected override void OnEnable()
    {
        if (activityIndex < 0)
            throw new InvalidOperationException("sensor tutorial never inizialized");

        var session = Base.instance.activityMgr;
        var activity = session.currActivity ?? session.activities[activityIndex];
        titleLocation.code = activity.strapState + "_ARTICLE";
        titleLocation.Retranslate();

        var isOnArm = activity.strapState is STRAP_STATE.WRIST or STRAP_STATE.ARM;
        var shown = !isOnArm ? WholeBody : activity.side == Activity.Side.LEFT ? LeftArm : RightArm;
        foreach (var (index, body) in bodies.Index())
        {
            body.SetActive(index == shown);
            HideStrips(body.Child("strips"));
        }

        // This comes before ShowStrip because it switches off the band of every strip in the
        // group, the current one included.
        if (!isOnArm)
            ShowGroup(highlighted: false);
        ShowStrip(bodies[shown].Child("strips"), activity, highlighted: true);
        // Reads which strips are active, so it has to follow the calls that show them.
        NameSides(bodies[shown].Child("strips"));
        LockContinueBriefly();
    }
}
