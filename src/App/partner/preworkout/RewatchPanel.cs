namespace Aldimor.Partner;

/// <summary>Shows the running exercise's video larger, from where the page stood, and hands back the frame that it reaches.</summary>
public abstract class RewatchPanel : ExerciseVideoPanel
{
    protected abstract string? VideoPath { get; }

    public void getVideoTimeWhenClosed()
    {
        if (videoPlayer.IsPrepared)
            ConnectSensor.videoFrameDuringExercise = videoPlayer.Frame;
    }

    protected override IEnumerator PrepareVideo()
    {
        yield return PartnerClips.Load(videoPlayer, VideoPath);
        videoPlayer.Frame = ConnectSensor.videoFrameDuringExercise;
        if (videoPlayer.IsPrepared && !hasPressedPause)
            videoPlayer.Play();
    }
}

public sealed class RewatchVideoRespiratory : RewatchPanel
{
    protected override string? VideoPath => ConnectSensor.VideoPathOfRespiratoryExercise;
}

public sealed class RewatchLogopedicExercise : RewatchPanel
{
    protected override string? VideoPath => ConnectSensor.VideoPathOfLogopedicExercise;
}
