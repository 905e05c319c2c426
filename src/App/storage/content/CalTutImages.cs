namespace Aldimor.Storage;

/// <summary>One step of a calibration tutorial.</summary>
public sealed class CalTutImages
{
    public string StepTitle = "";

    [NonSerialized]
    public Sprite? Img;
}
