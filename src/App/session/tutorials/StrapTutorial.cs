using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>What the two tutorials share: a picture of the body on which the straps of one placement group light up.</summary>
public abstract class StrapTutorial : Behaviour
{
    /// <summary>A second tap on the page before must not pass this one too.</summary>
    private const float LockedSeconds = 0.5f;

    /// <summary>Has a child, a strip, for each <see cref="StripName(STRAP_STATE, bool)"/>.</summary>
    public SceneObject ImagesContainer = null!;
    public Button continueButton = null!;
    public int currDivision = -1;

    /// <summary>The words "left" and "right" at the picture's sides, which a picture of the trunk alone has no use for.</summary>
    public SceneObject[] sideLabels = [];

    /// <summary>Such as "THIGHleft" or "TRUNK".</summary>
    public static string StripName(STRAP_STATE strap, bool left) => strap + (strap == STRAP_STATE.TRUNK ? "" : left ? "left" : "right");

    protected static string StripName(Activity activity) => StripName(activity.strapState, activity.side == Activity.Side.LEFT);

    protected static void HideStrips(SceneObject container)
    {
        foreach (var strip in container.Children)
            strip.SetActive(false);
    }

    /// <summary>
    /// Shows the activity's strip, if the container has it, with or without the band and its ring. Without them it is an empty place:
    /// the patient wears one sensor, and sees it only where it goes now.
    /// </summary>
    protected static void ShowStrip(SceneObject container, Activity activity, bool highlighted)
    {
        var strip = container.FindChild(StripName(activity));
        strip?.SetActive(true);
        strip?.Child(0).SetActive(highlighted);
    }

    protected void ShowGroup(bool highlighted)
    {
        foreach (var activity in Base.instance.activityMgr.activities.Where(activity => activity.division == currDivision))
            ShowStrip(ImagesContainer, activity, highlighted);
    }

    /// <summary>Names the picture's sides where one of the places shown is on a side of the body.</summary>
    protected void NameSides(SceneObject strips)
    {
        var sided = strips.Children.Any(strip => strip.IsActiveSelf && strip.Name != StripName(STRAP_STATE.TRUNK, left: false));
        foreach (var label in sideLabels)
            label.SetActive(sided);
    }

    protected void LockContinueBriefly()
    {
        continueButton.Interactable = false;
        After(LockedSeconds, () => continueButton.Interactable = true);
    }
}
