namespace Aldimor.Vorn.Devices;

/// <summary>The state of a device. BLE sensors stay <see cref="Created"/>: theirs is the state of the plugin's link.</summary>
public enum DevStatus
{
    Created,
    Initializing,
    Initialized,
    Opening,
    Open,
    GettingInfo,
    SettingUp,
    Idle,
    Active,
    Recovering,
    Halted,
    NotConnected,
    Removed,
}

public static class DevStatusExtensions
{
    public static string Description(this DevStatus status) => status switch
    {
        DevStatus.Created => "Device created",
        DevStatus.Open => "Opened",
        DevStatus.GettingInfo => "Getting version info",
        DevStatus.SettingUp => "Setting up",
        DevStatus.Idle => "Data-stream not active",
        DevStatus.Active => "Data-stream active",
        DevStatus.Halted => "Device halted",
        DevStatus.NotConnected => "Device not connected",
        _ => status.ToString(),
    };
}
