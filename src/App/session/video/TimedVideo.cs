namespace Aldimor.Session;

/// <summary>
/// A video to watch outside a session, with a bar that shows the time gone and the time left, the latter with a minus so that it does
/// not read as the length. A tap pauses it.
/// </summary>
public abstract class TimedVideo : Behaviour
{
    private const float BarDelaySeconds = 1.5f;

    public VideoPlayer player = null!;
    public SceneObject pausePanel = null!;
    public SceneObject waitPanel = null!;
    public Image slider = null!;
    public Text time = null!;
    public Text time_to_end = null!;

    /// <summary>Slides the bar in and out, in its states "Enter" and "Exit".</summary>
    public Animator videoTimeContainer = null!;

    private Routine? starting;

    public float totalVideoTime { get; private set; }

    /// <summary>Plays the player's file as soon as it is ready.</summary>
    public void PrepareAndPlay()
    {
        starting?.Stop();
        starting = StartRoutine(PlayWhenReady());
    }

    public void PauseVideo()
    {
        if (player.IsPlaying)
            player.Pause();
        else if (player.IsPaused)
            player.Play();
        pausePanel.SetActive(player.IsPaused);
    }

    protected override void OnCreate()
    {
        player.Prepared += TotalTimeOfVideo;
        player.Failed += (_, _) => OnUnplayable();
    }

    protected override void OnEnable()
    {
        slider.FillAmount = 0;
        time.Value = time_to_end.Value = Clocked(0);
        pausePanel.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!player.IsPlaying)
            return;

        time.Value = Clocked(player.Position);
        time_to_end.Value = Left(totalVideoTime - player.Position);
        slider.FillAmount = (float)(player.Position / totalVideoTime);
    }

    protected abstract void OnUnplayable();

    protected void HideControls()
    {
        pausePanel.SetActive(false);
        if (videoTimeContainer.CurrentState == "Enter")
            videoTimeContainer.Play("Exit");
    }

    private static string Clocked(double seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    /// <summary>
    /// Rounded up, as the time gone is rounded down, so that the two add up to the length and "−0:00" shows only at the end.
    /// </summary>
    private static string Left(double seconds) => "\u2212" + Clocked(Math.Ceiling(seconds));

    private void TotalTimeOfVideo(VideoPlayer source)
    {
        totalVideoTime = source.FrameCount / source.FrameRate;
        time_to_end.Value = $"{TimeSpan.FromSeconds(totalVideoTime):mm\\:ss}";
    }

    private IEnumerator PlayWhenReady()
    {
        waitPanel.SetActive(true);
        player.Prepare();
        yield return Wait.Until(() => player.IsPrepared);
        waitPanel.SetActive(false);
        player.Play();
        yield return Wait.Seconds(BarDelaySeconds);
        videoTimeContainer.Play("Enter");
    }
}
