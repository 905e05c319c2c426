namespace Aldimor.Partner;

// The alerts, and the watch on the oxygen saturation that raises the most important of them.
public abstract partial class RingExercisePage
{
    public const string IncreaseIntensity = "increaseIntensity", DecreaseIntensity = "decreaseIntensity", LowSaturation = "satuAlert";

    private const int ToleratedLowSamples = 5, AlertsBeforeStop = 5, SamplesOnScreen = 5;

    public RingAlert intensityAlert = null!, saturationAlert = null!;

    /// <summary>Stops the run after too many alerts, until the patient resumes it.</summary>
    public SceneObject saturationUnderAlertPanel = null!;

    public Text textSaturationMinimum = null!;

    private int lowSaturationCounter, lowAlertOnScreenCounter;

    /// <summary>The intensity alert that shows, or showed last, asks the patient to work harder.</summary>
    private bool urgesHarder;

    /// <summary>A saturation alert has been raised and not yet cleared. No other alert is shown meanwhile.</summary>
    public bool isStaurationOnScreen { get; private set; }

    protected int saturationUnderCounter { get; set; }

    protected abstract string DecreaseText { get; }

    /// <summary>
    /// The saturation figure shows in alarm. Nothing asks the patient to work harder meanwhile, and a call to do so that shows already
    /// goes away.
    /// </summary>
    private bool IsSaturationShownLow => OxygenPercentage < oxygen_threshold || isStaurationOnScreen;

    /// <summary>A reading shows in alarm, and a call to work harder would go against it.</summary>
    private bool ForbidsHarder => IsSaturationShownLow || IsPulseHigh;

    /// <param name="type">
    /// <see cref="IncreaseIntensity"/>, <see cref="DecreaseIntensity"/> or <see cref="LowSaturation"/>. A rise in intensity is not
    /// asked for while <see cref="ForbidsHarder"/>.
    /// </param>
    public void Alert(string type)
    {
        switch (type)
        {
            case IncreaseIntensity when ForbidsHarder:
                break;
            case LowSaturation:
                saturationAlert.Show(PartnerTexts.Of("RING_ALERT_LOW", OxygenPercentage, oxygen_threshold), OximeterClip,
                    details: I18nMgr.instance._("RING_ALERT_CHECK"));
                break;
            case IncreaseIntensity:
                intensityAlert.Show(I18nMgr.instance._("RING_ALERT_HARDER"), IntensityClip("up"), Icons.ArrowUpBold);
                urgesHarder = true;
                break;
            case DecreaseIntensity:
                intensityAlert.Show(DecreaseText, IntensityClip("down"), Icons.ArrowDownBold);
                urgesHarder = false;
                break;
            default:
                Log.Info("No panel found with the name " + type);
                break;
        }
    }

    public void SlideOutIntensityPanel()
    {
        intensityAlert.Hide();
        urgesHarder = false;
    }

    public void SlideOutSaturationPanel()
    {
        saturationAlert.Hide();
        if (isStaurationOnScreen)
            (isStaurationOnScreen, lowSaturationCounter, lowAlertOnScreenCounter) = (false, 0, 0);
    }

    /// <summary>Goes on after the stop for low saturation, with a fresh count of alerts.</summary>
    public void resumeExercise()
    {
        saturationUnderCounter = lowAlertOnScreenCounter = lowSaturationCounter = 0;
        saturationUnderAlertPanel.SetActive(false);
    }

    /// <summary>The clip of the oximeter that the patient wears, as the ring check showed it.</summary>
    private static string OximeterClip => Helper.ConfigData().O2RingType == ConfigData.O2Type.RING ? "ring" : "checkme";

    /// <summary>The clip that shows how to go "up" or "down"; null for a plain picture.</summary>
    protected virtual string? IntensityClip(string direction) => null;

    private void WatchSaturation()
    {
        // A call to work harder beside a reading in alarm goes at once, not in the time that its slide takes.
        if (urgesHarder && ForbidsHarder)
        {
            intensityAlert.Withdraw();
            urgesHarder = false;
        }

        if (OxygenPercentage >= oxygen_threshold)
            lowSaturationCounter = 0;
        else if (++lowSaturationCounter > ToleratedLowSamples && !isStaurationOnScreen)
            WarnOfLowSaturation();

        if (!isStaurationOnScreen)
            return;

        if (lowAlertOnScreenCounter >= SamplesOnScreen)
            SlideOutSaturationPanel();
        lowAlertOnScreenCounter++;
    }

    private void WarnOfLowSaturation()
    {
        SlideOutIntensityPanel();
        if (++saturationUnderCounter <= AlertsBeforeStop)
        {
            isStaurationOnScreen = true;
            Alert(LowSaturation);
            return;
        }

        isPaused = true;
        saturationFell |= RunningPart;
        textSaturationMinimum.Value = PartnerTexts.Of("RING_SATURATION_STOP", oxygen_threshold);
        saturationUnderAlertPanel.SetActive(true);
    }
}
