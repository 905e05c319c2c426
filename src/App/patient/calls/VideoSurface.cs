namespace Aldimor.Patient;

/// <summary>Shows one participant's video in its object's image: at first that of the tablet's own camera.</summary>
public sealed class VideoSurface : Behaviour
{
    public uint uid;
    public string channel = "";

    protected override void OnUpdate()
    {
        var image = Object.Require<Image>();
        image.Sprite = VideoCallHandler.callEngine?.Picture(uid, channel);

        // An image without a picture would be a white plate.
        image.Alpha = image.Sprite is null ? 0 : 1;
    }
}
