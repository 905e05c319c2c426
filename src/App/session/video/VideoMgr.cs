namespace Aldimor.MobileApplication.Managers;

/// <summary>
/// The one video player of a session scene. It plays silent files of the data folder on the object "FullscreenImg", and a placeholder
/// in place of a missing one. Whoever waits for a video is called back even when nothing at all can be played.
/// </summary>
public sealed class VideoMgr : Behaviour
{
    public const string ScreenName = "FullscreenImg";
    public const string Placeholder = "load.mp4";

    private const float PreparationSeconds = 1.5f;

    private string videoPath = "";
    private Action? lastPostAction;
    private bool lastPlay;
    private bool lastLoop;
    private DateTime startLoadingVideo;
    private Routine? loading;

    public VideoPlayer videoPlayer { get; private set; } = null!;

    public bool isPlaying => videoPlayer.IsPlaying;

    public bool isPrepared => videoPlayer.IsPrepared;

    /// <summary>No file is selected, or neither the selected one nor the placeholder could be played.</summary>
    public bool HasNothingToPlay => videoPlayer.Url == "";

    /// <summary>
    /// The file asked for could not be played: the placeholder shows in its place, or nothing does. Either way nothing on the screen
    /// shows the movement that the file would have shown.
    /// </summary>
    public bool ShowsNoMovement => !FilmStandIn.HasFilmIn(videoPlayer, videoPath + Placeholder);

    /// <summary>Seconds from the start.</summary>
    public double time => videoPlayer.Position;

    public long frame => videoPlayer.Frame;

    /// <summary>Of the file last prepared.</summary>
    public float frameRate { get; private set; }

    /// <inheritdoc cref="frameRate"/>
    public float frameCount { get; private set; }

    public bool playerEnabled
    {
        get => videoPlayer.Enabled;
        set => videoPlayer.Enabled = value;
    }

    /// <summary>Puts the placeholder that ships with the application in the data folder, unless it is there.</summary>
    public static void InstallPlaceholder()
    {
        var shipped = Path.Combine(Runtime.AssetsPath, Placeholder);
        var installed = Path.Combine(Runtime.DataPath, Placeholder);
        if (!File.Exists(shipped) || File.Exists(installed))
            return;

        // Through a draft, so that a full disk leaves no half a film that a later start would take for the whole one.
        var draft = installed + ".tmp";
        try
        {
            File.Copy(shipped, draft, overwrite: true);
            File.Move(draft, installed);
        }
        catch (IOException failure)
        {
            Log.Error($"The placeholder film could not be installed, so a film that is missing shows nothing: {failure.Message}");
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Shows the page's figure in the place of the session's film while nothing shows the movement (<see cref="ShowsNoMovement"/>).
    /// </summary>
    public static FilmStandIn StandIn(Func<Figure?> pose) => new()
    {
        player = () => Base.instance?.videoMgr?.videoPlayer,
        placeholder = Runtime.DataPath + "/" + Placeholder,
        pose = pose,
    };

    /// <summary>The file of a row of the table of general videos, relative to the data folder; null when there is no such row.</summary>
    public static string? GenericVideo(string code) =>
        DB.Current.First("generic_videos", ["path"], new() { ["code"] = code }) is { } row ? $"LocalAssets/Videos/{row["path"]}.mp4" : null;

    public void init()
    {
        videoPath = Runtime.DataPath + "/";
        videoPlayer = Object.Add(new VideoPlayer { Muted = true });
        videoPlayer.Failed += vpError;
    }

    /// <summary>Selects a file. The one that is already prepared starts over at once.</summary>
    /// <param name="videoName">Relative to the data folder.</param>
    /// <param name="postLoadingAction">Runs once, when the file has begun to play.</param>
    /// <param name="resetting">Start the selected file over even if it is not prepared.</param>
    public void setVideoUrl(string videoName, bool play, bool loop, Action? postLoadingAction = null, bool resetting = false)
    {
        var url = videoPath + videoName;
        var isSelected = videoPlayer.Url == url;
        startLoadingVideo = Clock.Now;
        (lastPlay, lastLoop, lastPostAction) = (play, loop, postLoadingAction);
        videoPlayer.Loop = loop;

        if (isSelected && (isPrepared || resetting))
        {
            StopLoading();
            videoPlayer.Position = 0;
            Begin();
            return;
        }

        if (!isSelected)
        {
            Log.Info("Set video URL:  " + videoName);
            StopLoading();
            videoPlayer.Url = url;
        }

        if (play && loading == null)
            this.play(postLoadingAction);
    }

    /// <summary>Prepares the selected file, plays it on from where it stands, and then runs the action.</summary>
    public void play(Action? postLoadingAction = null)
    {
        (lastPlay, lastPostAction) = (true, postLoadingAction);
        StopLoading();
        if (HasNothingToPlay)
            RunPostAction();
        else if (isPrepared)
            FinishLoading();
        else
            loading = StartRoutine(Load());
    }

    public void pause() => videoPlayer.Pause();

    public void stop()
    {
        StopLoading();
        videoPlayer.Stop();
    }

    public void toStart() => videoPlayer.Frame = 0;

    /// <summary>
    /// Shows the picture over the whole screen, mirrored for an exercise of the left side: an exercise's film is the picture of its
    /// right side (<see cref="Figure.Showing"/>).
    /// </summary>
    public void restoreFullScreen()
    {
        if (Helper.Find(ScreenName) is not { } screen)
            return;

        screen.SetActive(true);
        if (Stage.Find(nameof(WarmUpPage)) == null && Stage.Find(nameof(CoolDownPage)) == null)
        {
            var mirrored = Base.instance.Alive()?.activityMgr.currActivity?.side == Activity.Side.LEFT;
            screen.Transform.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        }

        screen.Require<VideoView>().Player = videoPlayer;
    }

    private IEnumerator Load()
    {
        while (true)
        {
            videoPlayer.Prepare();
            for (var elapsed = 0f; elapsed < PreparationSeconds && !isPrepared; elapsed += Time.Delta)
                yield return null;
            if (isPrepared)
                break;
            Log.Info($"Couldn't load video:  {videoPlayer.Url}. Retry play.");
        }

        loading = null;
        FinishLoading();
    }

    private void FinishLoading()
    {
        (frameCount, frameRate) = (videoPlayer.FrameCount, videoPlayer.FrameRate);
        Log.Info("Video loaded: " + videoPlayer.Url);
        Log.Info("Video's loading time: " + (Clock.Now - startLoadingVideo).TotalSeconds);
        Begin();
    }

    private void Begin()
    {
        restoreFullScreen();
        videoPlayer.Play();
        RunPostAction();
    }

    private void RunPostAction()
    {
        var action = lastPostAction;
        lastPostAction = null;
        action?.Invoke();
    }

    private void StopLoading()
    {
        loading?.Stop();
        loading = null;
    }

    private void vpError(VideoPlayer source, string message)
    {
        if (!message.Contains(VideoPlayer.CannotPlay, StringComparison.Ordinal))
            return;

        stop();
        if (source.Url != videoPath + Placeholder)
        {
            Log.Warning("Video not found. Load placeholder");
            setVideoUrl(Placeholder, lastPlay, lastLoop, lastPostAction);
            return;
        }

        source.Url = "";
        RunPostAction();
    }
}
