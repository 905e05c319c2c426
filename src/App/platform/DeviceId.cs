namespace Aldimor.Platform;

public static partial class Tablet
{
    /// <summary>What tells this device from every other: a tablet's serial number, a computer's name.</summary>
    public static string DeviceId { get; set; } = Environment.MachineName;
}
