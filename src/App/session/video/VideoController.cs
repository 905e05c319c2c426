namespace Aldimor.Session;

/// <summary>
/// Plays the patient's introduction videos one after the other when it is shown, each known one once. A skip ends them all. They count as
/// seen once the home is reached at their end, so that a tour broken off by a close is shown again at the next start.
/// </summary>
public sealed class VideoController : TimedVideo
{
    private const float DownloadPollSeconds = 0.5f;

    /// <summary>Wait for <see cref="TimedVideo.PrepareAndPlay"/> instead of playing the patient's list.</summary>
    public bool notAtStart;

    /// <summary>The codes still to play.</summary>
    private Queue<string> nextVideo = [];

    private static DbValues ThisPatient => new() { ["id"] = User.id };

    public void SkipVideo()
    {
        nextVideo.Clear();
        VideoEnded(player);
    }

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

        // Until the content update is through, a code that it has yet to bring is waited for.
        var updating = Stage.Find<UpdateAssets>() is { IsPending: true };
        nextVideo = new Queue<string>(patient["video_list"].Split('-').Distinct()
            .Where(code => updating || VideoMgr.GenericVideo(code) != null));
        Log.Info($"the video list {string.Join('-', nextVideo)}: {nextVideo.Count}");
        PlayNext();
    }

    protected override void OnUnplayable() => PlayNext();

    private static string? DownloadedFile(string code) =>
        VideoMgr.GenericVideo(code) is { } file && File.Exists(LocalAssets.FullPath(file)) ? LocalAssets.FullPath(file) : null;

    private void PlayNext()
    {
        StopAllRoutines();
        player.Stop();
        if (nextVideo.TryDequeue(out var code))
            StartRoutine(PlayWhenDownloaded(code));
        else
            shutDownVideoPlayer();
    }

    // After the first sign-in the videos arrive with the home's content update.
    private IEnumerator PlayWhenDownloaded(string code)
    {
        waitPanel.SetActive(true);
        var update = Stage.Find<UpdateAssets>();
        while (update is { IsPending: true } && DownloadedFile(code) == null)
            yield return Wait.Seconds(DownloadPollSeconds);

        if (DownloadedFile(code) is { } file)
        {
            player.Url = file;
            PrepareAndPlay();
        }
        else
        {
            OnUnplayable();
        }
    }

    private void shutDownVideoPlayer()
    {
        DB.Current.UpdateSet("patients", new() { ["videos_seen"] = 1 }, ThisPatient);
        Object.SetActive(false);
    }
}
