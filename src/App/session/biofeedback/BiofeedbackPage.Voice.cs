namespace Aldimor.MobileApplication.GUI.Pages;

// Pausing and skipping by voice.
public abstract partial class BiofeedbackPage
{
    private const int SkipSeconds = 5;

    public SpeechIcon tutorialIcon = null!, exerIcon = null!;

    /// <summary>The time in which a spoken "skip" can be taken back.</summary>
    public SkipCountdown skipCountdown = null!;

    private SceneObject VoicePanel => exerIcon.Object.Parent!;

    public void WaitforSkip()
    {
        if (!pauseModal.Object.IsActive)
            pause();
        VoiceCommands.Offer(exerIcon, (VoiceCommands.Stop, StopSkip));
        StartRoutine(skipCountdown.CoutdownAndSkip(nextExer, SkipSeconds));
    }

    public void StopSkip()
    {
        CancelSkip();
        pauseModal.back();
    }

    public void nextExer()
    {
        Log.Info("Skip");
        pauseModal.nextExer();
    }

    private void SpeechReconitionInExer()
    {
        // Going on by a tap takes a spoken skip back as well.
        CancelSkip();
        VoicePanel.SetActive(VoiceCommands.Bridge != null);
        VoiceCommands.Offer(exerIcon, (VoiceCommands.Stop, pause), (VoiceCommands.Skip, WaitforSkip));
    }

    private void CancelSkip()
    {
        skipCountdown.stop = true;
        skipCountdown.Object.SetActive(false);
    }
}
