using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>Pictures and names the position in which the current activity starts, with the strap where it belongs.</summary>
public sealed class StartingPosition : Behaviour
{
    public Image picture = null!;
    public Text caption = null!;

    protected override void OnEnable()
    {
        if (Base.instance.activityMgr.currActivity is not { } activity)
            return;

        picture.Sprite = Sprites.Of(TutorialArt.Wearing(activity));
        caption.Value = Page._(activity.positionState switch
        {
            POSITION_STATE.SUPINE => "GUIDE_LIE",
            POSITION_STATE.TABLE or POSITION_STATE.SIT_NEAR or POSITION_STATE.SIT_FAR => "GUIDE_SIT",
            _ => "GUIDE_STAND",
        });
    }
}
