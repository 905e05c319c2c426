namespace Aldimor.Connection;

/// <summary>Puts words beside a sensor icon: the battery's level once it is known, and until then the state of the link.</summary>
public sealed class SensorCaption : Behaviour
{
    public required SensorIcon icon;
    public SceneObject battery = null!;
    public Text state = null!;

    protected override void OnLateUpdate()
    {
        var key = (VornLib.Exists ? VornLib.instance.BLEGetState() : BleState.NotConnected) switch
        {
            BleState.NotConnected => "SENSOR_STATE_OFF",
            BleState.Scanning or BleState.Connecting => "SENSOR_STATE_SEARCHING",
            _ => icon.HasLevel ? null : "SENSOR_STATE_ON",
        };
        battery.SetActive(key == null);
        state.Object.SetActive(key != null);
        if (key != null)
            state.Value = I18nMgr.instance._(key);
    }
}
