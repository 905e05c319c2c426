namespace Aldimor.Partner;

/// <summary>A panel that plays an exercise's video, with a pause and a restart button.</summary>
public abstract class ExerciseVideoPanel : Behaviour
{
    public VideoPlayer videoPlayer = null!;
    public Text pauseButtonText = null!;

    /// <summary>The pause button's picture, which shows what a tap does, as its words do.</summary>
    public SpriteImage pauseIcon = null!;

    protected bool hasPressedPause { get; private set; }

    public void videoPause()
    {
        ShowPaused(!hasPressedPause);
        if (hasPressedPause)
            videoPlayer.Pause();
        else
            videoPlayer.Play();
    }

    public void videoRestart()
    {
        ShowPaused(false);
        videoPlayer.Frame = 0;
        videoPlayer.Play();
    }

    protected abstract IEnumerator PrepareVideo();

    protected override void OnEnable()
    {
        ShowPaused(false);
        StartRoutine(PrepareVideo());
    }

    private void ShowPaused(bool paused)
    {
        hasPressedPause = paused;
        pauseButtonText.Value = I18nMgr.instance._(paused ? "RESUME" : "PAUSE");
        pauseIcon.Sprite = Sprites.Of(paused ? Icons.Play : Icons.Pause);
    }
}
