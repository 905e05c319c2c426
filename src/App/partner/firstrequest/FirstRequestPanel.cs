namespace Aldimor.Partner;

/// <summary>
/// Asks the patient to put the ring on, starts its polling, and lets the patient go on once it gives both readings. When it is first
/// shown it sets <see cref="User.currPlan"/>, so it must stay hidden until the session has been built.
/// </summary>
public class FirstRequestPanel : Behaviour
{
    private const float StepSeconds = 1, CheckDelaySeconds = 2;

    /// <summary>How long the ring may stay out of reach, or silent, before the patient is told that it does not answer.</summary>
    private const float SilentSeconds = 5;

    public SceneObject loaderBPMImage = null!, loaderSatuImage = null!;
    public Text BPMText = null!, SatuText = null!;
    public Image saturationMark = null!;
    public SceneObject skipText = null!;

    /// <summary>Stands where the ready note will be while the ring has yet to give both readings.</summary>
    public SceneObject waitingText = null!;
    public Button skipButton = null!;

    /// <summary>Stands in place of the ready note when the ring's battery is low: the patient may go on, and is told to charge it.</summary>
    public SceneObject lowBattery = null!;
    public Text lowBatteryText = null!;

    /// <summary>
    /// Stands in place of the ready note, and of the battery's, while the saturation is under the patient's limit: the patient may still
    /// go on, but is not told that all is well.
    /// </summary>
    public SceneObject lowSaturation = null!;
    public Text lowSaturationText = null!;

    /// <summary>The patient's lowest safe saturation, in percent; 0 where none is known.</summary>
    private int saturationLimit;

    /// <summary>How each model of oximeter is put on.</summary>
    public VideoPlayer videoPlayerCheckMe = null!, videoPlayerRing = null!;

    private VideoPlayer? instructions;

    public static void CalculateIntensityAndCreateExercisePlan()
    {
        if (PartnerPlan.LatestSessionKey() is not { } key)
            return;

        User.currPlan = key;
        ExercisePhase.RankBandsOf(key);
    }

    protected override void OnCreate() => CalculateIntensityAndCreateExercisePlan();

    protected override void OnEnable()
    {
        saturationLimit = DB.Current.First("patients", ["oxygen_saturation_threshold"], new() { ["id"] = User.id })
            ?.Int("oxygen_saturation_threshold") ?? 0;
        PlayInstructions();
        Show(pulse: 0, saturation: 0, battery: 0);
        Object.Child("FadeOut").SetActive(true);
        StartRoutine(FollowRing());
        StartRoutine(TellSilence());
    }

    /// <summary>
    /// Asks for the ring's readings whenever it is linked, and shows them while they are live: a ring that goes out of reach and comes
    /// back is asked again, and its old readings never pass for new ones.
    /// </summary>
    private IEnumerator FollowRing()
    {
        while (true)
        {
            yield return Wait.Until(() => VornLib.IsLinked);
            yield return StartMonitorAndSync();
            yield return CheckO2RingPacket();
            Show(pulse: 0, saturation: 0, battery: 0);
        }
    }

    /// <summary>Changes the waiting words to say that the ring does not answer once it has been out of reach or silent for a while.</summary>
    private IEnumerator TellSilence()
    {
        var words = waitingText.Get<Translation>();
        TimeSpan? silentSince = null;
        while (true)
        {
            silentSince = IsSilent ? silentSince ?? Clock.Elapsed : null;
            var key = Clock.Elapsed - silentSince >= TimeSpan.FromSeconds(SilentSeconds) ? "RING_NOT_ANSWERING" : "RING_CHECK_WAITING";
            if (words is not null && words.code != key)
            {
                words.code = key;
                words.Retranslate();
            }

            yield return null;
        }
    }

    private static bool IsSilent => !VornLib.IsLinked || O2Ring.Current is { IsLate: true } or { IsAnswering: false };

    private static IEnumerator StartMonitorAndSync()
    {
        yield return Wait.Seconds(StepSeconds);
        VornLib.instance.O2SyncTime();
        yield return Wait.Seconds(StepSeconds);
        O2Ring.Current?.MonitorData();
    }

    private void PlayInstructions()
    {
        var model = Helper.ConfigData().O2RingType;
        Log.Info($"Sensor type is {model}");
        var (shown, hidden) = model == ConfigData.O2Type.RING
            ? (videoPlayerRing, videoPlayerCheckMe)
            : (videoPlayerCheckMe, videoPlayerRing);
        hidden.Object.SetActive(false);
        shown.Play();
        instructions = shown;
    }

    private IEnumerator CheckO2RingPacket()
    {
        yield return Wait.RealSeconds(CheckDelaySeconds);
        if (O2Ring.Current is not { } ring)
        {
            Log.Error("No O2Ring device script found!");
            yield break;
        }

        yield return Wait.Until(() => ring.IsWorn || !VornLib.IsLinked);
        Log.Info($"O2Ring pulse rate is {ring.PulseRate}");
        while (VornLib.IsLinked)
        {
            var (pulse, saturation) = ring.IsLate ? (0, 0) : ring.LiveReadings;
            Show(pulse, saturation, ring.BatteryPercentageLevel);
            yield return null;
        }
    }

    /// <param name="battery">The ring's battery in percent; 0 while it is not known.</param>
    private void Show(int pulse, int saturation, int battery)
    {
        var hasBoth = pulse > 0 && saturation > 0;
        var underLimit = hasBoth && saturation < saturationLimit;
        var low = hasBoth && !underLimit && battery is > 0 and <= SensorIcon.LowLevel;
        lowSaturation.SetActive(underLimit);
        if (underLimit)
            lowSaturationText.Value = PartnerTexts.Of("RING_CHECK_LOW_SATURATION", saturationLimit);
        lowBattery.SetActive(low);
        if (low)
            lowBatteryText.Value = I18nMgr.instance._("RING_CHECK_LOW_BATTERY").Replace("{0}", DbText.Of(battery));
        BPMText.Value = pulse > 0 ? DbText.Of(pulse) : "";
        SatuText.Value = hasBoth ? DbText.Of(saturation) : "";
        SatuText.Color = underLimit ? Colors.AlarmText : Colors.Text;
        saturationMark.Sprite = Sprites.Of(underLimit ? Icons.WaterPercentAlert : Icons.WaterPercent);
        saturationMark.Color = underLimit ? Colors.AlarmText : Colors.Sky;
        loaderBPMImage.SetActive(pulse <= 0);
        loaderSatuImage.SetActive(saturation <= 0);
        skipText.SetActive(hasBoth && !low && !underLimit);
        waitingText.SetActive(!hasBoth);
        skipButton.Interactable = hasBoth;
        HoldOnFinger(hasBoth);
    }

    /// <summary>Once the readings are there the clip stays on its last frame, the oximeter in place, rather than slide on again.</summary>
    private void HoldOnFinger(bool worn)
    {
        if (instructions is not { IsPrepared: true } clip || worn == clip.IsPaused)
            return;

        if (!worn)
        {
            clip.Play();
            return;
        }

        clip.Frame = clip.FrameCount - 1;
        clip.Pause();
    }
}
