namespace Aldimor.Session;

/// <summary>
/// Plays the patient's introduction videos one after the other when it is shown. The end or the skip of the last one marks them as seen
/// and closes the player.
/// </summary>
public sealed class VideoController : TimedVideo
{
    /// <summary>Wait for <see cref="TimedVideo.PrepareAndPlay"/> instead of playing the patient's list.</summary>
    public bool notAtStart;

    /// <summary>The codes still to play.</summary>
    private Queue<string> nextVideo = [];

    /// <summary>A video could not be played, so the list is offered again the next time.</summary>
    private bool missedOne;

    private static DbValues ThisPatient => new() { ["id"] = User.id };

    public void SkipVideo() => VideoEnded(player);

    public void VideoEnded(VideoPlayer source)
    {
        HideControls();
        PlayNext();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        player.Ended += VideoEnded;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (notAtStart)
            return;

        var patient = DB.Current.First("patients", ["video_list", "videos_seen"], ThisPatient);
        if (patient == null || patient["video_list"] == "" || patient.Flag("videos_seen"))
        {
            Log.Info("No video to watch");
            Object.SetActive(false);
            return;
        }

        Log.Info("I've some videos to watch");
        nextVideo = new Queue<string>(patient["video_list"].Split('-'));
        missedOne = false;
        PlayNext();
    }

    protected override void OnUnplayable()
    {
        missedOne = true;
        PlayNext();
    }

    private void PlayNext()
    {
        if (!nextVideo.TryDequeue(out var code))
        {
            shutDownVideoPlayer();
        }
        else if (VideoMgr.GenericVideo(code) is { } file)
        {
            player.Stop();
            player.Url = $"{Runtime.DataPath}/{file}";
            PrepareAndPlay();
        }
        else
        {
            OnUnplayable();
        }
    }

    private void shutDownVideoPlayer()
    {
        if (!missedOne)
            DB.Current.UpdateSet("patients", new() { ["videos_seen"] = 1 }, ThisPatient);
        Object.SetActive(false);
    }
}
