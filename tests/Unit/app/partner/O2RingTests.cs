/*
 * Feeds raw packets and a simulated ring to O2Ring and checks the readings, the lost-sensor panel
 * and the lateness flag. The decoding test hands packets over directly, while the other two set
 * Tablet.RingPlugin, connect, and only then start MonitorData. Time passes only through RunSeconds
 * and RunFrames, so the waits are chosen around the interval between reads.
 */
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class O2RingTests : SensorTest
{
    /// <summary>
    /// As decoded here: 62 is saturation 98, 48 is pulse 72 and 50 is battery 80.
    /// </summary>
    private const string Worn = "62 48 00 00 00 00 00 50 00 00 00 01";

    private readonly SceneObject lostPanel = new SceneObject("LostSensorPanel").Inactive();

    public O2RingTests() => Stage.Add(lostPanel);

    /// <summary>
    /// Row one reads 2C 01 low byte first, 0x012C = 300. Row two clears both readings, keeps
    /// battery 80 and shows the panel. With xx as battery byte, saturation still becomes 90 but
    /// pulse stays 72. A short or null packet changes nothing.
    /// </summary>
    [Theory]
    [InlineData("5a2c0100000000280100ff01", 90, 300, 40, "IN_CHARGE", false)]
    [InlineData("5A 2C 01 00 00 00 00 28 11 00 00 00", 0, 0, 80, "NOT_IN_CHARGE", true)]
    [InlineData("5A 2C 01 00 00 00 00 xx 00 00 00 01", 90, 72, 80, "NOT_IN_CHARGE", false)]
    [InlineData("5A 2C 01 00 00 00 00 28", 98, 72, 80, "NOT_IN_CHARGE", false)]
    [InlineData(null, 98, 72, 80, "NOT_IN_CHARGE", false)]
    public void A_packet_changes_only_what_it_says(string? packet, int saturation, int pulse, int battery, string charging, bool lost)
    {
        // The nonzero start tells a value left alone from one cleared.
        var ring = Spawn(new O2Ring { DataPacket = Worn });
        ring.DecodeO2Packet();

        ring.DataPacket = packet;
        ring.DecodeO2Packet();

        Assert.Equal((saturation, pulse), (ring.BloodOxygenLevel, ring.PulseRate));
        Assert.Equal((battery, charging), (ring.BatteryPercentageLevel, ring.BatteryState));
        Assert.Equal(lost, lostPanel.IsActiveSelf);
    }

    [Fact]
    public void A_ring_that_never_answers_is_lost_at_the_first_read_after_four_seconds()
    {
        Tablet.RingPlugin = new SimulatedRing(isLinked: () => false, effortPulse: () => 0);
        Connect();
        var ring = Spawn(new O2Ring());

        ring.MonitorData();
        // The second call must not start a second watch: the log may hold one start line.
        ring.MonitorData();
        RunSeconds(5);
        Assert.False(lostPanel.IsActiveSelf);
        RunSeconds(0.6);

        Assert.True(lostPanel.IsActiveSelf);
        Assert.Single(LogLines, line => line == "Start watching O2Ring");
    }

    [Fact]
    public void Readings_stop_being_live_at_the_first_request_that_brings_nothing_and_as_soon_as_the_link_goes()
    {
        var answering = new SimulatedRing(isLinked: () => true, effortPulse: () => 90);
        Tablet.RingPlugin = answering;
        Connect();
        var ring = Spawn(new O2Ring());
        ring.MonitorData();
        RunSeconds(3);
        Assert.False(ring.IsLate);

        // Reads fall every 2.5 s: the first after the ring froze finds its packet unchanged, long before it counts as lost.
        answering.IsFrozen = true;
        RunSeconds(2.6);
        Assert.True(ring.IsLate);
        Assert.False(lostPanel.IsActiveSelf);

        answering.IsFrozen = false;
        RunSeconds(2.6);
        Assert.False(ring.IsLate);

        // One frame is far shorter than the read interval, so lateness here cannot wait for a
        // read.
        Plugin.reset();
        RunFrames(1);
        Assert.True(ring.IsLate);
    }
}
