namespace Aldimor.Session;

/// <summary>Opens a placement group: every place where its exercises need the sensor, and how to keep still for the calibration.</summary>
public sealed class CalibrationTutorial : StrapTutorial
{
    public void InitTutorial(int division)
    {
        HideStrips(ImagesContainer);
        currDivision = division;
    }

    protected override void OnEnable()
    {
        HideStrips(ImagesContainer);
        ShowGroup(highlighted: true);
        LockContinueBriefly();
    }
}
