namespace Aldimor.Session;

/// <summary>
/// Opens a placement group: where the sensor goes first, the other places where its exercises need it, and how to keep still for the
/// calibration. The patient wears one sensor, so one place has it.
/// </summary>
public sealed class CalibrationTutorial : StrapTutorial
{
    /// <summary>The group's first activity, whose place has the sensor.</summary>
    private int activityIndex;

    public void InitTutorial(int index, int division)
    {
        HideStrips(ImagesContainer);
        (activityIndex, currDivision) = (index, division);
    }

    protected override void OnEnable()
    {
        HideStrips(ImagesContainer);
        ShowGroup(highlighted: false);
        if (Base.instance.activityMgr.activities.ElementAtOrDefault(activityIndex) is { } first)
            ShowStrip(ImagesContainer, first, highlighted: true);
        NameSides(ImagesContainer);
        LockContinueBriefly();
    }
}
