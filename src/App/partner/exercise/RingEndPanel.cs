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
        satAverage.Value = $"{figures.TypicalSaturation} %";
        satMin.Value = $"{figures.MinSaturation} %";
        // In the alarm colour that the reading had during the run: one figure has one colour, whichever tile shows it.
        BPMmin.Color = figures.IsHigh(figures.MinHeartRate) ? Colors.AlarmText : Colors.Text;
        BPMmax.Color = figures.IsHigh(figures.MaxHeartRate) ? Colors.AlarmText : Colors.Text;
        satAverage.Color = figures.IsLow(figures.TypicalSaturation) ? Colors.AlarmText : Colors.Text;
        satMin.Color = figures.IsLow(figures.MinSaturation) ? Colors.AlarmText : Colors.Text;
        Object.SetActive(true);
    }

    /// <summary>
    /// What the patient is to do after a run whose readings went past a limit, or null after one that kept within them. A reading that
    /// went past it only in a lighter phase, which the figures leave out, is said to have done so there.
    /// </summary>
    protected static string? Warning(RingFigures figures)
    {
        var (fell, rose) = (figures.SaturationFell != AlarmParts.None, figures.PulseRose != AlarmParts.None);
        var (fellAside, roseAside) = (figures.OnlyOutsideFigures(figures.SaturationFell), figures.OnlyOutsideFigures(figures.PulseRose));
        var limit = figures.SaturationLimit;
        return (fell, rose) switch
        {
            (true, true) => (fellAside, roseAside) switch
            {
                (true, true) => PartnerTexts.Of("RING_END_LOW_SATURATION_HIGH_PULSE_LIGHTER", limit),
                (true, false) => PartnerTexts.Of("RING_END_HIGH_PULSE_LOW_SATURATION_LIGHTER", limit),
                (false, true) => PartnerTexts.Of("RING_END_LOW_SATURATION_PULSE_LIGHTER", limit),
                _ => PartnerTexts.Of("RING_END_LOW_SATURATION_HIGH_PULSE", limit),
            },
            (true, false) => PartnerTexts.Of(fellAside ? "RING_END_LOW_SATURATION_LIGHTER" : "RING_END_LOW_SATURATION", limit),
            (false, true) => I18nMgr.instance._(roseAside ? "RING_END_HIGH_PULSE_LIGHTER" : "RING_END_HIGH_PULSE"),
            _ => null,
        };
    }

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
