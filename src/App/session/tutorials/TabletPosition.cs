using static Aldimor.Activities.ActivityMgr;

namespace Aldimor.Session;

/// <summary>Shows, in its image, where the tablet should stand for the current activity's position.</summary>
public sealed class TabletPosition : Behaviour
{
    public const string Standing = "inpiedi";
    public const string Lying = "disteso";
    public const string Sitting = "seduto";

    /// <summary>The position of the last tip in this session; empty before the first.</summary>
    public static string lastShown { get; private set; } = "";

    private static readonly ProcessState Statics = new(Reset);

    public static void Reset() => lastShown = "";

    protected override void OnEnable()
    {
        lastShown = Base.instance.activityMgr.currActivity?.positionState switch
        {
            POSITION_STATE.STANDING_CHAIR => Standing,
            POSITION_STATE.SUPINE => Lying,
            POSITION_STATE.TABLE or POSITION_STATE.SIT_NEAR or POSITION_STATE.SIT_FAR => Sitting,
            _ => "",
        };
        Object.Require<Image>().Sprite = TutorialArt.TabletTip(lastShown);
    }
}
