namespace Aldimor.Connection;

/// <summary>
/// The sensor icon of the home scenes. In the partner edition it shows the ring and follows the ring's battery, but for while the motion
/// sensor is the device that is connected or searched for: then it is the motion sensor's icon, as in the other edition.
/// </summary>
public sealed class HomeSensorImage : SensorIcon
{
    private const float RingSettlingSeconds = 3, RingAnswerSeconds = 0.4f;

    /// <summary>The pause between two answers about the ring's battery while no exercise reads the ring, as the sensor's is watched.</summary>
    private const double RingBatterySeconds = 1;
    private static readonly Reminder lastChargeTime = new(), lastErrorTime = new();

    public Sprite? otherLogo;

    /// <summary>Shows the motion sensor in either edition, on a page that is about its exercises alone.</summary>
    public bool ofMotionSensor;

    /// <summary>Shows the ring whichever device holds the link, on a page that tells of both devices.</summary>
    public bool ofRing;

    /// <summary>When the ring's battery is next asked for; 0 asks for it as soon as the ring is linked.</summary>
    private double nextRingBattery;

    protected override Reminder ChargeReminder => lastChargeTime;

    protected override Reminder ErrorReminder => lastErrorTime;

    private static O2Ring? Ring => O2Ring.Current;

    private static bool RingIsTheDevice => ConnectSensor.appDevMgr.Alive() is { isO2Ring: true };

    private bool showedRing;

    public override bool? StandsForRing => !Edition.IsPartner ? null : ofRing ? true : ofMotionSensor ? false : null;

    public override string? DeviceKey => !Edition.IsPartner ? null : showedRing ? "DEVICE_RING" : "DEVICE_SENSOR";

    /// <summary>
    /// In the partner edition, whether the link is the motion sensor's or is looked for on its behalf: a start button that is pressed
    /// tells, and without one the device that was connected last.
    /// </summary>
    private bool IsAboutMotionSensor => starts.Find(start => start is { wasButtonPressed: true, StartsRing: not null }) is { } pressed
        ? pressed.StartsRing == false
        : ConnectSensor.appDevMgr.Alive() is { RingIsTheDevice: false } front && (front.IsStarting || Device is not null);

    private bool ShowsRing => Edition.IsPartner && (ofRing || (!ofMotionSensor && !IsAboutMotionSensor));

    public override bool HoldsLink => !Edition.IsPartner || showedRing == RingIsTheDevice;

    protected override void OnStart()
    {
        base.OnStart();
        showedRing = Edition.IsPartner && (ofRing || !ofMotionSensor);
        if (showedRing)
            ShowStill(otherLogo);
    }

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnUpdate()
    {
        if (!VornLib.Exists)
            return;

        var ring = ShowsRing;
        if (ring != showedRing)
        {
            showedRing = ring;
            ForgetLevel();
            if (ring)
                ShowStill(otherLogo);
        }

        var state = VornLib.instance.BLEGetState();
        if (!IsSearching(state))
            ShowConnected(state == BleState.Connected);
        else if (!ring)
            ShowUnlinkedSensor(state);
        else
            ShowUnlinked();
    }

    protected override void OnZeroLevel() => Log.Info("Error: BLE battery return 0 and sensor is connected");

    protected override void OnLevelWatched(int percent) => Log.Info($"Watching battery ~ {DbText.Of(percent / 100f)}");

    /// <param name="settle">The ring has just been linked, and is given time before it is asked.</param>
    private static IEnumerator AskRingBattery(bool settle)
    {
        if (settle)
        {
            Log.Info("Checking battery ~ O2");
            yield return Wait.Seconds(RingSettlingSeconds);
        }
        VornLib.instance.O2SendInfoDataRequest();
        yield return Wait.Seconds(RingAnswerSeconds);
        if (int.TryParse(VornLib.instance.GetO2RingBattery()?.Replace("%", ""), out var level) && ConnectSensor.sessionOftype != "")
            Ring?.SetBatteryPercentage(level);
    }

    private void ShowUnlinked()
    {
        ForgetLevel();
        nextRingBattery = 0;
    }

    /// <param name="linked">False during a video call.</param>
    private void ShowConnected(bool linked)
    {
        // The link is still the other device's, which a start is about to let go: its battery is not this one's.
        if (Edition.IsPartner && showedRing != RingIsTheDevice)
        {
            ForgetLevel();
            return;
        }

        if (!showedRing)
            Play(connected: true, loop: false);

        if (linked && showedRing && (RingIsTheDevice || !UsesXSens))
            CheckRing();
        else if (linked)
            CheckBattery(warn: !Edition.IsPartner);

        bar.Object.SetActive(true);
        if (VornLib.instance.GetDeviceName().Contains("o2", StringComparison.OrdinalIgnoreCase)
            && Ring is { BatteryPercentageLevel: > 0 } ring)
            ShowLevel(ring.BatteryPercentageLevel);
    }

    private void CheckRing()
    {
        if (Ring is not { } ring)
            return;

        var now = Clock.Elapsed.TotalSeconds;
        if (now >= nextRingBattery && RingIsTheDevice && !ConnectSensor.hasPressedSendFile && !ring.IsMonitoring)
        {
            var settle = nextRingBattery == 0;
            nextRingBattery = now + (settle ? RingSettlingSeconds : 0) + RingAnswerSeconds + RingBatterySeconds;
            StartRoutine(AskRingBattery(settle));
        }
        if (ring is { IsInWatch: true, BatteryPercentageLevel: > 0 })
            WarnIfLow(ring.BatteryPercentageLevel, ofRing: true);
    }
}
