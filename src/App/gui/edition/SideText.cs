namespace Aldimor.GUI;

/// <summary>Tells the patient where to wear the band for the activity that is being placed.</summary>
public sealed class SideText : Behaviour
{
    protected override void OnEnable()
    {
        if (Base.instance.Alive()?.activityMgr is { currActivityCalib: { } activity } session
            && Instruction(activity, session.trunkOnly) is { } instruction)
            Object.Require<Text>().Value = instruction;
    }

    /// <summary>Null for a game played with a limb, whose page has a text of its own.</summary>
    private static string? Instruction(Activity activity, bool trunkOnly)
    {
        var texts = I18nMgr.instance;
        if (!trunkOnly && activity is Game)
            return null;
        if (trunkOnly || activity.typology == Activity.Typology.STABILITY)
            return texts._("WEAR_BAND_TRUNK");
        return $"{texts._("WEAR_BAND")} <color=#50E1BC>{texts._(activity.side == Activity.Side.LEFT ? "LEFT" : "RIGHT")}</color>";
    }
}
