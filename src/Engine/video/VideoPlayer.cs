using SkiaSharp;

namespace Tarvo.Engine.Media;

/// <summary>
/// Plays a local video file, by the engine's clock and whatever the time scale. A <see cref="VideoView"/> shows it, and nothing is
/// decoded unless one is drawn. Disabling the player, or deactivating its object, stops it.
/// </summary>
public sealed class VideoPlayer : Behaviour, IPlaybackControls
{
    /// <summary>How the message of <see cref="Failed"/> begins.</summary>
    public const string CannotPlay = "cannot play url";

    /// <summary>Keeps a position that was set by frame from being read back as the frame before.</summary>
    private const double FrameTolerance = 1e-4;

    private const double RewindNoticeSeconds = 1;

    private static readonly TimeSpan DecoderIdleTime = TimeSpan.FromSeconds(3);

    private object? preparation;

    /// <summary>The file that the last preparation found unplayable; cleared when one succeeds.</summary>
    private string? unplayable;
    private VideoInfo? video;
    private VideoFrames? frames;
    private Playback? sound;
    private bool wantsToPlay;
    private double position;
    private TimeSpan advancedAt;
    private TimeSpan drawnAt;

    /// <summary>The length and frame rate are known now. Raised a frame or more after <see cref="Prepare"/>.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>The end was reached; while looping, each time.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>The file is missing or is no video, or ffmpeg is not installed. The player is stopped.</summary>
    public event Action<VideoPlayer, string>? Failed;

    /// <summary>The file's path. Setting another one stops the player.</summary>
    public string Url
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    } = "";

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Leaves the file's own sound out, from the next start or seek.</summary>
    public bool Muted { get; set; }

    public bool IsPrepared => video != null;

    /// <summary>
    /// The file selected is the one that the last preparation could not play, and none has played since: whoever asks whether there
    /// is a film to show need not wait for the file to fail again.
    /// </summary>
    public bool IsUnplayable => Url != "" && Url == unplayable && !IsPrepared;

    public bool IsPlaying => IsPrepared && wantsToPlay && IsRunning;

    /// <summary>Between <see cref="Pause"/> and the next <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds; 0 until prepared.</summary>
    public double Length => video?.Length ?? 0;

    public long FrameCount => video?.FrameCount ?? 0;

    public float FrameRate => (float)(video?.FrameRate ?? 0);

    /// <summary>The picture's size in pixels; zero until prepared.</summary>
    public Vector2 Size => video == null ? Vector2.Zero : new Vector2(video.Width, video.Height);

    /// <summary>Seconds from the start. Seeking needs a prepared player.</summary>
    public double Position
    {
        get => position;
        set
        {
            position = Math.Clamp(value, 0, Length);
            Resume();
        }
    }

    /// <summary>The number of the frame on show, from 0; -1 until prepared. Seeking needs a prepared player.</summary>
    public long Frame
    {
        get => video == null ? -1 : Math.Min((long)(position * video.FrameRate + FrameTolerance), video.FrameCount - 1);
        set => Position = video == null ? 0 : value / video.FrameRate;
    }

    /// <summary>The picture last drawn was older than <see cref="Frame"/>, and should be drawn again.</summary>
    internal bool IsBehind => frames?.IsBehind ?? false;

    float IPlaybackControls.Gain => 1;

    float IPlaybackControls.Pitch => 1;

    bool IPlaybackControls.Loop => false;

    /// <summary>The path of a video that ships in the assets, named without extension: "Videos/wear". Null when there is none.</summary>
    public static string? BuiltIn(string name) =>
        Path.Combine(Runtime.AssetsPath, name + ".mp4") is var path && File.Exists(path) ? path : null;

    /// <summary>
    /// Whether a player has already found that file, as it stands now, unplayable: a list can show it as absent without examining
    /// each of its files. False for a file that no player has tried yet, or that has changed since.
    /// </summary>
    public static bool FoundUnplayable(string path) => VideoInfo.IsKnownUnplayable(path);

    /// <summary>Examines the file off the main thread, unless that is done or under way. Does nothing while there is no file.</summary>
    public void Prepare()
    {
        if (IsPrepared || preparation != null || Url == "")
            return;

        var (path, ticket) = (Url, preparation = new object());
        Background.Run(() =>
        {
            var found = VideoInfo.Of(path);
            MainLoop.Scheduler.Add(() => FinishPreparing(ticket, found));
            return found;
        });
    }

    /// <summary>Plays on from where it stands, or from the start after the end. It prepares first if need be.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        (wantsToPlay, IsPaused) = (true, false);
        if (position >= Length)
            position = 0;
        Prepare();
        Resume();
    }

    public void Pause()
    {
        (wantsToPlay, IsPaused) = (false, true);
        Silence();
    }

    /// <summary>Goes back to the start and lets go of the file: the player is no longer prepared.</summary>
    public void Stop()
    {
        Silence();
        frames?.Dispose();
        (preparation, video, frames) = (null, null, null);
        (wantsToPlay, IsPaused, position) = (false, false, 0);
    }

    /// <summary>
    /// The picture of the present frame. On a clock that runs on while the decoder works it gives the nearest there is; on one that
    /// stands still meanwhile, waiting costs no time, so it waits for the very frame.
    /// </summary>
    internal SKImage? Picture()
    {
        if (video == null)
            return null;

        drawnAt = Clock.Elapsed;
        frames ??= new VideoFrames(video);
        if (Loop && IsPlaying && Length - position < RewindNoticeSeconds)
            frames.ExpectRewind();
        return frames.Get(Frame, wait: !Clock.Source.RunsDuringWork);
    }

    internal void ExpectSize(SKSizeI pixels) => frames?.ExpectSize(pixels);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
        Resume();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnUpdate()
    {
        var now = Clock.Elapsed;
        if (now - drawnAt > DecoderIdleTime)
            frames?.Rest();
        if (!IsPlaying)
            return;

        position += (now - advancedAt).TotalSeconds;
        advancedAt = now;
        if (position < Length)
            return;

        wantsToPlay = Loop;
        Position = Loop ? position % Length : Length;
        Ended?.Invoke(this);
    }

    private void FinishPreparing(object ticket, VideoInfo? found)
    {
        if (ticket != preparation || IsDestroyed)
            return;

        (preparation, video) = (null, found);
        unplayable = found == null ? Url : null;
        if (found == null)
        {
            Stop();
            Log.Warning($"{this} {CannotPlay} {Url}");
            Failed?.Invoke(this, $"{CannotPlay} {Url}");
            return;
        }

        Resume();
        Prepared?.Invoke(this);
    }

    /// <summary>Starts the clock and the sound afresh from the present position.</summary>
    private void Resume()
    {
        advancedAt = Clock.Elapsed;
        Silence();
        if (!IsPlaying || Muted || !video!.HasSound)
            return;

        var (path, from) = (video.Path, position);
        sound = new Playback(() => new SoundTrackReader(path, from), this);
        SoundOutput.Add(sound);
    }

    private void Silence()
    {
        if (sound != null)
            SoundOutput.Remove(sound);
        sound = null;
    }
}
