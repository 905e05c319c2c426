namespace Aldimor.Connection;

/// <summary>The sensor icon of the home scenes. In the partner edition it shows the ring, and it also follows the ring's battery.</summary>
public sealed class HomeSensorImage : SensorIcon
{
    private const float RingSettlingSeconds = 3, RingAnswerSeconds = 0.4f;
    private static readonly Reminder lastChargeTime = new(), lastErrorTime = new();

    public Sprite? otherLogo;

    private bool checkO2BatteryOnce;

    protected override Reminder ChargeReminder => lastChargeTime;

    protected override Reminder ErrorReminder => lastErrorTime;

    protected override float WatchSeconds => 10;

    private static O2Ring? Ring => O2Ring.Current;

    private static bool RingIsTheDevice => ConnectSensor.appDevMgr.Alive() is { isO2Ring: true };

    protected override void OnStart()
    {
        if (Edition.IsPartner)
            Object.Require<Image>().Sprite = otherLogo;
    }

    protected override void OnUpdate()
    {
        if (!VornLib.Exists)
            return;

        var state = VornLib.instance.BLEGetState();
        if (!IsSearching(state))
            ShowConnected(state == BleState.Connected);
        else if (!Edition.IsPartner)
            ShowSearching(state, loop: state != BleState.NotConnected);
        else
            ShowUnlinked();
    }

    protected override void OnZeroLevel() => Log.Info("Error: BLE battery return 0 and sensor is connected");

    protected override void OnLevelWatched() => Log.Info($"Watching battery ~ {DbText.Of(bar.FillAmount)}");

    private static IEnumerator AskRingBattery()
    {
        Log.Info("Checking battery ~ O2");
        yield return Wait.Seconds(RingSettlingSeconds);
        VornLib.instance.O2SendInfoDataRequest();
        yield return Wait.Seconds(RingAnswerSeconds);
        if (int.TryParse(VornLib.instance.GetO2RingBattery()?.Replace("%", ""), out var level) && ConnectSensor.sessionOftype != "")
            Ring?.SetBatteryPercentage(level);
    }

    private void ShowUnlinked()
    {
        ForgetLevel();
        checkO2BatteryOnce = false;
    }

    /// <param name="linked">False during a video call.</param>
    private void ShowConnected(bool linked)
    {
        if (!Edition.IsPartner)
            Play(connected: true, loop: false);

        if (linked && Edition.IsPartner && (RingIsTheDevice || !UsesXSens))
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

        if (!checkO2BatteryOnce && RingIsTheDevice && !ConnectSensor.hasPressedSendFile)
        {
            checkO2BatteryOnce = true;
            StartRoutine(AskRingBattery());
        }
        if (ring is { IsInWatch: true, BatteryPercentageLevel: > 0 })
            WarnIfLow(ring.BatteryPercentageLevel);
    }
}
