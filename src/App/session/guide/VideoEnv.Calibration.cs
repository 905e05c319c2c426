namespace Aldimor.MobileApplication.GUI;

// The guide's own calibration, and the check that a sensor is there for it.
public sealed partial class VideoEnv
{
    private const float CountdownSeconds = 3;
    private const float RetrySeconds = 1;
    private const float PassedSeconds = 1.5f;
    private const float CheckLeadInSeconds = 0.1f;
    private const float CheckSeconds = 10;
    private const float CheckSettleSeconds = 1;
    private const float RebootSeconds = 5;
    private const float ClosingSeconds = 0.5f;

    /// <summary>How far down the page the title stands during a check, as a share of its height.</summary>
    private const float TitleDrop = 0.38f;

    /// <summary>The calibration since the last set-up has passed. Written on the calibration's thread.</summary>
    public volatile bool calibrationDone;

    private volatile bool calibrationFailed;

    /// <summary>The countdown was asked for before the page was shown.</summary>
    private bool countdownIsDue;

    private static bool IsSensorReady => Base.instance.appDevMgr.readyToStart;

    private Text NextLabel => m_Texts["nextLabel"];

    /// <summary>Calibrates until it passes, and then ends the guide.</summary>
    /// <param name="fake">Only wait for <see cref="calibrationDone"/>.</param>
    public void calibrate(bool fake)
    {
        if (!fake)
            AskForCalibration();
        StartRoutine(AwaitCalibration());
    }

    /// <summary>May run on any thread.</summary>
    public void afterCalibCB(CalibEvent evt)
    {
        var passed = CalibrationOutcome.Of(evt);
        if (passed == true)
            calibrationDone = true;
        calibrationFailed = passed == false;
    }

    private void AskForCalibration()
    {
        calibrationFailed = false;
        Session.currActivity?.calibrate(afterCalibCB);
    }

    private void StartCountdown()
    {
        countdownIsDue = !Object.IsActive;
        if (countdownIsDue)
            return;

        stepControls.SetActive(true);
        Hide("playPauseButton", "replayButton", "forcedReplayButton", "ghostNextButton", "nextButton");
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        for (var left = CountdownSeconds; left > 0; left -= Time.Delta)
        {
            NextLabel.Value = $"{MathF.Ceiling(left)}";
            yield return null;
        }

        NextLabel.Value = _("CALIBRATION");
        calibrate(fake: false);
    }

    private IEnumerator AwaitCalibration()
    {
        while (!calibrationDone)
        {
            yield return null;
            if (!calibrationFailed)
                continue;

            Show("playPauseButton");
            yield return Wait.Seconds(RetrySeconds);

            // Nobody holds the position under a dialog, nor under the sensor's problem page, which opens one beneath itself.
            while (!Enabled)
                yield return null;
            AskForCalibration();
        }

        Hide("nextButton");
        yield return Wait.Seconds(PassedSeconds);

        // What follows would start under an open pause dialog.
        while (!Enabled)
            yield return null;
        AfterCalibration();
    }

    private void AfterCalibration()
    {
        if (Stage.SceneName != SceneCatalog.Games)
        {
            Helper.Find(CalibCountdown.ObjectName)?.SetActive(false);
            if (IsAdaptiveTutorialDue)
            {
                AdaptiveTutorial!.SetActive(true);
                return;
            }

            if (Edition.IsPartner)
                return;
        }

        mCb?.Invoke();
    }

    private IEnumerator CheckSensor()
    {
        Log.Info("Checking sensors");
        yield return Wait.Seconds(CheckLeadInSeconds);

        var next = (KeltButton)m_Widgets["nextButton"];
        NextLabel.Value = _("SENSOR_CHECKING").ToUpperInvariant();
        titleWantedPosition = new Vector2(0, -TitleDrop * Transform.Size.Y);
        Show("forcedReplayButton", "nextButton");
        next.Interactable = false;
        for (var elapsed = 0f; elapsed < CheckSeconds && !IsSensorReady; elapsed += Time.Delta)
            yield return null;

        yield return Wait.Seconds(CheckSettleSeconds);
        if (!IsSensorReady)
        {
            Hide("forcedReplayButton", "nextButton");
            yield return CountDownToReboot();
            yield break;
        }

        next.Interactable = true;
        m_Texts["chapterTitle"].Value = _("READY_TO_START");
        NextLabel.Value = _("YES");
    }

    private IEnumerator CountDownToReboot()
    {
        var heading = m_Texts["chapterTitle"];
        for (var left = RebootSeconds; left > 0; left -= Time.Delta)
        {
            heading.Value = $"{_("REBOOT")} {MathF.Ceiling(left)}";
            yield return null;
        }

        heading.Value = _("CLOSING");
        yield return Wait.Seconds(ClosingSeconds);
        Runtime.Quit();
    }
}
