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

    /// <summary>The intensity alert tells the patient to ease off for as long as the pulse stays above the run's top.</summary>
    private bool holdsPulseAdvice;

    /// <summary>
    /// A saturation alert has been raised and not yet cleared: it counts towards the stop, and the next is raised only after it is
    /// cleared and the saturation has stayed low again for a while.
    /// </summary>
    private bool saturationAlertRaised;

    /// <summary>
    /// The saturation alert shows: raised, or held since for as long as the saturation stays under the limit. No other alert is shown
    /// meanwhile.
    /// </summary>
    public bool isStaurationOnScreen => saturationAlertRaised || holdsSaturationAdvice;

    private bool holdsSaturationAdvice;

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
                saturationAlert.Show(LowSaturationWords, OximeterClip,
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
        urgesHarder = holdsPulseAdvice = false;
    }

    public void SlideOutSaturationPanel()
    {
        saturationAlert.Hide();
        holdsSaturationAdvice = false;
        if (saturationAlertRaised)
            ClearSaturationAlert();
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
        else if (++lowSaturationCounter > ToleratedLowSamples && !saturationAlertRaised)
            WarnOfLowSaturation();

        if (saturationAlertRaised)
        {
            if (lowAlertOnScreenCounter >= SamplesOnScreen)
                ClearSaturationAlert();
            lowAlertOnScreenCounter++;
        }

        HoldSaturationAdvice();
    }

    /// <summary>
    /// An alert that has shown its time counts no more, and the next is raised after another stretch of low readings; while they last,
    /// what it says stays on show, with the last of them.
    /// </summary>
    private void ClearSaturationAlert() => (saturationAlertRaised, lowSaturationCounter, lowAlertOnScreenCounter) = (false, 0, 0);

    private void HoldSaturationAdvice()
    {
        var low = OxygenPercentage < oxygen_threshold;
        if (!low && !holdsSaturationAdvice)
            return;

        holdsSaturationAdvice = low && (holdsSaturationAdvice || saturationAlertRaised);
        saturationAlert.Hold(holdsSaturationAdvice);
        if (holdsSaturationAdvice && OxygenPercentage > 0)
            saturationAlert.Say(LowSaturationWords, I18nMgr.instance._("RING_ALERT_CHECK"));
    }

    /// <summary>
    /// A pulse above the run's top is told to ease off, after the saturation's alert if that shows, and for as long as it stays there. A
    /// missing reading neither starts the advice nor ends it.
    /// </summary>
    private void WatchPulse()
    {
        if (HeartRate <= 0)
            return;

        if (!IsPulseHigh || isStaurationOnScreen)
        {
            if (holdsPulseAdvice)
                intensityAlert.Hold(false);
            holdsPulseAdvice = false;
            return;
        }

        // Advice to ease off that shows already is kept as it is.
        if (!intensityAlert.IsShown)
            Alert(DecreaseIntensity);
        intensityAlert.Hold(true);
        holdsPulseAdvice = true;
    }

    /// <summary>Lets held advice leave in its usual time, once no more readings will say whether what it warns of lasts.</summary>
    private void ReleaseAdvice()
    {
        intensityAlert.Hold(false);
        saturationAlert.Hold(false);
        holdsPulseAdvice = holdsSaturationAdvice = false;
    }

    private string LowSaturationWords => PartnerTexts.Of("RING_ALERT_LOW", OxygenPercentage, oxygen_threshold);

    private void WarnOfLowSaturation()
    {
        SlideOutIntensityPanel();
        if (++saturationUnderCounter <= AlertsBeforeStop)
        {
            saturationAlertRaised = true;
            Alert(LowSaturation);
            return;
        }

        SlideOutSaturationPanel();
        isPaused = true;
        saturationFell |= RunningPart;
        textSaturationMinimum.Value = PartnerTexts.Of("RING_SATURATION_STOP", oxygen_threshold);
        saturationUnderAlertPanel.SetActive(true);
    }
}
