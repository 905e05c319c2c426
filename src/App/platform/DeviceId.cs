namespace Aldimor.Platform;

public static partial class Tablet
{
    /// <summary>What tells this device from every other: a tablet's serial number, a computer's name.</summary>
    public static string DeviceId { get; set; } = Environment.MachineName;

    /// <summary>
    /// The serial number that the maker gave the device, which a help desk can look up; null where the device tells none, as a virtual
    /// machine or a computer whose firmware keeps it from the user does.
    /// </summary>
    public static string? Serial { get; set; }
}
