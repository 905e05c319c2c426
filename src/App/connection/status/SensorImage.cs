/*
 * Each frame turns the Bluetooth link state into the icon's picture, and checks the battery only
 * in the exact state Connected, as other states that are not searching show the connected picture
 * too.
 */
namespace Aldimor.Connection;

/// <summary>The sensor icon of the session scenes.</summary>
public sealed class SensorImage : SensorIcon
{
    /// <summary>
    /// Static, so the icons of successive scenes share both reminders.
    /// </summary>
    private static readonly Reminder lastChargeTime = new(), lastErrorTime = new();

    protected override Reminder ChargeReminder => lastChargeTime;

    protected override Reminder ErrorReminder => lastErrorTime;

    protected override void OnUpdate()
    {
        var state = VornLib.Exists ? VornLib.instance.BLEGetState() : BleState.NotConnected;
        if (IsSearching(state))
        {
            ShowUnlinkedSensor(state);
            return;
        }

        Play(connected: true, loop: false);
        bar.Object.SetActive(true);
        if (state == BleState.Connected)
            CheckBattery();
    }

    protected override void OnZeroLevel() => Log.Info("Ble battery level(should be zero): 0");
}
