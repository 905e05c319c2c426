/*
 * Checks the decoding of Xsens and Quib packets byte by byte, the counting of lost ones, and how a
 * live reader copes with rubbish. The decoding tests call the sensor classes directly. The last
 * test puts `NoisyLine` between the application and the simulated plugin, connects through it, and
 * switches the noise on and off.
 */
using System.Reflection;
using Aldimor.Vorn.Devices.Quib;
using Aldimor.Vorn.Devices.XSens;
using Tarvo.Simulator;

namespace Tarvo.Tests;

public sealed class PacketTests : SensorTest
{
    [Fact]
    public void An_Xsens_packet_is_turned_into_the_applications_frame()
    {
        // The first four floats are the quaternion, which comes out as third, negated fourth,
        // first and negated second. The counter is little-endian: 0x2A + 0x01 * 256 = 298.
        byte[] data = [.. new[] { 0.1f, 0.2f, 0.3f, 0.4f, 1, 2, 3, 4, 5, 6 }.SelectMany(BitConverter.GetBytes)];

        var packet = new XSensSensor().decodeO(data, [0x2A, 0x01, 0, 0]);

        Assert.Equal(
            "Packet: cnt=298, acc=[1,2,3], gyro=[0,0,0], mag=[0,0,0], quat=[0.3,-0.4,0.1, -0.2], fsr=, batt=-1", packet.ToString());
        Assert.Equal([4, 5, 6], packet.angVel!);
    }

    /// <summary>
    /// 0x4000 is 1, so C000 is -16384 or -1, and 2000 is 0.5.
    /// </summary>
    [Fact]
    public void Quib_words_are_signed_and_big_endian() =>
        Assert.Equal([-1, 0.5f, 0, 1], new QuibSensor().decodeO([0xC0, 0, 0x20, 0, 0, 0, 0x40, 0, 0, 7]).quat);

    [Fact]
    public void Missed_Quib_packets_are_counted_across_the_wrap_of_the_counter()
    {
        _ = Front;
        var poller = Spawn(new QuibSensorComponent());
        poller.StartWatching(Address, new QuibMeasure(50, true, false, PacketType.AO));

        // From 250 to 2 the byte advances 8 steps, 7 of them without a packet. The repeated 2 adds
        // nothing and 3 adds one step, giving 9 and 7.
        foreach (var counter in (byte[])[250, 2, 2, 3])
            poller.DecodePkt([.. new byte[9], counter]);

        Assert.Equal((3, 9, 7), (poller.last_pck, poller.rec_packets, poller.miss_packets));
    }

    [Theory]
    [InlineData(ConfigData.SensorType.XSENS)]
    [InlineData(ConfigData.SensorType.QUIB)]
    public void Random_and_truncated_packets_neither_crash_a_reader_nor_end_its_stream(ConfigData.SensorType type)
    {
        // The line must be in place before `Connect`, so that the reader gets its packets through
        // it.
        var line = NoisyLine.Before(Plugin);
        Connect(type);

        line.IsNoisy = true;
        for (var frame = 0; frame < 1000; frame++)
        {
            RunFrames();
            Device.GetBattery();
            Device.measure.getAngle(Planes.SAGITTAL, Planes.FRONTAL, SensPosition.STAND_FORWARD);
        }
        line.IsNoisy = false;
        Hold(Mounting.Orientation(SensPosition.STAND_FORWARD, new(Sagittal: 30)));

        Assert.Contains(LogLines, logged => logged.Contains("cut off"));
        Assert.Equal(30, Device.measure.getAngle(Planes.SAGITTAL, Planes.FRONTAL, SensPosition.STAND_FORWARD), 0.2f);
        Assert.Equal(Sensor.Battery, Device.GetBattery());
    }

    /// <summary>Stands before the plugin, and on demand replaces each of its packets with rubbish.</summary>
    public class NoisyLine : DispatchProxy
    {
        private ISensorPlugin plugin = null!;

        public bool IsNoisy { get; set; }

        public static NoisyLine Before(ISensorPlugin plugin)
        {
            // `DispatchProxy` creates the object itself through a parameterless constructor, so
            // the real plugin can only be set afterwards. For the same reason the class cannot be
            // sealed.
            var line = (NoisyLine)(Tablet.SensorPlugin = Create<ISensorPlugin, NoisyLine>());
            line.plugin = plugin;
            return line;
        }

        /// <summary>
        /// Only methods that return bytes are disturbed; connecting and other calls still reach the
        /// plugin.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            IsNoisy && targetMethod!.ReturnType == typeof(byte[])
                ? Rng.Shared.Bytes(Rng.Shared.Range(0, 60))
                : targetMethod!.Invoke(plugin, args);
    }
}
