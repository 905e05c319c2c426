namespace Aldimor.Partner;

/// <summary>
/// Takes over when the ring is taken off or falls silent. The patient goes on once it gives both readings again, or ends the exercise.
/// Its object is a child of the panel that the ring raises.
/// </summary>
public sealed class LostSensorPanel : Behaviour
{
    public const string PanelName = "LostSensorPanel";

    public Text HeartText = null!, SaturationText = null!;
    public SceneObject LoaderImageHeart = null!, LoaderImageSaturation = null!;
    public Button ContinueButton = null!;

    /// <summary>
    /// What the title, its note and the emblem say: that the readings are missing, or that both are back, and whether they are outside
    /// the patient's limits.
    /// </summary>
    public Text TitleText = null!, NoteText = null!;
    public SceneObject LostEmblem = null!, BackEmblem = null!, AlarmEmblem = null!;

    /// <summary>The icons of the two figures, which turn to their alarm with the figures, as those of the run do.</summary>
    public Image HeartMark = null!, SaturationMark = null!;

    private O2Ring? Device;

    /// <summary>
    /// Shows the panel in a session, unless the run that it would hold is over or the patient is already leaving it: nothing after a
    /// run's end and nothing on the way home needs the ring, and a ring that stays silent would raise it again after each exit. The next
    /// set of an exercise raises it once its own run begins.
    /// </summary>
    public static void Raise()
    {
        if (Stage.Find<RingExercisePage>() is { IsLeaving: true } or { exerciseEnded: true })
            return;

        Helper.Find(PanelName)?.SetActive(true);
    }

    /// <summary>The page goes on by itself once nothing covers it.</summary>
    public void Resume() => Object.Parent!.SetActive(false);

    /// <summary>Ends a running exercise on its triage; before one has begun, goes home.</summary>
    public void GoBackToMain()
    {
        if (Stage.Find<RingExercisePage>() is not { } page)
        {
            PartnerFlow.GoHome();
            return;
        }

        page.Leave();
        Object.Parent!.SetActive(false);
    }

    protected override void OnEnable()
    {
        Device = O2Ring.Current;
        ShowReadings();
    }

    protected override void OnUpdate() => ShowReadings();

    private static void Show(int value, Text text, SceneObject loader)
    {
        text.Value = value > 0 ? DbText.Of(value) : "";
        loader.SetActive(value <= 0);
    }

    /// <summary>What to tell the patient of readings that are back: to go on, or, outside her limits, to go gently or stop.</summary>
    private static string BackNote(bool high, bool low, int saturationLimit) => (high, low) switch
    {
        (true, true) => PartnerTexts.Of("RING_BACK_LOW_HIGH", saturationLimit),
        (false, true) => PartnerTexts.Of("RING_BACK_LOW", saturationLimit),
        (true, false) => I18nMgr.instance._("RING_BACK_HIGH"),
        _ => I18nMgr.instance._("RING_BACK_TEXT"),
    };

    private void ShowReadings()
    {
        var (pulse, saturation) = Device?.LiveReadings ?? (0, 0);
        Show(pulse, HeartText, LoaderImageHeart);
        Show(saturation, SaturationText, LoaderImageSaturation);

        // The run's limits hold the figures here as they do on its page; before a run, there are none.
        var run = Stage.Find<RingExercisePage>() is { IsRunning: true, exerciseEnded: false } page ? page : null;
        var (high, low) = run?.monitor.AlarmsOf(pulse, saturation) ?? (false, false);
        RingMonitor.ShowPulseState(HeartText, HeartMark, high);
        RingMonitor.ShowSaturationState(SaturationText, SaturationMark, low);

        var back = pulse > 0 && saturation > 0;
        var alarm = back && (high || low);
        ContinueButton.Interactable = back;
        LostEmblem.SetActive(!back);
        BackEmblem.SetActive(back && !alarm);
        AlarmEmblem.SetActive(alarm);
        TitleText.Value = I18nMgr.instance._(back ? "RING_BACK" : "RING_LOST");
        NoteText.Value = back ? BackNote(high, low, run?.SaturationLimit ?? 0) : I18nMgr.instance._("RING_LOST_TEXT");
    }
}
