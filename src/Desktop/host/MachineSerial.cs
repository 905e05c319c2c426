namespace Tarvo.Desktop;

/// <summary>The serial number that the firmware of a Linux computer gives, where it is a real machine's and the process may read it.</summary>
public static class MachineSerial
{
    private const string Firmware = "/sys/class/dmi/id";

    /// <summary>What firmware writes where the maker gave no serial.</summary>
    private static readonly string[] Placeholders =
        ["", "0", "None", "Not Specified", "Not Applicable", "System Serial Number", "To be filled by O.E.M.", "Default string"];

    /// <summary>Makers and products of the firmware of virtual machines, whose serial numbers no help desk can look up.</summary>
    private static readonly string[] Virtual = ["QEMU", "KVM", "VMware", "VirtualBox", "innotek", "Xen", "Bochs", "Parallels", "Virtual Machine"];

    /// <summary>Null on another system, on a virtual machine, and where the firmware gives none or keeps it from this user.</summary>
    public static string? Read() => OperatingSystem.IsLinux()
        ? Of(Field("product_serial"), Field("sys_vendor"), Field("product_name"), ReadOr("/proc/cpuinfo") ?? "")
        : null;

    /// <param name="cpus">The text of /proc/cpuinfo, whose flags name a hypervisor beneath the system.</param>
    public static string? Of(string? serial, string? vendor, string? product, string cpus)
    {
        var machine = $"{vendor} {product}";
        var isVirtual = cpus.Split('\n').Any(line => line.StartsWith("flags", StringComparison.Ordinal) && line.Split(' ').Contains("hypervisor"))
            || Virtual.Any(name => machine.Contains(name, StringComparison.OrdinalIgnoreCase));
        var trimmed = serial?.Trim();
        return isVirtual || trimmed == null || Placeholders.Contains(trimmed, StringComparer.OrdinalIgnoreCase) ? null : trimmed;
    }

    private static string? Field(string name) => ReadOr(Path.Combine(Firmware, name));

    private static string? ReadOr(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
