namespace Aldimor.Session;

/// <summary>
/// Plays one lesson and then goes back to the list. The list shows this object, sets the player's file and calls
/// <see cref="TimedVideo.PrepareAndPlay"/>.
/// </summary>
public sealed class VideoControllerLesson : TimedVideo
{
    public void VideoEnded(VideoPlayer source) => CloseVideo();

    public void CloseVideo()
    {
        HideControls();
        Object.SetActive(false);
        Helper.Find("VideoLessonsPanel")?.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        player.Ended += VideoEnded;
    }

    protected override void OnUnplayable() => CloseVideo();
}
