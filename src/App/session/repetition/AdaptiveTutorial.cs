namespace Aldimor.Session;

/// <summary>A video that explains the search for the maximal angle before a session's first exercise.</summary>
public sealed class AdaptiveTutorial : Behaviour
{
    private const string Clip = "Videos/adaptive-tutorial.mp4";
    private const float LockedSeconds = 0.5f;

    public required VideoEnv VEnv;

    /// <summary>On, the panel is not shown to this patient again.</summary>
    public Toggle toggle = null!;
    public SpeechIcon icon = null!;
    public VideoPlayer player = null!;
    public Button continueButton = null!;

    /// <summary>The title, which speaks of this exercise only when it is one with a path.</summary>
    public Translation title = null!;

    /// <summary>Says that the exercise that follows has no path, when it is a balance, a movement or a jump exercise.</summary>
    public SceneObject notThisExercise = null!;

    public void OnClick() => NextAction();

    protected override void OnEnable()
    {
        // The panel comes before a session's first exercise, whatever it is; only a repetition exercise searches for the patient's
        // largest angle and then draws a path.
        var hasPath = Base.instance.activityMgr.currActivity?.Kind is { DrawsPath: true };
        title.code = hasPath ? "ADAPTIVE_TITLE" : "ADAPTIVE_TITLE_OTHERS";
        title.Retranslate();
        notThisExercise.SetActive(!hasPath);
        VoiceCommands.Offer(icon, (VoiceCommands.Forward, OnClick));
        player.Ended += VideoEnded;
        player.Url = Path.Combine(Runtime.AssetsPath, Clip);
        player.Play();
        continueButton.Interactable = false;
        After(LockedSeconds, () => continueButton.Interactable = true);
    }

    protected override void OnDisable()
    {
        player.Ended -= VideoEnded;
        player.Stop();
    }

    private void VideoEnded(VideoPlayer source) => NextAction();

    private void NextAction()
    {
        // A spoken command may arrive after the video's end has closed the panel.
        if (!Object.IsActive)
            return;

        if (toggle.IsOn)
            DB.Current.UpdateSet("patients", new() { ["adaptive_tutorial"] = "1" }, new() { ["id"] = User.id });
        Object.SetActive(false);
        VEnv.AdaptiveTutorialEnded();
    }
}
