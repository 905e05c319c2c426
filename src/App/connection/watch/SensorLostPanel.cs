namespace Aldimor.Connection;

/// <summary>
/// Takes over when the Xsens sensor's data stand still: switches it off, finds it again, and watches that live data arrive. After repeated
/// failures it sends the patient to the help desk. It runs on real time, since a paused game stops the game's.
/// </summary>
public sealed class SensorLostPanel : Behaviour
{
    private const float PowerOffSeconds = 4, SearchSeconds = 10, SettleSeconds = 5, VerifySeconds = 10, FrozenSeconds = 3;
    private const float GreenFadeSeconds = 1, VerifiedPauseSeconds = 0.25f, RetryVerifiedPauseSeconds = 1;
    private const int MostFrozenAttempts = 2, MostSearches = 3;

    /// <summary>A live gyroscope is never this steady.</summary>
    private const float LeastSquaredChange = 1e-10f;

    // The sensor and its state: lost, being checked, working. The three sensors lie on top of each other.
    public Image sensorMID = null!, sensorGREEN = null!;
    public SceneObject stateRED = null!, stateMID = null!, stateGREEN = null!;
    public Text trialText = null!;
    public Translation upperTitleText = null!, upperSubtitleText = null!, bottomTitleText = null!, bottomSubtitleText = null!;
    public SceneObject continueButton = null!, closeButton = null!, exitButton = null!;

    /// <summary>Leaves for the home at any moment but the last, when the sensor works again and the exercise can go on.</summary>
    public SceneObject homeButton = null!;

    /// <summary>Shown while the sensor is being switched off and looked for, so that the patient sees that the search goes on.</summary>
    public SceneObject searching = null!;

    /// <summary>The answers to whether the sensor's light is on.</summary>
    public SceneObject panelPlus = null!;

    /// <summary>The dialog that the patient had open when the sensor was lost; null when she had none.</summary>
    private Modal? dialogBehind;

    /// <summary>Whether the patient was being asked whether to leave when the sensor was lost: the question stays to be answered.</summary>
    private bool leavingBehind;

    /// <summary>The attempts since the panel opened.</summary>
    private int Counter;

    /// <summary>
    /// Whether an exercise or a game, and not a page of the main menu, lies behind the panel. A game's calibration is the game's own,
    /// though it stands among the pages of the main menu: the game follows the sensor from there on.
    /// </summary>
    public static bool IsOverActivity =>
        Base.instance.Alive() is { guiMgr.currentMenu: { } menu }
        && (menu != Base.instance.guiMgr.menus[MenuNames.Main] || Stage.Find<CalibSuplementTutorial>() != null);

    private static bool IsConnected => VornLib.instance.BLEGetState() == BleState.Connected;

    /// <summary>
    /// Opens the pause dialog over a running exercise or game, which would otherwise go on unsteered and be scored. The question whether
    /// to leave holds it already, and its way back opens the pause: one opened beneath it would show through.
    /// </summary>
    public static void PauseActivity()
    {
        if (IsAskingToLeave)
            return;

        if (Stage.Find<GamePage>() is { } game)
            game.pause();
        else if (IsOverActivity)
            Base.instance.guiMgr.showModal("PauseModal");
    }

    /// <summary>Searches again after the patient said that the sensor's light blinks: it is on, and only needs to be near.</summary>
    public void RestartScan() => RestartScan("SENSOR_LOST_TRY_AGAIN_SUBTITLE");

    /// <summary>Searches again after the patient said that the sensor's light does not blink: it is off, so she is told how to switch it on.</summary>
    public void RestartScanSwitchedOff() => RestartScan("SENSOR_LOST_TRY_AGAIN_OFF_SUBTITLE");

    private void RestartScan(string subtitleKey)
    {
        if (Counter >= MostSearches)
        {
            ContactHelpDesk();
            return;
        }

        StopAllRoutines();
        panelPlus.SetActive(false);
        Advise("SENSOR_LOST_TRY_AGAIN", subtitleKey);
        StartRoutine(RestartProcess(RetryVerifiedPauseSeconds));
    }

    public void Continue()
    {
        if (IsBackToDialog)
        {
            // She goes back to what she had chosen, such as to stop for pain; going on from there restarts the activity all the same.
            Log.Info("Back to the dialog that was open when the sensor was lost");
            Helper.Find("PauseModal")?.Get<PauseModal>()?.restartsOnContinue = Base.instance.activityMgr.currActivity;
        }
        else if (IsOverActivity)
        {
            Log.Info("Restart exercise");
            PauseModal.RestartThroughGuide();
        }

        Object.SetActive(false);
    }

    /// <summary>Closes Tarvo, unless a close now would lose what only memory holds: then the patient is asked first.</summary>
    public void ClosePanel()
    {
        if (!StorageNotice.AsksBeforeClosing())
            Runtime.Quit();
    }

    /// <summary>Asks whether to close Tarvo: all the same, if a close now would lose what only memory holds, or else whether at all.</summary>
    public void AskToClose()
    {
        if (!StorageNotice.AsksBeforeClosing())
            Object.Child("confirmExitPanel").SetActive(true);
    }

    /// <summary>
    /// Leaves a session as its own exit does, keeping what was done and what the lost sensor cut off, and a game for the games; elsewhere
    /// the home is already beneath, and the panel only closes.
    /// The pause that the panel opened goes with the exercise: left open over the results, it would take up an exercise that has ended.
    /// </summary>
    public void GoHome()
    {
        Object.SetActive(false);
        if (Helper.Find(ExitConfirm.ObjectName)?.Get<ExitConfirm>() is not { } exit)
            return;
        Base.instance.guiMgr.currentModal?.dismiss(toOtherPopup: true);
        Base.instance.activityMgr.KeepCutOffSet();
        exit.OnClickConfirm();
    }

    /// <summary>Whether the dialog that the patient had open still lies under the panel, to be gone back to.</summary>
    private bool IsBackToDialog =>
        leavingBehind ? IsAskingToLeave : dialogBehind != null && dialogBehind == Base.instance.Alive()?.guiMgr.currentModal;

    private static bool IsAskingToLeave => Stage.Find(ExitConfirm.ObjectName) != null;

    protected override void OnEnable()
    {
        Base.instance.Alive()?.audioMgr.LowMusicModal();
        dialogBehind = Base.instance.Alive()?.guiMgr.currentModal;
        leavingBehind = IsAskingToLeave;
        PauseActivity();
        TellLost();
    }

    /// <summary>Shows the sensor lost, and sets about finding it: at the first loss, and at each loss before the patient goes on.</summary>
    private void TellLost()
    {
        Counter = 0;
        ResetPanel();
        StartRoutine(PowerOffAndRestartScan());
    }

    /// <summary>The music comes back up, unless the panel gives way to a dialog that keeps it low.</summary>
    protected override void OnDisable()
    {
        if (Base.instance.Alive() is { } session && session.guiMgr.currentModal == null)
            session.audioMgr.RaiseMusicModal();
    }

    private static void Write(Translation text, string? key)
    {
        text.code = key ?? text.code;
        text.Object.SetActive(key != null);
        text.Retranslate();
    }

    private static IEnumerator WaitAtMost(float seconds, Func<bool> condition)
    {
        var end = Clock.Elapsed + TimeSpan.FromSeconds(seconds);
        yield return Wait.Until(() => condition() || Clock.Elapsed > end);
    }

    private void ResetPanel()
    {
        ShowState(stateRED);
        sensorMID.Color = sensorMID.Color.WithAlpha(0);
        sensorGREEN.Color = sensorGREEN.Color.WithAlpha(0);
        closeButton.SetActive(true);
        foreach (var later in (SceneObject[])[continueButton, panelPlus, exitButton, searching])
            later.SetActive(false);
        homeButton.SetActive(true);
        Write(upperTitleText, "SENSOR_DISCONNECT_TITLE");

        // Nothing of a game is kept, so over one there are no finished exercises to speak of, nor before the first is finished; and a
        // game is left for the games.
        var inGame = Stage.SceneName == SceneCatalog.Games;
        var finished = Base.instance.Alive()?.activityMgr.currActIndex > 0;
        Write(upperSubtitleText, inGame || !finished ? null : StorageNotice.Saved("SENSOR_DISCONNECT_SUBTITLE"));
        Write(homeButton.GetInChildren<Translation>()!, inGame ? "SENSOR_GO_GAMES" : "SENSOR_LEAVE_SESSION");
        homeButton.Child("homeButtonIcon").Require<SpriteImage>().Sprite = Sprites.Of(inGame ? Icons.GamepadVariant : Icons.Home);
        Advise("SENSOR_POWER_ON", "SENSOR_SUBTITLE_POWER_ON");
    }

    private IEnumerator PowerOffAndRestartScan()
    {
        Counter++;
        searching.SetActive(true);
        VornLib.instance.XsensPowerOff();
        yield return Wait.RealSeconds(PowerOffSeconds);
        yield return WaitAtMost(SearchSeconds, () => !IsConnected);
        yield return RestartProcess(VerifiedPauseSeconds);
    }

    private IEnumerator RestartProcess(float verifiedPause)
    {
        var config = Helper.ConfigData();
        searching.SetActive(true);
        VornLib.instance.BLEDiscoveryAndConnect(config.address.ToUpperInvariant(), config.quibFreq, false);
        yield return WaitAtMost(SearchSeconds, () => IsConnected);
        searching.SetActive(false);
        if (!IsConnected)
        {
            if (++Counter >= MostSearches)
                ContactHelpDesk();
            else
                EnablePanelPlus();

            // The link comes back by itself once the sensor is in range again, and then the question no longer holds.
            yield return Wait.Until(() => IsConnected);
            AnswersAgain();
        }

        yield return Check(verifiedPause);
    }

    /// <summary>The sensor is linked again: watches that its data are live.</summary>
    private IEnumerator Check(float verifiedPause)
    {
        ShowState(stateMID);
        sensorMID.Color = sensorMID.Color.WithAlpha(1);
        trialText.Value = I18nMgr.instance._("SENSOR_ATTEMPT").Replace("{0}", DbText.Of(Counter));
        Advise("SENSOR_FOUND", "SENSOR_FOUND_SUBTITLE");
        yield return Wait.RealSeconds(SettleSeconds);

        var nullAgain = false;
        var isFrozen = Watch();
        yield return WaitAtMost(VerifySeconds, () => nullAgain = isFrozen());
        yield return nullAgain ? Frozen() : Verified(verifiedPause);
    }

    /// <summary>A test, to be made every frame, of whether the angular velocity has stood still for too long.</summary>
    private static Func<bool> Watch()
    {
        var (previous, since) = (Vector3.Zero, Clock.Elapsed);
        return () =>
        {
            if (HasTurned(ref previous))
                since = Clock.Elapsed;
            return (Clock.Elapsed - since).TotalSeconds > FrozenSeconds;
        };
    }

    /// <summary>A test, to be made every frame, of whether the angular velocity has changed since the test was made.</summary>
    private static Func<bool> Sends()
    {
        var previous = AngularVelocity() ?? Vector3.Zero;
        return () => HasTurned(ref previous);
    }

    /// <summary>Whether the sensor's angular velocity differs from the one given, which it then replaces.</summary>
    private static bool HasTurned(ref Vector3 previous)
    {
        var turning = AngularVelocity() ?? previous;
        if (Vector3.DistanceSquared(turning, previous) < LeastSquaredChange)
            return false;
        previous = turning;
        return true;
    }

    private static Vector3? AngularVelocity() =>
        ConnectSensor.appDevMgr.Alive()?.devMgr.device(Helper.ConfigData().address)?.measure is { } measure
            ? new Vector3(measure.mAngVel)
            : null;

    private IEnumerator Frozen()
    {
        ResetPanel();
        if (Counter >= MostFrozenAttempts)
        {
            ContactHelpDesk();

            // Its data may flow again by themselves, as a lost link comes back, and then they are checked again.
            yield return Wait.Until(Sends());
            AnswersAgain();
            yield return Check(VerifiedPauseSeconds);
            yield break;
        }

        Advise("SENSOR_NULL_AGAIN", "SENSOR_NULL_AGAIN_SUBTITLE");
        yield return PowerOffAndRestartScan();
    }

    private IEnumerator Verified(float pause)
    {
        ShowState(stateGREEN);
        StartRoutine(FadeIn(sensorGREEN));
        yield return Wait.RealSeconds(pause);

        // Going on starts a game behind the panel again from its calibration, and its points are gone: the page says so, and does not
        // promise to go on. Over a dialog that the patient had open, going on is going back to it, and the game starts again from there.
        var inGame = Stage.Find<GamePage>() != null;
        var restartsGame = inGame && !IsBackToDialog;
        Write(upperTitleText, "OK_LOST_SENSOR");
        Write(upperSubtitleText, !inGame ? "OK_LOST_SENSOR_SUBTITLE" : restartsGame ? "OK_LOST_SENSOR_GAME_SUBTITLE" : GameDialogSubtitle());
        Write(continueButton.GetInChildren<Translation>()!, restartsGame ? "RESTART" : "CONTINUE_EXER");
        Advise(null, null);
        closeButton.SetActive(false);
        homeButton.SetActive(false);
        continueButton.SetActive(true);

        // The page waits for the patient, and the sensor may go again meanwhile: then it no longer works, whatever was said.
        var isFrozen = Watch();
        yield return Wait.Until(() => !IsConnected || isFrozen());
        Log.Info("The sensor was lost again before the activity went on");
        StopAllRoutines();
        TellLost();
    }

    /// <summary>That the game behind the dialog starts again once she goes on, and what the dialog still lets her do instead.</summary>
    private string GameDialogSubtitle() => dialogBehind switch
    {
        PainModal => "OK_LOST_SENSOR_GAME_REST",
        PauseModal { OffersSkip: true } => "OK_LOST_SENSOR_GAME_POINTS",
        _ => "OK_LOST_SENSOR_GAME_LATER",
    };

    private static IEnumerator FadeIn(Image image)
    {
        while (image.Color.A < 1)
        {
            image.Color = image.Color.WithAlpha(Math.Min(1, image.Color.A + Time.UnscaledDelta / GreenFadeSeconds));
            yield return null;
        }
    }

    private void EnablePanelPlus()
    {
        panelPlus.SetActive(true);
        Advise("SENSOR_NOT_FOUND_QUESTION", null);
    }

    private void ContactHelpDesk()
    {
        panelPlus.SetActive(false);
        closeButton.SetActive(false);
        exitButton.SetActive(true);
        Advise("SENSOR_LOST_HELP", "SENSOR_LOST_HELP_SUBTITLE");
    }

    /// <summary>The sensor answers again: neither the question about its light nor the help desk holds any longer.</summary>
    private void AnswersAgain()
    {
        panelPlus.SetActive(false);
        closeButton.SetActive(true);
        exitButton.SetActive(false);
    }

    private void ShowState(SceneObject state)
    {
        foreach (var each in (SceneObject[])[stateRED, stateMID, stateGREEN])
            each.SetActive(each == state);
        trialText.Object.SetActive(state == stateMID);
    }

    private void Advise(string? titleKey, string? subtitleKey)
    {
        Write(bottomTitleText, titleKey);
        Write(bottomSubtitleText, subtitleKey);
    }
}
