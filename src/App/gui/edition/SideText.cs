namespace Aldimor.GUI;

/// <summary>Tells the patient where to wear the band for the activity that is being placed.</summary>
public sealed class SideText : Behaviour
{
    /// <summary>Made anew each time, never from the text on display, which may be that of another kind of exercise.</summary>
    internal static string Instruction(ActivityKind? kind, Activity.Side side, bool trunkOnly)
    {
        var texts = I18nMgr.instance;
        if (trunkOnly || kind is { OnTrunk: true })
            return texts._("WEAR_BAND_TRUNK");
        return $"{texts._("WEAR_BAND")} <color=#50E1BC>{texts._(side == Activity.Side.LEFT ? "LEFT" : "RIGHT")}</color>";
    }

    protected override void OnEnable()
    {
        if (Base.instance.Alive()?.activityMgr is not { currActivityCalib: { } activity } session)
            return;

        // A game that is played with a limb has a text of its own.
        var isOnTrunk = session.trunkOnly || activity.strapState == ActivityMgr.STRAP_STATE.TRUNK;
        if (isOnTrunk || activity is not Game)
            Object.Require<Text>().Value = Instruction(activity.Kind, activity.side, isOnTrunk);
    }
}
