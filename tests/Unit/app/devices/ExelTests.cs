/*
 * Drives the application's Exel driver against `RegisterDevice`, which takes the place of the
 * serial link and keeps what is written to it in hexadecimal. Tests that connect first shape
 * `wire`, then call `Open` or `Stream`, because `Open` is where the wire is plugged in. Results
 * are checked at both ends: the registers and frames of the device, and the status, packet and
 * measure that the driver holds.
 */
using System.Runtime.InteropServices;
using Aldimor.Vorn.Devices.Exel;

namespace Tarvo.Tests;

public sealed class ExelTests : SensorTest
{
    /// <summary>
    /// Tests that need other hardware replace this object, which has to happen before it is handed
    /// to `Plugin.Serial`.
    /// </summary>
    private RegisterDevice wire = new("HW v2.1", "SW 5.0");

    private ExelInputDevice Exel => (ExelInputDevice)Device;

    /// <summary>
    /// Each row asks for settings, some of them not on offer, and gives the codes then found in
    /// registers 80, 52, 53 and 87. A frequency of 40 becomes 50, 0 becomes 20 and 1000 stops at
    /// 300. The last register holds `off` kept within a byte and above zero: 0 is stored as 01 and
    /// 300 as FF.
    /// </summary>
    [Theory]
    [InlineData(40, 3, 300, 0, "02 01 01 01", 50)]
    [InlineData(0, 2, 250, 240, "05 00 00 F0", 20)]
    [InlineData(1000, 9, 1001, 300, "0A 03 03 FF", 300)]
    public void An_S3_gets_the_next_setting_that_it_offers_and_saves_only_what_changed(int freq, int g, int dps, int off, string codes,
        int rate)
    {
        var parameters = Parameters(PacketType.AO, freq, g, dps, off);
        Open(parameters, DevStatus.Idle);
        Assert.Equal((codes, rate),
            (string.Join(" ", ((int[])[80, 52, 53, 87]).Select(at => $"{wire.Registers[at]:X2}")), Exel.sensor?.freq));
        // A checked frame ends in the sum of its bytes modulo 256: 65 + 01 + 38 + 00 gives 9E,
        // which closes the read of register 56. The second frame writes 89 to that register. Other
        // settings send frames too, hence a superset.
        Assert.Superset(new HashSet<string> { "650138009E", "640138008926", "6666" }, wire.Frames.ToHashSet());

        // The registers already hold these settings, so saving them again may read (65) but must
        // not write (64).
        wire.Frames.Clear();
        Exel.updateParams(parameters, save: true);
        RunSeconds(3);
        Assert.All(wire.Frames, frame => Assert.StartsWith("65", frame));
    }

    [Theory]
    [InlineData("", false, PacketType.AO)]
    [InlineData("Toaster", false, PacketType.AO)]
    [InlineData("HW v2.0", true, PacketType.AO)]
    [InlineData("HW v2.0", false, PacketType.FRS)]
    public void A_device_that_cannot_be_set_up_is_tried_twice_and_given_up(string hardware, bool refusesWrites, PacketType type)
    {
        wire = new RegisterDevice(hardware, "") { RefusesWrites = refusesWrites };
        Open(Parameters(type), DevStatus.NotConnected);
        Assert.Equal(2, wire.Pairings);
    }

    // Reading the one byte at register 56, which holds 0x89.
    [Theory]
    [InlineData(new[] { "", "", "" }, null)]
    [InlineData(new[] { "", "", "8989" }, "89")]
    [InlineData(new[] { "89" }, null)]
    [InlineData(new[] { "8900" }, null)]
    public void Only_silence_is_asked_again_and_only_twice(string[] answers, string? read)
    {
        Plugin.Serial = wire;
        _ = Front.devMgr;
        Array.ForEach(answers, answer => wire.ReadAnswers.Enqueue(Convert.FromHexString(answer)));
        byte[]? held = null;

        // The read waits for its answer, so it runs on a worker while `RunUntil` moves the clock
        // on.
        var reader = Clock.StartWorker("read", () => held = ExelSensor.readBytes(Address, 1, 56));
        RunUntil(() => !reader.IsAlive, 5);

        // One frame goes out for each queued answer. Three silences end in null after three
        // frames, while 89 (no sum) and 8900 (wrong sum) fail after one. 8989 passes because the
        // sum of a single byte is that byte.
        Assert.Equal((read, answers.Length), (held is null ? null : Convert.ToHexString(held), wire.Frames.Count));
        Assert.All(wire.Frames, frame => Assert.Equal("650138009E", frame));

        // The count of silences is shared, and only a good read clears it.
        var reset = Clock.StartWorker("reset", () => ExelSensor.readBytes(Address, 1, 56));
        // The queue is empty by now, so the device answers from its registers with a matching sum.
        RunUntil(() => !reset.IsAlive, 5);
    }

    [Fact]
    public void A_connection_that_never_completes_is_started_over_until_the_device_is_closed()
    {
        wire.ConnectionsToIgnore = int.MaxValue;
        Open(Parameters(PacketType.AO), DevStatus.Opening);
        RunUntil(() => wire.Pairings == 3, 15);

        Exel.close();
        // This is as long as the wait allowed for three pairings, so a retry that survived the
        // close would show as a fourth.
        RunSeconds(15);
        Assert.Equal((DevStatus.Removed, 3), (Exel.status, wire.Pairings));
    }

    [Fact]
    public void The_stream_gives_calibrated_angles_and_outlives_rubbish()
    {
        var upright = new Quaternion(-0.5f, 0.5f, -0.5f, 0.5f);
        var orientation = upright;
        short counter = 0;
        // Both captured variables are read at each call, so assigning `orientation` turns the
        // sensor in mid-stream. Ten words make 20 bytes, cut to the 19 of this packet. At 2 g the
        // full scale of 32768 means 2, so 16384 reads as 1.
        byte[] Sample() =>
            Words(0x0A20, counter++, 16384, 0, 0, Q(orientation.W), Q(orientation.X), Q(orientation.Y), Q(orientation.Z), 0)[..19];
        wire.NextPacket = Sample;
        Stream(PacketType.AO, g: 2);
        Assert.Equal([1, 0, 0], Exel.currPacket!.acc);
        Assert.IsType<CalibPass>(Calibrate(Exel.measure, Calibration()));

        wire.NextPacket = () => Rng.Shared.Bytes(Rng.Shared.Range(0, 40));
        RunSeconds(5);
        wire.NextPacket = Sample;
        orientation = Rotation.About(Vector3.UnitY, -30) * upright;
        RunSeconds(1);
        Assert.Equal(30, Exel.measure.getAngle(Planes.SAGITTAL, Planes.FRONTAL, SensPosition.STAND_FORWARD), 0.2f);
        Assert.Equal(DevStatus.Active, Exel.status);
        Assert.Contains("3D", wire.Frames);

        Exel.pause();
        RunUntil(() => Exel.status == DevStatus.Idle, 1);
        Exel.powerOff();
        RunUntil(() => Exel.status == DevStatus.Removed, 1);
        Assert.Equal(("32323232C8", false), (wire.Frames[^1], wire.IsStreaming));

        static short Q(float part) => (short)MathF.Round(part * 16384);
    }

    [Fact]
    public void Some_packets_have_a_counter_of_one_byte()
    {
        // One counter byte follows the first two, then six words. Half of full scale is -1 at 2 g,
        // and 250 at the default 500 dps.
        wire.NextPacket = () => [0x20, 0, 200, .. Words(-16384, 0, 0, 0, 16384, 0), 0, 0];
        Stream(PacketType.AG, g: 2);
        Assert.Equal((200, -1, 250), (Exel.currPacket!.cnt, Exel.currPacket.acc[0], Exel.currPacket.gyro[1]));
    }

    [Fact]
    public void The_board_weighs_each_foot()
    {
        // Byte 23 is the first left cell, 39 its neighbour and 183 the first right cell. They
        // total 120, of which the left foot carries 30, or 25 percent, and the right 75 percent.
        var packet = new byte[344];
        (packet[0], packet[8], packet[23], packet[39], packet[183]) = (0x20, 0x15, 10, 20, 90);
        Words(3906).CopyTo(packet, 21);
        wire = new RegisterDevice("HW v.2.0", "v.2") { NextPacket = () => packet };
        Stream(PacketType.AO, g: 4);

        var board = Assert.IsType<BoardMeasure>(Exel.measure);
        Assert.Equal((10, 20, 90), (board.lFootMatrix[0, 0], board.lFootMatrix[0, 1], board.rFootMatrix[0, 0]));
        Assert.Equal((120, 25, 75, 51), (board.totW, board.lFootp, board.rFootp, Exel.currPacket!.batt));
        Assert.Equal([50, 1, 1, 1, 0, 240], wire.Registers[50..56]);
        Assert.Equal(0, board.pitch, 0.5f);
        Front.resetAllCalibrations();
    }

    /// <summary>
    /// Bytes keep the machine's order, which is little-endian on usual hardware, so 0x0A20 goes out
    /// as 20 0A.
    /// </summary>
    private static byte[] Words(params short[] values) => MemoryMarshal.AsBytes(values.AsSpan()).ToArray();

    private static DeviceParams Parameters(PacketType type, int freq = 50, int g = 16, int dps = 500, int off = 240) =>
        new(KeltDeviceMgr.DeviceVendors.EXEL, InputDevice.DeviceType.EXEL_S3, SensorCode.S1, freq, g, dps, off, type, false, false);

    private void Open(DeviceParams parameters, DevStatus until)
    {
        Plugin.Serial = wire;
        Front.devMgr.openDevice(Address, SensorCode.S1, parameters);
        RunUntil(() => Exel.status == until, 30);
    }

    /// <summary>
    /// Set-up ends in `Idle` and packets flow only after `resume`; half a second at 50 Hz is about
    /// 25 of them.
    /// </summary>
    private void Stream(PacketType type, int g)
    {
        Open(Parameters(type, g: g), DevStatus.Idle);
        Exel.resume();
        RunSeconds(0.5);
    }
}
