namespace Aldimor.Session;

/// <summary>What the warm-up and the cool-down share: an opening strip, a video to follow with music, and a fade.</summary>
public abstract class WarmUpCoolDownPage : Page
{
    private const int OpeningFrame = 6;
    private const float StripSeconds = 1;

    /// <summary>A dialog has interrupted the video. Clear it to make the page start over when the dialog closes.</summary>
    public bool videoPlayingBeforePause;
    public Text timeRemainingText = null!;
    public FadeOut startStrip = null!;

    /// <summary>Covers the page at its end.</summary>
    public FadeIn FadeIn = null!;
    public SpeechIcon speechIcon = null!;

    /// <summary>Shows the figure in the film's place while there is no film to follow.</summary>
    public FilmStandIn standIn = null!;

    /// <summary>The words under the opening's title, which <see cref="stillHintKey"/> replaces while there is no film.</summary>
    public Text hint = null!;
    public string hintKey = "", stillHintKey = "";

    private bool alreadyVideo;
    private bool isClosing;
    private Routine? opening;

    /// <summary>The seconds left of a page without its film, which runs for the time that the plan gives it; null until it runs.</summary>
    private float? stillLeft;

    protected static VideoMgr Video => Base.instance.videoMgr;

    protected static AudioMgr Audio => Base.instance.audioMgr;

    protected abstract string? VideoCode { get; }

    /// <summary>The seconds that the plan gives the page; 0 when it gives none.</summary>
    protected abstract float PlannedSeconds { get; }

    private SceneObject PauseButton => m_Widgets["pause"].Object;

    public override void init()
    {
        base.init();
        ((KeltButton)m_Widgets["pause"]).command = pause;
        PauseButton.SetActive(false);
    }

    public override void enable(bool addEvents, bool toOtherPopup)
    {
        base.enable(addEvents, toOtherPopup: false);
        if (isClosing)
            return;

        VoiceCommands.Offer(speechIcon, (VoiceCommands.Stop, pause));
        var resumes = videoPlayingBeforePause && !toOtherPopup;
        videoPlayingBeforePause = false;
        if (resumes)
            Video.play();
        else
            StartOver();
    }

    public override void disable(bool removeEvent)
    {
        base.disable(removeEvent);
        opening?.Stop();
        if (!Video.isPrepared)
            return;

        Video.pause();

        // An interrupted opening starts over.
        videoPlayingBeforePause = opening == null;
    }

    public override void exit(GUIMgr.Direction dir)
    {
        Helper.FreeMem();
        Helper.Find(VideoMgr.ScreenName)?.SetActive(false);
        base.exit(dir);
    }

    public void pause()
    {
        var gui = Base.instance.guiMgr;
        gui.showModal("PauseModal");
        if (gui.currentModal is PauseModal dialog)
        {
            VoiceCommands.Offer(speechIcon,
                (VoiceCommands.Forward, dialog.backNotExercise),
                (VoiceCommands.Skip, dialog.skipWarmUpCoolDown),
                (VoiceCommands.Restart, dialog.replayWarmUpCoolDown));
        }
    }

    /// <summary>Fades the page's film out and goes on with the session. However often it is started, it runs once.</summary>
    public IEnumerator nextPage()
    {
        if (isClosing)
            yield break;

        isClosing = true;
        opening?.Stop();
        Object.Child("content").SetActive(false);

        // Without its film the page keeps its figure and words until the next page is there, rather than a blank ground.
        if (standIn.HasFilm)
            FadeIn.StartFadeIn();
        yield return Close();
    }

    protected static void EndMusic()
    {
        const float FadeSeconds = 0.75f;
        Audio.music.ActiveChannel?.SetLoop(false);
        Audio.StartFadeOutAndUnload(Audio.music.ActiveChannel, FadeSeconds);
    }

    protected abstract IEnumerator Close();

    protected override void OnEnable()
    {
        Audio.PlayMusic();
        if (alreadyVideo)
            return;

        alreadyVideo = true;
        var file = VideoCode is { } code ? VideoMgr.GenericVideo(code) : null;
        Video.setVideoUrl(file ?? VideoMgr.Placeholder, play: true, loop: false, postLoadingAction: Video.pause);
    }

    protected override void OnUpdate()
    {
        hint.Object.Require<Translation>().Rekey(Video.ShowsNoMovement ? stillHintKey : hintKey);
        if (Base.instance.Alive() == null)
            return;
        if (Video.ShowsNoMovement && PlannedSeconds > 0)
        {
            RunStill();
            return;
        }

        if (!Video.isPrepared)
            return;

        var secondsLeft = (int)(Video.videoPlayer.Length - Video.time);
        timeRemainingText.Value = $"{secondsLeft / 60}:{secondsLeft % 60:00}";
        if (secondsLeft == 0 && opening == null && !isClosing)
            StartRoutine(nextPage());
    }

    /// <summary>Counts the plan's time down once the opening has gone and while no dialog is open, and goes on at its end.</summary>
    private void RunStill()
    {
        if (isClosing || stillLeft is not { } left)
            return;

        var runs = opening == null;
        if (runs && Base.instance.guiMgr.currentModal == null)
            stillLeft = left = Math.Max(0, left - Time.Delta);
        var secondsLeft = (int)MathF.Ceiling(left);
        timeRemainingText.Value = $"{secondsLeft / 60}:{secondsLeft % 60:00}";
        if (runs && left <= 0)
            StartRoutine(nextPage());
    }

    private void StartOver()
    {
        stillLeft = null;
        timeRemainingText.Object.Parent!.SetActive(false);
        PauseButton.SetActive(false);
        startStrip.StopAllRoutines();
        startStrip.Object.SetActive(true);
        startStrip.Object.Require<CanvasGroup>().Alpha = 1;
        Video.videoPlayer.Frame = OpeningFrame;
        opening?.Stop();
        opening = StartRoutine(WaitAndPlay());
    }

    private IEnumerator WaitAndPlay()
    {
        // The music is not waited for: when it is switched off, it never starts.
        yield return Wait.Seconds(StripSeconds);
        yield return Wait.Until(() => Video.isPrepared || Video.HasNothingToPlay);
        if (Video.HasNothingToPlay && PlannedSeconds <= 0)
        {
            StartRoutine(nextPage());
            yield break;
        }

        stillLeft = PlannedSeconds;

        startStrip.StartFadeOut();
        yield return Wait.Until(() => !startStrip.Object.IsActiveSelf);
        timeRemainingText.Object.Parent!.SetActive(true);
        PauseButton.SetActive(true);
        opening = null;
        Video.play();
    }
}
