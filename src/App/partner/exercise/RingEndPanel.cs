namespace Aldimor.Partner;

/// <summary>What the end panels of the ring pages share: the figures, the symptom questions, and the fade on the way out.</summary>
public abstract class RingEndPanel : Behaviour
{
    private const float DoneDelaySeconds = 0.5f;

    public Text timeText = null!, BPMmin = null!, BPMmax = null!, satAverage = null!, satMin = null!;

    /// <summary>The words under <see cref="timeText"/>.</summary>
    public Translation timeLabel = null!;

    public Button doneButton = null!;
    public SceneObject triage = null!;

    /// <summary>Covers the screen, and fades in each time it is shown.</summary>
    public SceneObject fadeInImg = null!;

    protected void ShowFigures(RingFigures figures)
    {
        timeText.Value = $"{figures.Seconds / 60} min";
        BPMmin.Value = $"{figures.MinHeartRate} BPM";
        BPMmax.Value = $"{figures.MaxHeartRate} BPM";
        satAverage.Value = $"{figures.UsualSaturation} %";
        satMin.Value = $"{figures.MinSaturation} %";
        // In the alarm colour that the reading had during the run.
        BPMmax.Color = figures.IsHigh(figures.MaxHeartRate) ? Colors.AlarmText : Colors.Text;
        satAverage.Color = figures.IsLow(figures.UsualSaturation) ? Colors.AlarmText : Colors.Text;
        satMin.Color = figures.IsLow(figures.MinSaturation) ? Colors.AlarmText : Colors.Text;
        Object.SetActive(true);
    }

    /// <summary>What the patient is to do after a run whose readings went past a limit, or null after one that kept within them.</summary>
    protected static string? Warning(RingFigures figures) => (figures.SaturationFell, figures.PulseRose) switch
    {
        (true, true) => PartnerTexts.Of("RING_END_LOW_SATURATION_HIGH_PULSE", figures.SaturationLimit),
        (true, false) => PartnerTexts.Of("RING_END_LOW_SATURATION", figures.SaturationLimit),
        (false, true) => I18nMgr.instance._("RING_END_HIGH_PULSE"),
        _ => null,
    };

    /// <summary>Says the warning on the line, in the alarm colour, or hides the line when there is none.</summary>
    protected static void ShowWarning(Text line, string? warning)
    {
        line.Value = warning ?? "";
        line.Object.SetActive(warning != null);
    }

    protected void LabelTime(string key)
    {
        timeLabel.code = key;
        timeLabel.Retranslate();
    }

    /// <summary>Keeps a late tap on the page from closing the panel unread.</summary>
    protected IEnumerator EnableDoneButtonSoon()
    {
        doneButton.Interactable = false;
        yield return Wait.RealSeconds(DoneDelaySeconds);
        doneButton.Interactable = true;
    }

    protected IEnumerator ReturnHomeAfterSend(float seconds)
    {
        fadeInImg.SetActive(true);
        yield return Wait.RealSeconds(seconds);
        ConnectSensor.numberOfSetsDoneForRespiratory = 0;
        PartnerFlow.GoHome();
    }
}
