using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class MachineSerialTests
{
    private const string RealCpus = "processor\t: 0\nflags\t\t: fpu vme de pse tsc msr\n";
    private const string GuestCpus = "processor\t: 0\nflags\t\t: fpu vme rdrand hypervisor lahf_lm\n";

    /// <summary>A help desk can look up a maker's serial number, but not a virtual machine's, nor the placeholder of firmware that has none.</summary>
    [Theory]
    [InlineData("PF3K2X9\n", "LENOVO", "20XW", RealCpus, "PF3K2X9")]
    [InlineData("PF3K2X9\n", "LENOVO", "20XW", GuestCpus, null)]
    [InlineData("VMware-56 4d 1a\n", "VMware, Inc.", "VMware Virtual Platform", RealCpus, null)]
    [InlineData("0\n", "QEMU", "Standard PC (Q35 + ICH9, 2009)", RealCpus, null)]
    [InlineData("To be filled by O.E.M.\n", "ASUS", "System Product Name", RealCpus, null)]
    [InlineData(null, "Dell Inc.", "OptiPlex 7090", RealCpus, null)]
    public void Only_a_real_machines_serial_number_is_told(string? serial, string vendor, string product, string cpus, string? told) =>
        Assert.Equal(told, MachineSerial.Of(serial, vendor, product, cpus));
}
