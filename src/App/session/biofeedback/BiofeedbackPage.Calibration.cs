namespace Aldimor.MobileApplication.GUI.Pages;

// Between the tutorial and the exercise: the countdown to take position, and the calibration.
public abstract partial class BiofeedbackPage
{
    private const int RestFrame = 6;
    private const int CountdownSeconds = 3, CountdownWithToolSeconds = 5;
    private const float SettleSeconds = 0.2f;

    /// <summary>A calibration that has not answered in this time never will.</summary>
    private const float CalibrationTimeoutSeconds = 20;

    /// <summary>Holds <see cref="countdown"/> and <see cref="instruction"/>.</summary>
    public SceneObject positionPanel = null!;
    public SkipCountdown countdown = null!;
    public Translation instruction = null!;

    /// <summary>Turns while the sensor calibrates, in place of the countdown.</summary>
    public SceneObject calibrating = null!;

    /// <summary>Stands in for the pause button until the exercise begins, so that a calibration that never passes can be left.</summary>
    public SceneObject positionPause = null!;

    /// <summary>A new calibration was asked for, and its countdown has not begun yet.</summary>
    public bool reCalibrate;

    // Written on the calibration's thread.
    private volatile bool calibrationDone, calibrationFailed;
    private Routine? positioning;

    /// <summary>Clears the page for the countdown.</summary>
    protected virtual void ShowPositionScreen()
    {
        positionPanel.SetActive(true);
        cornerPanel.SetActive(aMgr.currSetIndex > 0);
    }

    protected void Instruct(string key)
    {
        instruction.code = key;
        instruction.Retranslate();
    }

    private static Activity.Tools.Type? FirstTool(Activity activity) =>
        activity.tools is [{ type: not Activity.Tools.Type.NONE and var type }, ..] ? type : null;

    private void CheckCalibBeforeStart()
    {
        ShowPositionScreen();
        positionPause.SetActive(true);
        reCalibrate = false;
        positioning = StartRoutine(TakePosition());
    }

    private IEnumerator TakePosition()
    {
        var seconds = FirstTool(CurrentExercise) == null ? CountdownSeconds : CountdownWithToolSeconds;
        do
        {
            HoldVideoAtRest();
            calibrating.SetActive(false);
            Instruct("TAKE_POSITION");
            yield return countdown.CoutdownAndSkip(calibrate, seconds);

            var deadline = Time.Now + CalibrationTimeoutSeconds;
            yield return Wait.Until(() => calibrationDone || calibrationFailed || !devMgr.readyToStart || Time.Now > deadline);
            yield return Wait.Until(() => calibrationDone || devMgr.readyToStart);
        }
        while (!calibrationDone);

        calibrating.SetActive(false);
        yield return Wait.Seconds(SettleSeconds);

        // Routines go on under a dialog, but the exercise must not begin there.
        yield return Wait.Until(() => Enabled && Stage.Find(ExitConfirm.ObjectName) == null);
        positionPanel.SetActive(false);
        wasPaused = false;
        startExer();
        HoldVideoAtRest();
        Video.videoPlayer.Play();
    }

    private static void HoldVideoAtRest()
    {
        Video.videoPlayer.Frame = RestFrame;
        Video.pause();
    }

    private void calibrate()
    {
        Instruct("KEEP_POSITION");
        calibrating.SetActive(true);
        calibrationFailed = false;
        calibrationDone = CurrentExercise.calibParams == null;
        if (!calibrationDone)
            CurrentExercise.calibrate(afterCalibCB);
    }

    private void afterCalibCB(CalibEvent evt)
    {
        var passed = CalibrationOutcome.Of(evt);
        if (passed == true)
            calibrationDone = true;
        calibrationFailed = passed == false;
    }
}
