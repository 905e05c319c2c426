using System.Text.RegularExpressions;

namespace Aldimor.Connection;

/// <summary>
/// The start button of the motion-sensor exercises: it checks that today has any, connects the sensor, and opens the panel "Program".
/// A clinician has no programme, so for one it only connects.
/// </summary>
public sealed partial class EnableSensor : Behaviour, IDeviceStart
{
    private const float PluginPauseSeconds = 0.5f, PluginResetSeconds = 2, SettlingSeconds = 3;

    private static readonly ProcessState Statics = new(() => startOnArrival = false);

    /// <summary>The programme's page asked for the session: the home's start is pressed once the home has looked whether it can be.</summary>
    public static bool startOnArrival;

    /// <summary>The panel that opens again when the patient backs out of a session.</summary>
    public SceneObject? program;

    /// <summary>The size of the words that tell a state in place of the action: those of the button beside it, where there is one.</summary>
    public float statusSize = FontSizes.Smallest;

    /// <summary>The buttons that are hidden as "Program" opens.</summary>
    public SceneObject? buttonsGroup;

    public Text? buttonText;

    private bool isPatient;
    private Routine? start;

    /// <summary>Whether today's session can be started.</summary>
    public bool sessionValid { get; private set; }

    /// <summary>
    /// Why today's session, though planned, cannot start (<see cref="Programme.WhyHeldBack"/>), which the home's line says; null when it
    /// can.
    /// It is worked out again when a content update ends, which may have brought the exercises that were missing.
    /// </summary>
    public string? HeldBack { get; private set; }

    public bool IsHeldBack => HeldBack != null;

    private UpdateEnd updateEnd;

    /// <summary>A press is being handled; further ones are ignored.</summary>
    public bool wasButtonPressed { get; private set; }

    public bool? StartsRing => false;

    /// <summary>A press found that this device has no sensor plugin, so no session can start on it.</summary>
    public bool lacksSensorLink { get; private set; }

    public static bool HasAddress => IsValidMacAddress(Helper.ConfigData().address);

    /// <summary>The start waits for the sensor to answer, and may be given up.</summary>
    public bool CanStop => ((IDeviceStart)this).IsLooking;

    private static bool IsLinked => VornLib.instance.BLEGetState() == BleState.Connected;

    private static bool IsRingLinked => ConnectSensor.appDevMgr.Alive() is { isO2Ring: true } && VornLib.Exists && IsLinked;

    [GeneratedRegex(@"^([0-9A-Fa-f]{2}:){5}[0-9A-Fa-f]{2}\z")]
    private static partial Regex MacAddress { get; }

    /// <summary>Six pairs of hexadecimal digits joined by colons; blanks are ignored.</summary>
    public static bool IsValidMacAddress(string? text) => text != null && MacAddress.IsMatch(text.Replace(" ", ""));

    /// <summary>
    /// Connects the motion sensor in place of the ring, and ends when the link has settled. It has no time limit, but ends at once on a device
    /// without the sensor plugin, which callers tell by <see cref="VornLib.HasPlugin"/>.
    /// </summary>
    public static IEnumerator Connect()
    {
        if (!VornLib.HasPlugin)
            yield break;

        // A link that the patient gave up is let go first.
        while (ConnectSensor.appDevMgr.Alive() is not { IsReleasing: false })
            yield return null;

        LogPluginState();
        yield return Wait.Seconds(PluginPauseSeconds);
        if (IsRingLinked)
            yield return ReleaseRing();
        yield return Wait.Seconds(PluginPauseSeconds);

        ConnectSensor.sessionOftype = "tarvo";
        LogPluginState();
        ConnectSensor.appDevMgr!.connectSensorInBackground();
        yield return Wait.Until(() => IsLinked);
        yield return Wait.Seconds(SettlingSeconds);
    }

    /// <summary>
    /// The key of the home's hint while the sensor is being connected: once it is, the start still lets it settle, and the hint says
    /// that it is connected as the button does.
    /// </summary>
    /// <param name="waitedLong">The sensor has been looked for long enough to ask the patient to check it.</param>
    public static string ConnectingHint(bool waitedLong) =>
        ConnectSensor.appDevMgr.Alive() is { readyToStart: true } ? "HOME_HINT_CONNECTED"
        : waitedLong ? "HOME_HINT_NOT_FOUND"
        : "HOME_HINT_CONNECTING";

    /// <summary>After backing out of a session, shows the panel from which it was started.</summary>
    public static void ReopenPanel(SceneObject? program)
    {
        var config = Config.Current;
        if (!config.openProgram)
            return;

        var panel = config.bonusExercise ? Helper.Find("Results") : program;
        config.openProgram = config.bonusExercise = false;
        if (panel?.Get<ZoomInOut>() is { } zoom)
            zoom.ShowAtOnce();
        else
            panel?.SetActive(true);
    }

    /// <summary>Whether today's session has exercises of that type. If not, the clinician is told, by a routine of the button.</summary>
    public static bool CheckToday(string type, Behaviour button)
    {
        if (Programme.Periods() is not [var first, ..])
            return false;

        var today = Programme.SessionKey(first, SessionNumberText.TodaysIndex(first));
        if (DB.Current.First("exercises", ["code"], new() { ["session_id"] = today, ["exerciseOfType"] = type }) != null)
            return true;

        var reason = first.Int("session_done") <= 0 ? "no_first_session" : "no_today_session";
        var body = $"{{\"patient_id\": {Json.Quote(User.id)},\"notification_type\":\"{reason}\"}}";
        button.StartRoutine(new Post(Helper.GetEmail()).do_call(Helper.ActualUrl(Api.HomeAcceptNotification), body, OnResponse, button));
        return false;
    }

    /// <summary>Opens the questionnaire if one is pending, and says whether it did.</summary>
    /// <param name="then">The start that the questionnaire held back, which its last button goes on with once it is answered.</param>
    public static bool ShowPendingQuestionnaire(Action? then = null)
    {
        var questionnaire = DB.Current.First("surveil_jsons", [DB.RowId]) == null ? null : Helper.Find("Surveil");
        if (questionnaire?.Get<SurveilCreator>() is { } creator)
            creator.then = then;
        questionnaire?.SetActive(true);
        return questionnaire != null;
    }

    public void Next()
    {
        if (wasButtonPressed)
            return;

        wasButtonPressed = true;
        Object.Require<Button>().Interactable = false;
        if (IsRingLinked)
            VornLib.instance.BTXSensStart();
        start = StartRoutine(startEnabelingTarvo());
    }

    /// <summary>
    /// Gives up a start that is still looking for the sensor. The home is at rest again at once; the search is ended in the background,
    /// and a start pressed meanwhile waits for that.
    /// </summary>
    public void Stop()
    {
        if (!CanStop)
            return;

        start?.Stop();
        wasButtonPressed = false;
        ConnectSensor.appDevMgr!.GiveUp(EndSearch());
    }

    private static IEnumerator EndSearch()
    {
        // A start given up while it let go of the ring finishes that first.
        if (ConnectSensor.appDevMgr.Alive() is { isO2Ring: true })
            yield return ReleaseRing();
        VornLib.instance.BLEDisconnect(Helper.ConfigData().address, false);
        yield return Wait.Seconds(PluginPauseSeconds);
    }

    protected override void OnEnable()
    {
        // Hiding the button ended any start that was under way.
        wasButtonPressed = lacksSensorLink = false;
        isPatient = !SignedIn.IsClinician;
        sessionValid = !isPatient || CheckToday(Programme.SensorType, this);
        HeldBack = isPatient ? Programme.WhyHeldBack() : null;
        updateEnd.Reset();
        if (isPatient)
            ReopenPanel(program);
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        var downloading = DownloadManager.is_running;
        if (updateEnd.Passed() && isPatient)
            HeldBack = Programme.WhyHeldBack();
        if (wasButtonPressed)
        {
            // Once the sensor is connected, the start still lets it settle: meanwhile the button names its action again, greyed until
            // the programme opens, and the home's line says that the sensor is connected.
            if (isPatient && !downloading && ConnectSensor.appDevMgr.Alive()?.readyToStart == true)
                ShowPlainLabel();
            else if (isPatient && !downloading)
                ShowStatus("SENSOR_CONNECTING");
            return;
        }

        Object.Require<Button>().Interactable = sessionValid && !IsHeldBack && !downloading && HasAddress;
        if (startOnArrival && isPatient && !downloading)
        {
            startOnArrival = false;
            if (Object.Require<Button>().Interactable)
                Next();
        }

        // A session held back reads its action greyed: the home's line says why, and the button does not say it again.
        if (downloading || sessionValid || IsHeldBack)
            ShowPlainLabel();
        else
            ShowStatus(Programme.NotReceived() ? "FLOW_NOT_RECEIVED" : "NO_EXE");
    }

    private static void LogPluginState() => Log.Info("VornLib.instance.BLEGetState() : " + VornLib.instance.BLEGetState());

    /// <summary>Lets go of the ring and gives the link back to the motion sensor's family, in which a Quib sensor has to stay.</summary>
    public static IEnumerator ReleaseRing()
    {
        VornLib.instance.BLEDisconnect(Helper.ConfigData().O2RingAddress, false);
        yield return Wait.Seconds(PluginPauseSeconds);
        VornLib.instance.SetO2Off();
        VornLib.instance.reset();
        Helper.Find(O2Ring.ObjectName)?.Destroy();
        yield return Wait.Seconds(PluginResetSeconds);
        if (Helper.ConfigData().sensorType == ConfigData.SensorType.XSENS)
            VornLib.instance.SetXSensOn();
    }

    private static void OnResponse(Response response)
    {
        Log.Info(DbText.Of(response.code));
        Log.Info(response.text);
    }

    private IEnumerator startEnabelingTarvo()
    {
        if (isPatient && !MayStart() || !CanLink())
        {
            wasButtonPressed = false;
            yield break;
        }

        yield return Connect();
        wasButtonPressed = false;
        Helper.Find("Program")?.SetActive(true);
        buttonsGroup?.SetActive(false);
    }

    /// <summary>Whether this device can connect a sensor at all. If not, the home says so.</summary>
    private bool CanLink()
    {
        lacksSensorLink = !VornLib.HasPlugin;
        return !lacksSensorLink;
    }

    /// <summary>A pending questionnaire goes first; and the day may have changed since the button was shown.</summary>
    private bool MayStart()
    {
        if (ShowPendingQuestionnaire(then: Next))
            return false;

        sessionValid = Programme.TodaysSessionKey() is { } key && Programme.SensorExercises(key).Count > 0;
        return sessionValid;
    }

    private void ShowPlainLabel() =>
        ShowLabel(
            Cased(I18nMgr.instance._(Edition.IsPartner ? "PARTNER_FLOW_MOTION" : "START_SESSION")), FontSizes.Subheading, isAction: true);

    /// <summary>Words that tell a state in place of the action: the action's icon gives way, so that they do not read as a control.</summary>
    private void ShowStatus(string key) => ShowLabel(Cased(I18nMgr.instance._(key)), statusSize, isAction: false);

    /// <summary>The partner edition's cards write their words in capitals; the standard edition's buttons as a sentence.</summary>
    private static string Cased(string words) => Edition.IsPartner ? words.ToUpperInvariant() : words;

    private void ShowLabel(string words, float size, bool isAction)
    {
        buttonText?.Value = words;
        buttonText?.FontSize = size;
        Object.FindChild(Object.Name + "Icon")?.SetActive(isAction);
    }
}
