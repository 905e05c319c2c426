namespace Aldimor.Session;

/// <summary>
/// Names the device that a notice to charge is about, and shows that device: the motion sensor with the video of its charger, or the
/// partner edition's oximeter ring with its picture. Whoever raises the notice says which before showing it.
/// </summary>
public sealed class ChargeNotice : Behaviour
{
    private const string RingTitleKey = "RING_CHARGE_LOW_TITLE", RingTextKey = "RING_CHARGE_TEXT", SensorTextKey = "CHARGE_TEXT";

    /// <summary>The title's key when the notice is about the motion sensor.</summary>
    public required string sensorTitleKey;

    public Translation title = null!, text = null!;

    /// <summary>The sensor's charging video, and the ring's picture in its place.</summary>
    public SceneObject video = null!, ringPicture = null!;

    /// <summary>The notice is about the oximeter ring rather than the motion sensor.</summary>
    public bool ofRing;

    protected override void OnEnable()
    {
        video.SetActive(!ofRing);
        ringPicture.SetActive(ofRing);
        title.code = ofRing ? RingTitleKey : sensorTitleKey;
        text.code = ofRing ? RingTextKey : PulmoraTranslation.KeyOf(SensorTextKey);
        title.Retranslate();
        text.Retranslate();
    }
}
