namespace Aldimor.Partner;

/// <summary>Tells the patient which machine to get on, and shows a clip of it. The exercise can be started once the clip plays.</summary>
public sealed class PreWorkoutPanel : Behaviour
{
    private const float SettleSeconds = 0.5f;

    public VideoPlayer videoPlayer = null!;
    public Text exerciseName = null!, title = null!;
    public Button skipButton = null!;

    /// <summary>The picture for an exercise without a clip.</summary>
    public SceneObject OverImage = null!;

    public static string InstructionFor(string? tool) =>
        I18nMgr.instance._(tool is "TREADMILL" or "EXERCISE_BIKE" or "HAND_PEDAL" or "FOOT_PEDAL" ? "AEROBIC_READY_" + tool : "AEROBIC_READY")
        + "\n" + I18nMgr.instance._("AEROBIC_READY_TAP");

    protected override void OnEnable()
    {
        skipButton.Interactable = false;
        exerciseName.Value = PartnerPlan.TitleOf(ConnectSensor.aerobicExerciseCode);
        StartRoutine(PrepareVideo());
    }

    private IEnumerator PrepareVideo()
    {
        yield return Wait.Until(() => User.currPlan != null);
        var tool = PartnerPlan.ToolOf(ConnectSensor.aerobicExerciseId);
        Log.Info($"Tool is {tool ?? "none"}");
        title.Value = InstructionFor(tool);

        yield return PartnerClips.Load(videoPlayer, PartnerClips.StemOf(tool) is { } stem ? PartnerClips.Find(stem + "-ex") : null);
        OverImage.SetActive(!videoPlayer.IsPrepared);
        if (videoPlayer.IsPrepared)
        {
            videoPlayer.Play();
            yield return Wait.Seconds(SettleSeconds);
        }

        skipButton.Interactable = true;
    }
}
