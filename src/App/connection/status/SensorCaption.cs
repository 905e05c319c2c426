namespace Aldimor.Connection;

/// <summary>
/// Puts words beside a sensor icon: the battery's level once it is known, and until then the state of the link; and where the icon may
/// stand for either of two devices, the name of the one that they are about.
/// </summary>
public sealed class SensorCaption : Behaviour
{
    public required SensorIcon icon;
    public SceneObject battery = null!;
    public Text state = null!, device = null!;

    private List<IDeviceStart> starts = [];

    /// <summary>
    /// Whether a start button is looking for its device, or is about to: the link is on its way, not off. While a start is pressed it
    /// tells, so that the pill and the pressed card say one state.
    /// </summary>
    /// <param name="ofRing">The device that the words are about, where a scene shows each device apart; null for either.</param>
    public static bool IsSearching(List<IDeviceStart> starts, string link, bool? ofRing = null) =>
        starts.Find(start => start is { wasButtonPressed: true, StartsRing: not null }) is { } pressed
            ? pressed.IsLooking && (ofRing == null || pressed.StartsRing == ofRing)
            : link == BleState.NotConnected && ConnectSensor.appDevMgr.Alive() is { IsStarting: true } front
                && (ofRing == null || front.RingIsTheDevice == ofRing);

    protected override void OnStart() => starts = Stage.FindAll<IDeviceStart>(includeInactive: true);

    /// <summary>It only follows what other code changes.</summary>
    protected override TimeSpan? StillUntil => Stillness.Forever;

    protected override void OnLateUpdate()
    {
        var link = VornLib.Exists ? VornLib.instance.BLEGetState() : BleState.NotConnected;
        var key = link switch
        {
            _ when IsSearching(starts, link, icon.StandsForRing) => "SENSOR_STATE_SEARCHING",
            BleState.NotConnected => "SENSOR_STATE_OFF",
            _ when !icon.HoldsLink => "SENSOR_STATE_OFF",
            BleState.Scanning or BleState.Connecting => "SENSOR_STATE_SEARCHING",
            _ => icon.HasLevel ? null : "SENSOR_STATE_ON",
        };
        var deviceKey = icon.DeviceKey;
        device.Object.SetActive(deviceKey != null);
        if (deviceKey != null)
            device.Value = I18nMgr.instance._(deviceKey);
        battery.SetActive(key == null);
        state.Object.SetActive(key != null);
        if (key != null)
            state.Value = I18nMgr.instance._(key);
    }
}
