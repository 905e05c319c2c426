namespace Aldimor.Session;

// The exercise: a clock runs while the counted jumps fill the ring, which shows their count on its face.
public sealed partial class JumpPage
{
    private const int ValuesPerMovementCheck = 100;

    /// <summary>A signal that varies no more than this is a patient who is not jumping.</summary>
    private const double StillVariance = 1.5;
    private const float EndSeconds = 1;
    private const long TenthsPerSecond = 10;

    public ProgressNumbers progress = null!;
    public Text timer = null!;

    /// <summary>The ring's face: the jumps counted in the exercise, and how many are to be done.</summary>
    public Text jumpsDoneText = null!, jumpsToDoText = null!;

    /// <summary>The stroke between the two figures.</summary>
    public SceneObject jumpsOf = null!;

    /// <summary>Says by how much the ring moves on as the jumps are counted, and, once all are done, that the goal is reached.</summary>
    public Translation ringNote = null!;

    private bool timerON, exerEnded;
    private int prevNumOfJumps;
    private RingEchelons echelons = null!;

    /// <summary>Minutes and seconds to the tenth, with the decimal mark of the user's language: "1:05.4" in English, "1:05,4" in German.</summary>
    public static string ClockText(float seconds)
    {
        var tenths = (long)Math.Floor(Math.Max(0, seconds) * TenthsPerSecond + 1e-3);
        var (minutes, rest) = Math.DivRem(tenths, 60 * TenthsPerSecond);
        var mark = Helper.CurrentCulture().NumberFormat.NumberDecimalSeparator;
        return $"{minutes}:{rest / TenthsPerSecond:00}{mark}{rest % TenthsPerSecond}";
    }

    public void Pause()
    {
        Halt();
        Base.instance.guiMgr.showModal("PauseModal");
    }

    private void Halt()
    {
        (timerON, paused) = (false, true);
        activity.stop(true);
    }

    private void OnResume()
    {
        if (trialPaused && Object.IsActive)
        {
            trialPaused = false;
            Retry();
            return;
        }

        if (!paused || !Object.IsActive)
            return;

        (timerON, paused) = (true, false);
        activity.start(true);
    }

    private IEnumerator GoToExercisePhase()
    {
        // The count stands alone, and the ring comes once it has gone: nothing is drawn over the ring.
        ShowOnly(null);
        videoPlayer.Stop();
        timer.Value = ClockText(0);
        jumpsToDoText.Value = DbText.Of(Logic.numberOfJumpsToDo);
        ShowCount(0);
        var (note, values) = RingEchelons.Note(Logic);
        SetRingNote(note, values);
        ForgetSignal();
        yield return CountDown("EXERCISE_STARTS_IN");
        yield return Wait.RealSeconds(GoSeconds);
        yield return Wait.Until(() => !countdown.Object.IsActiveSelf);
        ShowOnly(exercise);

        (phase, time, timerON, prevNumOfJumps, echelons) = (ExercisePhase, 0, true, 0, new RingEchelons(Logic));
        Logic.checkMovementList.Clear();
        activity.start(true);
        while (!Logic.doneAcquiring)
        {
            yield return null;
            if (paused)
                continue;

            RunClock();
            AdvanceCounter();
            CheckMovement();
        }

        yield return End();
    }

    private void RunClock()
    {
        if (timerON)
            time += Time.Delta;
        timer.Value = ClockText(time);
    }

    private void AdvanceCounter()
    {
        if (jumpsDone == prevNumOfJumps)
            return;

        prevNumOfJumps = jumpsDone;

        ShowCount(jumpsDone);
        progress.IncrementToLimit(echelons.StepsFor(jumpsDone, progress.overallProgress));
    }

    /// <summary>
    /// Every jump counted, as the clinic is told of them. The last window may bring more than were to be done: the count then stands
    /// alone, as "8 jumps", and not as a share of the jumps to do, which would read as 8 of 6.
    /// </summary>
    private void ShowCount(int counted)
    {
        jumpsDoneText.Value = DbText.Of(counted);
        var withinGoal = counted <= Logic.numberOfJumpsToDo;
        jumpsOf.SetActive(withinGoal);
        jumpsToDoText.Object.SetActive(withinGoal);
    }

    private void SetRingNote(string key, params string[] values)
    {
        (ringNote.code, ringNote.values) = (key, values);
        ringNote.Retranslate();
    }

    private void CheckMovement()
    {
        if (Logic.checkMovementList.Count <= ValuesPerMovementCheck || Logic.doneAcquiring)
            return;

        var variance = JumpSignal.Variance(Logic.checkMovementList.Window());
        Logic.checkMovementList.Clear();

        // A sensor that has dropped out, or is lent to a call, is not a patient who stands still.
        if (variance > StillVariance || VornLib.instance.BLEGetState() != BleState.Connected)
            return;

        Halt();
        ExerciseMessage.Raise(ExerciseMessage.NoMovement);
    }

    private IEnumerator End()
    {
        (timerON, exerEnded) = (false, true);
        activity.stop(true);
        AdvanceCounter();
        // The face may give the count alone, past the jumps to do: the note names the goal that it reached.
        SetRingNote("JUMPS_RING_DONE", DbText.Of(Logic.numberOfJumpsToDo));
        yield return Wait.Until(() => progress.finished);
        yield return Wait.Seconds(EndSeconds);

        // Not from under a dialog.
        yield return Wait.Until(() => Enabled);
        Log.Info("ENDED " + activity.code);
        EventNotification.center.send(new Activity.NextEvt(this, activity.restTime, skipped: false));
    }
}
