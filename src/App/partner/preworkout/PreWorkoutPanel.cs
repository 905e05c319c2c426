namespace Aldimor.Partner;

/// <summary>Tells the patient which machine to get on, and shows a clip of it. The exercise can be started once the clip plays.</summary>
public sealed class PreWorkoutPanel : Behaviour
{
    private const float SettleSeconds = 0.5f;
    private const string WhenReady = "\nQuando ti senti pronto ad iniziare tocca il tasto INIZIA";

    public VideoPlayer videoPlayer = null!;
    public Text title = null!;
    public Button skipButton = null!;

    /// <summary>The picture for an exercise without a clip.</summary>
    public SceneObject OverImage = null!;

    public static string InstructionFor(string? tool) => "È il momento di iniziare" + tool switch
    {
        "TREADMILL" => ", posizionati sul tapis roulant e inizia a camminare. ",
        "EXERCISE_BIKE" => ", posizionati sulla cyclette e inizia a pedalare. ",
        "HAND_PEDAL" => ", posizionati sulla manovella e inizia a pedalare. ",
        "FOOT_PEDAL" => ", posizionati sulla pedivella e inizia a pedalare. ",
        _ => ".",
    } + WhenReady;

    protected override void OnEnable()
    {
        skipButton.Interactable = false;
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
